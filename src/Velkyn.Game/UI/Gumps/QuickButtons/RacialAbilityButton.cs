using System.Xml;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A floating button for a racial ability. Only the gargoyles' flying does anything.</summary>
public sealed class RacialAbilityButton : Gump
{
    public const ushort FlyingIcon = 24026;

    private const uint SerialOffset = 7000;
    private const int TooltipOffset = 1088182;
    private const int TooltipWidth = 200;

    public RacialAbilityButton()
        : base(0, 0) => CanMove = true;

    /// <summary>Closes the open button of the same ability.</summary>
    public RacialAbilityButton(ushort graphic)
        : this()
    {
        UIManager.GetGump<RacialAbilityButton>(graphic + SerialOffset)?.Dispose();
        BuildGump(graphic);
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_RACIALBUTTON;

    public ushort Graphic { get; private set; }

    /// <summary>Uses the ability that an icon stands for; false when the player cannot.</summary>
    public static bool TryUse(ushort graphic)
    {
        if (graphic != FlyingIcon || World.Player?.Race != RaceType.GARGOYLE)
        {
            return false;
        }

        NetClient.Socket.Send(new PToggleGargoyleFlying());
        return true;
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("graphic", Graphic);
    }

    public override void Restore(XmlElement xml) => BuildGump(xml.Read<ushort>("graphic"));

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button) =>
        TryUse(Graphic) || base.OnMouseDoubleClick(x, y, button);

    private void BuildGump(ushort graphic)
    {
        Graphic = graphic;
        LocalSerial = graphic + SerialOffset;
        AddAt(
            new GumpPic(0, 0, graphic), 0, 0).SetTooltip(ClilocLoader.Instance.GetString(graphic + TooltipOffset), TooltipWidth);
    }
}
