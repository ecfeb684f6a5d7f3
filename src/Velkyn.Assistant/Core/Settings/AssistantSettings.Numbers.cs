namespace Velkyn.Assistant.Core.Settings;

public sealed partial class AssistantSettings
{
    /// <summary>The range that "Limit target range to" starts with.</summary>
    public const byte DefaultTargetRange = 12;

    private uint _actionDelay = 600;
    private byte _openCorpsesRange = 2;
    private byte _smartTargetRangeValue = DefaultTargetRange;
    private byte _autoBandageStartValue = 80;
    private uint _autoBandageDelay = 3000;

    /// <summary>Milliseconds between two queued actions on items.</summary>
    public uint ActionDelay
    {
        get => _actionDelay;
        set => Store(ref _actionDelay, SetterRanges.ActionDelay.Clamp(value));
    }

    /// <summary>Tiles within which new corpses are opened.</summary>
    public byte OpenCorpsesRange
    {
        get => _openCorpsesRange;
        set => Store(ref _openCorpsesRange, (byte)SetterRanges.OpenCorpsesRange.Clamp(value));
    }

    /// <summary>The stored range while "Limit target range to" is ticked, else the player's view range.</summary>
    public byte SmartTargetRangeValue
    {
        get => SmartTargetRange ? _smartTargetRangeValue : PlayerViewRange();
        set => Store(ref _smartTargetRangeValue, (byte)SetterRanges.SmartTargetRangeValue.Clamp(value));
    }

    /// <summary>The number of the target-range box, whether or not the range is in force; the profile keeps this one.</summary>
    public byte StoredTargetRange => _smartTargetRangeValue;

    /// <summary>Percent of hits below which bandaging starts.</summary>
    public byte AutoBandageStartValue
    {
        get => _autoBandageStartValue;
        set => Store(ref _autoBandageStartValue, (byte)SetterRanges.AutoBandageStartValue.Clamp(value));
    }

    /// <summary>Milliseconds between two bandages; the setter lowers only what is too high.</summary>
    public uint AutoBandageDelay
    {
        get => _autoBandageDelay;
        set => Store(ref _autoBandageDelay, SetterRanges.AutoBandageDelay.Clamp(value));
    }

    /// <summary>What a written value is clamped to; the boxes have ranges of their own (<see cref="SettingsOption.Box"/>).</summary>
    public static class SetterRanges
    {
        public static readonly OptionRange ActionDelay = new(50, 2500);
        public static readonly OptionRange OpenCorpsesRange = new(1, 10);
        public static readonly OptionRange SmartTargetRangeValue = new(1, 15);
        public static readonly OptionRange AutoBandageStartValue = new(1, 100);
        public static readonly OptionRange AutoBandageDelay = new(0, 20000);
    }

    /// <summary>What the user can type or step into each number box.</summary>
    public static class BoxRanges
    {
        public static readonly OptionRange ActionDelay = new(50, 2500);
        public static readonly OptionRange OpenCorpsesRange = new(0, 10);
        public static readonly OptionRange SmartTargetRangeValue = new(2, 15);
        public static readonly OptionRange AutoBandageStartValue = new(5, 100, Step: 5);
        public static readonly OptionRange AutoBandageDelay = new(500, 20000, Step: 25);
    }
}
