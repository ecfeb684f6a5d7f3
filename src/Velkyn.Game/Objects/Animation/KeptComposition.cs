using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// The parts that a figure drew for one key, kept to be drawn again, in whichever frame of their action, while nothing
/// that they follow from changes. Composing a figure reads its worn items, their tile data and the animation tables,
/// all far apart in memory; drawing it again reads only this and the frames themselves.
/// </summary>
internal sealed class KeptComposition
{
    /// <summary>Room for the parts and lights of a dressed rider; a figure with more is composed every time.</summary>
    public const int Capacity = 16;

    /// <summary>
    /// How long the frames found for one frame index are drawn before they are asked for again, which marks their
    /// directions as in use: well within the time after which the loader releases directions not drawn.
    /// </summary>
    private const int LongestUnmarked = 250;

    private const int NoFrames = -1;

    private Quads _quads;
    private Parts _parts;
    private int _count;
    private bool _isKept;
    private FigureKey _key;

    // The frames found for the parts, which hold while the frame index is the same and the loader has released nothing;
    // the lists they were found in hold as long, whatever the index.
    private int _framesIndex = NoFrames;
    private int _framesReleases;
    private long _framesMarked;
    private Rectangle _painted, _hitBox;

    /// <summary>Whether the next draw may draw the kept parts.</summary>
    public bool IsKept => _isKept;

    /// <summary>Whether the kept parts were composed for the key, and may be drawn for it.</summary>
    public bool Holds(in FigureKey key) => _isKept && _key.Equals(key);

    /// <summary>
    /// Draws the kept parts in the frame <paramref name="frameIndex"/> of their action and gives the figure's extent, if
    /// they were composed for this key and each still has a frame to show.
    /// </summary>
    public bool TryDraw(in FigureKey key, int frameIndex, VelkynBatcher2D batcher, Mobile mobile, Point feet, out Rectangle extent)
    {
        extent = default;
        if (!Holds(key) || !HasFrames(frameIndex))
        {
            return false;
        }

        bool isFlipped = key.IsFlipped;
        for (int i = 0; i < _count; i++)
        {
            ref readonly KeptQuad quad = ref _quads[i];
            (int x, int y) = feet + quad.Corner;
            switch (quad.Kind)
            {
                case KeptQuadKind.Light:
                    GameScene.AddLight(mobile, _parts[i].Light!, x, y);
                    break;
                case KeptQuadKind.Shadow:
                    batcher.DrawSpriteShadow(quad.Frame!, x, y, isFlipped);
                    break;
                default:
                    AnimationFrameTexture frame = quad.Frame!;
                    Vector3 hue = quad.Hue;
                    batcher.DrawSprite(frame, x, y, isFlipped, in hue);
                    if (quad.HasLight)
                    {
                        GameScene.AddLight(mobile, _parts[i].Light!, isFlipped ? x + frame.Width : x, y);
                    }

                    break;
            }
        }

        SelectIfPointed(mobile, feet, isFlipped);
        extent = _painted;
        return true;
    }

    /// <summary>Starts keeping what is composed for a key.</summary>
    public void Begin(in FigureKey key) => (_key, _count, _isKept, _framesIndex) = (key, 0, true, NoFrames);

    /// <summary>Ends the composition, which is kept only if nothing in it follows from more than the key and the frame.</summary>
    public void End(bool isKept) => _isKept &= isKept;

    /// <summary>Lets the next draw compose the figure anew.</summary>
    public void Forget() => _isKept = false;

    public void AddSprite(AnimationDirection source, Point feet, Vector3 hue, GameObject? light) =>
        Add(new KeptQuad(KeptQuadKind.Sprite, hue, light is not null), new KeptPart(feet.X, feet.Y, source, light));

    public void AddShadow(AnimationDirection source, Point feet) =>
        Add(new KeptQuad(KeptQuadKind.Shadow, default, false), new KeptPart(feet.X, feet.Y, source, null));

    public void AddLight(GameObject light, Point at) =>
        Add(new KeptQuad(KeptQuadKind.Light, default, false) { Corner = at }, new KeptPart(at.X, at.Y, null, light));

    private void Add(in KeptQuad quad, in KeptPart part)
    {
        if (_count == Capacity)
        {
            _isKept = false;
            return;
        }

        (_quads[_count], _parts[_count]) = (quad, part);
        _count++;
    }

    /// <summary>Whether each part has a frame to show at the index, found again only when it may have changed.</summary>
    private bool HasFrames(int frameIndex)
    {
        int releases = AnimationsLoader.Instance.FrameReleases;
        bool areListsHeld = _framesIndex != NoFrames && releases == _framesReleases
            && Time.Ticks - _framesMarked < LongestUnmarked;
        if (areListsHeld && frameIndex == _framesIndex)
        {
            return true;
        }

        _framesIndex = FindFrames(frameIndex, isMarking: !areListsHeld) ? frameIndex : NoFrames;
        if (!areListsHeld)
        {
            (_framesReleases, _framesMarked) = (releases, Time.Ticks);
        }

        return _framesIndex != NoFrames;
    }

    /// <summary>
    /// Picks each part's frame as the figure's painter does, with where it lies and the extent they make; false where
    /// one has none, as when the frames of a direction went back to the pool, which only composing anew can tell apart
    /// from a frame without pixels. Marking reads each part's direction and marks it as in use; otherwise the lists
    /// found by the last marking are read, which spares a read far apart in memory for each part.
    /// </summary>
    private bool FindFrames(int frameIndex, bool isMarking)
    {
        var painted = default(FigureExtent);
        var hitBox = default(FigureExtent);
        bool isFlipped = _key.IsFlipped;
        for (int i = 0; i < _count; i++)
        {
            ref KeptPart part = ref _parts[i];
            if (part.Source is not { } source)
            {
                continue;
            }

            AnimationFrameTexture? found = isMarking
                ? Frames.Kept(source, frameIndex)
                : Frames.KeptAgain(source, part.List!, frameIndex);
            if (found is not { } frame)
            {
                return false;
            }

            if (isMarking)
            {
                part.List = source.Frames;
            }

            ref KeptQuad quad = ref _quads[i];
            Point corner = Frames.Corner(frame, isFlipped);
            (quad.Frame, quad.Corner) = (frame, new Point(part.X, part.Y) + corner);
            if (quad.Kind == KeptQuadKind.Sprite)
            {
                painted.Include(new Rectangle(corner.X, corner.Y - 3, frame.Width, frame.Height));

                // A mirrored frame's pixel test reaches one column further right.
                hitBox.Include(new Rectangle(quad.Corner.X, quad.Corner.Y, frame.Width + 1, frame.Height));
            }
        }

        (_painted, _hitBox) = (painted.Figure, hitBox.Box);
        return true;
    }

    private void SelectIfPointed(Mobile mobile, Point feet, bool isFlipped)
    {
        if (!_hitBox.Contains(SelectedObject.TranslatedMousePositionByViewport - feet))
        {
            return;
        }

        for (int i = 0; i < _count; i++)
        {
            ref readonly KeptQuad quad = ref _quads[i];
            if (quad.Kind == KeptQuadKind.Sprite)
            {
                (int x, int y) = feet + quad.Corner;
                if (SelectedObject.IsPointInFrame(quad.Frame!, x, y, isFlipped))
                {
                    SelectedObject.Object = mobile;
                    return;
                }
            }
        }
    }

    [InlineArray(Capacity)]
    private struct Quads
    {
        private KeptQuad _first;
    }

    [InlineArray(Capacity)]
    private struct Parts
    {
        private KeptPart _first;
    }
}
