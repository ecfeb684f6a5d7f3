/*
 * Keeps a short stack of damage numbers for one entity, newest at the front of the deque. Add puts
 * a number in, Update raises and expires them, and Draw finds the entity anew and stacks the
 * numbers above it. Whatever leaves the deque is destroyed at once.
 */
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Objects.Texts;

/// <summary>The damage numbers rising over one entity; they follow a mobile onto its corpse.</summary>
internal sealed class OverheadDamage(uint serial)
{
    private const int MostNumbers = 10;
    private const int Lifetime = 1500;
    private const int RiseInterval = 25;
    private const ushort OwnDamageHue = 52, DamageHue = 33;
    private const int Half = GameObject.HalfTile;

    // Newest first.
    private readonly Deque<TextObject> _messages = new();
    /// <summary>
    /// The serial the entity was last found under; null until the first find.
    /// </summary>
    private uint? _parentSerial;

    public bool IsEmpty => _messages.Count == 0;

    public void Add(int damage)
    {
        var text = TextObject.Create();
        ushort hue = serial == World.Player?.Serial ? OwnDamageHue : DamageHue;
        text.RenderedText = RenderedText.Create(damage.ToString(), hue, 3, false);
        text.Time = Time.Ticks + Lifetime;
        _messages.AddToFront(text);
        // Each call adds one number, so dropping one, the oldest, is enough to keep the limit.
        if (_messages.Count > MostNumbers)
        {
            _messages.RemoveFromBack().Destroy();
        }
    }

    public void Update()
    {
        foreach (TextObject text in _messages)
        {
            // A number rises by one pixel at most per call, however long ago the last call was.
            if (text.SecondTime < Time.Ticks)
            {
                text.SecondTime = Time.Ticks + RiseInterval;
                text.OffsetY++;
            }
        }

        // All numbers live equally long, so the back one expires first and the loop can stop at
        // the first still alive.
        while (!IsEmpty && _messages.Back().Time <= Time.Ticks)
        {
            _messages.RemoveFromBack().Destroy();
        }
    }

    public void Draw(VelkynBatcher2D batcher, int x, int y, float scale)
    {
        if (FindParent() is not { } parent || ProfileManager.Current?.ShownGameWindowPosition is not { } window)
        {
            return;
        }

        (Point anchor, int lift) = AnchorOf(parent);
        // Scales the distance from the window's edge, not the edge itself: with window.X 100, a
        // point at 300 and scale 2, the result is 100 + 150 - 50 = 200.
        int centerX = window.X + (int)((x + anchor.X) / scale) - (int)(window.X / scale);
        int bottom = window.Y + (int)((y + anchor.Y) / scale) - (int)(window.Y / scale) - lift;
        foreach (TextObject text in _messages)
        {
            if (text.RenderedText is { } rendered)
            {
                // The newest number sits lowest and each older one goes above it by its own
                // height; rising is added only when drawing, so it does not shift the others.
                bottom -= rendered.Height;
                rendered.Draw(batcher, centerX - (rendered.Width / 2), bottom - text.OffsetY);
            }
        }
    }

    public void Clear()
    {
        while (!IsEmpty)
        {
            _messages.RemoveFromBack().Destroy();
        }
    }

    private static (Point Anchor, int Lift) AnchorOf(Entity parent) => parent switch
    {
        Mobile mobile => (mobile.HeadPosition(), mobile.HeadLift()),
        _ when ArtLoader.Instance.GetTexture(parent.Graphic) is { } art =>
            (parent.RealScreenPosition + new Point(Half, -art.Height / 2), parent is Item { IsCorpse: true } ? -Half : 0),
        _ => (parent.RealScreenPosition, 0),
    };

    private Entity? FindParent()
    {
        // When the known serial finds nothing, the corpse is looked up with the dying bit set, as
        // 0x80001234 for 0x1234.
        Entity? parent = World.Get(_parentSerial ?? serial) ?? World.CorpseManager.GetCorpseObject(serial | Mobile.DyingBit);
        // Remembers the corpse's own serial for later calls, and keeps the last one known when
        // nothing is found.
        _parentSerial = parent?.Serial ?? _parentSerial;
        return parent;
    }
}
