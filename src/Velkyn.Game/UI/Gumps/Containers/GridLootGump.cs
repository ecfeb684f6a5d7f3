/*
 * Shows a corpse's lootable items as cells, 4 by 4 to a page, and closes when the corpse is gone,
 * empty or too far away. The constructor only requests the contents; UpdateContents then rebuilds
 * the cells, sizes the window and shows a page. While the mouse is over the window, Update makes
 * the corpse the selected object, and ReleaseSelection gives up the corpse selection on mouse exit
 * and disposal.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>A corpse's loot as pages of large pictures; a click on one moves the item into the grab bag.</summary>
public sealed class GridLootGump : Gump
{
    // The values of Profile.GridLootType that are not "off".
    public const int GridOnly = 1;
    public const int GridAndContainer = 2;

    private const int Columns = 4;
    private const int Rows = 4;
    private const int CellSize = 50;
    private const int Gap = 20;
    private const int WindowWidth = 300;
    private const int FullHeight = 400;
    private const int Reach = 3;
    private const ushort PageHue = 999;

    /// <summary>
    /// Shared by these windows and kept after they close, so the next one opens where the last one
    /// was disposed. Null selects the default place.
    /// </summary>
    private static Point? _lastPosition;

    private readonly AlphaBlendControl _background = new();
    private readonly NiceButton _setlootbag = MakeButton(Buttons.SetLootBag, 100, "Set loot bag");
    private readonly NiceButton _buttonPrev = MakeButton(Buttons.Previous, 40, "<<");
    private readonly NiceButton _buttonNext = MakeButton(Buttons.Next, 40, ">>");
    private readonly Label _currentPageLabel = new("1", isunicode: true, PageHue);
    /// <summary>
    /// Stays at 1 or more, because the clamp in ShowPage throws if its upper limit is below its
    /// lower one.
    /// </summary>
    private int _pagesCount = 1;

    public GridLootGump(uint serial)
        : base(serial, 0)
    {
        Add(_background);
        Add(_setlootbag);
        Add(_buttonPrev);
        Add(_buttonNext);
        Add(_currentPageLabel);
        // Set before the test for a corpse, since disposal stores the window's place for the next
        // one.
        Location = _lastPosition ?? new Point(ProfileManager.Current?.GridLootType == GridAndContainer ? 200 : 100, 100);
        if (Corpse is null)
        {
            Dispose();
            return;
        }

        // A window hidden here is shown by UpdateContents once it finds loot.
        IsVisible = !ItemWindows.HidesWhileEmpty(serial);
        CanMove = AcceptMouseInput = true;
        WantUpdateSize = false;
        RequestUpdateContents();
    }

    private enum Buttons
    {
        Previous,
        Next,
        SetLootBag,
    }

    // Looked up each time: items are pooled, so a kept one may come back as another.
    private Item? Corpse => World.Get(LocalSerial) as Item;

    /// <summary>The next window opens at the default place again.</summary>
    public static void ForgetPosition() => _lastPosition = null;

    public override void Update(double totalMS, double frameMS)
    {
        // Distance counts only for a corpse on the ground.
        if (Corpse is not { } corpse || (corpse.OnGround && corpse.Distance > Reach))
        {
            Dispose();
            return;
        }

        base.Update(totalMS, frameMS);
        // The window may have been disposed during base.Update; selecting the corpse then would
        // undo ReleaseSelection. The second test covers the mouse being over a child control.
        if (!IsDisposed && (MouseIsOver || UIManager.MouseOverControl?.RootParent == this))
        {
            SelectedObject.Object = SelectedObject.LastObject = SelectedObject.CorpseObject = corpse;
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
        base.Draw(batcher, x, y) && batcher.Outline(Color.Gray, x, y, Width, Height);

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            case Buttons.Previous:
                // May ask for page 0; ShowPage brings it back into range.
                ShowPage(ActivePage - 1);
                break;
            case Buttons.Next:
                ShowPage(ActivePage + 1);
                break;
            case Buttons.SetLootBag:
                GameActions.Print("Target the container to Grab items into.");
                TargetManager.SetTargeting(CursorTarget.SetGrabBag, 0, TargetType.Neutral);
                break;
        }
    }

    protected override void UpdateContents()
    {
        // Old cells go first, or the new ones would be added over them.
        foreach (GridLootItem cell in GetControls<GridLootItem>())
        {
            cell.Dispose();
        }

        Item[] loot = Corpse is { } corpse ? [.. corpse.Contents.Where(item => item.IsLootable)] : [];
        if (loot.Length == 0)
        {
            GameActions.Print("[GridLoot]: Corpse is empty!");
            Dispose();
            return;
        }

        for (int i = 0; i < loot.Length; i++)
        {
            var cell = new GridLootItem(loot[i], CellSize);
            (int row, int column) = Math.DivRem(i, Columns);
            // Ends up as the last item's page, which is the page count. Index 17 gives row 4 and
            // column 1, so page 2, and row % 4 = 0 puts it in the top row there.
            _pagesCount = (row / Rows) + 1;
            AddAt(cell, Gap + (column * (cell.Width + Gap)), Gap + (row % Rows * (cell.Height + Gap)), _pagesCount);
        }

        // Counts started rows: 5 items give 4 / 4 + 1 = 2.
        Resize(rows: ((loot.Length - 1) / Columns) + 1);
        // Keeps the player's page across a rebuild; if that page no longer exists, the clamp picks
        // the new last one.
        ShowPage(ActivePage);
        IsVisible = true;
    }

    protected override void OnMouseExit(int x, int y) => ReleaseSelection();

    protected override void OnDisposed()
    {
        ReleaseSelection();
        _lastPosition = PlayerPlace;
        base.OnDisposed();
    }

    private static NiceButton MakeButton(Buttons id, int width, string caption) =>
        new(0, 0, width, 20, ButtonAction.Activate, caption) { ButtonParameter = (int)id, IsSelectable = false };

    private void ReleaseSelection()
    {
        // Clears the selection only if it is still this corpse, as another window may have
        // selected its own meanwhile.
        if (SelectedObject.CorpseObject is Item corpse && corpse.Serial == LocalSerial)
        {
            SelectedObject.CorpseObject = null;
        }
    }

    private void Resize(int rows)
    {
        Width = _background.Width = WindowWidth;
        // A row takes 70, a cell of 50 and a gap of 20. Two rows give 2 * 70 + 80 = 220, while
        // four or more get the full 400 and continue on further pages.
        Height = _background.Height = rows < Rows ? (rows * 70) + 80 : FullHeight;
        _setlootbag.Location = new Point(3, Height - 23);
        _buttonPrev.Location = new Point(Width - 80, Height - 23);
        _buttonNext.Location = new Point(Width - 40, Height - 20);
        _currentPageLabel.Location = new Point((Width / 2) - 5, Height - 20);
    }

    private void ShowPage(int page)
    {
        // Everything below reads ActivePage instead of the argument, so the buttons and the number
        // match the clamped page.
        ChangePage(Math.Clamp(page, 1, _pagesCount));
        _buttonPrev.IsVisible = ActivePage > 1;
        _buttonNext.IsVisible = ActivePage < _pagesCount;
        _currentPageLabel.Text = ActivePage.ToString(CultureInfo.InvariantCulture);
    }
}
