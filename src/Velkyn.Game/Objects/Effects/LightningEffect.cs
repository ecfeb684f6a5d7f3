/*
 * Steps through its pictures by its own clock and removes itself after the last. Update does not
 * call the base version, so neither Duration nor the loss of the source ends the bolt. While the
 * source lives the bolt follows its tile, and afterwards it stays on the last one.
 */
namespace Velkyn.Game.Objects.Effects;

/// <summary>A bolt from the sky, played from ten pictures of the window art.</summary>
public sealed class LightningEffect : GameEffect
{
    private const ushort FirstPicture = 20000;
    private const int PictureCount = 10;
    private const int BoltHue = 1150;

    public LightningEffect(EffectEnd source, ushort hue)
        : base(FirstPicture, hue)
    {
        IntervalInMs = 50;
        SetSource(source);
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (IsDestroyed || AnimIndex >= PictureCount)
        {
            World.RemoveEffect(this);
            return;
        }

        // Taken before the index advances, and an index of 10 is caught above, so the pictures run
        // from 20000 to 20009.
        AnimationGraphic = (ushort)(Graphic + AnimIndex);
        if (totalMS > NextChangeFrameTime)
        {
            AnimIndex++;
            NextChangeFrameTime = (long)totalMS + IntervalInMs;
        }

        // The bolt outlives whom it strikes, whose object may soon stand for someone else.
        if (Source is { IsDestroyed: true })
        {
            // Must come before FollowSource, which would otherwise read the position of the
            // destroyed object.
            SetSource(X, Y, Z);
        }

        FollowSource();
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (Stamp(GumpsLoader.Instance.GetTexture(AnimationGraphic)) is { } picture)
        {
            var hue = new Vector3((DimmedHue is not 0 and var dimmed ? dimmed : BoltHue) - 1, HueMode.Glow, 0);
            batcher.SetBlendState(BlendState.Additive);
            // Centres the picture on posX with its foot at posY: one 100 wide and 300 high starts
            // 50 pixels left and 300 up.
            batcher.DrawSprite(picture, posX - (picture.Width / 2), posY - picture.Height, false, ref hue);
            batcher.SetBlendState(null);
        }

        return true;
    }
}
