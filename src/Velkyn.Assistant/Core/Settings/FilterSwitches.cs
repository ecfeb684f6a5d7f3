namespace Velkyn.Assistant.Core.Settings;

/// <summary>Every packet filter's switch, off at first, in the fixed order of the window's check boxes.</summary>
public sealed class FilterSwitches
{
    private static readonly string[] Names =
    [
        "Bard's Music", "Dog Sounds", "Cat Sounds", "Horse Sounds", "Sheep Sounds", "Spirit Speak Sound", "Fizzle Sound",
        "Backpack Sounds", "Deer Sounds", "Cyclop Titan Sounds", "Bull Sounds", "Dragon Sounds", "Chicken Sounds",
        "Emote Sounds", "Death", "Staff Items", "Snooping Messages", "Trade Window",
    ];

    private readonly FilterSwitch[] _switches = [.. Names.Select(name => new FilterSwitch(name))];

    /// <summary>Raised with a switch whose state changed; the install switches the registered filter of the same name with it.</summary>
    public event Action<FilterSwitch>? Changed;

    public IReadOnlyList<FilterSwitch> All => _switches;

    /// <summary>The switch of that profile entry name, compared exactly; null when there is none.</summary>
    public FilterSwitch? Find(string xmlName) => Array.Find(_switches, filter => filter.XmlName == xmlName);

    /// <summary>Switches a filter on or off; the same state again does nothing.</summary>
    public void Set(FilterSwitch filter, bool enabled)
    {
        if (filter.Enabled != enabled)
        {
            filter.Enabled = enabled;
            Changed?.Invoke(filter);
        }
    }
}
