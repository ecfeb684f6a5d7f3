namespace Velkyn.Game;

/// <summary>What a search for the next target looks at.</summary>
public enum SCAN_TYPE_OBJECT
{
    STO_HOSTILE,
    STO_PARTY,
    STO_FOLLOWERS,
    STO_OBJECTS,
    STO_MOBILES,
}

/// <summary>Which way a search for the next target moves from the current one.</summary>
public enum SCAN_MODE_OBJECT
{
    SMO_NEXT,
    SMO_PREV,
    SMO_NEAREST,
}

public static partial class World
{
    /// <summary>
    /// The target after or before the current one, wrapping round, or the next of the nearest; 0 when there is no other.
    /// </summary>
    public static uint SearchObject(uint serial, SCAN_TYPE_OBJECT scanType, SCAN_MODE_OBJECT scanMode)
    {
        bool isForItems = scanType == SCAN_TYPE_OBJECT.STO_OBJECTS;
        List<Entity> candidates = isForItems
            ? [.. Items.Where(item => item is { OnGround: true, IsMulti: false, IsDestroyed: false })]
            : [.. Mobiles.Where(mobile => !mobile.IsDestroyed && mobile != Player && Matches(mobile, scanType))];
        if (candidates.Count == 0)
        {
            return 0;
        }

        if (isForItems && !SerialHelper.IsValid(serial))
        {
            return candidates[0].Serial;
        }

        if (scanMode == SCAN_MODE_OBJECT.SMO_NEAREST)
        {
            int nearest = candidates.Min(candidate => candidate.Distance);
            candidates.RemoveAll(candidate => candidate.Distance != nearest);
        }

        int current = candidates.FindIndex(candidate => candidate.Serial == serial);
        int step = scanMode == SCAN_MODE_OBJECT.SMO_PREV ? -1 : 1;
        int chosen = (current + step + (2 * candidates.Count)) % candidates.Count;
        return chosen == current || !Enum.IsDefined(scanMode) ? 0 : candidates[chosen].Serial;
    }

    private static bool Matches(Mobile mobile, SCAN_TYPE_OBJECT scanType) => scanType switch
    {
        SCAN_TYPE_OBJECT.STO_HOSTILE =>
            mobile.NotorietyFlag is not (NotorietyFlag.Innocent or NotorietyFlag.Ally or NotorietyFlag.Invulnerable),
        SCAN_TYPE_OBJECT.STO_PARTY => Party.Contains(mobile.Serial),
        SCAN_TYPE_OBJECT.STO_FOLLOWERS =>
            mobile is { IsRenamable: true, NotorietyFlag: not (NotorietyFlag.Enemy or NotorietyFlag.Invulnerable) },
        _ => true,
    };
}
