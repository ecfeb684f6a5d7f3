/*
 * Shows the channel names that VykChatManager holds and sends requests to join, leave or create
 * one. A clicked row calls OnChannelSelected, which keeps the name for the join button. The
 * buttons only send: the window changes when UpdateConference or UpdateContents copies the
 * manager's state into it.
 */
namespace Velkyn.Game.UI.Gumps.Conferences;

/// <summary>The channels of the shard's chat system, to join, leave or add to.</summary>
public sealed class VykChatGump : Gump
{
    /// <summary>
    /// Internal because ChannelListItemControl passes this id on a double-click.
    /// </summary>
    internal const int JoinButton = 0;

    private const int LeaveButton = 1;
    private const int CreateButton = 2;
    private const ushort FrameArt = 2600;
    private const ushort ButtonArt = 2117;
    private const ushort ButtonPressedArt = 2118;
    private const ushort InkHue = 902;
    private const byte Font = 2;

    private static readonly (int Id, int X, string Caption)[] Buttons =
        [(JoinButton, 48, "Join"), (LeaveButton, 123, "Leave"), (CreateButton, 216, "Create")];

    private readonly ScrollArea _area;
    private readonly Label _currentChannelLabel;
    private readonly List<ChannelListItemControl> _channelList = [];
    /// <summary>
    /// Empty while nothing has been chosen. Rebuilding the list does not reset it.
    /// </summary>
    private string _selectedChannelText = string.Empty;
    private ChannelCreationBox? _channelCreationBox;

    public VykChatGump()
        : base(0, 0)
    {
        Location = BelowTopBar;
        (Width, Height) = (345, 390);
        CanMove = true;
        AcceptMouseInput = true;
        WantUpdateSize = false;

        Add(new ResizePic(FrameArt) { Width = Width, Height = Height });
        AddCentered("Channels", 25);
        Add(new BorderControl(61, 62, 228, 206, 3));
        AddAt(new AlphaBlendControl(0) { Width = 220, Height = 200 }, 64, 65);
        Add(_area = new ScrollArea(64, 65, 220, 200, normalScrollbar: true));
        _area.ScrollbarBehaviour = ScrollbarBehaviour.ShowAlways;
        AddCentered("Your current channel:", 275);
        _currentChannelLabel = AddCentered(VykChatManager.CurrentChannelName, 300);
        foreach ((int id, int x, string caption) in Buttons)
        {
            AddAt(new Button(id, ButtonArt, ButtonPressedArt, ButtonArt) { ButtonAction = ButtonAction.Activate }, x, 342);
            AddAt(new Label(caption, isunicode: false, InkHue, font: Font), x + 17, 337);
        }

        // Comes after the layout because it fills _area.
        UpdateContents();
    }

    public void UpdateConference() => _currentChannelLabel.Text = VykChatManager.CurrentChannelName;

    public void OnChannelSelected(string text)
    {
        _selectedChannelText = text;
        foreach (ChannelListItemControl row in _channelList)
        {
            // Each row is set, not just the chosen one, so that the earlier mark goes away.
            row.IsSelected = row.Text == text;
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        switch (buttonID)
        {
            // Without a chosen channel the guard fails and no other case takes this id, so nothing
            // is sent.
            case JoinButton when _selectedChannelText.Length > 0:
                NetClient.Socket.Send(new PChatJoinCommand(_selectedChannelText));
                break;
            case LeaveButton:
                NetClient.Socket.Send(new PChatLeaveChannelCommand());
                break;
            // The pattern holds for null and for a disposed box, so a second box cannot open over
            // a live one. Its middle is at 172, 195 in this window, which puts its corner at 72,
            // 165.
            case CreateButton when _channelCreationBox is not { IsDisposed: false }:
                Add(_channelCreationBox = new ChannelCreationBox(Width / 2, Height / 2));
                break;
        }
    }

    protected override void UpdateContents()
    {
        _area.Clear();
        // The area shows the rows and this list marks them, so both are emptied and filled
        // together. New rows start unmarked, even the one whose name is still selected.
        _channelList.Clear();
        foreach (string name in VykChatManager.Channels.Keys)
        {
            var row = new ChannelListItemControl(name);
            _channelList.Add(row);
            _area.Add(row);
        }
    }

    private Label AddCentered(string text, int y) =>
        AddAt(new Label(text, isunicode: false, InkHue, Width, Font, FontStyle.None, TEXT_ALIGN_TYPE.TS_CENTER), 0, y);
}
