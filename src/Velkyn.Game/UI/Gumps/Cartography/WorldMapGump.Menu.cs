/*
 * Builds the right-button menu as a tree of entries whose callbacks write straight into the
 * profile, the window's properties or the marker library. BuildContextMenu lays out the top level
 * and takes its submenus from MarkerEntries and NameEntries. Ticks are read when an entry is made,
 * so a menu shows the state of the moment it was built.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

// The options in the menu of the right button.
public sealed partial class WorldMapGump
{
    /// <summary>
    /// SetFont accepts 1 to this number, and MarkerFont needs a case for each, or the style falls
    /// back to Fonts.Map1.
    /// </summary>
    private const int FontCount = 6;

    private static ContextMenuItemEntry Separator => new("");

    /// <summary>
    /// The captured parameter remembers the state between clicks: an option made with true hands
    /// set false on the first click and true on the second.
    /// </summary>
    private static ContextMenuItemEntry Option(string text, bool isOn, Action<bool> set) =>
        new(text, () => set(isOn = !isOn), canBeSelected: true, isOn);

    private ContextMenuControl BuildContextMenu()
    {
        List<ContextMenuItemEntry> entries =
        [
            new("Map Marker Options") { Items = MarkerEntries() },
            new("Names & Healthbars") { Items = NameEntries() },
            Separator,
            Option("Flip map", _profile.WorldMapFlipMap, on => _profile.WorldMapFlipMap = on),
            Option("TopMost", TopMost, on => TopMost = on),
            Option("Free view", FreeView, on => FreeView = on),
            Separator,
            Option("Show party members", _profile.WorldMapShowParty,
                on => World.WMapManager.SetEnable(_profile.WorldMapShowParty = on)),
            Option("Show mobiles", _profile.WorldMapShowMobiles, on => _profile.WorldMapShowMobiles = on),
            Option("Show houses/boats", _profile.WorldMapShowMultis, on => _profile.WorldMapShowMultis = on),
            Option("Show your coordinates", _profile.WorldMapShowCoordinates, on => _profile.WorldMapShowCoordinates = on),
            Separator,
            new("Save & Close", Dispose),
        ];

        var menu = new ContextMenuControl();
        entries.ForEach(menu.Add);
        return menu;
    }

    /// <summary>
    /// Each marker file gets an entry, ticked while the file is not hidden; its callback ignores
    /// the new state and leaves the flip to ToggleHidden.
    /// </summary>
    private List<ContextMenuItemEntry> MarkerEntries() =>
    [
        new("Reload markers", LoadMarkers),
        new("Font Style")
        {
            Items = [.. Enumerable.Range(1, FontCount)
                .Select(font => new ContextMenuItemEntry($"Style {font}", () => SetFont(font)))],
        },
        Option("Show all markers", _profile.WorldMapShowMarkers, on => _profile.WorldMapShowMarkers = on),
        Separator,
        Option("Show marker names", _profile.WorldMapShowMarkersNames, on => _profile.WorldMapShowMarkersNames = on),
        Option("Show marker icons", _showMarkerIcons, on => _showMarkerIcons = on),
        Separator,
        .. MarkerFiles.Select(file => Option($"Show/Hide '{file.Name}'", !file.Hidden, _ => _markers.ToggleHidden(file)))
            .DefaultIfEmpty(new ContextMenuItemEntry("No map files")),
    ];

    /// <summary>
    /// The group options also govern tracked guild members, not just the party.
    /// </summary>
    private List<ContextMenuItemEntry> NameEntries() =>
    [
        Option("Show your name", _profile.WorldMapShowPlayerName, on => _profile.WorldMapShowPlayerName = on),
        Option("Show your healthbar", _profile.WorldMapShowPlayerBar, on => _profile.WorldMapShowPlayerBar = on),
        Option("Show group name", _profile.WorldMapShowGroupName, on => _profile.WorldMapShowGroupName = on),
        Option("Show group healthbar", _profile.WorldMapShowGroupBar, on => _profile.WorldMapShowGroupBar = on),
    ];
}
