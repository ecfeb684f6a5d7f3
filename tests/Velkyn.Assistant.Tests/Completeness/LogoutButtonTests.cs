/*
 * Runs the logout macro command against a live client world and checks that it opens a question
 * gump. With that question unanswered, the game scene must still be loaded.
 */
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation.Agents;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Dialogs;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>The logout button command, played by the real client in the sample shard's world.</summary>
public sealed class LogoutButtonTests : IDisposable
{
    private readonly AgentsOnTheWire _wire = new(static () => CindervaneObjects.Player is not null);

    public void Dispose()
    {
        // Script state is static and would outlive this instance, so the script stops before the
        // client under it goes.
        ScriptManager.StopScript();
        _wire.Dispose();
    }

    [Fact]
    public void The_logout_button_command_asks_the_quit_question_and_leaves_the_game_only_when_answered()
    {
        Assert.Empty(UIManager.Gumps.OfType<QuestionGump>());
        MacroBench.Add("quit", "logoutbutton");
        ScriptManager.PlayScript("quit", fromScript: false);
        _wire.Bench.Engine.StepUntil(() => UIManager.Gumps.OfType<QuestionGump>().Any());

        // Five further steps give an early logout time to show itself.
        _wire.Bench.Step(5);
        Assert.NotNull(Velkyn.Game.Client.GetScene<Velkyn.Game.Scenes.GameScene>());
    }
}
