using System.Numerics;
using System.Runtime.CompilerServices;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;

namespace Velkyn.Assistant.Core.Settings;

/// <summary>
/// Every option of the assistant, with its default and its ranges; works without a window. The window's controls show and
/// edit it, the profile files read and write it, and the rest of the assistant reads it.
/// </summary>
public sealed partial class AssistantSettings
{
    public const string DefaultProfileName = "Default";
    private const string ProfileExtension = ".xml";

    /// <summary>The <see cref="MountSerial"/> of no mount.</summary>
    public const uint NoMount = 0xFFFFFFFF;

    /// <summary>The lowest <see cref="FixedSeason"/> that forces nothing.</summary>
    public const byte ServerSeason = 5;

    /// <summary>Tells the window's controls and the profile writer which option changed, by its name.</summary>
    public event Action<string>? Changed;

    /// <summary>
    /// Whether a profile of that name exists; a name that does not leaves <see cref="LastProfile"/> as it is. The window
    /// looks for its file, and lists the files again before it shows the choice.
    /// </summary>
    public Func<string, bool> ProfileExists { get; set; } = _ => true;

    /// <summary>
    /// The player's view range, which <see cref="SmartTargetRangeValue"/> reads while no range is set: the player record's,
    /// or the client's while there is no record.
    /// </summary>
    public Func<byte> PlayerViewRange { get; set; } =
        () => CindervaneObjects.Player is { } player ? (byte)player.VisRange : World.ClientViewRange;

    /// <summary>The switches of the packet filters, in the order the window shows them.</summary>
    public FilterSwitches Filters { get; } = new();

    /// <summary>Friends by serial, with the name each was added under.</summary>
    public Dictionary<uint, string> FriendDictionary { get; } = [];

    /// <summary>The selected profile's name, without its ".xml" ending, which may be given or not.</summary>
    public string LastProfile
    {
        get;
        set
        {
            string name = value.EndsWith(ProfileExtension, StringComparison.OrdinalIgnoreCase)
                ? value[..^ProfileExtension.Length]
                : value;
            if (name.Length > 0 && ProfileExists(name) && name != field)
            {
                field = name;
                Changed?.Invoke(nameof(LastProfile));
            }
        }
    } = DefaultProfileName;

    public bool HighlightCurrentTarget
    {
        get;
        set
        {
            if (Check(ref field, value))
            {
                // Only the options in use show on the screen; one being loaded or edited aside does not.
                if (ReferenceEquals(CindervaneObjects.Settings, this))
                {
                    Targeting.ResendLastTargetMobile();
                }
            }
        }
    }

    public ushort HighlightCurrentTargetHue { get; set => Store(ref field, value); } = 0x0022;

    /// <summary>The hue that marks the current target: none while highlighting is off.</summary>
    public ushort HLTargetHue => HighlightCurrentTarget ? HighlightCurrentTargetHue : (ushort)0;

    /// <summary>The stored range while "Limit target range to" is ticked, else the player's view range.</summary>
    /// <summary>One <see cref="HealingOptsTarget"/> flag; a value that is not one of the six is ignored.</summary>
    public uint AutoBandageTarget
    {
        get => 1u << AutoBandageTargetIndex;
        set
        {
            if (BitOperations.IsPow2(value) && value <= (uint)HealingOptsTarget.Mount)
            {
                AutoBandageTargetIndex = (byte)BitOperations.Log2(value);
            }
        }
    }

    /// <summary>The entry of the healing target list that is selected.</summary>
    public byte AutoBandageTargetIndex { get; private set => Store(ref field, value, nameof(AutoBandageTarget)); }

    /// <summary>An option that holds one value, by its name in any letter case (<see cref="SettingsOptions.All"/>).</summary>
    public uint this[string name]
    {
        get => OptionNamed(name).Read(this);
        set => OptionNamed(name).Write(this, value);
    }

    /// <summary>Stores what the user typed or stepped into a number box: the box's range applies, not the setter's.</summary>
    public void SetFromBox(string name, uint value)
    {
        SettingsOption option = OptionNamed(name);
        if (option.Box is not { } box)
        {
            throw new ArgumentException($"'{name}' has no number box", nameof(name));
        }

        uint boxed = box.Clamp(value);
        switch (option.Name)
        {
            case nameof(ActionDelay): Store(ref _actionDelay, boxed, option.Name); break;
            case nameof(OpenCorpsesRange): Store(ref _openCorpsesRange, (byte)boxed, option.Name); break;
            case nameof(SmartTargetRangeValue): Store(ref _smartTargetRangeValue, (byte)boxed, option.Name); break;
            case nameof(AutoBandageStartValue): Store(ref _autoBandageStartValue, (byte)boxed, option.Name); break;
            default: Store(ref _autoBandageDelay, boxed, option.Name); break;
        }
    }

    private static SettingsOption OptionNamed(string name) =>
        SettingsOptions.Find(name) ?? throw new ArgumentException($"The assistant has no option '{name}'", nameof(name));

    private bool Check(ref bool field, bool value, [CallerMemberName] string name = "") => Store(ref field, value, name);

    /// <summary>Selects a list entry; an index past the list is ignored.</summary>
    private void Choose(ref byte field, uint index, int count, [CallerMemberName] string name = "")
    {
        if (index < count)
        {
            Store(ref field, (byte)index, name);
        }
    }

    private bool Store<T>(ref T field, T value, [CallerMemberName] string name = "")
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Changed?.Invoke(name);
        return true;
    }
}
