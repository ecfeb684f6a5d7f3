/*
 * Shifts the art 8 pixels further left and down at each move, with at least 20 ms between moves
 * while the source lives. The tile is taken from the source once and not followed afterwards. The
 * constructor sets no lifetime, so unless Duration is set, Update ends the effect only when the
 * source is destroyed.
 */
namespace Velkyn.Game.Objects.Effects;

/// <summary>An item sliding away from a mobile that moves it.</summary>
public sealed class DragEffect : GameEffect
{
    private const uint MoveInterval = 20;
    private const int MoveStep = 8;

    private uint _nextMoveTime;

    public DragEffect(EffectEnd source, ushort graphic, ushort hue)
        : base(graphic, hue) => SetSource(source);

    public override void Update(double totalMS, double frameMS)
    {
        // A destroyed source skips the wait, so that the base Update removes the effect without
        // delay.
        if (Time.Ticks >= _nextMoveTime || Source is { IsDestroyed: true })
        {
            _nextMoveTime = Time.Ticks + MoveInterval;
            Offset.X += MoveStep;
            Offset.Y += MoveStep;
            base.Update(totalMS, frameMS);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (IsDestroyed)
        {
            return false;
        }

        Vector3 hue = DimmedHue is not 0 and var dimmed ? new Vector3(dimmed, HueMode.Hued, 0) : ToHueVector(Hue);
        DrawStatic(batcher, AnimationGraphic, posX - (int)Offset.X - HalfTile, posY + (int)Offset.Y - HalfTile, hue);
        AddLightOf(Graphic, posX, posY);
        return true;
    }
}
