namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>
/// The icon of the player's primary or secondary ability, which follows the weapon; an empty frame while there is none.
/// </summary>
public sealed class AbilityIcon : Control
{
    private const int FirstNameText = 1028838;

    private readonly bool _isPrimary;
    private readonly int _tooltipWidth;

    public AbilityIcon(bool isPrimary, int tooltipWidth = 0)
    {
        (_isPrimary, _tooltipWidth) = (isPrimary, tooltipWidth);
        Width = Height = QuickButtonGump.CellSize;
        CanMove = true;
        Refresh();
    }

    /// <summary>The icon is hued while its ability is armed.</summary>
    public bool ShowsArmed { get; init; }

    public AbilityDefinition? Shown { get; private set; }

    private Ability Slot => World.Player?.Abilities[_isPrimary ? 0 : 1] ?? Ability.Invalid;

    public override void Update(double totalMS, double frameMS) => Refresh();

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (Shown is not { } ability)
        {
            return batcher.Outline(Color.Gray, x, y, Width - 1, Height - 1);
        }

        bool isArmed = ShowsArmed && (Slot & AbilityData.ArmedBit) != 0;
        return batcher.Draw(GumpTexture(ability.Icon), x, y, HueVector.OfGump(isArmed ? QuickButtonGump.ActiveHue : default));
    }

    private void Refresh()
    {
        AbilityDefinition? current = AbilityData.TryGet(Slot, out AbilityDefinition known) ? known : null;
        if (current != Shown)
        {
            Shown = current;
            SetTooltip(current is null ? null : ClilocLoader.Instance.GetString(FirstNameText + known.Index - 1), _tooltipWidth);
        }
    }
}
