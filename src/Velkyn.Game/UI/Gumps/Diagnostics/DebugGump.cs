/*
 * Writes a text readout of the running client. Write picks between a short form, with frame rate
 * and zoom, and WriteDetails, which needs IsMinimized and a current GameScene. The details are put
 * together by helpers that append to the same StringBuilder, and a profiler section follows when
 * QRVEnviroment.Profiler is on.
 */
using System.Text;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Texts;

namespace Velkyn.Game.UI.Gumps.Diagnostics;

/// <summary>Shows the frame rate and, when <see cref="ReadoutGump.IsMinimized"/> is on, positions and more.</summary>
public sealed class DebugGump(int x, int y) : ReadoutGump(x, y, 100, 50)
{
    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_DEBUG;

    protected override void Write(StringBuilder text)
    {
        GameScene? scene = Client.GetScene<GameScene>();
        if (IsMinimized && scene is not null)
        {
            WriteDetails(text, scene);
            return;
        }

        text.Append($"FPS: {QRVEnviroment.CurrentRefreshRate}");
        // The pattern fails for a null scene as well as for a scale of 1, so neither prints a zoom
        // line.
        if (scene is { Scale: not 1 })
        {
            text.Append($"\nZoom: {scene.Scale}");
        }
    }

    private static void WriteDetails(StringBuilder text, GameScene scene)
    {
        BaseGameObject? pointed = SelectedObject.Object;
        text.Append($"- FPS: {QRVEnviroment.CurrentRefreshRate} (Min=0, Max=0), ");
        // Out of the game the zoom reads 1, whatever the scene's scale is.
        text.Append($"Zoom: {(World.InGame ? scene.Scale : 1)}, Total Objs: {scene.RenderedObjectsCount}\n");
        text.Append($"- QRV version: {QRVEnviroment.Version}, Client version: {Settings.GlobalSettings.ClientVersion}\n");
        WritePosition(text.Append("- CharPos: "), World.InGame ? World.Player : null);
        // Doubled braces print as single ones, giving {X:10 Y:20}.
        text.Append($"\n- Mouse: {{X:{Mouse.Position.X} Y:{Mouse.Position.Y}}}\n");
        // The cast yields null for a pointed object that is not a GameObject, and WritePosition
        // then prints its fixed fallback.
        WritePosition(text.Append("- InGamePos: "), pointed as GameObject);
        Describe(text.Append("\n- Selected: "), pointed);
        if (QRVEnviroment.Profiler)
        {
            WriteProfile(text);
        }
    }

    /// <summary>
    /// A missing object gives 0xFFFF, 0xFFFF, 0, so the line keeps its three values.
    /// </summary>
    private static StringBuilder WritePosition(StringBuilder text, GameObject? obj) =>
        obj is null ? text.Append("0xFFFF, 0xFFFF, 0") : text.Append($"{obj.X}, {obj.Y}, {obj.Z}");

    /// <summary>
    /// The first matching type decides the text; null or an unlisted type adds nothing, leaving the
    /// label bare.
    /// </summary>
    private static StringBuilder Describe(StringBuilder text, BaseGameObject? obj) => obj switch
    {
        Mobile mobile => text.Append(
            $"Mobile (0x{mobile.Serial:X8})  graphic: 0x{mobile.Graphic:X4}")
            .Append($"  flags: {mobile.Flags}  noto: {mobile.NotorietyFlag}"),
        Item item => text.Append($"Item (0x{item.Serial:X8})  graphic: 0x{item.Graphic:X4}  flags: {item.Flags}")
            .Append($"  amount: {item.Amount} itemdata: {item.ItemData.Flags}"),
        Static fixture => text.Append(
            $"Static (0x{fixture.Graphic:X4})  height: {fixture.ItemData.Height}")
            .Append($"  flags: {fixture.ItemData.Flags}  Alpha: {fixture.AlphaHue}"),
        Multi part => text.Append($"Multi (0x{part.Graphic:X4})  height: {part.ItemData.Height}  flags: {part.ItemData.Flags}"),
        GameEffect => text.Append("GameEffect"),
        TextObject overhead => text.Append($"TextOverhead type: {overhead.Type}  hue: 0x{overhead.Hue:X4}"),
        Land land => text.Append($"Land (0x{land.Graphic:X4})  flags: {land.TileData.Flags}"),
        _ => text,
    };

    private static void WriteProfile(StringBuilder text)
    {
        text.Append($"\n- Profiling\n    Draw:{Share(GameController.RenderContext):0.0}%");
        text.Append($" Update:{Share(GameController.UpdateContext):0.0}%");
        text.Append($" FixedUpd:{Share(GameController.FixedUpdateContext):0.0}");
        text.Append($" AvgDraw:{Profiler.GetContext(GameController.RenderContext).AverageTime:0.0}ms");
        text.Append($" {QRVEnviroment.CurrentRefreshRate}");

        // Percentage of the tracked time spent in the context: 50 of 200 gives 25. Before time is
        // tracked it is 0, which avoids dividing by zero.
        static double Share(string context) =>
            Profiler.TrackedTime > 0 ? 100 * Profiler.GetContext(context).TimeInContext / Profiler.TrackedTime : 0;
    }
}
