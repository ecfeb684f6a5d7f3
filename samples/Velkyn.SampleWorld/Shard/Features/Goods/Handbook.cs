/*
 * Tells the player three hints on entering the world, and opens a help window for the word "help"
 * or packet 0x9B. The window is a fixed layout with numbered text slots, which Open fills with a
 * title, two columns made by Column and a closing line.
 */
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Tells a newcomer how to move, and lists what there is to try behind the help button and the word.</summary>
public sealed class Handbook : IShardFeature
{
    public const uint GumpId = 0x1002;

    /// <summary>Stands out in the journal, also against the grey world of the dead.</summary>
    public const ushort HintHue = 0x0035;

    /// <summary>
    /// The fifth number of each htmlgump picks a text by its place in the list that Open passes: 0
    /// is the title, 1 and 2 the columns, 3 the last line. Reordering those texts means changing
    /// these numbers. The columns have no scroll bar, so what they hold has to fit into 280 by 300.
    /// </summary>
    private const string Layout =
        "{ resizepic 0 0 3500 620 390 }{ htmlgump 20 16 580 20 0 0 0 }{ gumppictiled 20 40 580 3 2101 }"
        + "{ htmlgump 24 50 280 300 1 0 0 }{ htmlgump 320 50 280 300 2 0 0 }{ htmlgump 20 354 580 20 3 0 0 }";

    private static readonly string[] Hints =
    [
        "Hold the right mouse button to walk.",
        "Double-click people and things to use them.",
        "Type help and press Enter for more to try.",
    ];

    /// <summary>
    /// Fills the left column. The names of Hesper and Bram are repeated here from Market and Barter
    /// and do not follow a change there.
    /// </summary>
    private static readonly (string Heading, string Text)[] Deeds =
    [
        ("Walk", "Hold the right mouse button, or use the arrow keys. Ctrl and the wheel zoom."),
        ("Use", "Double-click doors, the chest, the books, the chart, the board and the backpack on your paperdoll."),
        ("Carry", "Drag things between the ground, your bags and your paperdoll."),
        ("Meet", "Double-click Hesper to shop, Bram to trade and Maelis to be healed."),
        ("Fight", "Press Tab for war mode, then double-click the ogre on the grass below the square."),
    ];

    /// <summary>
    /// Fills the right column. This is text alone: a word works because a feature registers it with
    /// OnWord, as Containers does for "bank", so the two must be kept in step.
    /// </summary>
    private static readonly (string Heading, string Text)[] Words =
    [
        ("Say for goods", "bank, buy, sell, trade"),
        ("Say to travel", "ride, sail, ashore, quest"),
        ("Say to build a house", "design"),
        ("Say for magic", "fireball, lightning, sparkle, bless, venom, antidote, perish, resurrect"),
        ("Say for weather", "rain, storm, snow, sunshine"),
        ("Say for more windows", "party, form, gifts, question, motto, enlist, tips, notice"),
    ];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => Array.ForEach(Hints, hint => session.Tell(hint, HintHue));
        session.OnWord("help", _ => Open(session));
        session.On(0x9B, _ => Open(session));
    }

    private static void Open(ShardSession session) => session.Send(WindowPackets.Layout(
        session.Player.Serial,
        GumpId,
        Layout,
        "<b><center>Things to try</center></b>",
        Column(Deeds),
        Column(Words),
        "<center>A right click closes this window, like most others.</center>"));

    private static string Column((string Heading, string Text)[] topics) =>
        string.Join("<br>", topics.Select(topic => $"<b>{topic.Heading}</b><br>{topic.Text}"));
}
