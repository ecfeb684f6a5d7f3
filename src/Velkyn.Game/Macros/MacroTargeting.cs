/*
 * Works on two memories of TargetManager: SelectedTarget and LastTargetInfo. TargetSelf,
 * TargetSelected, TargetLast and TargetLastEntity are the answers that MacroManager invokes once a
 * target cursor is up. Select searches the world and sets both memories, while TargetNext moves
 * only the last target and LastAttack. The attack and use methods act on a remembered target and
 * do nothing if it is of the wrong kind.
 */
namespace Velkyn.Game.Macros;

/// <summary>How macros choose targets and answer the target cursor.</summary>
internal static class MacroTargeting
{
    private const ushort ItemTargetHue = 992;

    private static LastTargetInfo Last => TargetManager.LastTargetInfo;

    public static void TargetSelf() => TargetManager.Target(World.Player?.Serial ?? 0);

    public static void TargetSelected() => TargetManager.Target(TargetManager.SelectedTarget);

    public static void TargetLast()
    {
        // Only an object cursor is answered here, by serial for an entity or by graphic and
        // position for anything else.
        if (TargetManager.TargetingState != CursorTarget.Object)
        {
            TargetManager.TargetLast();
        }
        else if (Last.IsEntity)
        {
            TargetManager.Target(Last.Serial);
        }
        else
        {
            TargetManager.Target(Last.Graphic, Last.X, Last.Y, Last.Z);
        }
    }

    /// <summary>
    /// When the last target was not an entity, no answer is given, yet the bandage action that
    /// asked for it still ends.
    /// </summary>
    public static void TargetLastEntity()
    {
        if (Last.IsEntity)
        {
            TargetManager.Target(Last.Serial);
        }
    }

    public static void TargetNext()
    {
        // The search goes on from the last target, so repeated calls step from one mobile to the
        // next.
        uint serial = World.SearchObject(Last.Serial, SCAN_TYPE_OBJECT.STO_MOBILES, SCAN_MODE_OBJECT.SMO_NEXT);
        if (SerialHelper.IsValid(serial))
        {
            Last.SetEntity(serial);
            TargetManager.LastAttack = serial;
        }
    }

    public static void AttackLast()
    {
        if (Last.IsEntity)
        {
            GameActions.Attack(Last.Serial);
        }
    }

    public static void AttackSelected()
    {
        // The selected target can be an item, which is not attacked.
        if (SerialHelper.IsMobile(TargetManager.SelectedTarget))
        {
            GameActions.Attack(TargetManager.SelectedTarget);
        }
    }

    public static void UseSelected()
    {
        if (SerialHelper.IsValid(TargetManager.SelectedTarget))
        {
            GameActions.DoubleClick(TargetManager.SelectedTarget);
        }
    }

    /// <summary>
    /// The distance from Hostile is cast to the scan type, so Hostile becomes 0 and both enums must
    /// keep the same order.
    /// </summary>
    public static void Select(MacroSubType kind, SCAN_MODE_OBJECT mode) =>
        SetLastTarget(World.SearchObject(TargetManager.SelectedTarget, (SCAN_TYPE_OBJECT)(kind - MacroSubType.Hostile), mode));

    /// <summary>Opens a cursor of the client's own.</summary>
    public static void AskFor(CursorTarget purpose, string prompt)
    {
        GameActions.Print(prompt);
        TargetManager.SetTargeting(purpose, 0, TargetType.Neutral);
    }

    private static void SetLastTarget(uint serial)
    {
        // A valid serial is not enough, as the entity may no longer be in the world. Either
        // failure leaves both memories unchanged.
        if (!SerialHelper.IsValid(serial) || World.Get(serial) is not { } entity)
        {
            GameActions.Print("Entity not found.");
            return;
        }

        ushort hue = entity is Mobile mobile ? Notoriety.GetHue(mobile.NotorietyFlag) : ItemTargetHue;
        GameActions.MessageOverhead($"Target: {entity.Name}", hue, World.Player?.Serial ?? 0);
        // Both are set together, so that actions on the selected and on the last target then mean
        // the same entity.
        TargetManager.SelectedTarget = serial;
        Last.SetEntity(serial);
    }
}
