using System.Globalization;

namespace Velkyn.Game.Macros;

// The run of a macro, and the actions that make it wait.
public sealed partial class MacroManager
{
    private const int TargetWait = 5000;
    private const int ArmingPause = 1000;

    // The weapons that ArmDisarm put into the backpack, by the layer they came from.
    private readonly Dictionary<Layer, uint> _itemsInHand = [];
    private MacroObject? _lastMacro;

    // Outlasts the macro that set it, so that starting another does not cut a pause short.
    private long _nextTimer;

    private enum Step
    {
        Done,
        Wait,
    }

    /// <summary>When the wait for a target cursor ends; 0 while nothing waits.</summary>
    public long WaitForTargetTimer { get; set; }

    /// <summary>A bandage has been used and its target cursor is awaited.</summary>
    public bool WaitingBandageTarget { get; set; }

    /// <summary>Starts a macro at once, in place of what is left of the previous one.</summary>
    public void Run(Macro macro)
    {
        SetMacroToExecute(macro.FirstNode);
        WaitForTargetTimer = 0;
        Update();
    }

    public void SetMacroToExecute(MacroObject? action) => _lastMacro = action;

    /// <summary>Runs actions until one waits or the macro ends.</summary>
    public void Update()
    {
        while (_lastMacro is { } action && _nextTimer <= Time.Ticks
            && World.Player is { } player && ProfileManager.Current is { } profile
            && Process(action, player, profile) == Step.Done)
        {
            _lastMacro = action.Right;
        }
    }

    private Step Process(MacroObject action, PlayerMobile player, Profile profile)
    {
        switch (action.Code)
        {
            case MacroType.LastTarget:
                return AnswerCursor(MacroTargeting.TargetLast);
            case MacroType.TargetSelf:
                return AnswerCursor(MacroTargeting.TargetSelf);
            case MacroType.WaitForTarget:
                return AwaitCursor(answer: null);
            case MacroType.CurrentTarget:
                return TargetManager.SelectedTarget == 0 ? Step.Done : AwaitCursor(MacroTargeting.TargetSelected);
            case MacroType.BandageSelf or MacroType.BandageTarget:
                return Bandage(player, profile, onSelf: action.Code == MacroType.BandageSelf);
            case MacroType.ArmDisarm when action.SubCode is MacroSubType.LeftHand or MacroSubType.RightHand:
                ArmOrDisarm(player, action.SubCode == MacroSubType.LeftHand ? Layer.TwoHanded : Layer.OneHanded);
                break;
            case MacroType.Delay when int.TryParse(action.TextOrEmpty, CultureInfo.InvariantCulture, out int delay):
                Pause(delay);
                break;
            default:
                InstantActions.Run(action, player, profile);
                break;
        }

        return Step.Done;
    }

    private void Pause(long milliseconds) => _nextTimer = Time.Ticks + milliseconds;

    private Step AwaitCursor(Action? answer)
    {
        if (WaitForTargetTimer == 0)
        {
            WaitForTargetTimer = (long)Time.Ticks + TargetWait;
        }

        return AnswerCursor(answer);
    }

    /// <summary>Without a cursor, waits only while a deadline is running.</summary>
    private Step AnswerCursor(Action? answer)
    {
        if (TargetManager.IsTargeting)
        {
            answer?.Invoke();
        }
        else if (WaitForTargetTimer != 0 && WaitForTargetTimer >= Time.Ticks)
        {
            return Step.Wait;
        }

        WaitForTargetTimer = 0;
        return Step.Done;
    }

    private Step Bandage(PlayerMobile player, Profile profile, bool onSelf)
    {
        bool needsCursor = Client.Version < ClientVersion.CV_5020 || profile.BandageSelfOld;
        if (needsCursor && WaitingBandageTarget)
        {
            Step step = AwaitCursor(onSelf ? MacroTargeting.TargetSelf : MacroTargeting.TargetLastEntity);
            WaitingBandageTarget = step == Step.Wait;
            return step;
        }

        if (player.FindBandage() is not { } bandage)
        {
            return Step.Done;
        }

        if (needsCursor)
        {
            WaitingBandageTarget = true;
            GameActions.DoubleClick(bandage.Serial);
            return Step.Wait;
        }

        uint patient = onSelf ? player.Serial : TargetManager.SelectedTarget;
        if (SerialHelper.IsMobile(patient))
        {
            NetClient.Socket.Send(new PTargetSelectedObject(bandage.Serial, patient));
        }

        return Step.Done;
    }

    private void ArmOrDisarm(PlayerMobile player, Layer hand)
    {
        if (ItemHold.Enabled)
        {
            return;
        }

        if (_itemsInHand.Remove(hand, out uint putAway))
        {
            if (GameActions.PickUp(putAway, 0, 0, amount: 1))
            {
                GameActions.Equip();
            }

            Pause(ArmingPause);
        }
        else if (player.Backpack is { } backpack && player.FindItemByLayer(hand) is { Serial: var weapon })
        {
            if (GameActions.PickUp(weapon, 0, 0, amount: 1))
            {
                _itemsInHand[hand] = weapon;
                GameActions.DropItem(weapon, GameActions.AnyPosition, GameActions.AnyPosition, 0, backpack.Serial);
            }

            Pause(ArmingPause);
        }
    }
}
