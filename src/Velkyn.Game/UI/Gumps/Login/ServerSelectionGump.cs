/*
 * Lists the shards the scene received, one row each, under captions and sort buttons, and reports
 * the choice back to the scene. Rows and buttons share one number space: a row's id is
 * Buttons.Server plus the entry's index, and OnButtonClick subtracts it again. The forward arrow,
 * the medallion button and Enter pick the remembered server instead.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>Lists the login server's shards and picks one.</summary>
public sealed class ServerSelectionGump : LoginScreenGump
{
    private const int RowWidth = 393;

    private static readonly (int Number, string OldText, int X, int Y)[] Captions =
    [
        (1044579, "Select which shard to play on:", 155, 70),
        (1044577, "Latency:", 400, 70),
        (1044578, "Packet Loss:", 470, 70),
        (1044580, "Sort by:", 153, 368),
    ];

    private readonly LoginScene _scene;

    public ServerSelectionGump(LoginScene scene)
    {
        _scene = scene;
        AcceptKeyboardInput = true;
        AddBackArrow((int)Buttons.Prev);
        AddForwardArrow((int)Buttons.Next);
        AddCaptions();
        // The pictures run normal, pressed, over (2363, 2364, 2365), so the starting numbers lie
        // three apart. ButtonArt.From expects over before pressed and would swap the last two.
        AddSortButton(Buttons.SortTimeZone, 2363, x: 230);
        AddSortButton(Buttons.SortFull, 2366, x: 338);
        AddSortButton(Buttons.SortConnection, 2369, x: 446);
        Add(new GumpPic(150, 390, MedallionArt));
        AddAt(ButtonArt.From(5608).Create((int)Buttons.Earth), 160, 400);
        AddList(scene.Servers ?? []);

        // With no remembered server the space beside the medallion stays empty.
        if (scene.RememberedServer is { } remembered)
        {
            AddAt(new Label(remembered.Name, isunicode: false, LightHue, font: SmallFont), 243, 420);
        }
    }

    private enum Buttons
    {
        Prev,
        Next,
        SortTimeZone,
        SortFull,
        SortConnection,
        Earth,
        /// <summary>
        /// Must stay above the other ids, since a value from here up is read as a shard: the entry
        /// with index 3 has id 102, and 102 - 99 gives 3 back.
        /// </summary>
        Server = 99,
    }

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            case >= Buttons.Server:
                _scene.SelectServer((byte)(buttonID - (int)Buttons.Server));
                break;
            case Buttons.Next or Buttons.Earth:
                _scene.SelectRememberedServer();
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
            _scene.SelectRememberedServer();
        }
    }

    private void AddCaptions()
    {
        foreach ((int number, string oldText, int x, int y) in Captions)
        {
            // Newer clients take the caption from the localized strings, with the old text as
            // fallback; older ones show the old text directly in their own font and hue.
            Label caption = Client.Version >= ClientVersion.CV_500A
                ? new Label(Localized(number, oldText), isunicode: true, 0xFFFF, font: 1)
                : new Label(oldText, isunicode: false, LightHue, font: SmallFont);
            AddAt(caption, x, y);
        }
    }

    /// <summary>These only decorate: the list keeps the server's order.</summary>
    private void AddSortButton(Buttons id, ushort art, int x) =>
        AddAt(new Button((int)id, art, (ushort)(art + 1), (ushort)(art + 2)), x, 366);

    private void AddList(ServerListEntry[] servers)
    {
        AddFrame(3500, 150, 90, 379, 271);
        var list = new ScrollArea(150, 90, RowWidth, 271, true);
        list.ScissorRectangle.Y = 16;
        list.ScissorRectangle.Height = -48;
        foreach (ServerListEntry server in servers)
        {
            list.Add(new ServerEntryGump(server));
        }

        Add(list);
    }

    private sealed class ServerEntryGump : ScrollAreaItem
    {
        private readonly int _buttonId;

        public ServerEntryGump(ServerListEntry entry)
        {
            // Uses the index that came with the entry, not the row's position in the list, because
            // that is what SelectServer receives.
            _buttonId = (int)Buttons.Server + entry.Index;
            AddColumn(entry.Name, 74);
            // The columns line up with the captions: the list starts at 150, so 250 falls under
            // "Latency:" at 400 and 320 under "Packet Loss:" at 470. Both show a dash in place of
            // a figure.
            AddColumn("-", 250);
            AddColumn("-", 320);
            AcceptMouseInput = true;
            WantUpdateSize = false;
            (Width, Height) = (RowWidth, 25);
        }

        protected override void OnMouseEnter(int x, int y) => Highlight(true);

        protected override void OnMouseExit(int x, int y) => Highlight(false);

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            if (button == MouseButtonType.Left)
            {
                // The row does not handle the id itself; it goes through the inherited
                // OnButtonClick and has to reach the window's own method to select the shard.
                OnButtonClick(_buttonId);
            }
        }

        /// <summary>
        /// The labels ignore the mouse so that the row receives enter, exit and click across its
        /// full width. They therefore cannot light up by themselves, and Highlight sets the three
        /// columns together.
        /// </summary>
        private void AddColumn(string text, int x) =>
            AddAt(new HoveredLabel(text, isunicode: false, EntryHue, HighlightHue, HighlightHue, font: EntryFont), x, 0)
                .AcceptMouseInput = false;

        private void Highlight(bool isOn)
        {
            foreach (HoveredLabel column in FindControls<HoveredLabel>())
            {
                column.IsSelected = isOn;
            }
        }
    }
}
