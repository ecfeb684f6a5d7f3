/*
 * Keeps one table of trades and derives from it the profession file, the caption strings and the
 * badge pictures. A trade's position in the table is its identity: text numbers, badge number and
 * the file's desc value are computed from it. The three outputs must therefore be made from the
 * same order, or the file would point at another trade's caption or badge.
 */
using System.Text;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Texts;

namespace Velkyn.SampleWorld.Tables;

/// <summary>The trades that character creation offers: their file, their captions and their badges.</summary>
public sealed class Professions : IFileSet, ITextSet, IGumpSet
{
    private const int StartingSkill = 30;
    /// <summary>
    /// A trade takes two numbers, name first: trade 0 has 1061180 and 1061181, trade 3 has 1061186
    /// and 1061187.
    /// </summary>
    private const int FirstText = 1061180;
    private const int AdvancedBadge = 5545;
    /// <summary>
    /// Badges follow the table's order, so the four trades take 5547 to 5550. The advanced badge
    /// stands apart and has no entry in the table.
    /// </summary>
    private const int FirstBadge = 5547;

    /// <summary>
    /// Stats are given as strength, dexterity, intelligence and add up to 90 for each trade. The
    /// skill names are spelled as in SkillFiles.Skills. Badges are functions, so building this
    /// table paints nothing. Inserting a trade in the middle renumbers those after it.
    /// </summary>
    private static readonly Trade[] Trades =
    [
        new("Warrior", "Trusts in a sharp blade and knows how to bind a wound.", (45, 35, 10),
            ["Swordsmanship", "Tactics", "Anatomy", "Healing"],
            () => Badge(Palette.Red).Shape("M42 15L41 22L26 37L22 33L36 17Z", Palette.Steel)
                .Line(24, 35, 17, 42, Palette.DarkWood, 3.5f).Line(18, 30, 29, 41, Palette.Gold, 3)),
        new("Mage", "Has little strength, and with the right words little need of it.", (25, 20, 45),
            ["Magery", "Meditation", "Evaluate Intelligence", "Wrestling"],
            () => Badge(Palette.Blue).Ball(29, 38, 15, 5, Palette.Purple)
                .Body("M19 37L28 14L37 13L33 20L39 37Q29 42 19 37", Palette.Purple.Lit(1.2f))
                .Stroke("M21 35Q29 39 37 35", Palette.Gold, 2.5f)),
        new("Smith", "Digs the ore, and makes of it what the others fight with.", (60, 15, 15),
            ["Blacksmith", "Mining", "Tinkering", "Arms Lore"],
            () => Badge(Palette.Clay).Body("M13 22H44V28L35 31V36L40 41H21L26 36V31Q16 29 13 22", Palette.Steel)),
        new("Ranger", "At home in the woods, with a bow and a way with animals.", (35, 45, 10),
            ["Archery", "Tracking", "Animal Taming", "Camping"],
            () => Badge(Palette.Leaf).Line(25, 14, 25, 44, Palette.White).Stroke("M25 14Q44 29 25 44", Palette.Straw, 3)
                .Line(16, 29, 41, 29, Palette.Parchment, 1.6f).Shape("M46 29L39 25V33Z", Palette.Steel)),
    ];

    /// <summary>
    /// The name and description are handed over together and numbered consecutively, which is what
    /// descid in the file relies on.
    /// </summary>
    public IEnumerable<LocalizedText> Texts =>
        Trades.SelectMany((trade, index) => LocalizedText.From(NameText(index), trade.Name, trade.Description));

    public IEnumerable<GumpArt> Gumps =>
    [
        new(AdvancedBadge, () => Badge(Palette.Slate).Caption("?", 29, 29, 26, Palette.Parchment)),
        .. Trades.Select((trade, index) => new GumpArt(FirstBadge + index, trade.PaintBadge)),
    ];

    public void Write(string directory)
    {
        var text = new StringBuilder();
        foreach ((int index, Trade trade) in Trades.Index())
        {
            string[] lines =
            [
                $"name \"{trade.Name}\"", $"truename \"{trade.Name}\"", $"nameid {NameText(index)}",
                $"descid {NameText(index) + 1}",
                $"desc {index + 1}", "toplevel true", $"gump {FirstBadge + index}", "type profession",
                .. trade.Skills.Select(skill => $"skill \"{skill}\" {StartingSkill}"),
                $"stat str {trade.Stats.Strength}", $"stat dex {trade.Stats.Dexterity}", $"stat int {trade.Stats.Intelligence}",
            ];
            // A trade becomes a block between begin and end, with its lines indented by a tab and
            // a blank line after it.
            text.Append("begin\n\t").AppendJoin("\n\t", lines).Append("\nend\n\n");
        }

        File.WriteAllText(Path.Combine(directory, "Prof.txt"), text.ToString());
    }

    /// <summary>The string number of a trade's name; its description has the next one.</summary>
    private static int NameText(int index) => FirstText + (2 * index);

    /// <summary>
    /// The field's disc is painted over the gold one with a radius of 22 against 26, which leaves a
    /// gold rim 4 pixels wide. The trade's emblem is then drawn on top by the caller.
    /// </summary>
    private static Picture Badge(SKColor field) =>
        new Picture(58, 58).Ball(29, 29, 26, 26, Palette.Gold).Outline(Palette.Ink).Ball(29, 29, 22, 22, field.Lit(0.6f));

    private sealed record Trade(
        string Name, string Description, (int Strength, int Dexterity, int Intelligence) Stats, string[] Skills,
        Func<Picture> PaintBadge);
}
