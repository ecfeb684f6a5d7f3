namespace Velkyn.Game.Objects;

/// <summary>The mobile that the user controls, with its statistics, skills, buffs and weapon abilities.</summary>
public sealed partial class PlayerMobile(uint serial) : Mobile(serial)
{
    private const ushort BandageGraphic = 0x0E21;

    private readonly Dictionary<BuffIconType, BuffIcon> _buffIcons = [];

    public Skill[] Skills { get; } =
        [.. SkillsLoader.Instance.Skills.Select(entry => new Skill(entry.Name, entry.Index, entry.HasAction))];

    public IReadOnlyDictionary<BuffIconType, BuffIcon> BuffIcons => _buffIcons;

    /// <summary>The primary and the secondary weapon ability; bit 0x80 marks one as armed.</summary>
    public Ability[] Abilities { get; } = [Ability.Invalid, Ability.Invalid];

    public Ability PrimaryAbility => Abilities[0];

    public Ability SecondaryAbility => Abilities[1];

    public override bool InWarMode { get; set; }

    public Item? Backpack => FindItemByLayer(Layer.Backpack);

    public void AddBuff(BuffIconType type, ushort graphic, uint time, string text) =>
        _buffIcons[type] = new BuffIcon(type, graphic, time, text);

    public void RemoveBuff(BuffIconType type) => _buffIcons.Remove(type);

    public bool IsBuffIconExists(BuffIconType type) => _buffIcons.ContainsKey(type);

    public Item? FindBandage() => Backpack?.FindItem(BandageGraphic);

    public Item? FindItemByGraphic(ushort graphic) => Backpack?.AllContents().FirstOrDefault(item => item.Graphic == graphic);

    /// <summary>Takes the weapon abilities from the weapon in hand.</summary>
    public void UpdateAbilities()
    {
        Item? weapon = FindItemByLayer(Layer.OneHanded) ?? FindItemByLayer(Layer.TwoHanded);
        (Abilities[0], Abilities[1]) = WeaponAbilities.ForWeapon(weapon?.Graphic ?? 0) ?? WeaponAbilities.Fists;
    }

    public override void Destroy()
    {
        if (!IsDestroyed)
        {
            Log.Warn("PlayerMobile disposed!");
            base.Destroy();
        }
    }
}
