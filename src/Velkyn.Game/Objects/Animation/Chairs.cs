namespace Velkyn.Game.Objects.Animation;

/// <summary>Finds the seat under a mobile.</summary>
internal static class Chairs
{
    // While a picture is drawn nothing moves, so a crowd on one tile asks the tile once for each height, not once each.
    private static readonly Dictionary<(GameObject Head, sbyte Z), int> Drawn = [];
    private static bool _isDrawing;

    /// <summary>Remembers the seats found until <see cref="EndPicture"/>; nothing may move in between.</summary>
    public static void BeginPicture()
    {
        Drawn.Clear();
        _isDrawing = true;
    }

    public static void EndPicture()
    {
        _isDrawing = false;
        Drawn.Clear();
    }

    /// <summary>0, or 1 + the index in the loader's sitting table of a chair on the mobile's tile and at its height.</summary>
    public static int Under(Mobile mobile)
    {
        if (!_isDrawing)
        {
            return Find(mobile);
        }

        (GameObject, sbyte) key = (mobile.TileHead, mobile.Z);
        if (!Drawn.TryGetValue(key, out int seat))
        {
            Drawn[key] = seat = Find(mobile);
        }

        return seat;
    }

    private static int Find(Mobile mobile)
    {
        for (GameObject? obj = mobile.TileHead; obj is not null; obj = obj.TNext)
        {
            if (obj is Item or Fixture && Math.Abs(obj.Z - mobile.Z) <= 1 && IsChair(obj.Graphic)
                && Number(obj.Graphic) is > 0 and var number)
            {
                return number;
            }
        }

        return 0;
    }

    private static int Number(ushort graphic)
    {
        AnimationsLoader.SittingInfoData[] seats = AnimationsLoader.Instance.SittingInfos;
        for (int i = 0; i < seats.Length; i++)
        {
            if (seats[i].Graphic == graphic)
            {
                return i + 1;
            }
        }

        return 0;
    }

    private static bool IsChair(ushort graphic) => graphic is
        (>= 1113 and <= 1116) or 2602 or 2603 or (>= 2860 and <= 2867) or (>= 2894 and <= 2922) or (>= 2961 and <= 2964)
        or 3315 or 3316 or 3318 or 3319 or 4604 or (>= 4632 and <= 4635) or 5415 or 6001 or 6006 or 6009
        or (>= 7623 and <= 7634) or (>= 10840 and <= 10843) or 10879 or 10880 or 11743 or 11744 or (>= 11747 and <= 11750)
        or (>= 11755 and <= 11758) or 11765 or 11766 or (>= 12424 and <= 12427) or 13805 or 13806 or 15871 or 15872 or 16419
        or 16420 or (>= 16423 and <= 16426) or 19483 or 19486 or (>= 19597 and <= 19599) or 28978 or 29122 or 39276 or 39287
        or (>= 40023 and <= 40026) or (>= 40029 and <= 40034) or (>= 40590 and <= 40593) or (>= 40607 and <= 40610)
        or (>= 41052 and <= 41055);
}
