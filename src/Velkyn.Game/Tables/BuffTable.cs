/*
 * Maps a buff type to its gump art by position: the type minus FirstType is the index into one
 * flat list. The order of the list is therefore the data, and an entry added or dropped in the
 * middle shifts the art of every later type. A gap has to be kept as 0.
 */
namespace Velkyn.Game.Tables;

/// <summary>The gump art of every buff icon.</summary>
public static class BuffTable
{
    private const BuffIconType FirstType = BuffIconType.DismountPrevention;

    /// <summary>Icons from buff type 1001 on, ten to a line; 0 where a type has none.</summary>
    public static ReadOnlySpan<ushort> Table =>
    [
        30028, 30026, 0, 0, 30046, 30025, 30033, 30038, 30010, 30029,
        30030, 30053, 30011, 30019, 30020, 30022, 30044, 30047, 30054, 30036,
        30016, 30056, 30031, 30032, 30035, 30014, 30045, 30051, 30050, 30015,
        30041, 30039, 30027, 30013, 30049, 30040, 30043, 30048, 30017, 30021,
        30034, 30057, 30024, 30042, 30012, 30023, 30055, 30018, 30090, 30091,
        30092, 30093, 0, 30094, 2379, 2380, 2381, 2382, 2383, 2384,
        30014, 20497, 30096, 30097, 30098, 30099, 30100, 30101, 30102, 30104,
        30105, 30107, 30108, 30110, 30111, 30112, 30113, 30115, 30116, 30117,
        30118, 30119, 30144, 30145, 30146, 30147, 30148, 30194, 30195, 30196,
        30197, 30198, 30199, 30200, 30201, 30202, 30203, 30204, 30205, 30206,
        30207, 30208, 30209, 30210, 30211, 30212, 30213, 30214, 30215, 30216,
        30217, 30218, 30219, 30220, 30221, 30222, 30223, 30224, 30225, 30226,
        30227, 30228, 30229, 30149, 30198, 30235, 39881, 39861, 39901, 39878,
        39884, 39870, 39869, 39883, 39880, 39871, 39885, 39872, 39886, 39873,
        39879, 39874, 39863, 39882, 39862, 39864, 39865, 39866, 39867, 39868,
        39875, 39876, 39877, 39890, 39891, 39892, 39893, 39889, 39894, 39895,
        39887, 39896, 39897, 39899, 39900, 39898, 39888, 39902, 39903,
    ];

    /// <summary>False for a type beyond the table, which the client does not show.</summary>
    public static bool TryGetGraphic(BuffIconType type, out ushort graphic)
    {
        // Type 1001 gives index 0 and type 1004 gives 3, where the table holds 0: the result is
        // then true with graphic 0, so true alone does not promise art.
        int index = type - FirstType;
        // The cast turns a negative index into a huge number, so one comparison rejects types on
        // both sides of the table; type 1000 gives -1 and fails.
        bool known = (uint)index < (uint)Table.Length;
        graphic = known ? Table[index] : default;
        return known;
    }
}
