/*
 * Tracks each finger from its landing until the start of the frame after it lifts. BeginFrame must
 * run before a frame's events reach Apply, or WentDown, WentUp and PreviousPosition would not
 * describe that frame. Both lists share the same Finger objects, so a removal has to be made in
 * both.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Velkyn.Engine.Input;

/// <summary>The fingers on the touch screen, in the order in which they landed.</summary>
public static class Touches
{
    private static readonly List<Finger> AllFingers = [];
    private static readonly List<Finger> FreeFingers = [];

    /// <summary>
    /// The span views the list's own storage, so do not keep it past a call that adds or removes
    /// fingers.
    /// </summary>
    public static ReadOnlySpan<Finger> All => CollectionsMarshal.AsSpan(AllFingers);

    /// <summary>The fingers that did not land on one of the shell's widgets.</summary>
    public static ReadOnlySpan<Finger> OutsideWidgets => CollectionsMarshal.AsSpan(FreeFingers);

    /// <summary>How much two fingers spread since the last frame: above 1 apart, below 1 together, otherwise 1.</summary>
    public static float PinchScale(ReadOnlySpan<Finger> fingers)
    {
        if (fingers is not [var first, var second])
        {
            return 1;
        }

        float before = Vector2.Distance(first.PreviousPosition, second.PreviousPosition);
        // From 100 pixels apart to 150 gives 1.5. Fingers that were on the same spot give 1
        // instead of a division by zero.
        return before > 0 ? Vector2.Distance(first.Position, second.Position) / before : 1;
    }

    internal static void BeginFrame()
    {
        AllFingers.RemoveAll(static finger => finger.WentUp);
        FreeFingers.RemoveAll(static finger => finger.WentUp);
        foreach (Finger finger in AllFingers)
        {
            finger.WentDown = false;
            finger.PreviousPosition = finger.Position;
        }
    }

    internal static void Apply(InputEvent input)
    {
        // A lifted finger no longer matches, so an id that lands again in the same frame gets a
        // new Finger. Moves and lifts of unknown ids are ignored.
        if (FindTouching(input.FingerId) is { } finger)
        {
            finger.Position = input.Position;
            finger.WentUp = input.Kind == InputEventKind.FingerUp;
        }
        else if (input.Kind == InputEventKind.FingerDown)
        {
            var landed = new Finger(input.FingerId, input.Position);
            AllFingers.Add(landed);
            if (!landed.StartedOverWidget)
            {
                FreeFingers.Add(landed);
            }
        }
    }

    internal static void Reset()
    {
        AllFingers.Clear();
        FreeFingers.Clear();
    }

    private static Finger? FindTouching(long id)
    {
        foreach (Finger finger in AllFingers)
        {
            if (finger.Id == id && finger.IsTouching)
            {
                return finger;
            }
        }

        return null;
    }
}
