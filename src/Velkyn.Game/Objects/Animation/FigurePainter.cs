/*
 * Draws a mobile and records the parts in its KeptFigure, so that a later picture with an equal
 * key can be replayed. Paint settles direction and groups, tries the kept figure, and else draws
 * shadow, mount, body and equipment in that order, each through FindFrame. The fields carry state
 * from step to step: a mount or seat moves the feet, and a seat also changes the group, before the
 * body is drawn. They are not reset, so a painter serves one call of Paint.
 */
namespace Velkyn.Game.Objects.Animation;

/// <summary>Composes one mobile's picture from the frames of its shadow, mount, body and equipment.</summary>
internal ref struct FigurePainter(VelkynBatcher2D batcher, Mobile mobile, Point feet, ushort viewHue, float transparency)
{
    private const byte StoredSideways = 3;
    private const byte Stand = 4, SitSideways = 25, GargoyleSit = 42;
    private const int GargoyleSeatLift = 30;
    private const int RiderShadowDrop = 10;

    /// <summary>The tile data that the body is drawn with: it has none of its own.</summary>
    private static readonly StaticTiles NoItem = new(0, 0, 0, 0, 0, 0, 0, 0, "");

    /// <summary>
    /// Stands in the key for the group of a mount that is not there.
    /// </summary>
    private const byte NoMount = byte.MaxValue;

    private readonly FrameSources _sources = mobile.FrameSources;
    private readonly KeptFigure _kept = mobile.KeptFigure;
    /// <summary>
    /// Stays where the caller put the feet while _feet moves; recorded parts are measured from
    /// here, so they do not depend on the place on screen.
    /// </summary>
    private readonly Point _origin = feet;
    /// <summary>
    /// Worn items take slots in the order they are drawn; beyond the capacity FindFrame asks the
    /// tables without remembering the answer.
    /// </summary>
    private int _nextWorn = FrameSources.FirstWorn;
    private readonly ushort _body = mobile.GetGraphicForAnimation();
    private Point _feet = feet;
    private int _frameIndex = mobile.AnimIndex;
    private byte _facing, _storedDirection, _group;
    /// <summary>
    /// Any of these three, once set, stops the figure from being kept.
    /// </summary>
    private bool _isSitting, _hasOwnGroups, _lacksFrame;
    /// <summary>
    /// Set only while a standing picture has to be bent onto a seat.
    /// </summary>
    private SeatedPose? _bentPose;
    private FigureExtent _extent;

    private readonly bool HasGargoyleCut => Client.Version >= ClientVersion.CV_7000 && mobile.Graphic is 666 or 667 or 694 or 695;

    /// <summary>Draws the figure and gives its extent: the distances from the feet to its left and top, and its size.</summary>
    public Rectangle Paint(bool hasShadow)
    {
        mobile.ProcessSteps(out _facing);
        _storedDirection = _facing;
        // Replaces the facing by the direction stored in the files and sets the mobile's
        // mirroring; _facing keeps the true one, which the seat and the layer order need.
        AnimationsLoader.Instance.GetAnimDirection(ref _storedDirection, ref mobile.IsFlipped);
        _group = Mobile.GetGroupForAnimation(mobile, _body, true);

        Item? mount = mobile.IsHuman && mobile.Mount is { } ridden && mobile.MountBody != ushort.MaxValue ? ridden : null;
        ushort animal = mount is null ? (ushort)0 : mobile.MountBody;
        byte mountGroup = mount is null ? NoMount : Mobile.GetGroupForAnimation(mobile, animal);
        int chair = mount is null ? mobile.IsSitting() : 0;
        var key = new FigureKey(
            mobile.Graphic, mobile.Hue, viewHue, transparency, _facing, _storedDirection, mobile.IsFlipped, _group, mountGroup,
            hasShadow, mobile.IsDead, mobile.ContentsVersion, AnimationsLoader.Instance.Revision);
        // Seated figures are never kept, so they skip the lookup. The frame index goes beside the
        // key because one kept figure serves the frames of its action.
        if (chair == 0 && _kept.TryDraw(key, _frameIndex, batcher, mobile, _feet, out Rectangle kept))
        {
            return kept;
        }

        // Must come before the first part is painted, since the shadows and layers below add
        // themselves to the kept figure.
        _kept.Begin(key);
        if (mount is not null)
        {
            PaintMount(mount, animal, mountGroup, hasShadow);
        }
        else if (chair > 0)
        {
            SitDown(chair);
        }
        else if (hasShadow)
        {
            PaintShadow(FrameSources.Body, _body, _group, _feet);
        }

        // The body goes over the mount and under the clothes; when bent, it also sets the pose by
        // which the clothes are cut.
        PaintLayer(null, in NoItem, FrameSources.Body, _body, _group);
        PaintEquipment();
        // Bent sprites are not recorded, a weapon's own group is not in the key, and a missing
        // frame may turn up later.
        _kept.End(isKept: !_isSitting && !_hasOwnGroups && !_lacksFrame);
        return _extent.Figure;
    }

    private void PaintMount(Item mount, ushort animal, byte group, bool hasShadow)
    {
        // Both shadows go down before the mount's sprite and before the rider's feet are moved.
        if (hasShadow)
        {
            PaintShadow(FrameSources.Body, _body, _group, _feet + new Point(0, RiderShadowDrop));
            PaintShadow(FrameSources.Mount, animal, group, _feet);
        }

        if (PaintLayer(mount, in mount.ItemData, FrameSources.Mount, animal, group) is { } shown)
        {
            _feet.Y += AnimationsLoader.Instance.DataIndex[shown].MountedHeightOffset;
        }
    }

    private void SitDown(int chair)
    {
        AnimationsLoader loader = AnimationsLoader.Instance;
        // The loader works from its own seat and direction fields, so both are set before the call
        // and the direction is read back after it.
        loader.SittingValue = chair;
        loader.Direction = _facing;
        loader.FixSittingDirection(ref _facing, ref mobile.IsFlipped, ref _feet.X, ref _feet.Y);
        _storedDirection = loader.Direction;
        _isSitting = true;
        _frameIndex = 0;

        bool isSideways = _storedDirection == StoredSideways;
        // A gargoyle has one seated group for all directions; others have one only for sideways,
        // and otherwise their standing picture is bent.
        _group = mobile.IsGargoyle ? GargoyleSit : isSideways ? SitSideways : Stand;
        _feet.Y -= mobile.IsGargoyle && isSideways ? GargoyleSeatLift : 0;
        _bentPose = _group == Stand ? SeatedPose.AroundFeet(_feet.Y) : null;
    }

    private void PaintEquipment()
    {
        bool isHuman = mobile.IsHuman;
        // Only a human's clothes hide one another; for other bodies no bit is set.
        uint covered = isHuman ? mobile.Worn.CoveredLayers() : 0;
        Dictionary<ushort, EquipConvData>? conversions = Bodies.EquipmentConversions(mobile.Graphic);
        // Uses the facing as the seat left it, so that the layers overlap rightly for the
        // direction shown.
        foreach (Layer layer in LayerOrder.UsedLayers((Direction)_facing))
        {
            if (mobile.Worn[layer] is not { } item || (layer is Layer.Hair or Layer.Beard && mobile.IsDead)
                || (covered & Outfit.Bit(layer)) != 0)
            {
                continue;
            }

            ref readonly StaticTiles data = ref item.ItemData;
            if (isHuman && data.AnimID != 0)
            {
                PaintWorn(item, data, conversions);
            }
            else if (data.IsLight)
            {
                GameScene.AddLight(mobile, mobile, _feet.X, _feet.Y);
                _kept.AddLight(mobile, _feet - _origin);
                // Other bodies show no equipment, so their first light ends the search.
                if (!isHuman)
                {
                    return;
                }
            }
        }
    }

    private void PaintWorn(Item item, in StaticTiles data, Dictionary<ushort, EquipConvData>? conversions)
    {
        ushort animId = data.AnimID;
        EquipConvData? conversion = conversions is not null && conversions.TryGetValue(animId, out EquipConvData found)
            ? found
            : null;
        // The body's own conversion wins; only without one do gargoyles swap 469 for 342 and 970
        // for 547.
        ushort graphic = conversion?.Graphic ?? animId switch
        {
            469 when HasGargoyleCut => 342,
            970 when HasGargoyleCut => 547,
            _ => animId,
        };

        // A gargoyle's weapon picks a group by its own graphic, unless a seat has fixed the group
        // for everything.
        bool hasOwnGroup = !_isSitting && mobile.IsGargoyle && data.IsWeapon;
        byte group = hasOwnGroup ? Mobile.GetGroupForAnimation(mobile, graphic) : _group;
        _hasOwnGroups |= hasOwnGroup;
        PaintLayer(item, data, _nextWorn++, graphic, group, conversion?.Color ?? 0);
    }

    private void PaintShadow(int part, ushort graphic, byte group, Point at)
    {
        if (FindFrame(part, ref graphic, group, out _, isParent: true, out AnimationDirection? source) is { } frame)
        {
            (int x, int y) = at + Frames.Corner(frame, mobile.IsFlipped);
            batcher.DrawSpriteShadow(frame, x, y, mobile.IsFlipped);
            _kept.AddShadow(source!, at - _origin);
        }
    }

    /// <summary>
    /// Draws the body (no item), the mount or a worn item, with the item's tile data, and gives the body whose frame was
    /// shown.
    /// </summary>
    private ushort? PaintLayer(Item? item, in StaticTiles data, int part, ushort graphic, byte group, ushort conversionHue = 0)
    {
        // The body and the mount are asked for as parents, and partial hue is left to worn items.
        bool isWorn = item is { Layer: not Layer.Mount };
        if (FindFrame(part, ref graphic, group, out ushort storedHue, isParent: !isWorn, out AnimationDirection? source)
            is not { } frame)
        {
            return null;
        }

        ushort fallbackHue = storedHue != 0 ? storedHue : conversionHue;
        Vector3 hue = HueVector(item?.Hue ?? mobile.Hue, fallbackHue, isWorn && data.IsPartialHue);
        Point corner = Frames.Corner(frame, mobile.IsFlipped);
        (int x, int y) = _feet + corner;
        if (_bentPose is { } pose)
        {
            // The body replaces the pose guessed from the feet by one from its own top and height,
            // and later items are cut to match. If the body has no frame, the guess stays.
            _bentPose = item is null ? new SeatedPose(y, frame.Height) : pose;
            Vector3 bands = item is null ? SeatedPose.BodyBands : pose.BandsOf(y, frame.Height);
            batcher.DrawCharacterSitted(frame, x, y, mobile.IsFlipped, bands.X, bands.Y, bands.Z, ref hue);
        }
        else
        {
            batcher.DrawSprite(frame, x, y, mobile.IsFlipped, ref hue);
            _extent.Include(new Rectangle(corner.X, corner.Y - 3, frame.Width, frame.Height));
            // A frame is only found in a stored direction, so the source is not null here.
            _kept.AddSprite(source!, _feet - _origin, hue, item is not null && data.IsLight ? item : null);
        }

        // A hit on any part, worn items and mount included, selects the mobile.
        if (SelectedObject.IsPointInFrame(frame, x, y, mobile.IsFlipped))
        {
            SelectedObject.Object = mobile;
        }

        if (item is not null && data.IsLight)
        {
            // Mirroring moves the light to the sprite's other edge.
            GameScene.AddLight(mobile, item, mobile.IsFlipped ? x + frame.Width : x, y);
        }

        return graphic;
    }

    private AnimationFrameTexture? FindFrame(
        int part, ref ushort graphic, byte group, out ushort hue, bool isParent, out AnimationDirection? frames)
    {
        hue = 0;
        bool isRemembered = part < FrameSources.Capacity;
        frames = isRemembered
            ? Frames.OfBody(ref _sources[part], ref graphic, group, _storedDirection, out hue, isParent)
            : Frames.OfBody(ref graphic, group, _storedDirection, ref hue, isParent);
        AnimationFrameTexture? frame = frames is null ? null : Frames.At(frames, Frames.IndexIn(frames, _frameIndex));

        // Which parts show may then change from frame to frame, or once the frames load.
        _lacksFrame |= frame is null && (frames is not null || !isRemembered || _sources[part].Frames is { HasData: true });
        return frame;
    }

    private readonly Vector3 HueVector(ushort ownHue, ushort fallbackHue, bool isPartial)
    {
        // A view hue overrides everything. The top bit alone is no colour: an own hue of 0x8000
        // leaves 0 after the mask, so the fallback is used.
        bool usesOwnHue = viewHue == 0 && (ownHue & 0x7FFF) != 0;
        ushort hue = usesOwnHue ? ownHue : viewHue != 0 ? viewHue : fallbackHue;
        return GameObject.ToHueVector(hue, usesOwnHue && isPartial, transparency);
    }
}
