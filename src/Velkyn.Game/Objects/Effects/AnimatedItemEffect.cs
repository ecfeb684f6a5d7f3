/*
 * Plays the frames that the base class picks, drawn through one of five blend states or none. Each
 * Update first lets the base advance or end the effect, then copies the source's pixel offset and
 * tile, so that the art moves with it. Draw maps Blend to a state, draws the current frame and
 * adds its light. The constructor sets the end time from its argument, and Start replaces that
 * with one pass through the frames.
 */
using Factor = Velkyn.Platform.Graphics.Blend;

namespace Velkyn.Game.Objects.Effects;

/// <summary>Animated art on a tile or on an object: sparkles, flames, an explosion.</summary>
public sealed class AnimatedItemEffect : GameEffect
{
    private static readonly BlendState Multiply = Blending(Factor.Zero, Factor.SourceColor);
    private static readonly BlendState Screen = Blending(Factor.One, Factor.One);
    private static readonly BlendState ScreenLess = Blending(Factor.DestinationColor, Factor.InverseSourceAlpha);
    /// <summary>
    /// Both terms are source times background, so their product is doubled: a source of 0.5 leaves
    /// the background as it is, and 0.25 halves it.
    /// </summary>
    private static readonly BlendState NormalHalf = Blending(Factor.DestinationColor, Factor.SourceColor);
    private static readonly BlendState ShadowBlue =
        Blending(Factor.SourceColor, Factor.InverseSourceColor, BlendFunction.ReverseSubtract);

    /// <summary>Makes an effect that lasts <paramref name="duration"/> milliseconds, or without limit when that is 0.</summary>
    public AnimatedItemEffect(EffectEnd source, ushort graphic, ushort hue, int duration)
        : base(graphic, hue)
    {
        // Endless is negative, which the base Update does not count as expired.
        Duration = duration > 0 ? Time.Ticks + duration : Endless;
        AllowedToDraw = !GameObjectHelper.IsNoDrawable(graphic);
        SetSource(source);
    }

    /// <summary>A follow-up effect plays its animation once, from the moment it takes over.</summary>
    public override void Start()
    {
        // Art without frames counts as one frame; 4 frames at 100 ms each give 400 ms.
        Duration = Time.Ticks + (Math.Max(1, (int)AnimDataFrame.FrameCount) * IntervalInMs);

        // By the first update, the object of a vanished target may stand for someone else.
        if (Source is { IsDestroyed: true })
        {
            Destroy();
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (!IsDestroyed && Source is not null)
        {
            Offset = Source.Offset;
            FollowSource();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (IsDestroyed || !AllowedToDraw || AnimationGraphic == NoFrameYet)
        {
            return false;
        }

        // Looked up by the base graphic and not by the frame on show, so partial hue and
        // translucency stay the same throughout the animation.
        ref readonly StaticTiles data = ref TileDataLoader.Instance.GetStatic(Graphic);
        Vector3 hue = ToHueVector(ShownHue, data.IsPartialHue, data.IsTranslucent ? 0.5f : 0);
        int x = posX + (int)Offset.X;
        // Offset.Z lifts the art and Offset.Y lowers it: with Z 10 and Y 4 it is drawn 6 pixels
        // higher.
        int y = posY - (int)(Offset.Z - Offset.Y);
        batcher.SetBlendState(Blend switch
        {
            GraphicEffectBlendMode.Multiply => Multiply,
            GraphicEffectBlendMode.Screen or GraphicEffectBlendMode.ScreenMore => Screen,
            GraphicEffectBlendMode.ScreenLess => ScreenLess,
            GraphicEffectBlendMode.NormalHalfTransparent => NormalHalf,
            GraphicEffectBlendMode.ShadowBlue => ShadowBlue,
            _ => null,
        });
        DrawStatic(batcher, AnimationGraphic, x, y, hue);
        // Without this, the blend would carry over to whatever is drawn next.
        batcher.SetBlendState(null);
        AddLightOf(Graphic, x, y);
        return true;
    }

    private static BlendState Blending(Factor source, Factor destination, BlendFunction function = BlendFunction.Add) =>
        new() { ColorSourceBlend = source, ColorDestinationBlend = destination, ColorBlendFunction = function };
}
