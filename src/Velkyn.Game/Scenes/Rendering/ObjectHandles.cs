/*
 * Decides during a render pass which entities may show a name plate, by setting UseObjectHandles
 * on them. Begin restarts the count and reads whether plates are wanted, and Offer then grants or
 * withdraws one for an entity. The ring outlives the pass, so its slots may still hold entities
 * from the one before.
 */
namespace Velkyn.Game.Scenes.Rendering;

/// <summary>Hands out name plates to the objects in view, a limited number at a time.</summary>
public sealed class ObjectHandles
{
    private const int MostHandles = 200;

    private readonly Entity?[] _ring = new Entity?[MostHandles];
    private int _count;
    private bool _areShown;

    public void Begin()
    {
        _count = 0;
        _areShown = NameOverHeadManager.IsToggled || (Keyboard.Ctrl && Keyboard.Shift);
        if (_areShown)
        {
            NameOverHeadManager.Open();
        }
        else
        {
            NameOverHeadManager.Close();
        }
    }

    public void Offer(Entity entity)
    {
        if (_areShown && NameOverHeadManager.IsAllowed(entity))
        {
            Give(entity);
        }
        else if (entity.ClosedObjectHandles || entity.UseObjectHandles)
        {
            // This also forgets that a plate was closed, so the entity can have one again the next
            // time plates are shown.
            entity.ClosedObjectHandles = entity.UseObjectHandles = entity.ObjectHandlesOpened = false;
            entity.UpdateTextCoordsV();
        }
    }

    private void Give(Entity entity)
    {
        bool deservesOne = entity is not Item item || item.IsCorpse
            || (!item.IsMulti && (!item.IsLocked || item.ItemData.IsContainer));
        if (!deservesOne || entity.ClosedObjectHandles)
        {
            return;
        }

        // The 201st grant of a pass wraps round to slot 0 and displaces the entity there, unless
        // its plate has already opened. The old holder is cleared before the new one is set, since
        // both may be the same entity.
        ref Entity? slot = ref _ring[_count++ % MostHandles];
        if (slot is { ObjectHandlesOpened: false })
        {
            slot.UseObjectHandles = false;
        }

        slot = entity;
        entity.UseObjectHandles = true;
        entity.UpdateTextCoordsV();
    }
}
