using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    private const ushort Bandages = 0x0E21;

    /// <summary>Bandages the player.</summary>
    public static void BandageSelf()
    {
        if (Bandage())
        {
            Targeting.ClearQueue();
            Targeting.TargetSelf(true);
            RestartBandageTimer();
        }
    }

    /// <summary>Bandages the last target.</summary>
    public static void BandageLastTarg()
    {
        if (Bandage())
        {
            Targeting.LastTarget(true);
            RestartBandageTimer();
        }
    }

    /// <summary>
    /// Bandages the mount. With none chosen it asks for the mount before a bandage is used, since the bandage's own cursor
    /// would otherwise take the place of that question.
    /// </summary>
    public static void BandageMount()
    {
        if (!HasMount)
        {
            Targeting.OneTimeTarget(false, static (_, serial, _, _) => OnMountChosen(serial));
            return;
        }

        BandageChosenMount();
    }

    /// <summary>Takes the mount the player chose, then bandages it; a target of nothing leaves the mount at 0, none chosen.</summary>
    public static void OnMountChosen(uint serial)
    {
        CindervaneObjects.Settings.MountSerial = serial == 0 ? AssistantSettings.NoMount : serial;
        if (HasMount)
        {
            BandageChosenMount();
        }
        else
        {
            CindervaneObjects.Settings.MountSerial = 0;
        }
    }

    /// <summary>A stored mount serial counts when positive as a signed number, so 0 and 0xFFFFFFFF both mean none.</summary>
    private static bool HasMount => (int)CindervaneObjects.Settings.MountSerial > 0;

    private static void BandageChosenMount()
    {
        if (Bandage())
        {
            Targeting.Target(CindervaneObjects.Settings.MountSerial, true);
            RestartBandageTimer();
        }
    }

    private static void RestartBandageTimer() => BandageTimer.Start();
}
