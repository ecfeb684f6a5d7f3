/*
 * Swaps graphic numbers by season through fixed switch tables. GetSeasonGraphic sends statics to
 * the spring, fall or desolation table, and GetLandSeasonGraphic sends land tiles to the winter
 * one; a season without a table, or a number without an entry, gives back its input. Nothing is
 * remembered between calls, so callers must pass the tile's own graphic and not the result for an
 * earlier season.
 */
using Velkyn.Game.Tables;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>Answers which graphic stands in for a static or a land tile in each season.</summary>
public static class SeasonManager
{
    /// <summary>The graphic to draw for a static or a multi part.</summary>
    public static ushort GetSeasonGraphic(Seasons season, ushort graphic) => season switch
    {
        Seasons.Spring => GetSpringGraphic(graphic),
        Seasons.Fall => GetFallGraphic(graphic),
        Seasons.Desolation => GetDesolationGraphic(graphic),
        _ => graphic,
    };

    /// <summary>The graphic to draw for a land tile.</summary>
    public static ushort GetLandSeasonGraphic(Seasons season, ushort graphic) =>
        season == Seasons.Winter ? GetWinterLandGraphic(graphic) : graphic;

    /// <summary>
    /// Several graphics can share one result, so a swap cannot be undone from it: 3246 and 3253
    /// both give 3146. Chaining seasons also goes astray: 3239 becomes 3204 here, which the
    /// desolation table turns into 7044, while 3239 itself gives 7068 there.
    /// </summary>
    public static ushort GetSpringGraphic(ushort graphic) => graphic switch
    {
        3239 => 3204,
        3244 => 3142,
        3245 => 3144,
        3246 or 3253 => 3146,
        3247 => 3150,
        3248 => 3149,
        3254 or 3341 or 3348 => 3371,
        3340 => 3369,
        3342 => 3262,
        3343 => 3263,
        3344 => 3264,
        3345 => 3207,
        3346 => 3128,
        3347 => 3375,
        _ => graphic,
    };

    /// <summary>
    /// No result is also a key of this table, so applying it twice changes nothing more: 3247 gives
    /// 3341, which stays 3341.
    /// </summary>
    public static ushort GetFallGraphic(ushort graphic) => graphic switch
    {
        3204 or 3248 => 6946,
        3211 or 3212 or 3213 or 3214 => 3270,
        3230 or 3305 => 3391,
        3239 => 3144,
        3244 => 6943,
        3245 => 6944,
        3246 => 6945,
        3247 => 3341,
        3253 => 3344,
        3254 => 3371,
        3271 => 3150,
        3278 => 3279,
        3281 => 3282,
        3284 => 3285,
        3291 => 3292,
        3294 => 3295,
        3297 => 3298,
        3300 => 3301,
        3303 => 3304,
        3306 => 3392,
        3477 => 3479,
        3481 => 3483,
        _ => graphic,
    };

    /// <summary>
    /// Keys shared with other seasons lead elsewhere: 3306 gives 3391 here but 3392 in fall. A
    /// number that an earlier arm already handles does not compile in a later one.
    /// </summary>
    public static ushort GetDesolationGraphic(ushort graphic) => graphic switch
    {
        3306 => 3391,
        3305 => 3799,
        3230 => 4482,
        3345 or 3348 or 3351 => 4651,
        3245 => 6881,
        3271 => 6925,
        3371 => 6933,
        3148 => 6934,
        3343 => 6940,
        3204 or 3211 => 7044,
        3214 or 3225 or 3244 or 3257 or 3258 or 3259 or 3260 or 3261 or 3262 or 3350 => 7053,
        3141 or 3144 or 3150 or 3205 or 3239 or 3246 or 3247 or 3253 or 3349 or 3369 => 7068,
        3142 or 3145 or 3254 => 7069,
        3127 or 3128 or 3143 or 3146 or 3147 or 3149 or 3212 or 3213 or 3219 or 3220 or 3224 or 3231
            or 3232 or 3233 or 3234 or 3235 or 3236 or 3248 or 3249 or 3250 or 3251 or 3252 or 3255 or 3269
            or 3340 or 3341 or 3342 or 3344 or 3346 or 3347 or 3352 or 3353 or 3373 or 3375 => 7086,
        3256 => 7402,
        7038 => 7732,
        _ => graphic,
    };

    /// <summary>
    /// Runs of neighbours keep their order: 196 to 199 give 282 to 285, and the shorter run 1533 to
    /// 1535 gives 283 to 285. The numbers 804 to 809 move up by 109.
    /// </summary>
    private static ushort GetWinterLandGraphic(ushort graphic) => graphic switch
    {
        196 or 248 or 1521 or 1529 => 282,
        197 or 249 or 1522 or 1530 or 1533 or 1536 => 283,
        198 or 250 or 1523 or 1531 or 1534 or 1537 or 1539 => 284,
        199 or 251 or 1524 or 1532 or 1535 or 1538 or 1540 => 285,
        206 => 1472,
        804 => 913,
        805 => 914,
        806 => 915,
        807 => 916,
        808 => 917,
        809 => 918,
        _ => graphic,
    };
}
