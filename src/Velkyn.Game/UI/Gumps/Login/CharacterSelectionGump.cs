/*
 * Shows the used character slots as rows on one page and, on a second page, the question asked
 * before a deletion. Rows and actions work on slot numbers, meaning positions in _names, which
 * stay right although empty slots are left out of the list. A click on a row goes through
 * SelectCharacter, which sets _selectedCharacter for the later play or delete. The scene carries
 * out the request once this window has checked that the slot is used.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>Lists the account's characters, to play or delete one or to make another.</summary>
public sealed class CharacterSelectionGump : LoginScreenGump
{
    private const int ListPage = 1;
    private const int QuestionPage = 2;
    private const int BasicSlots = 5;
    private const int RowHeight = 40;

    private readonly LoginScene _scene;
    private readonly string[] _names;
    private uint _selectedCharacter;
    private LoadingGump? _question;

    public CharacterSelectionGump(LoginScene scene)
    {
        _scene = scene;
        _names = scene.Characters ?? [];
        AcceptKeyboardInput = true;

        // The tall panel makes room for more rows: seven rows from 125 end at 125 + 6 * 40 + 30 =
        // 395, where its buttons begin (350 + 45). In the short panel five rows from 150 end at
        // 340, above buttons at 350.
        bool isTall = Client.Version >= ClientVersion.CV_6040
            || (Client.Version >= ClientVersion.CV_5020 && _names.Length > BasicSlots);
        int extraHeight = isTall ? 45 : 0;
        AddFrame(PanelArt, 160, 70, 408, 343 + extraHeight, ListPage);
        AddHeading(Localized(3000050, "Character Selection"), 267, isTall ? 96 : 106, ListPage);
        AddEntries(isTall ? 125 : 150);

        if (CanCreateChar)
        {
            AddAt(ButtonArt.From(5533).Create((int)Buttons.New), 224, 350 + extraHeight, ListPage);
        }

        AddAt(ButtonArt.From(5530).Create((int)Buttons.Delete), 442, 350 + extraHeight, ListPage);
        AddBackArrow((int)Buttons.Prev, ListPage);
        AddForwardArrow((int)Buttons.Next, ListPage);

        // FindIndex gives -1 when the last played name is gone, and Max turns that into slot 0,
        // which may itself be empty; IsUsed catches that later. The rows must exist by now,
        // because SelectCharacter also colours them.
        int last = Array.FindIndex(_names, name => name.Length > 0 && name == Settings.GlobalSettings.LastCharacterName);
        SelectCharacter((uint)Math.Max(0, last));
    }

    private enum Buttons
    {
        New,
        Delete,
        Next,
        Prev,
    }

    private static int ListedAtMost
    {
        get
        {
            // The limit of five applies when some feature flag is set but neither extra slot flag
            // is. With a MaxChars of 7 that gives 5; with Flags at 0 it stays 7.
            bool lacksExtraSlots = World.ClientLockedFeatures is { Flags: not 0, CharSlots6: false, CharSlots7: false };
            return (int)Math.Min(World.ClientFeatures.MaxChars, lacksExtraSlots ? BasicSlots : int.MaxValue);
        }
    }

    /// <summary>
    /// A new character needs both an empty slot in the array and a count of used slots below the
    /// shard's maximum. A missing character list becomes an empty array, so the answer is then
    /// false.
    /// </summary>
    private bool CanCreateChar => _names.Contains("") && _names.Count(name => name.Length > 0) < World.ClientFeatures.MaxChars;

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            // The condition is tested again at the click; when it fails, no other case matches and
            // nothing happens.
            case Buttons.New when CanCreateChar:
                _scene.StartCharCreation();
                break;
            case Buttons.Delete:
                DeleteCharacter();
                break;
            case Buttons.Next:
                LoginCharacter(_selectedCharacter);
                break;
            case Buttons.Prev:
                _scene.StepBack();
                break;
        }
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        if (IsEnter(key))
        {
            LoginCharacter(_selectedCharacter);
        }
    }

    /// <summary>
    /// The range test comes first, so an empty array or a slot past its end gives false instead of
    /// an exception.
    /// </summary>
    private bool IsUsed(uint slot) => slot < _names.Length && _names[slot].Length > 0;

    private void AddEntries(int y)
    {
        // Index runs before the filter, so a row keeps its array position: "", "A", "", "B" gives
        // slots 1 and 3 in adjoining rows. Take runs after it, so empty slots do not use up the
        // limit.
        foreach ((int slot, string name) in _names.Index().Where(entry => entry.Item.Length > 0).Take(ListedAtMost))
        {
            AddAt(new CharacterEntryGump((uint)slot, name, SelectCharacter, LoginCharacter), 224, y, ListPage);
            y += RowHeight;
        }
    }

    private void SelectCharacter(uint index)
    {
        _selectedCharacter = index;
        foreach (CharacterEntryGump entry in FindControls<CharacterEntryGump>())
        {
            entry.Hue = entry.CharacterIndex == index ? HighlightHue : EntryHue;
        }
    }

    private void LoginCharacter(uint index)
    {
        if (IsUsed(index))
        {
            _scene.SelectCharacter(index);
        }
    }

    private void DeleteCharacter()
    {
        if (IsUsed(_selectedCharacter))
        {
            // An earlier question may still lie on the hidden page after a Cancel, and its text
            // names the slot chosen then, so it is replaced.
            _question?.Dispose();
            _question = new LoadingGump(
                $"Permanently delete {_names[_selectedCharacter]}", LoginButtons.OK | LoginButtons.Cancel, OnDeleteAnswered);
            Add(_question, QuestionPage);
            ChangePage(QuestionPage);
        }
    }

    private void OnDeleteAnswered(int buttonId)
    {
        if (buttonId == (int)LoginButtons.OK)
        {
            // The question stays until the shard's answer replaces this window.
            _scene.DeleteCharacter(_selectedCharacter);
        }
        else
        {
            ChangePage(ListPage);
        }
    }

    private sealed class CharacterEntryGump : Control
    {
        private readonly Label _label;
        private readonly Action<uint> _selectedFn;
        private readonly Action<uint> _loginFn;

        public CharacterEntryGump(uint index, string character, Action<uint> selectedFn, Action<uint> loginFn)
        {
            (CharacterIndex, _selectedFn, _loginFn) = (index, selectedFn, loginFn);
            (Width, Height) = (280, 30);
            AcceptMouseInput = true;
            Add(new ResizePic(FieldArt) { Width = Width, Height = Height });
            _label = AddAt(
                new Label(character, isunicode: false, EntryHue, 270, EntryFont, align: TEXT_ALIGN_TYPE.TS_CENTER), 0, 0);
        }

        public uint CharacterIndex { get; }

        public ushort Hue
        {
            get => _label.Hue;
            set => _label.Hue = value;
        }

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            if (button == MouseButtonType.Left)
            {
                _selectedFn(CharacterIndex);
            }
        }

        protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
        {
            if (button == MouseButtonType.Left)
            {
                _loginFn(CharacterIndex);
            }

            return button == MouseButtonType.Left;
        }
    }
}
