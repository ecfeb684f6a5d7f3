namespace Velkyn.IO.Resources.Animations;

public sealed partial class AnimationsLoader
{
    private const byte FacingAway = 3;

    /// <summary>0 while the mobile being drawn stands, else 1 + the index of its seat in <see cref="SittingInfos"/>.</summary>
    public int SittingValue { get; set; }

    private static ReadOnlySpan<byte> StoredDirections => [3, 2, 1, 0, 1, 2, 3, 4];

    /// <summary>Turns a world direction into a stored one. Straight up and down keep the mirroring they came with.</summary>
    public void GetAnimDirection(ref byte dir, ref bool mirror)
    {
        if (dir >= StoredDirections.Length)
        {
            return;
        }

        if (dir is not (3 or 7))
        {
            mirror = dir < 3;
        }

        dir = StoredDirections[dir];
    }

    /// <summary>As <see cref="GetAnimDirection"/>, for the four directions in which one can sit.</summary>
    public void GetSittingAnimDirection(ref byte dir, ref bool mirror)
    {
        if (dir % 2 == 0)
        {
            GetAnimDirection(ref dir, ref mirror);
        }
    }

    /// <summary>Turns <see cref="Direction"/> the way the current seat faces and moves the sitter onto it.</summary>
    public void FixSittingDirection(ref byte layerDirection, ref bool mirror, ref int x, ref int y)
    {
        if (SittingValue < 1 || SittingValue > SittingInfos.Length)
        {
            return;
        }

        ref readonly SittingInfoData seat = ref SittingInfos[SittingValue - 1];
        Direction = layerDirection = FacingOnSeat(seat, Direction);
        GetSittingAnimDirection(ref Direction, ref mirror);

        (int shiftX, int shiftY) = (mirror, Direction == FacingAway) switch
        {
            (true, true) => (4, 25 + seat.MirrorOffsetY),
            (true, false) => (0, 9 + seat.OffsetY),
            (false, true) => (-3, 23 + seat.MirrorOffsetY),
            (false, false) => (-9, 10 + seat.OffsetY),
        };
        x += shiftX;
        y += shiftY;
    }

    private static byte FacingOnSeat(in SittingInfoData seat, byte direction) => direction switch
    {
        0 => Either(seat.Direction1, seat.Direction2),
        1 => Either(seat.Direction2, seat.Direction1),
        2 => Either(seat.Direction2, seat.Direction3),
        3 => Either(seat.Direction3, seat.Direction2),
        4 => Either(seat.Direction3, seat.Direction4),
        5 => Either(seat.Direction4, seat.Direction3),
        6 => Either(seat.Direction4, seat.Direction1),
        7 => Either(seat.Direction1, seat.Direction4),
        _ => direction,
    };

    private static byte Either(sbyte facing, sbyte fallback) => (byte)(facing == -1 ? fallback : facing);
}
