/*
 * Places a villager who replies to the player's speech by keyword. Attach creates her on entering
 * the world and subscribes to Heard; Answer then drops what is said too far away, looks for the
 * first row of Answers that shares a word with the text, and speaks that row's reply with the
 * player's name filled in.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>A villager near the start who answers whatever the player says within earshot.</summary>
public sealed class Guide : IShardFeature
{
    public const string Name = "Elowen";

    private const int Earshot = 8;
    private const ushort SpeechHue = 0x0035;

    /// <summary>
    /// Order counts, since the first matching row wins: "Hi, where is the inn?" gets the greeting.
    /// Words must be in lower case, as the heard text is lowered before comparing.
    /// </summary>
    private static readonly (string[] Words, string Answer)[] Answers =
    [
        (["hello", "hail", "hi", "greetings"], "Well met, {0}! Ask me about the village, the weather or magic."),
        (["name", "who"], $"I am {Name}, and I show newcomers around."),
        (["village", "inn", "door"], "The inn is to the north, the pier to the south. Double-click a door to open it."),
        (["help"], "Here is all that I know, {0}."),
        (["weather"], "Say rain, snow, storm or sunshine, and see what the sky does."),
        (["magic", "wizard"], "Old Orrin practises in the meadow. Say fireball, lightning or sparkle to him."),
        (["bye", "farewell"], "Safe roads, {0}."),
    ];

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        ShardMobile guide = session.World.AddPerson(Townsfolk.Woman(Name, Gear.LongHair, Dyes.Blue, Dyes.Purple), 130, 124);
        guide.Direction = 4;
        session.Heard += text => Answer(session, guide, text);
    };

    private static void Answer(ShardSession session, ShardMobile guide, string text)
    {
        // Splitting makes whole words match, so "hi" is not found in "this". Empty pieces between
        // separators match no row.
        string[] words = text.ToLowerInvariant().Split([' ', ',', '.', '!', '?']);
        if (guide.DistanceTo(session.Player) > Earshot)
        {
            return;
        }

        // Without a match the default tuple has a null Answer, which brings in the general reply.
        string answer = Answers.FirstOrDefault(row => row.Words.Intersect(words).Any()).Answer
            ?? "Is that so, {0}? Ask me about the village, the weather or magic.";
        session.Say(guide, answer.Replace("{0}", session.Player.Name), SpeechHue);
    }
}
