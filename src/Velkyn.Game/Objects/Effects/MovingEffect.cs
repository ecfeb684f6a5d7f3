namespace Velkyn.Game.Objects.Effects;

/// <summary>A projectile that flies from a source to a target, a few pixels at a time.</summary>
public sealed class MovingEffect : GameEffect
{
    private const int PixelsPerMove = 5;

    private readonly EffectEnd _targetEnd;
    private readonly Entity? _target;
    private uint _nextMoveTime;
    private int _distance;

    public MovingEffect(EffectEnd source, EffectEnd target, ushort graphic, ushort hue, bool fixedDir, byte speed)
        : base(graphic, hue)
    {
        AllowedToDraw = !GameObjectHelper.IsNoDrawable(graphic);
        FixedDir = fixedDir;
        MovingDelay = (byte)((speed <= 20 ? 20 : 40) - speed);
        (_targetEnd, _target) = (target, target.Entity);
        SetSource(source);

        Point way = Way();
        _distance = Length(way);
        AngleToTarget = -MathF.Atan2(way.Y, way.X);
    }

    public float AngleToTarget { get; }

    /// <summary>Whether the art is drawn upright, tile by tile, and not turned toward the target.</summary>
    public bool FixedDir { get; }

    /// <summary>Milliseconds between two moves.</summary>
    public byte MovingDelay { get; }

    private (int X, int Y, int Z) TargetPosition =>
        _target is null ? (_targetEnd.X, _targetEnd.Y, _targetEnd.Z) : (_target.X, _target.Y, _target.Z);

    public override void Update(double totalMS, double frameMS)
    {
        if (_target is { IsDestroyed: true } || Source is { IsDestroyed: true })
        {
            World.RemoveEffect(this);
        }

        if (Time.Ticks < _nextMoveTime || World.Player is not { } player)
        {
            return;
        }

        base.Update(totalMS, frameMS);
        _nextMoveTime = Time.Ticks + MovingDelay;
        if (!IsDestroyed && !Fly(player))
        {
            World.RemoveEffect(this);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (IsDestroyed || !AllowedToDraw)
        {
            return false;
        }

        Vector3 hue = ToHueVector(ShownHue);
        if (FixedDir)
        {
            DrawStatic(batcher, AnimationGraphic, posX, posY, hue);
        }
        else if (Stamp(ArtLoader.Instance.GetTexture(AnimationGraphic)) is { } texture)
        {
            posX += (int)Offset.X;
            posY += (int)(Offset.Y + Offset.Z);
            batcher.DrawSpriteRotated(texture, posX, posY, 0, 0, ref hue, AngleToTarget);
        }

        AddLightOf(AnimationGraphic, posX, posY);
        return true;
    }

    private static Point Project((int X, int Y, int Z) tile) => ToScreen(tile.X, tile.Y, tile.Z);

    private static int Length(Point way) => (int)MathHelper.Hypotenuse(way.X, way.Y);

    /// <summary>
    /// One move along the way: the full length on its longer axis and in proportion on the other, never past its end.
    /// </summary>
    private static Point MoveAlong(Point way)
    {
        int major = Math.Max(1, Math.Max(Math.Abs(way.X), Math.Abs(way.Y)));
        return major <= PixelsPerMove ? way : new Point(way.X * PixelsPerMove / major, way.Y * PixelsPerMove / major);
    }

    /// <summary>The tile offset that lies a number of half tiles right of and below another on the screen.</summary>
    private static Point TileOffsetOnMonitorToXY(int right, int down) => (right, down) switch
    {
        (0, _) => new Point(down >> 1, down >> 1),
        (_, 0) => new Point(right >> 1, -(right >> 1)),
        _ => new Point(right + ((down - right) / 2), (down - right) / 2),
    };

    /// <summary>The pixels from the source to the target.</summary>
    private Point Way() => Project(TargetPosition) - Project(SourcePosition);

    /// <summary>Makes one move; false when the projectile has arrived.</summary>
    private bool Fly(PlayerMobile player)
    {
        (int X, int Y, int Z) source = SourcePosition;
        Point way = Way();
        var flown = new Point((int)Offset.X, (int)Offset.Y);
        Point move = MoveAlong(way - flown);
        Point onScreen = Project(source) + flown + move;
        Point fromPlayer = onScreen - ToScreen(player.X, player.Y, player.Z);
        Point tile = new Point(player.X, player.Y) + TileOffsetOnMonitorToXY(fromPlayer.X / HalfTile, fromPlayer.Y / HalfTile);
        if (move == Point.Zero || tile == new Point(TargetPosition.X, TargetPosition.Y) || Length(flown - way - way) <= _distance)
        {
            return false;
        }

        Point rest = onScreen - ToScreen(tile.X, tile.Y, source.Z);
        Offset = new Vector3(rest.X, rest.Y, 0);
        IsPositionChanged = true;
        if (tile != new Point(source.X, source.Y))
        {
            SetSource(tile.X, tile.Y, source.Z);
            _distance = Length(Way());
        }

        return true;
    }
}
