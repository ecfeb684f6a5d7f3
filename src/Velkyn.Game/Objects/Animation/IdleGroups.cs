/*
 * Picks an idle gesture at random in two steps. Choose settles which numbering the body follows,
 * from its flags first and its type second, and answers directly for packaged creatures and flying
 * gargoyles. For the rest it passes a table and a random position to Pick, which returns only a
 * group that the body has, or null.
 */
using static Velkyn.IO.Resources.Animations.ANIMATION_GROUPS_TYPE;

namespace Velkyn.Game.Objects.Animation;

/// <summary>Picks the gesture of a mobile that has stood still for a while.</summary>
internal static class IdleGroups
{
    private const byte PackageFidget = 26;

    private static ReadOnlySpan<byte> OfAnimals => [9, 10, 9];

    private static ReadOnlySpan<byte> OfMonsters => [17, 18, 17];

    private static ReadOnlySpan<byte> OfPeople => [5, 6, 34];

    /// <summary>A random gesture, or null when the body has none.</summary>
    public static byte? Choose(Mobile mobile)
    {
        ushort graphic = mobile.GetGraphicForAnimation();
        if (graphic >= AnimationsLoader.MaxBodies)
        {
            return null;
        }

        var body = AnimatedBody.Resolve(graphic, isParent: false);
        bool isExtended = body.Has(ANIMATION_FLAGS.AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED);
        // The flags outrank the type, so a human body with the low-group flag counts as an animal
        // here.
        ANIMATION_GROUPS_TYPE type =
            isExtended ? MONSTER : body.Has(ANIMATION_FLAGS.AF_CALCULATE_OFFSET_BY_LOW_GROUP) ? ANIMAL : body.Type;
        int pick = RandomHelper.GetValue(0, 2);
        return type switch
        {
            > EQUIPMENT => null,
            < HUMAN when body.UsesPackageGroups => PackageFidget,
            _ when body.UsesPackageGroups && mobile.IsFlyingGargoyle => (byte)(pick == 0 ? 67 : 66),
            _ => Pick(body, type >= HUMAN ? OfPeople : type == ANIMAL ? OfAnimals : OfMonsters, pick, isExtended),
        };
    }

    private static byte? Pick(AnimatedBody body, ReadOnlySpan<byte> gestures, int pick, bool isExtended)
    {
        byte group = gestures[pick];
        if (isExtended && group == 18)
        {
            group = !body.HasGroup(18) && body.HasGroup(17) ? RequestedGroups.Replace(body.Graphic, 17) : (byte)1;
        }

        // The fallback is the first entry, or the second when the first was picked: for people,
        // pick 2 tries 34 and then 5, and pick 0 tries 5 and then 6.
        byte other = gestures[pick == 0 ? 1 : 0];
        return body.HasGroup(group) ? group : body.HasGroup(other) ? other : null;
    }
}
