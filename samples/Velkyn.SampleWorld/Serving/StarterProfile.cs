using Velkyn.SampleWorld.Shard;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Serving;

/// <summary>
/// The settings with which a character of the sample starts. On its own the client opens a small view in a corner of the
/// window, the paperdoll on top of the player, and the bags on top of the paperdoll. Tab toggles war mode here, as a
/// newcomer expects, where holding it would end the fight when the key is let go.
/// </summary>
public static class StarterProfile
{
    private static readonly (string Name, string Text)[] Files =
    [
        ("profile.json", """
            {
                "game_window_full_size": true,
                "enable_pathfind": true,
                "hold_down_key_tab": false,
                "enable_mousewheel_scale_zoom": true,
                "override_container_location": true
            }
            """),
        ("gumps.xml", """<gumps><gump type="9" x="8" y="36" serial="1" /></gumps>"""),
    ];

    /// <summary>Leaves a character that has played in this installation before as it is.</summary>
    public static void WriteUnlessKnown(string installation, string account, string character)
    {
        string folder = Path.Combine(
            installation, "Data", "Profiles", SafePath.ToSegment(account), ScriptedShard.Name, SafePath.ToSegment(character));
        if (Directory.Exists(folder))
        {
            return;
        }

        foreach ((string name, string text) in Files)
        {
            SafeFile.Write(Path.Combine(folder, name), text);
        }
    }
}
