/*
 * Runs the group's name through three states: a press takes it from Normal to Selected, and a
 * second press to Editing. Every change of state goes through Show, which keeps the text box and
 * the underline in step with _status. Enter, loss of focus and a successful Delete all end in
 * LeaveName, which stores an edited name and returns to Normal.
 */
namespace Velkyn.Game.UI.Gumps.Skills;

// The name: one click selects the group, so that Delete removes it, and a second click edits the name.
public sealed partial class SkillsGroupControl
{
    private const byte NameFont = 6;
    private const int NameX = 16;
    private const int NameWidth = 200;
    private const int UnderlineEnd = 215;
    private const int UnderlineGap = 11;
    private const ushort UnderlineArt = 2101;

    private readonly StbTextBox _textbox = new(NameFont, maxWidth: NameWidth, isunicode: false, style: FontStyle.Fixed)
    {
        Bounds = new Rectangle(NameX, -5, NameWidth, HeaderHeight),
    };

    private readonly GumpPicTiled _underline = new(UnderlineArt) { Y = 5, AcceptMouseInput = false };
    private NameState _status;

    private enum NameState
    {
        Normal,
        Selected,
        Editing,
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // The background is filled before the base call so that the name is drawn on top of it.
        if (_status == NameState.Selected)
        {
            batcher.Fill(Color.Bisque, x + NameX, y, NameWidth, HeaderHeight);
        }
        else if (_status == NameState.Editing)
        {
            batcher.Fill(Color.Beige, x, y, Width, HeaderHeight);
        }

        return base.Draw(batcher, x, y);
    }

    public override void OnKeyboardReturn(int textID, string text)
    {
        // The name has to be stored first, because the base call is given _group.Name and not the
        // raw text.
        LeaveName();
        base.OnKeyboardReturn(textID, _group.Name);
    }

    protected override void OnKeyUp(SDL_Keycode key, SDL_Keymod mod)
    {
        base.OnKeyUp(key, mod);
        // Remove is tried last, so only a selected group can be deleted. If it refuses, the group
        // stays selected and its rows stay put.
        if (key == SDL_Keycode.SDLK_DELETE && _status == NameState.Selected && SkillsGroupManager.Remove(_group))
        {
            // Gives up the keyboard while this control still lives, since Dissolve disposes it.
            LeaveName();
            (RootParent as StandardSkillsGump)?.Dissolve(this);
        }
    }

    private void AddName()
    {
        _textbox.SetText(_group.Name);
        _textbox.MouseDown += (_, _) => OnNamePressed();
        _textbox.FocusLost += (_, _) => LeaveName();
        Add(_textbox);
        Add(_underline);
        Show(NameState.Normal);
    }

    private void OnNamePressed()
    {
        if (_status == NameState.Normal)
        {
            // With the focus on the group and not on the text box, Delete arrives in OnKeyUp here.
            UIManager.KeyboardFocusControl = this;

            // The keys go to the group, but it is the name that must learn of a click elsewhere.
            _textbox.OnFocusEnter();
            Show(NameState.Selected);
        }
        else if (_status == NameState.Selected)
        {
            Show(NameState.Editing);
            _textbox.SetKeyboardFocus();
        }
    }

    /// <summary>Keeps what was typed and hands the keyboard back to the chat line.</summary>
    private void LeaveName()
    {
        // Several events can end here for one departure, and only the first may act, or a later
        // one would take the keyboard away again.
        if (_status == NameState.Normal)
        {
            return;
        }

        if (_status == NameState.Editing)
        {
            // A blank name becomes the default one; other text is kept as typed, with any spaces
            // around it.
            _group.Name = string.IsNullOrWhiteSpace(_textbox.Text) ? SkillsGroup.DefaultName : _textbox.Text;
            _textbox.SetText(_group.Name);
        }

        // Set before the focus is dropped, so that a FocusLost raised by that finds Normal and
        // returns.
        Show(NameState.Normal);
        UIManager.KeyboardFocusControl = null;
        UIManager.SystemChat?.SetFocus();
    }

    private void Show(NameState state)
    {
        _status = state;
        _textbox.IsEditable = _textbox.AllowSelection = state == NameState.Editing;
        // The line fills what the name leaves free: a name 60 wide gives X = 16 + 60 + 11 = 87 and
        // a width of 128. From 188 on nothing is left, and the line is hidden.
        _underline.X = NameX + FontsLoader.Instance.GetWidthASCII(NameFont, _group.Name) + UnderlineGap;
        _underline.Width = UnderlineEnd - _underline.X;
        _underline.IsVisible = state != NameState.Editing && _underline.Width > 0;
    }
}
