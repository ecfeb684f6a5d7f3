using Velkyn.Assistant.WorldModel;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Files;

/// <summary>Says what went wrong with one of the assistant's files, in the log and, once a player is known, to the player.</summary>
internal static class FileTrouble
{
    public static void Tell(string text)
    {
        Log.Warn(text);
        CindervaneObjects.Player?.SendMessage(MsgLevel.Error, text);
    }
}
