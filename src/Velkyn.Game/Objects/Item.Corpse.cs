/*
 * Tracks which items are corpses, and animates and draws them. The Graphic setter lists an item
 * through NoteCorpse, and reading Corpses sweeps out entries that no longer count. LayDownCorpse
 * stores facing and gait in Layer and UsedLayer, from which ProcessAnimation and DrawCorpse choose
 * direction and death group. They share AnimIndex: ProcessAnimation moves it, and DrawLayer clamps
 * it for the body and each garment.
 */
using System.Runtime.InteropServices;
using Velkyn.Game.Objects.Animation;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Objects;

public sealed partial class Item
{
    private const ushort LootedCorpseHue = 52;

    // Past the end of any animation, so that a corpse lies still from the start.
    private const sbyte LastFrame = 99;

    private const int LeastNotedRoom = 256;

    // Every item that has become a corpse since it was last found not to be one: a crowd's clothes far outnumber corpses.
    private static readonly List<Item> NotedCorpses = [];

    /// <summary>
    /// True while the item stands in NotedCorpses, even once it is no corpse. Only the sweep in
    /// Corpses clears it, so a recycled item that becomes a corpse again is not listed twice.
    /// </summary>
    private bool _isNotedCorpse;

    /// <summary>
    /// How many times the player had asked for corpses in reach to be opened when this corpse was last reported: only the
    /// places asked from since then are measured from for it.
    /// </summary>
    internal long CorpseSearchesBeforeReport { get; set; }

    /// <summary>The world's corpses, in no order; valid until an item next becomes a corpse.</summary>
    internal static ReadOnlySpan<Item> Corpses
    {
        get
        {
            // Walks from the end, so the last entry, which fills a freed slot, has already been
            // checked: with four entries and entry 1 stale, entry 3 moves to slot 1 and the walk
            // goes on at 0.
            for (int i = NotedCorpses.Count - 1; i >= 0; i--)
            {
                Item item = NotedCorpses[i];
                if (!item.IsCorpse || !ReferenceEquals(World.Items.Get(item.Serial), item))
                {
                    item._isNotedCorpse = false;
                    NotedCorpses[i] = NotedCorpses[^1];
                    NotedCorpses.RemoveAt(NotedCorpses.Count - 1);
                }
            }

            SpareRoom.GiveBack(NotedCorpses, LeastNotedRoom);
            // Taken last, because the span views the list's backing array, which a change of
            // capacity replaces.
            return CollectionsMarshal.AsSpan(NotedCorpses);
        }
    }

    /// <summary>Lets a corpse's death animation run to its last frame.</summary>
    public override void ProcessAnimation(out byte dir, bool evalutate = false)
    {
        dir = IsCorpse ? (byte)Layer : (byte)0;
        if (!IsCorpse || LastAnimationChangeTime >= Time.Ticks)
        {
            return;
        }

        bool mirror = false;
        AnimationsLoader.Instance.GetAnimDirection(ref dir, ref mirror);
        ushort body = GetGraphicForAnimation();
        ushort hue = 0;
        if (Frames.OfCorpse(body, AnimationsLoader.Instance.GetDieGroupIndex(body, UsedLayer), dir, ref hue) is { } frames)
        {
            // Stops at the last frame: with 10 frames, the 99 set by LayDownCorpse becomes 9 and
            // stays there. The inner cap keeps the cast to sbyte from overflowing.
            AnimIndex = (sbyte)Math.Min(AnimIndex + 1, Math.Min(frames.FrameCount - 1, sbyte.MaxValue));
        }

        LastAnimationChangeTime = Time.Ticks + Frames.Interval;
    }

    internal void NoteCorpse()
    {
        if (!_isNotedCorpse)
        {
            _isNotedCorpse = true;
            NotedCorpses.Add(this);
        }
    }

    private void LayDownCorpse()
    {
        AnimIndex = LastFrame;
        // The Running bit must be read before it is cleared, and Layer must copy Direction
        // afterwards, so that it holds the bare facing.
        UsedLayer = (Direction & Direction.Running) != 0;
        Direction &= ~Direction.Running;
        Layer = (Layer)Direction;
        AllowedToDraw = true;
    }

    private bool DrawCorpse(VelkynBatcher2D batcher, int posX, int posY, float transparency)
    {
        if (World.CorpseManager.Exists(Serial, 0))
        {
            return false;
        }

        AnimationsLoader loader = AnimationsLoader.Instance;
        byte direction = (byte)((byte)Layer & 7);
        loader.GetAnimDirection(ref direction, ref IsFlipped);
        ushort convertedBody = GetGraphicForAnimation();
        loader.ConvertBodyIfNeeded(ref convertedBody);
        byte group = loader.GetDieGroupIndex(convertedBody, UsedLayer);
        var anchor = new Point(posX + HalfTile, posY + HalfTile);

        ushort bodyHue = 0;
        AnimationDirection? body = Frames.OfCorpse(GetGraphicForAnimation(), group, direction, ref bodyHue);
        DrawLayer(batcher, body, anchor, CorpseHueVector(Hue != 0 ? Hue : bodyHue, false, transparency));

        // Garments are drawn after the body, so they cover it, and a later layer covers an earlier
        // one.
        foreach (Layer layer in Bodies.LeavesDressedCorpse(Amount) ? LayerOrder.UsedLayers((Direction)direction) : [])
        {
            if (FindItemByLayer(layer) is { } worn)
            {
                AnimationDirection? frames = FindWornFrames(worn, group, direction, out ushort hue, out bool isPartial);
                DrawLayer(batcher, frames, anchor, CorpseHueVector(hue, isPartial, transparency));
            }
        }

        return true;
    }

    private AnimationDirection? FindWornFrames(Item worn, byte group, byte direction, out ushort hue, out bool isPartial)
    {
        EquipConvData? conversion = Bodies.EquipmentConversion(Amount, worn.ItemData.AnimID);
        ushort graphic = conversion?.Graphic ?? worn.ItemData.AnimID;
        ushort storedHue = 0;
        AnimationDirection? frames = Frames.OfBody(ref graphic, group, direction, ref storedHue, isParent: false);
        // The garment's own hue wins, then the one found with its frames. If both are 0, the
        // conversion's colour applies, with partial hue off.
        hue = worn.Hue != 0 ? worn.Hue : storedHue;
        (hue, isPartial) = hue == 0 && conversion is { } converted ? (converted.Color, false) : (hue, worn.ItemData.IsPartialHue);
        return frames;
    }

    /// <summary>
    /// Dimming by range or death comes first and ignores transparency and partial hue; then come
    /// looting, the pointer highlight and the given hue. For other items ForcedHue puts the
    /// highlight before dimming.
    /// </summary>
    private Vector3 CorpseHueVector(ushort hue, bool partial, float transparency)
    {
        if (DimmedHue is not 0 and var dimmed)
        {
            return new Vector3(dimmed, 1, 0);
        }

        bool isBeingLooted =
            ProfileManager.Current is { GridLootType: >= 1 } && ReferenceEquals(SelectedObject.CorpseObject, this);
        return ToHueVector(isBeingLooted ? LootedCorpseHue : IsHighlighted ? HighlightHue : hue, partial, transparency);
    }

    private void DrawLayer(VelkynBatcher2D batcher, AnimationDirection? frames, Point anchor, Vector3 hue)
    {
        // Layers may differ in frame count, so each clamps the shared index to its own last frame.
        // The byte cast makes -1 into 255, which also ends at the last frame.
        if (frames is null || Frames.At(frames, Math.Min((byte)AnimIndex, frames.FrameCount - 1)) is not { } frame)
        {
            return;
        }

        (int x, int y) = anchor + Frames.Corner(frame, IsFlipped);
        batcher.DrawSprite(frame, x, y, IsFlipped, ref hue);
        if (Serial != 0 && SelectedObject.IsPointInFrame(frame, x, y, IsFlipped))
        {
            SelectedObject.Object = this;
        }
    }
}
