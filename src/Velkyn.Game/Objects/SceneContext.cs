namespace Velkyn.Game.Objects;

/// <summary>What world objects ask of the game scene, with the answers that hold while no game scene is current.</summary>
internal static class SceneContext
{
    // TODO(#8): take Scale from the current GameScene
    public static float Scale => 1;

    // TODO(#8): take FoliageIndex from the current GameScene
    public static int FoliageIndex => -1;

    /// <summary>Half the frame interval in milliseconds.</summary>
    public static int HalfFrameDelay => (int)(Client.Game?.FrameDelay[1] ?? 8);

    public static void AddLight(GameObject obj, GameObject lightObject, int x, int y)
    {
        // TODO(#8): hand the light to GameScene.AddLight
    }
}
