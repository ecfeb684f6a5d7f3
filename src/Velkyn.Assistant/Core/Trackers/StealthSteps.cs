using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Core.Trackers;

/// <summary>Counts the steps the player takes while hidden, up to 30, and tells the player each one.</summary>
public static class StealthSteps
{
    private const int MostSteps = 30;

    private static int _count;
    private static bool _hidden;

    /// <summary>One step of the player.</summary>
    public static void OnMove()
    {
        if (!_hidden || _count >= MostSteps || CindervaneObjects.Player is not { } player || !CindervaneObjects.Settings.CountStealthSteps)
        {
            return;
        }

        _count++;
        player.SendMessage(MsgLevel.Error, "Stealth steps: {0}", _count);
    }

    /// <summary>The player is hidden: the count starts from 0.</summary>
    public static void Hide()
    {
        _hidden = true;
        _count = 0;
    }

    /// <summary>The player is seen again.</summary>
    public static void Unhide()
    {
        _hidden = false;
        _count = 0;
    }
}
