/*
 * Routes clicks and keys on a health bar to the target cursor, the entity or the name edit. A left
 * press offers the entity to the target cursor first, and _targetBroke carries the answer to the
 * release over the name box, which may begin an edit. NameBox.IsEditable is the editing state:
 * TextBoxOnMouseUp turns it on and EndEditing turns it off. AttachNameBox must run after each
 * rebuild, since the rebuild replaces the box.
 */
namespace Velkyn.Game.UI.Gumps.Health;

// Clicks on the bar, and renaming a pet in its name box.
public abstract partial class BaseHealthBarGump
{
    // The press has answered a target cursor, so its release must not start an edit.
    private bool _targetBroke;

    protected StbTextBox? NameBox { get; private set; }

    protected bool CanChangeName { get; private set; }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        // Each left press overwrites the flag, so one left set by a release that returned early or
        // landed elsewhere does not block a later edit.
        _targetBroke = TargetManager.AnswerWithClick(LocalSerial);
        if (!_targetBroke)
        {
            EndEditing();
        }

        base.OnMouseDown(x, y, button);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return false;
        }

        EndEditing();
        if (IsOwn)
        {
            StatusGumpBase.GetStatusGump()?.Dispose();
            StatusGumpBase.Open(PlayerPlace);
            Dispose();
        }
        else if (World.Contains(LocalSerial))
        {
            // Another entity is attacked in war mode; otherwise it is tried as a corpse first and
            // double-clicked if OpenCorpse returns false.
            if (World.Player is { InWarMode: true })
            {
                GameActions.Attack(LocalSerial);
            }
            else if (!GameActions.OpenCorpse(LocalSerial))
            {
                GameActions.DoubleClick(LocalSerial);
            }
        }

        return true;
    }

    protected override void OnMouseOver(int x, int y)
    {
        if (World.Get(LocalSerial) is { } entity)
        {
            SelectedObject.Object = SelectedObject.HealthbarObject = entity;
        }

        base.OnMouseOver(x, y);
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        // The "or" joins the two key patterns before && applies, so both keys need an open edit
        // and a mobile still in the world. _name is left alone here: Follow takes the new name
        // once the entity carries it.
        if (key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && NameBox is { IsEditable: true }
            && World.Get(LocalSerial) is Mobile)
        {
            GameActions.Rename(LocalSerial, NameBox.Text);
            EndEditing();
        }
    }

    private void AttachNameBox(StbTextBox? box)
    {
        NameBox = box;
        if (box is null)
        {
            return;
        }

        // Only while it is edited may the box take keys, or it would draw the focus away from the chat line.
        box.IsEditable = box.AcceptKeyboardInput = box.WantUpdateSize = false;
        box.CanMove = true;
        box.AcceptMouseInput = CanChangeName;
        box.MouseUp += TextBoxOnMouseUp;
        ShowName();
    }

    private void ShowName() => NameBox?.SetText(FixedName ?? _name);

    private void AllowRenaming(bool isAllowed)
    {
        // Follow calls this on each update, so equal values must do nothing, or a running edit
        // would be ended every time.
        if (isAllowed != CanChangeName)
        {
            EndEditing();
            CanChangeName = isAllowed;
            NameBox?.AcceptMouseInput = isAllowed;
        }
    }

    private void TextBoxOnMouseUp(object? sender, MouseEventArgs e)
    {
        if (e.Button != MouseButtonType.Left || !World.Contains(LocalSerial) || Mouse.LDroppedOffset != Point.Zero)
        {
            return;
        }

        // The cursor is asked first, so one still waiting at the release gets the entity and no
        // edit begins.
        if (!TargetManager.AnswerWithClick(LocalSerial) && CanChangeName && !_targetBroke && NameBox is not null)
        {
            NameBox.IsEditable = NameBox.AcceptKeyboardInput = true;
            UIManager.KeyboardFocusControl = null;
            NameBox.SetKeyboardFocus();
        }

        _targetBroke = false;
    }

    /// <summary>
    /// Does nothing unless an edit is open, so presses, rebuilds and disposal can call it freely
    /// without taking the keyboard focus from another control.
    /// </summary>
    private void EndEditing()
    {
        if (NameBox is not { IsEditable: true })
        {
            return;
        }

        NameBox.IsEditable = NameBox.AcceptKeyboardInput = false;
        UIManager.KeyboardFocusControl = null;
        UIManager.SystemChat?.SetFocus();
    }
}
