using Velkyn.Game.Objects.Animation;

namespace Velkyn.Game.Objects;

public partial class Mobile
{
    private const ushort DeadCreatureHue = 902;
    private const int FeetY = 19;

    private FrameSources? _frameSources;
    private KeptFigure? _keptFigure;
    private Outfit _worn;
    private int _wornVersion = -1;

    // The loader's measure of the body that texts stand above, asked again when the body or the loader changes.
    private ushort _headBody;
    private int _headRevision, _headCenterY, _headHeight;

    /// <summary>Where the parts of the figure found their frames when last drawn.</summary>
    internal FrameSources FrameSources => _frameSources ??= new FrameSources();

    /// <summary>The parts of the figure when last drawn, which it draws again while nothing they follow from changes.</summary>
    internal KeptFigure KeptFigure => _keptFigure ??= new KeptFigure();

    /// <summary>What the mobile wears, by layer, gathered again only when its contents change.</summary>
    internal ref readonly Outfit Worn
    {
        get
        {
            if (_wornVersion != ContentsVersion)
            {
                (_worn, _wornVersion) = (new Outfit(this), ContentsVersion);
            }

            return ref _worn;
        }
    }

    /// <summary>Whether a robe or other garment hides what the mobile wears on a layer.</summary>
    public static bool IsCovered(Mobile mobile, Layer layer) => mobile.Worn.IsCovered(layer);

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        var feet = new Point(posX + (int)Offset.X + HalfTile, posY + (int)(Offset.Y - Offset.Z) + FeetY);
        Profile? profile = ProfileManager.Current;
        if (AuraManager.IsEnabled)
        {
            ushort hue =
                profile is { PartyAura: true } && World.Party.Contains(Serial)
                    ? profile.PartyAuraHue
                    : Notoriety.GetHue(NotorietyFlag);
            AuraManager.Draw(batcher, feet.X, feet.Y, hue);
        }

        bool hasShadow = profile is { ShadowsEnabled: true } && !IsDead && !IsHidden;
        FrameInfo = new FigurePainter(batcher, this, feet, ViewHue(profile), FadeOr(0)).Paint(hasShadow);
        return true;
    }

    public override void UpdateTextCoordsV()
    {
        if (!HasTexts)
        {
            return;
        }

        bool hasHitsText = ProfileManager.Current is { ShowMobilesHP: true, MobileHPType: not 1 } profile
            && (profile.MobileHPShowWhen == 0 || (profile.MobileHPShowWhen >= 1 && Hits != HitsMax));
        int rows = (hasHitsText ? 1 : 0) + (ObjectHandlesOpened ? 1 : 0);
        Point head = HeadPosition();
        PlaceTextsAbove(head.X, head.Y - HeadLift() - (rows * HalfTile));
    }

    /// <summary>The point above the first frame of the body from which overhead texts and bars are measured.</summary>
    public Point HeadPosition()
    {
        (int centerY, int height) = HeadSize();
        return RealScreenPosition + new Point((int)Offset.X + HalfTile, (int)(Offset.Y - Offset.Z - (height + centerY + 8)));
    }

    /// <summary>The part of the world's picture that the figure covered when it was last drawn.</summary>
    public Rectangle FrameInPicture() => new(
        (int)(RealScreenPosition.X + Offset.X) + HalfTile - FrameInfo.X,
        (int)(RealScreenPosition.Y + Offset.Y - Offset.Z) + HalfTile - FrameInfo.Y,
        FrameInfo.Width,
        FrameInfo.Height);

    /// <summary>How far flying or riding raises what floats above <see cref="HeadPosition"/>.</summary>
    public int HeadLift() => IsFlyingGargoyle ? HalfTile : IsMounted ? 0 : -HalfTile;

    /// <summary>
    /// The centre and height of the body's first frame, which the loader keeps once it has measured them: the texts of a
    /// walking mobile are placed again at every frame.
    /// </summary>
    private (int CenterY, int Height) HeadSize()
    {
        ushort body = GetGraphicForAnimation();
        int revision = AnimationsLoader.Instance.Revision;
        if (body == _headBody && revision == _headRevision)
        {
            return (_headCenterY, _headHeight);
        }

        AnimationsLoader.GetAnimationDimensions(AnimIndex, body, 0, 0, IsMounted, 0, out _, out int centerY, out int width, out int height);

        // Until a frame of the body can be measured, the height is a guess that follows the mount.
        if (width != 0)
        {
            (_headBody, _headRevision, _headCenterY, _headHeight) = (body, revision, centerY, height);
        }

        return (centerY, height);
    }

    /// <summary>The hue that replaces those of body and clothes, or 0.</summary>
    private ushort ViewHue(Profile? profile)
    {
        if (this != World.Player && (Serial == TargetManager.LastAttack || (IsPointedAt && TargetManager.IsTargeting)))
        {
            return Notoriety.GetHue(NotorietyFlag);
        }

        return this switch
        {
            { IsHighlighted: true } => HighlightHue,
            _ when ReferenceEquals(SelectedObject.HealthbarObject, this) => Notoriety.GetHue(NotorietyFlag),
            { DimmedHue: not 0 and var dimmed } => dimmed,
            { IsHidden: true } => GreyHue,
            { IsDead: true } => IsHuman ? (ushort)0 : DeadCreatureHue,
            _ when profile is not { HighlightMobilesByFlags: true } => 0,
            { IsYellowHits: true, NotorietyFlag: not NotorietyFlag.Invulnerable } => profile.InvulnerableHue,
            { IsParalyzed: true } => profile.ParalyzedHue,
            { IsPoisoned: true } => profile.PoisonHue,
            _ => 0,
        };
    }
}
