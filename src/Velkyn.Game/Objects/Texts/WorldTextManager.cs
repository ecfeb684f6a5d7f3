/*
 * Keeps one damage stack per object serial beside the inherited list of texts. AddDamage feeds a
 * stack, Update advances it and drops it once it is empty, and Draw paints the numbers after the
 * texts, so they lie on top.
 */
namespace Velkyn.Game.Objects.Texts;

/// <summary>The texts and damage numbers floating over the world.</summary>
public sealed class WorldTextManager : TextRenderer
{
    private readonly Dictionary<uint, OverheadDamage> _damages = [];

    public void AddDamage(uint obj, int dmg)
    {
        if (!_damages.TryGetValue(obj, out OverheadDamage? damage))
        {
            _damages[obj] = damage = new OverheadDamage(obj);
        }

        damage.Add(dmg);
    }

    public void Update(double totalMS, double frameMS)
    {
        foreach ((uint serial, OverheadDamage damage) in _damages)
        {
            damage.Update();
            if (damage.IsEmpty)
            {
                // Removing from a Dictionary does not break its running enumeration, so an empty
                // stack can go at once; adding one inside this loop would make the next step
                // throw.
                _damages.Remove(serial);
            }
        }
    }

    public override void Draw(VelkynBatcher2D batcher, int startX, int startY, int renderIndex, bool isGump = false)
    {
        // Overhead texts carry their place on the screen; only the numbers are placed from the viewport.
        base.Draw(batcher, 0, 0, renderIndex, isGump);
        foreach (OverheadDamage damage in _damages.Values)
        {
            damage.Draw(batcher, startX, startY, SceneContext.Scale);
        }
    }

    public override void Clear()
    {
        foreach (OverheadDamage damage in _damages.Values)
        {
            damage.Clear();
        }

        _damages.Clear();
        base.Clear();
    }
}
