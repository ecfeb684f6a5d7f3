/*
 * Lets the player choose a group's two containers through two target prompts. ContainerSelection
 * opens the first; a valid answer stores the source and opens the second after a short delay; the
 * second answer, or its cancelling, can write both serials to the group and start it. The static
 * fields hold the one selection that all groups share, and each way out goes through
 * ResetSelection, which lets the next selection begin.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

public sealed partial class Organizer
{
    /// <summary>
    /// Lies outside the range IsItemSerial accepts, so that test tells a chosen source from a
    /// pending one.
    /// </summary>
    private const uint SelectingSource = 0xFFFFFFFF;
    private const int AdviseHue = 63;
    private const int RefuseHue = 32;
    private const int FallbackHue = 53;

    private static readonly TimeSpan TargetPromptDelay = TimeSpan.FromMilliseconds(600);

    // The container selection in progress: 0 when none runs, SelectingSource until a source is chosen, then the source.
    private static uint _Source;
    /// <summary>
    /// Organize sets this before it opens the selection; a selection opened directly only stores
    /// the containers.
    /// </summary>
    private static bool _organizeAfter;
    private static Organizer? _selecting;

    /// <summary>Asks the player to target the source and then the target container; nothing while a selection runs.</summary>
    public void ContainerSelection()
    {
        // Without this check a second call would replace _selecting, and the containers would go
        // to another group.
        if (_Source != 0)
        {
            return;
        }

        _Source = SelectingSource;
        _selecting = this;
        Say(AdviseHue, "Organizer: Select the *Source* Container");
        Targeting.OneTimeTarget(false, OnSourceTarget, OnSourceCancel);
    }

    /// <summary>The answer to the source prompt.</summary>
    public static void OnSourceTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if (!IsItemSerial(serial))
        {
            Say(RefuseHue, "Organizer: Invalid target");
            ResetSelection();
            return;
        }

        if (CindervaneObjects.FindItem(serial) is not { IsContainer: true } || serial == _Source)
        {
            Say(RefuseHue, "Organizer: Select a valid source container");
            ResetSelection();
            return;
        }

        _Source = serial;
        Say(AdviseHue, "Organizer: Valid *Source* selected, now select the *Target* when prompted");
        Timer.DelayedCallback(TargetPromptDelay, AskForTarget).Start();
    }

    /// <summary>The source prompt was cancelled.</summary>
    public static void OnSourceCancel()
    {
        Say(RefuseHue, "Organizer: Container selection aborted");
        ResetSelection();
    }

    /// <summary>The answer to the target prompt: sets both containers of the group being chosen for.</summary>
    public static void OnTargetTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if (IsItemSerial(serial))
        {
            // Nothing is written to the group until both serials pass, so a refused target leaves
            // its old containers in place.
            if (CindervaneObjects.FindItem(serial) is { IsContainer: true } && IsItemSerial(_Source) && serial != _Source && _selecting is { } group)
            {
                group.SourceCont = _Source;
                group.TargetCont = serial;
                Say(AdviseHue, "Organizer: Source and Target container are set");
                // Must follow both assignments, as a new run looks its containers up at once, and
                // precede ResetSelection, which clears _organizeAfter.
                StartIfAsked(group);
            }
            else
            {
                Say(RefuseHue, "Organizer: Select a valid container");
            }
        }

        ResetSelection();
    }

    /// <summary>The target prompt was cancelled: a valid source is organized into the backpack.</summary>
    public static void OnTargetCancel()
    {
        // A source that is the backpack itself is refused, since it would be source and target at
        // once.
        if (IsItemSerial(_Source) && CindervaneObjects.Player?.Backpack is { } pack && _selecting is { } group && _Source != pack.Serial)
        {
            group.SourceCont = _Source;
            group.TargetCont = pack.Serial;
            Say(FallbackHue, "Organizer: Target cancelled, *source* is valid, using your Backpack as target container");
            StartIfAsked(group);
        }
        else
        {
            Say(RefuseHue, "Organizer: Container selection aborted");
        }

        ResetSelection();
    }

    private static void AskForTarget()
    {
        Say(AdviseHue, "Organizer: Select the *Target* Container");
        Targeting.OneTimeTarget(false, OnTargetTarget, OnTargetCancel);
    }

    private static void StartIfAsked(Organizer group)
    {
        if (_organizeAfter)
        {
            group.BeginOrganize();
        }
    }

    /// <summary>
    /// If _Source stayed nonzero, ContainerSelection would return at once from then on.
    /// </summary>
    private static void ResetSelection()
    {
        _Source = 0;
        _organizeAfter = false;
        _selecting = null;
    }

    /// <summary>
    /// With no player the text is dropped, but the selection's state still changes as usual.
    /// </summary>
    private static void Say(int hue, string text) => CindervaneObjects.Player?.OverheadMessage(hue, text);
}
