/*
 * Draws the party's slots and commands from World.Party and turns button ids into requests.
 * UpdateContents clears the window and builds it again, at first from the constructor and later on
 * request, and IsLeading at that moment decides which buttons appear. OnButtonClick handles the
 * commands itself and passes the slot buttons to ActOnSlot. The loot choice lives in the window
 * until OK hands it to the party; Cancel drops it.
 */
namespace Velkyn.Game.UI.Gumps.Party;

/// <summary>The party manifest: the members, and what the player can do to them and to the party.</summary>
public sealed class PartyGump : Gump
{
    private const ushort FrameArt = 2600;
    private const ushort NameBoxArt = 1141;
    private const ushort TextHue = 902;

    private static readonly Art TellArt = new(4011, 4013, 4012);
    private static readonly Art KickArt = new(4017, 4019, 4018);
    private static readonly Art LeaveArt = new(4014, 4016, 4015);
    private static readonly Art AddArt = new(4008, 4010, 4009);
    private static readonly Art LootAllowedArt = new(4002, 4002, 4002);
    private static readonly Art LootForbiddenArt = new(4009, 4009, 4009);
    private static readonly Art OkayArt = new(249, 248, 247);
    private static readonly Art CancelArt = new(243, 241, 242);

    public PartyGump(int x, int y, bool canloot)
        : base(0, 0)
    {
        Location = new Point(x, y);
        CanLoot = canloot;
        CanMove = AcceptMouseInput = true;
        // CanLoot has to be set before this, as the loot button and its caption are chosen from
        // it.
        UpdateContents();
    }

    /// <summary>
    /// TellMember and KickMember each start a run of PartyManager.Size ids, one for each slot, so a
    /// new command belongs before TellMember. With a size of 10, telling takes ids 6 to 15 and
    /// kicking 16 to 25.
    /// </summary>
    private enum Buttons
    {
        OK,
        Cancel,
        SendMessage,
        LootType,
        Leave,
        Add,
        TellMember,
        KickMember = TellMember + PartyManager.Size,
    }

    /// <summary>The permission being edited; the shard hears of it on OK.</summary>
    public bool CanLoot { get; private set; }

    /// <summary>
    /// A leader of 0 means there is no party, and the player then counts as leading, which is what
    /// lets them invite the first member.
    /// </summary>
    private static bool IsLeading => World.Party.Leader == 0 || World.Party.Leader == World.Player?.Serial;

    public override void OnButtonClick(int buttonID)
    {
        var button = (Buttons)buttonID;
        switch (button)
        {
            case Buttons.OK:
                World.Party.ChangeLoot(CanLoot);
                Dispose();
                break;

            case Buttons.Cancel:
                Dispose();
                break;

            // The guard covers both ids and has to stand before their plain cases, which thus run
            // only while there is a party.
            case Buttons.SendMessage or Buttons.Leave when World.Party.Leader == 0:
                Print("You are not in a party.");
                break;

            case Buttons.SendMessage:
                StartChatLine("/");
                break;

            case Buttons.LootType:
                CanLoot = !CanLoot;
                // The button's picture and caption depend on the choice, so the contents are built
                // again.
                RequestUpdateContents();
                break;

            case Buttons.Leave:
                GameActions.RequestPartyQuit();
                break;

            // Leadership is tested again at the click, since it may have changed after the button
            // was drawn; if it has, the click matches no case and nothing happens.
            case Buttons.Add when IsLeading:
                GameActions.RequestPartyInviteByTarget();
                break;

            // Splits the id into slot and action. With a size of 10, id 18 gives 12 % 10 = slot 2,
            // and as it is not below 16 it means kick.
            case >= Buttons.TellMember and < Buttons.KickMember + PartyManager.Size:
                ActOnSlot((button - Buttons.TellMember) % PartyManager.Size, kick: button >= Buttons.KickMember);
                break;
        }
    }

    protected override void UpdateContents()
    {
        // Without this, each rebuild would add a second set of controls on top of the first.
        Clear();
        Add(new ResizePic(FrameArt) { Width = 450, Height = 480 });
        AddLabel("Tell", 40, 30, font: 1);
        AddLabel("Kick", 80, 30, font: 1);
        AddLabel("Party Manifest", 153, 20);
        for (int slot = 0; slot < PartyManager.Size; slot++)
        {
            // Rows are 25 pixels apart; with 10 slots the last is at 48 + 25 * 9 = 273, above the
            // first command at 307.
            AddSlot(slot, 48 + (25 * slot));
        }

        AddCommand(Buttons.SendMessage, TellArt, 307, "Send the party a message");
        (Art lootArt, string loot) = CanLoot ? (LootAllowedArt, "Party can loot me") : (LootForbiddenArt, "Party CANNOT loot me");
        AddCommand(Buttons.LootType, lootArt, 334, loot);
        AddCommand(Buttons.Leave, LeaveArt, 360, IsLeading ? "Disband the party" : "Leave the party");
        if (IsLeading)
        {
            AddCommand(Buttons.Add, AddArt, 385, "Add New Member");
        }

        AddButton(Buttons.OK, OkayArt, 130, 430);
        AddButton(Buttons.Cancel, CancelArt, 236, 430);
    }

    private static void Print(string text) => GameActions.Print(text, hue: 0, MessageType.System, font: 3, unicode: false);

    /// <summary>
    /// Does nothing while there is no system chat.
    /// </summary>
    private static void StartChatLine(string prefix) => UIManager.SystemChat?.TextBoxControl.SetText(prefix);

    private static void ActOnSlot(int slot, bool kick)
    {
        // The pattern fails both for a null entry and for a member whose serial is 0. Empty slots
        // have buttons too, so such clicks do occur.
        if (World.Party.Members[slot] is not { Serial: not 0 } member)
        {
            Print("There is no one in that party slot.");
        }
        else if (kick)
        {
            NetClient.Socket.Send(new PPartyRemoveRequest(member.Serial));
        }
        else
        {
            // Slots count from 0 but the chat prefix from 1, so slot 0 gives "/1 " and the player
            // types the message after it.
            StartChatLine($"/{slot + 1} ");
        }
    }

    private void AddSlot(int slot, int y)
    {
        AddButton(Buttons.TellMember + slot, TellArt, 40, y + 2);
        if (IsLeading)
        {
            AddButton(Buttons.KickMember + slot, KickArt, 80, y + 2);
        }

        Add(new GumpPic(130, y, NameBoxArt));
        // An empty slot gives a null name, and its box and label are still added, so the row keeps
        // its place.
        string? name = World.Party.Members[slot]?.Name;
        AddAt(new Label(name, isunicode: false, TextHue, 250, font: 2, align: TEXT_ALIGN_TYPE.TS_CENTER), 140, y + 1);
    }

    private void AddCommand(Buttons id, Art art, int y, string caption)
    {
        AddButton(id, art, 70, y);
        AddLabel(caption, 110, y);
    }

    private void AddButton(Buttons id, Art art, int x, int y) =>
        AddAt(new Button((int)id, art.Normal, art.Pressed, art.Over) { ButtonAction = ButtonAction.Activate }, x, y);

    private void AddLabel(string text, int x, int y, byte font = 2) =>
        AddAt(new Label(text, isunicode: false, TextHue, font: font), x, y);

    private readonly record struct Art(ushort Normal, ushort Pressed, ushort Over);
}
