using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Window;
using Velkyn.Game.UI;
using Velkyn.Network;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const int ContainerContentId = 0x3C;

    // Between an item's serial and its container: graphic, graphic offset, amount, x and y.
    private const int ContainedItemSkip = 9;
    private const int ContainedItemLength = 4 + ContainedItemSkip + 4 + 2;

    private static readonly PacketViewerCallback ContentsViewer = OnContainerContent;
    private static readonly TimeoutCallback ContentsTimedOut = static () =>
    {
        ForgetContents();
        return true;
    };

    // A one-time target that a waiting command of the run opened, which must not outlive the run.
    private static bool _ownTarget;

    private static bool WaitForContents(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        if (!_hasAction)
        {
            if (_hasObject != 0)
            {
                ForgetContents();
                return true;
            }

            uint serial = args[0].AsSerial();
            if (!IsItemSerial(serial))
            {
                return true;
            }

            _hasObject = serial;
            _hasAction = true;
            PacketHandler.RegisterServerToClientViewer(ContainerContentId, ContentsViewer);
        }

        Interpreter.Timeout((int)Math.Min(args[1].AsUInt(), int.MaxValue), ContentsTimedOut);
        return false;
    }

    /// <summary>Watches the contents packets for the awaited container; the packet goes on unchanged.</summary>
    private static void OnContainerContent(Packet p, PacketHandlerEventArgs args)
    {
        if (!_hasAction)
        {
            return;
        }

        int count = p.ReadUShort();
        int entryLength = ContainedItemLength + (Engine.UsePostEra8Packets ? 1 : 0);
        for (int i = 0; i < count && !p.EnsureSize(entryLength); i++)
        {
            DragDropManager.EndHolding(p.ReadUInt());
            p.Seek(p.Position + entryLength - 10);
            if (p.ReadUInt() == _hasObject)
            {
                _hasAction = false;
            }

            p.ReadUShort();
        }
    }

    private static void ForgetContents()
    {
        if (_hasObject != 0)
        {
            PacketHandler.RemoveServerToClientViewer(ContainerContentId, ContentsViewer);
        }

        _hasObject = 0;
        _hasAction = false;
    }

    /// <summary>Opens a one-time target for a waiting command; a run that ends or starts takes it off the client.</summary>
    private static void AskForTarget(bool ground, Targeting.TargetResponseCallback onTarget, Targeting.CancelTargetCallback onCancel)
    {
        Targeting.OneTimeTarget(
            ground,
            (isGround, serial, point, graphic) =>
            {
                _ownTarget = false;
                onTarget(isGround, serial, point, graphic);
            },
            () =>
            {
                _ownTarget = false;
                onCancel();
            });
        _ownTarget = true;
    }

    /// <summary>
    /// A run ended or another starts: no wait of the run before may reach into it, so the shared wait state is reset, the
    /// contents viewer removed, and the cursor of a pending command taken down without calling its callbacks.
    /// </summary>
    internal static void EndWaits()
    {
        bool targetPending = _ownTarget || _askingMount || (_hasAction && _hasObject == 0);
        if (targetPending && Targeting.Intercepting)
        {
            Targeting.CancelOneTimeTarget();
        }

        ForgetContents();
        _ownTarget = false;
        _askingMount = false;
        _mountQuestionEnded = false;
        _nextPromptAliasName = string.Empty;
        if (HasMessageGump)
        {
            UIManager.Gumps.OfType<AssistantGump.MessageBoxGump>().FirstOrDefault()?.Dispose();
            HasMessageGump = false;
        }

        MessageEnded = true;
    }
}
