using Velkyn.Assistant.Files;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.EndToEnd.Assistant;

public sealed class AssistantProfileTests
{
    private const string PartyAccepted = """<data name="AutoAcceptParty">True</data>""";

    [Fact]
    public void Closing_the_client_in_the_game_saves_the_profile_the_player_changed()
    {
        using var assisted = new AssistedPlaythrough();
        AssistantGump window = Assert.IsType<AssistantGump>(CindervaneObjects.OpenGump);
        string profile = Path.Combine(XmlFileParser.ProfilesFolder, window.ProfileSelected + ".xml");
        Assert.DoesNotContain(PartyAccepted, File.ReadAllText(profile), StringComparison.Ordinal);

        // What "Always accept party invitations" sets, and no button that saves.
        window.Settings.AutoAcceptParty = true;

        // Where closing the window and the end signal both lead once the frame loop has stopped.
        Application.Shutdown();

        Assert.Contains(PartyAccepted, File.ReadAllText(profile), StringComparison.Ordinal);
    }
}
