/*
 * Keeps what effects share: the object or tile they sit on, their lifetime and the frame on show.
 * A derived constructor passes its graphic here and then calls SetSource, which places the effect
 * on a tile. The base Update ends an effect that has expired or lost its source, and otherwise
 * steps through the frames; derived classes wrap or replace it and draw AnimationGraphic.
 */
namespace Velkyn.Game.Objects.Effects;

/// <summary>A short-lived animation in the world, on a tile or following an object.</summary>
public abstract class GameEffect : GameObject
{
    public const ushort NoFrameYet = 0xFFFF;
    public const long Endless = -1;

    private const int IntervalUnit = 50;

    private AnimDataFrame2 _frames;

    protected GameEffect(ushort graphic, ushort hue)
    {
        Graphic = graphic;
        Hue = hue;
        AlphaHue = byte.MaxValue;
        _frames = AnimDataLoader.Instance.CalculateCurrentGraphic(graphic);
        // An interval of 0 counts as 1, so a frame lasts at least 50 ms; an interval of 3 gives
        // 150 ms.
        IntervalInMs = Math.Max(1, (int)_frames.FrameInterval) * IntervalUnit;
    }

    public ref readonly AnimDataFrame2 AnimDataFrame => ref _frames;

    /// <summary>The effects that start when this one ends.</summary>
    public List<GameEffect> Children { get; } = [];

    public GameObject? Source { get; private set; }

    public int IntervalInMs { get; set; }

    /// <summary>The tick at which the effect ends.</summary>
    public long Duration { get; set; } = Endless;

    public GraphicEffectBlendMode Blend { get; set; }

    /// <summary>The art shown now.</summary>
    public ushort AnimationGraphic { get; protected set; } = NoFrameYet;

    protected long NextChangeFrameTime { get; set; }

    protected byte AnimIndex { get; set; }

    protected ushort ShownHue => DimmedHue is not 0 and var dimmed ? dimmed : Hue;

    /// <summary>
    /// Without a source this is the effect's own tile, which makes FollowSource do nothing.
    /// </summary>
    protected (int X, int Y, int Z) SourcePosition => Source is null ? (X, Y, Z) : (Source.X, Source.Y, Source.Z);

    public void AddChildEffect(GameEffect effect) => Children.Add(effect);

    /// <summary>Called when a child effect takes over from its parent.</summary>
    public virtual void Start()
    {
    }

    public override void Update(double totalMS, double frameMS)
    {
        // The end tick itself still belongs to the lifetime; the effect expires on the first
        // update past it.
        if (Source is { IsDestroyed: true } || (Duration >= 0 && Duration < totalMS))
        {
            World.RemoveEffect(this);
        }

        if (IsDestroyed || totalMS <= NextChangeFrameTime)
        {
            return;
        }

        AnimationGraphic = Graphic;
        if (_frames.FrameCount > 0)
        {
            AnimationGraphic += (ushort)_frames.FrameData[AnimIndex];
            // The index wraps to the first frame: with 4 frames it runs 0, 1, 2, 3, 0.
            AnimIndex = (byte)((AnimIndex + 1) % _frames.FrameCount);
        }

        // Counted from this update and not from the time the frame was due, so a late update
        // delays later frames instead of skipping any.
        NextChangeFrameTime = (long)totalMS + IntervalInMs;
    }

    public override void Destroy()
    {
        Source = null;
        base.Destroy();
    }

    protected void SetSource(EffectEnd source)
    {
        // Set before the move, because SourcePosition reads it.
        Source = source.Entity;
        MoveTo(Source is null ? (source.X, source.Y, source.Z) : SourcePosition);
    }

    /// <summary>Lets go of the source object and goes on from a tile.</summary>
    protected void SetSource(int x, int y, int z)
    {
        Source = null;
        MoveTo((x, y, z));
    }

    protected void FollowSource()
    {
        // Compared first, so that an effect whose source stands still is not put on its tile again
        // at every update.
        if (SourcePosition != (X, Y, Z))
        {
            MoveTo(SourcePosition);
        }
    }

    protected void AddLightOf(ushort graphic, int x, int y)
    {
        if (Source is not null && TileDataLoader.Instance.GetStatic(graphic).IsLight)
        {
            GameScene.AddLight(Source, Source, x + HalfTile, y + HalfTile);
        }
    }

    private void MoveTo((int X, int Y, int Z) tile)
    {
        // AddToTile is given no tile, so the position has to be set before it.
        SetPosition(tile.X, tile.Y, tile.Z);
        AddToTile();
    }
}
