using Velkyn.Assistant.Core.Settings;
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
            // TODO(#22): clear the target queue and target the player with the queue forced (Targeting.ClearQueue, TargetSelf(true)).
            RestartBandageTimer();
        }
    }

    /// <summary>Bandages the last target.</summary>
    public static void BandageLastTarg()
    {
        if (Bandage())
        {
            // TODO(#22): target the last target with the queue forced (Targeting.LastTarget(true)).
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
            // TODO(#22): ask through a one-time target (not on the ground) whose answer calls OnMountChosen with the serial.
            return;
        }

        BandageChosenMount();
    }

    /// <summary>Takes the mount the player chose, then bandages it; a target of nothing leaves no mount chosen.</summary>
    public static void OnMountChosen(uint serial)
    {
        CindervaneObjects.Settings.MountSerial = serial == 0 ? AssistantSettings.NoMount : serial;
        if (HasMount)
        {
            BandageChosenMount();
        }
    }

    /// <summary>A stored mount serial counts when positive as a signed number, so 0 and 0xFFFFFFFF both mean none.</summary>
    private static bool HasMount => (int)CindervaneObjects.Settings.MountSerial > 0;

    private static void BandageChosenMount()
    {
        if (Bandage())
        {
            // TODO(#22): target the mount with the queue forced (Targeting.Target(MountSerial, true)).
            RestartBandageTimer();
        }
    }

    private static void RestartBandageTimer()
    {
        // TODO(#21): restart the bandage timer through BandageTimer.Start.
    }
}
