namespace Velkyn.Game.Objects;

public abstract partial class GameObject
{
    protected const ushort HighlightHue = 20;
    protected const ushort OutOfRangeHue = 907;
    protected const ushort GreyHue = 910;

    private const int GradientCircle = 1;
    private const float EvenCircleTransparency = 0.75f;

    private static readonly DepthStencilState StaticTransparentStencil = new()
    {
        StencilEnable = true,
        StencilFunction = CompareFunction.GreaterEqual,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 0,
    };

    /// <summary>Set by the scene before each draw: whether the circle of transparency may open the object.</summary>
    public static bool DrawTransparent { get; set; }

    /// <summary>Whether the world is grey because the player is dead.</summary>
    protected static bool IsWorldGrey =>
        World.Player is { IsDead: true } && ProfileManager.Current is { EnableBlackWhiteEffect: true };

    protected bool IsPointedAt => ReferenceEquals(SelectedObject.LastObject, this);

    protected bool IsHighlighted => IsPointedAt && ProfileManager.Current is { HighlightGameObjects: true };

    protected bool IsShownOutOfRange =>
        ProfileManager.Current is { NoColorObjectsOutOfRange: true } && Distance > World.ClientViewRange;

    /// <summary>The hue that range or the player's death forces on the object, or 0.</summary>
    protected ushort DimmedHue => IsShownOutOfRange ? OutOfRangeHue : IsWorldGrey ? GreyHue : (ushort)0;

    /// <summary>The hue that the pointer, range or the player's death forces on the object, or 0.</summary>
    protected ushort ForcedHue => IsHighlighted ? HighlightHue : DimmedHue;

    /// <summary>Draws the object; one whose pixels lie under the pointer makes itself the selected object.</summary>
    public abstract bool Draw(VelkynBatcher2D batcher, int posX, int posY);

    internal static Vector3 ToHueVector(int hue, bool partial = false, float transparency = 0)
    {
        Vector3 vector = default;
        ShaderHuesTraslator.GetHueVector(ref vector, hue, partial, transparency);
        return vector;
    }

    protected static void DrawStatic(VelkynBatcher2D batcher, ushort graphic, int x, int y, Vector3 hue)
    {
        var art = default(StaticArt);
        DrawStatic(batcher, ref art, graphic, x, y, hue);
    }

    /// <summary>
    /// Draws the current frame of a static's animation through the texture that the caller keeps, and tells whether the
    /// circle of transparency opened it.
    /// </summary>
    /// <param name="mayAnimate">False spares reading the art index for a graphic known to have no other frames.</param>
    protected static bool DrawStaticAnimated(
        VelkynBatcher2D batcher,
        ref StaticArt art,
        ushort graphic,
        int x,
        int y,
        Vector3 hue,
        bool transparent = false,
        bool mayAnimate = true)
    {
        if (mayAnimate)
        {
            graphic = (ushort)(graphic + ArtLoader.Instance.GetStaticEntry(graphic).AnimOffset);
        }

        if (!transparent || TransparencyInCircle(x, y) is not { } transparency)
        {
            DrawStatic(batcher, ref art, graphic, x, y, hue);
            return false;
        }

        // See-through everywhere first, then solid wherever the circle left the stencil untouched.
        DrawStatic(batcher, ref art, graphic, x, y, hue with { Z = transparency });
        batcher.SetStencil(StaticTransparentStencil);
        DrawStatic(batcher, ref art, graphic, x, y, hue);
        batcher.SetStencil(null);
        return true;
    }

    /// <summary>Marks a texture as used now, so that its loader keeps it.</summary>
    protected static T? Stamp<T>(T? texture) where T : VykTexture32
    {
        texture?.Ticks = Time.Ticks;
        return texture;
    }

    /// <summary>The transparency of a fading object, or <paramref name="otherwise"/> for a solid one.</summary>
    protected float FadeOr(float otherwise) => AlphaHue == byte.MaxValue ? otherwise : 1 - (AlphaHue / 255f);

    /// <summary>Makes the object the selected one if the pointer is on the graphic's art, as drawn just now.</summary>
    /// <remarks>
    /// An animated static answers for its first frame while it shows another; that graphic is asked of the loader on a
    /// copy, so that the kept frame stays.
    /// </remarks>
    protected void SelectIfArtIsUnderPointer(StaticArt drawn, ushort graphic, int x, int y)
    {
        if (SelectedObject.IsPointInStatic(drawn.Find(graphic), x - drawn.Offset.X, y - drawn.Offset.Y))
        {
            SelectedObject.Object = this;
        }
    }

    private static void DrawStatic(VelkynBatcher2D batcher, ref StaticArt art, ushort graphic, int x, int y, Vector3 hue)
    {
        if (Stamp(art.Find(graphic)) is { } texture)
        {
            batcher.DrawSprite(texture, x - art.Offset.X, y - art.Offset.Y, false, ref hue);
        }
    }

    private static float? TransparencyInCircle(int x, int y)
    {
        if (World.Player is not { } player || ProfileManager.Current is not { } profile)
        {
            return null;
        }

        int distance = (int)MathHelper.Hypotenuse(
            (int)(player.RealScreenPosition.X + player.Offset.X) - x,
            (int)(player.RealScreenPosition.Y + player.Offset.Y - player.Offset.Z) - y);
        int radius = profile.CircleOfTransparencyRadius + HalfTile;
        bool isGradient = profile.CircleOfTransparencyType == GradientCircle;
        return distance > radius ? null : isGradient ? 1 - ((float)distance / radius) : EvenCircleTransparency;
    }
}
