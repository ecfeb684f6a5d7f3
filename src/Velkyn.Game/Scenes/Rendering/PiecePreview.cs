using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>The house designer's selected piece, shown where a click would build it, and in red where it cannot go.</summary>
internal sealed class PiecePreview
{
    private const ushort RefusedHue = 33;

    private readonly List<Multi> _parts = [];
    private Map? _map;

    public void Update(Map map)
    {
        if (map != _map)
        {
            // They went down with the old map, and may be serving elsewhere by now.
            _parts.Clear();
            _map = map;
        }

        if (World.CustomHouseManager is not { HasTool: true } designer || SelectedObject.Object is not GameObject target)
        {
            Remove();
            return;
        }

        Span<CustomBuildObject> list = stackalloc CustomBuildObject[HouseCustomizationManager.BuildListLength];
        ushort hue = designer.CanBuildHere(target, list, out CUSTOM_HOUSE_BUILD_TYPE type) ? default : RefusedHue;
        bool isUnderFloor = target.Z < designer.MinHouseZ && designer.IsOnFoundation(target.X, target.Y);
        int z = target.Z + (isUnderFloor && type != CUSTOM_HOUSE_BUILD_TYPE.CHBT_STAIR ? Story.FoundationHeight : 0);
        Show(HouseCustomizationManager.PiecesOf(list), target.X, target.Y, z, hue);
    }

    public void Remove()
    {
        foreach (Multi part in _parts)
        {
            part.Destroy();
        }

        _parts.Clear();
    }

    private void Show(ReadOnlySpan<CustomBuildObject> pieces, int x, int y, int z, ushort hue)
    {
        Remove();
        foreach (CustomBuildObject piece in pieces)
        {
            // As a designed part it is no obstacle to the player who is designing.
            var part = Multi.Create(piece.Graphic);
            (part.State, part.IsCustom) = (CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_PREVIEW, true);
            (part.Hue, part.AlphaHue) = (hue, byte.MaxValue);
            part.SetPosition(x + piece.X, y + piece.Y, z + piece.Z);
            part.AddToTile();
            _parts.Add(part);
        }
    }
}
