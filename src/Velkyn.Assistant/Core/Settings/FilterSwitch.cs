namespace Velkyn.Assistant.Core.Settings;

/// <summary>The switch of one packet filter: the name the window shows and the name its profile entry has.</summary>
public sealed class FilterSwitch(string name)
{
    public string Name { get; } = name;

    /// <summary>"Filter" and the name without its blanks and apostrophes.</summary>
    public string XmlName { get; } = XmlNameOf(name);

    /// <summary>The profile entry name of the filter of that name.</summary>
    public static string XmlNameOf(string name) =>
        "Filter" + name.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("'", string.Empty, StringComparison.Ordinal);

    public bool Enabled { get; internal set; }
}
