namespace Velkyn.Game.Objects;

/// <summary>What world objects ask of the game scene, with the answers that hold while no game scene is current.</summary>
internal static class SceneContext
{
    public static float Scale => Client.GetScene<GameScene>()?.Scale ?? 1;

    public static int FoliageIndex => Client.GetScene<GameScene>()?.FoliageIndex ?? -1;

    /// <summary>Half the frame interval in milliseconds.</summary>
    public static int HalfFrameDelay => (int)(Client.Game?.FrameDelay[1] ?? 8);
}
