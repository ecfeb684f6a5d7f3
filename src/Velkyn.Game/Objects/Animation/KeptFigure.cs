using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// The parts that a figure drew, kept to be drawn again, in whichever frame of their action, while nothing that they
/// follow from changes. Composing a figure reads its worn items, their tile data and the animation tables, all far
/// apart in memory; drawing it again reads only this and the frames themselves.
/// </summary>
internal sealed class KeptFigure
{
    /// <summary>Room for the parts and lights of a dressed rider; a figure with more is composed every time.</summary>
    public const int Capacity = 16;

    private Quads _quads;
    private int _count;
    private bool _isKept;
    private FigureKey _key;

    /// <summary>Whether the next draw may draw the kept parts.</summary>
    public bool IsKept => _isKept;

    /// <summary>
    /// Draws the kept parts in the frame <paramref name="frameIndex"/> of their action and gives the figure's extent, if
    /// they were composed for this key and each still has a frame to show.
    /// </summary>
    public bool TryDraw(in FigureKey key, int frameIndex, VelkynBatcher2D batcher, Mobile mobile, Point feet, out Rectangle extent)
    {
        extent = default;
        if (!_isKept || !_key.Equals(key) || !FindFrames(frameIndex))
        {
            return false;
        }

        var painted = default(FigureExtent);
        var hitBox = default(FigureExtent);
        bool isFlipped = key.IsFlipped;
        for (int i = 0; i < _count; i++)
        {
            ref readonly KeptQuad quad = ref _quads[i];
            if (quad.Kind == KeptQuadKind.Light)
            {
                GameScene.AddLight(mobile, quad.Light!, feet.X + quad.X, feet.Y + quad.Y);
                continue;
            }

            AnimationFrameTexture frame = quad.Frame!;
            Point corner = Frames.Corner(frame, isFlipped);
            (int x, int y) = new Point(feet.X + quad.X, feet.Y + quad.Y) + corner;
            if (quad.Kind == KeptQuadKind.Shadow)
            {
                batcher.DrawSpriteShadow(frame, x, y, isFlipped);
                continue;
            }

            Vector3 hue = quad.Hue;
            batcher.DrawSprite(frame, x, y, isFlipped, in hue);
            painted.Include(new Rectangle(corner.X, corner.Y - 3, frame.Width, frame.Height));

            // A mirrored frame's pixel test reaches one column further right.
            hitBox.Include(new Rectangle(x - feet.X, y - feet.Y, frame.Width + 1, frame.Height));
            if (quad.Light is { } light)
            {
                GameScene.AddLight(mobile, light, isFlipped ? x + frame.Width : x, y);
            }
        }

        SelectIfPointed(mobile, feet, hitBox.Box, isFlipped);
        extent = painted.Figure;
        return true;
    }

    /// <summary>Starts keeping what is composed for a key.</summary>
    public void Begin(in FigureKey key) => (_key, _count, _isKept) = (key, 0, true);

    /// <summary>Ends the composition, which is kept only if nothing in it follows from more than the key and the frame.</summary>
    public void End(bool isKept) => _isKept &= isKept;

    /// <summary>Lets the next draw compose the figure anew.</summary>
    public void Forget() => _isKept = false;

    public void AddSprite(AnimationDirection source, Point feet, Vector3 hue, GameObject? light) =>
        Add(new KeptQuad(KeptQuadKind.Sprite, feet.X, feet.Y, hue, source, light));

    public void AddShadow(AnimationDirection source, Point feet) =>
        Add(new KeptQuad(KeptQuadKind.Shadow, feet.X, feet.Y, default, source, null));

    public void AddLight(GameObject light, Point at) => Add(new KeptQuad(KeptQuadKind.Light, at.X, at.Y, default, null, light));

    private void Add(in KeptQuad quad)
    {
        if (_count == Capacity)
        {
            _isKept = false;
            return;
        }

        _quads[_count++] = quad;
    }

    /// <summary>
    /// Picks each part's frame as the figure's painter does; false where one has none, as when the frames of a direction
    /// went back to the pool, which only composing anew can tell apart from a frame without pixels.
    /// </summary>
    private bool FindFrames(int frameIndex)
    {
        for (int i = 0; i < _count; i++)
        {
            ref KeptQuad quad = ref _quads[i];
            if (quad.Source is not { } source)
            {
                continue;
            }

            quad.Frame = Frames.Kept(source, frameIndex);
            if (quad.Frame is null)
            {
                return false;
            }
        }

        return true;
    }

    private void SelectIfPointed(Mobile mobile, Point feet, Rectangle hitBox, bool isFlipped)
    {
        if (!hitBox.Contains(SelectedObject.TranslatedMousePositionByViewport - feet))
        {
            return;
        }

        for (int i = 0; i < _count; i++)
        {
            ref readonly KeptQuad quad = ref _quads[i];
            if (quad.Kind == KeptQuadKind.Sprite)
            {
                AnimationFrameTexture frame = quad.Frame!;
                (int x, int y) = new Point(feet.X + quad.X, feet.Y + quad.Y) + Frames.Corner(frame, isFlipped);
                if (SelectedObject.IsPointInFrame(frame, x, y, isFlipped))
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
}
