/*
 * Draws the extras for target selection, each under its own profile option. The glow texture is
 * built once and takes its colour from the hue given at drawing, while the distance text is kept
 * and rewritten when the number changes. Dispose releases both, so no Draw may follow it.
 */
namespace Velkyn.Game.UI.Pointer;

/// <summary>What accompanies the target cursor: a glow in the colour of its intent, and the distance to what it is on.</summary>
internal sealed class TargetingAids : IDisposable
{
    private const int AuraRadius = 25;
    private const int AuraInset = 12;
    private const int AuraBrightening = 8;
    private const ushort DistanceHue = 1153;

    private readonly Texture2D _aura = CreateAura();
    private readonly RenderedText _distanceText = RenderedText.Create("", DistanceHue, style: FontStyle.BlackBorder);
    /// <summary>
    /// Starts at -1 so that a first distance of 0 still counts as a change and replaces the empty
    /// text.
    /// </summary>
    private int _distance = -1;

    private static int AuraHue => TargetManager.TargetingType switch
    {
        TargetType.Harmful => 35,
        TargetType.Beneficial => 90,
        _ => 946,
    };

    public void Draw(VelkynBatcher2D batcher, Point cursorCorner)
    {
        if (!World.InGame || !TargetManager.IsTargeting || ProfileManager.Current is not { } profile)
        {
            return;
        }

        if (profile.AuraOnMouse)
        {
            batcher.Draw(_aura, cursorCorner.X - AuraInset, cursorCorner.Y - AuraInset, new Vector3(AuraHue, HueMode.Glow, 0));
        }

        if (profile.ShowTargetRangeIndicator && UIManager.IsMouseOverWorld && SelectedObject.LastObject is GameObject target)
        {
            DrawDistance(batcher, target.Distance);
        }
    }

    public void Dispose()
    {
        _aura.Dispose();
        _distanceText.Destroy();
    }

    private static Texture2D CreateAura()
    {
        const uint EveryChannel = 0x01010101;
        uint[] circle = CircleOfTransparency.CreateCircleTexture(AuraRadius, out int width, out int height);
        var texture = new Texture2D(null, width, height);
        // The multiplication copies one byte into all four channels: a depth of 10 gives 80
        // (0x50), hence 0x50505050. From a depth of 32 the cap of 255 applies, since a larger
        // value would carry into the neighbouring channels.
        texture.SetData(Array.ConvertAll(circle, depth => Math.Min(depth * AuraBrightening, byte.MaxValue) * EveryChannel));
        return texture;
    }

    private void DrawDistance(VelkynBatcher2D batcher, int distance)
    {
        if (distance != _distance)
        {
            _distance = distance;
            _distanceText.Text = distance.ToString();
        }

        _distanceText.Draw(batcher, Mouse.Position.X - 25, Mouse.Position.Y - 20);
    }
}
