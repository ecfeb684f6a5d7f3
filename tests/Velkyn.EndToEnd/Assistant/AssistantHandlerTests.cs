/*
 * Runs the whole client with the assistant against the sample shard and checks that the
 * assistant's records agree with what the client shows. Chat words make the shard send a gump,
 * menu, prompt, invitation or rule, and StepUntil runs frames until the assistant has taken it in.
 * The assistant's clock moves only through Step, so timeouts can be tested to a fraction of a
 * second.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;

namespace Velkyn.EndToEnd.Assistant;

public sealed class AssistantHandlerTests
{
    [Fact]
    public void The_assistant_keeps_the_shards_gump_menu_and_prompt_while_the_client_shows_them()
    {
        using var assisted = new AssistedPlaythrough();

        assisted.Say("gifts");
        assisted.Play.Engine.StepUntil(() => AssistedPlaythrough.Player.HasMenu);
        assisted.Say("enlist");
        assisted.Play.Engine.StepUntil(() => AssistedPlaythrough.Player.HasPrompt);
        // Press Esc to decline, so the chat line is free again, then ask for the form, whose text boxes take the keys.
        assisted.Play.Input.Press(SDLK_ESCAPE);
        assisted.Say("form");
        assisted.Play.Engine.StepUntil(() => AssistedPlaythrough.Player.OpenedGumps.Count > 0);

        // The outer Single demands one key among the opened gumps, the inner one a single gump
        // under it.
        PlayerData.GumpData form = AssistedPlaythrough.Player.OpenedGumps.Values.Single().Single();
        Assert.Contains(form.GumpStrings!, text => text.StartsWith("gumppic 20 160 105", StringComparison.Ordinal));
        // The assistant's server ID and the client gump's local serial must be the same number,
        // which ties the record to the window on screen.
        Assert.Contains(UIManager.Gumps, gump => gump.LocalSerial == form.ServerID);
        Assert.Contains(UIManager.Gumps, gump => gump.LocalSerial == AssistedPlaythrough.Player.CurrentMenuS);
    }

    [Fact]
    public void The_assistant_follows_the_backpack_and_what_the_shard_puts_in_it()
    {
        using var assisted = new AssistedPlaythrough();
        uint pack = Playthrough.Player.Backpack!.Serial;

        // Opening the pack makes the shard send its contents; the wait ends when the assistant has
        // counted at least one item.
        GameActions.DoubleClick(pack);
        assisted.Play.Engine.StepUntil(() => CindervaneObjects.FindItem(pack) is { ItemCount: > 0 });

        VykItem backpack = CindervaneObjects.FindItem(pack)!;
        Assert.Same(AssistedPlaythrough.Player, backpack.Container);
        Assert.Equal(Layer.Backpack, backpack.Layer);
        // Both sides are sorted by serial because only membership matters, not the order in which
        // each list holds its items.
        Assert.Equal(
            Playthrough.Player.Backpack!.Items is null ? [] : ClientContents(Playthrough.Player.Backpack).Order(),
            backpack.Contains.Select(item => item.Serial).Order());
    }

    [Fact]
    public void The_assistant_follows_the_party_invitation_the_shards_rules_and_the_players_buffs()
    {
        using var assisted = new AssistedPlaythrough();

        assisted.Say("party");
        // A leader serial other than 0 marks an invitation that is still open.
        assisted.Play.Engine.StepUntil(() => PacketHandlers.PartyLeader != 0);
        uint ranger = PacketHandlers.PartyLeader;
        Assert.Equal("Brannoc", CindervaneObjects.FindMobile(ranger)?.Name);
        assisted.Say("rules");
        assisted.Play.Engine.StepUntil(() => !Velkyn.Assistant.Engine.Instance.AllowBit(FeatureBit.LoopingMacros));
        assisted.Say("bless");
        assisted.Play.Engine.StepUntil(() => AssistedPlaythrough.Player.BuffsDebuffs.Count > 0);

        // Left unanswered, the invitation is forgotten ten seconds on, and nothing is said to the shard for it.
        assisted.Step(TimeSpan.FromSeconds(9.9));
        // The two steps bracket the limit: still open at 9.9 seconds, gone at 10.1. The waits
        // above add nothing, as they leave the assistant's clock alone.
        Assert.Equal(ranger, PacketHandlers.PartyLeader);
        assisted.Step(TimeSpan.FromSeconds(0.2));
        Assert.Equal(0u, PacketHandlers.PartyLeader);
        // The two bytes after 0xBF are skipped in the match, so just the leading byte and the
        // three from the fourth on decide.
        Assert.DoesNotContain(assisted.Play.Shard.Received.Pending, packet => packet is [0xBF, _, _, 0x00, 0x06, 0x08, ..]);
        // The shard's rules must switch off particular features, not the whole set.
        Assert.True(Velkyn.Assistant.Engine.Instance.AllowBit(FeatureBit.AutoOpenDoors));
    }

    private static IEnumerable<uint> ClientContents(Velkyn.Game.Objects.Item container)
    {
        // Follows the client's linked list through Next and ends at null. Just the container's
        // direct contents are returned; items inside a nested bag are not visited.
        for (var item = container.Items as Velkyn.Game.Objects.Item; item is not null; item = item.Next as Velkyn.Game.Objects.Item)
        {
            yield return item.Serial;
        }
    }
}
