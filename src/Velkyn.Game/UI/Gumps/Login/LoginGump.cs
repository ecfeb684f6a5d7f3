/*
 * Builds the login form in the look that LoginLayout.IsNew picks, fills it from the saved settings
 * and passes account and password to the scene. The constructor adds the backdrop first, so that
 * buttons, options and text boxes lie on top of it. Update blinks the login arrow and colours the
 * focused box. The arrow and the Enter key both end in LogIn, which stores the two login options
 * before it connects, while the music controls write their settings as soon as they change.
 */
using Velkyn.Engine;

namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>The first screen: account, password and the login options.</summary>
public sealed class LoginGump : LoginScreenGump
{
    private const string ShardAddress = "velkyn.example";
    private const int LoginButton = 0;
    private const int QuitButton = 1;
    private const int MaxLength = 16;
    private const int BoxWidth = 190;
    private const int OptionsY = 417;
    private const int OptionGap = 10;
    private const int BlinkInterval = 1000;
    private const int SmallestTouchTarget = 30;

    private readonly LoginLayout _layout = LoginLayout.IsNew ? LoginLayout.New : LoginLayout.Old;
    private readonly LoginScene _scene;
    private readonly Button _nextArrow0;
    private readonly Checkbox _checkboxAutologin;
    private readonly Checkbox _checkboxSaveAccount;
    private readonly StbTextBox _textboxAccount;
    private readonly PasswordStbTextBox _passwordFake;
    private double _time;

    public LoginGump(LoginScene scene)
    {
        _scene = scene;
        AddBackdrop();
        AddAt(_layout.QuitArt.Create(QuitButton), _layout.Quit.X, _layout.Quit.Y);
        _nextArrow0 = AddAt(_layout.ArrowArt.Create(LoginButton), _layout.Arrow.X, _layout.Arrow.Y);
        UpscaleNextArrow();

        AddFooter("Lanternfall Mobile Shard", 453);
        AddFooter($"{VykArayuz.T("Version")} {Application.Device.AppVersion} · {ShardAddress}", 465);

        _checkboxAutologin = AddOption("Autologin", 150, Settings.AutoLogin);
        // Options are placed from left to right, each from the right edge of the one before,
        // because a translated caption can have a different width. If the first ends at 240, this
        // one starts at 250.
        _checkboxSaveAccount = AddOption("Save Account", _checkboxAutologin.Bounds.Right + OptionGap, Settings.SaveAccount);
        AddMusicOptions(_checkboxSaveAccount.Bounds.Right + OptionGap);

        _textboxAccount = AddField(
            new StbTextBox(EntryFont, MaxLength, BoxWidth, false, FontStyle.None, EntryHue), _layout.AccountField, drop: 0);
        _passwordFake = AddField(
            new PasswordStbTextBox(EntryFont, MaxLength, BoxWidth, EntryHue), _layout.PasswordField, drop: 2);
        _textboxAccount.SetText(Settings.Username);
        // The setting holds the password encrypted, so it is decrypted to fill the box. Focus then
        // goes to the first box that still needs typing: the account when it is empty, otherwise
        // the password.
        _passwordFake.SetText(Crypter.Decrypt(Settings.Password));
        (_textboxAccount.Length == 0 ? _textboxAccount : _passwordFake).SetKeyboardFocus();
    }

    private static Settings Settings => Settings.GlobalSettings;

    public override void Update(double totalMS, double frameMS)
    {
        if (IsDisposed)
        {
            return;
        }

        base.Update(totalMS, frameMS);
        // _time holds the next moment to blink and starts at 0, so the first update after time 0
        // already swaps the picture; later swaps lie at least a second apart.
        if (totalMS > _time)
        {
            _time = totalMS + BlinkInterval;
            ButtonArt art = _layout.ArrowArt;
            // Compares with the picture shown now, so no separate blink state is kept. In the old
            // look this alternates between 5540 and 5541.
            _nextArrow0.ButtonGraphicNormal = _nextArrow0.ButtonGraphicNormal == art.Normal ? art.Over : art.Normal;
            UpscaleNextArrow();
        }

        _textboxAccount.Hue = HueOf(_textboxAccount);
        _passwordFake.Hue = HueOf(_passwordFake);
    }

    public override void OnKeyboardReturn(int textID, string text)
    {
        // Enter counts only at the scene's first step, so pressing it again while a login is under
        // way does not connect a second time.
        if (_scene.CurrentLoginStep == LoginSteps.Main)
        {
            LogIn();
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == QuitButton)
        {
            Client.Game?.Exit();
        }
        else if (buttonID == LoginButton && !_textboxAccount.IsDisposed)
        {
            LogIn();
        }
    }

    private static ushort HueOf(StbTextBox box) => box.HasKeyboardFocus ? HighlightHue : default;

    private void LogIn()
    {
        // What the player typed may not have reached the box; an empty account would log in as nobody without a word.
        if (_textboxAccount.Length == 0)
        {
            _textboxAccount.SetKeyboardFocus();
            return;
        }

        // Both choices are stored before Connect, so code that runs from there on already finds
        // the new values.
        Settings.SaveAccount = _checkboxSaveAccount.IsChecked;
        Settings.AutoLogin = _checkboxAutologin.IsChecked;
        _scene.Connect(_textboxAccount.Text, _passwordFake.Text);
    }

    private void AddBackdrop()
    {
        if (LoginLayout.IsNew)
        {
            Add(new GumpPic(0, 0, 334));
            return;
        }

        // From this version on the old look has a painting, which must be added before the banner
        // to lie beneath it. Earlier versions get picture 1418 after the banner instead.
        bool hasPainting = Client.Version >= ClientVersion.CV_500A;
        if (hasPainting)
        {
            Add(new GumpPic(0, 0, 9001));
        }

        Add(new GumpPic(0, 4, LoginBackground.OldBannerArt));
        if (!hasPainting)
        {
            Add(new GumpPic(286, 45, 1418));
        }

        AddFrame(5054, 128, 288, 451, 157);
        AddHeading("Log in to Velkyn Online", 253, 305);
        AddHeading("Account Name", 183, 345);
        AddHeading("Password", 183, 385);
    }

    private void AddFooter(string text, int y) => AddAt(new Label(text, isunicode: true, _layout.FooterHue, font: 1), 286, y);

    private Checkbox AddOption(string caption, int x, bool isChecked) =>
        AddAt(new Checkbox(210, 211, VykArayuz.T(caption), font: 1, _layout.OptionHue) { IsChecked = isChecked }, x, OptionsY);

    /// <summary>
    /// The frame is added before the box so that the text lies over it. The box sits 7 to the right
    /// and drop lower: the old password frame at (328, 383) puts its box at (335, 385).
    /// </summary>
    private T AddField<T>(T box, Point frame, int drop)
        where T : StbTextBox
    {
        AddFrame(FieldArt, frame.X, frame.Y, 210, 30);
        (box.Width, box.Height) = (BoxWidth, 25);
        return AddAt(box, frame.X + 7, frame.Y + drop);
    }

    private void AddMusicOptions(int x)
    {
        Checkbox music = AddOption("Music", x, Settings.LoginMusic);
        var volume = new HSliderBar(
            music.Bounds.Right + OptionGap, music.Y + 4, 80, 0, 100, Settings.LoginMusicVolume,
            HSliderBarStyle.MetalWidgetRecessedBar, true, _layout.SliderFont, _layout.OptionHue, false)
        {
            IsVisible = Settings.LoginMusic,
        };
        Add(volume);

        // The handlers are attached after the starting values are set, so building the window does
        // not run them. They write the setting first, because the audio call is given no volume of
        // its own.
        music.ValueChanged += (_, _) =>
        {
            Settings.LoginMusic = volume.IsVisible = music.IsChecked;
            _scene.Audio?.UpdateCurrentMusicVolume(true);
        };
        volume.ValueChanged += (_, _) =>
        {
            Settings.LoginMusicVolume = volume.Value;
            _scene.Audio?.UpdateCurrentMusicVolume(true);
        };
    }

    private void UpscaleNextArrow()
    {
        // This runs again after a picture swap, so the size test is what stops repeated growth: a
        // 22 by 20 arrow becomes 33 by 30, and the next call leaves it alone.
        if (Application.Device.IsMobile && _nextArrow0 is { Width: < SmallestTouchTarget, Height: < SmallestTouchTarget })
        {
            _nextArrow0.Width = (int)MathF.Round(_nextArrow0.Width * 1.5f);
            _nextArrow0.Height = (int)MathF.Round(_nextArrow0.Height * 1.5f);
            _nextArrow0.ContainsByBounds = true;
        }
    }
}
