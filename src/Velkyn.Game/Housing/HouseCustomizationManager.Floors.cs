using System.Runtime.CompilerServices;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

// How the design is shown while it is edited. Nothing here reaches the shard. The loops over all of a house's parts are
// optimised from their first run: left to itself, the runtime compiles them again in the middle of an early placement.
public sealed partial class HouseCustomizationManager
{
    private const ushort PlaceholderGraphic = 1174;
    private const int FirstPlaceholderHue = 81;
    private const int PlaceholderHueStep = 5;

    /// <summary>Marks every piece anew with its kind, visibility and support, and lays the floors to build on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void GenerateFloorPlace()
    {
        if (!TryGetFoundation(out Item? foundation, out House? house))
        {
            return;
        }

        house.ClearCustomHouseComponents(CHMOF_GENERIC_INTERNAL);
        foreach (Multi part in house.Components)
        {
            if (part.IsCustom)
            {
                MarkKindAndVisibility(part, foundation.Z);
            }
        }

        CopyFoundationFloor(foundation, house);
        var support = new HouseSupport(house, StartPos, EndPos);
        for (int index = 0; index < FloorCount; index++)
        {
            support.Validate(Story.At(index, foundation.Z), isGroundFloor: index == 0);
        }

        for (int index = 1; index < CurrentFloor; index++)
        {
            LayPlaceholders(foundation, house, index);
        }
    }

    private static CUSTOM_HOUSE_MULTI_OBJECT_FLAGS FloorLook(StoryVision vision) => vision switch
    {
        StoryVision.FaintFloors or StoryVision.FaintFloorsAgain => CHMOF_TRANSPARENT,
        StoryVision.HiddenFloors => CHMOF_IGNORE_IN_RENDER,
        _ => 0,
    };

    private static void Lay(
        House house, Item foundation, ushort graphic, int hue, Point tile, int z, CUSTOM_HOUSE_MULTI_OBJECT_FLAGS state)
    {
        Point offset = tile - new Point(foundation.X, foundation.Y);
        house.Add(foundation, graphic, (ushort)hue, offset, (sbyte)z, isCustom: true, state).AlphaHue = byte.MaxValue;
    }

    /// <summary>The graphic of the foundation's own floor on a tile, unless the design has a floor there.</summary>
    private static ushort? BareFloor(ReadOnlySpan<Multi> parts, int floorZ)
    {
        ushort? graphic = null;
        foreach (Multi part in parts)
        {
            if (part.Z == floorZ && part.Has(CHMOF_FLOOR))
            {
                if (part.IsCustom)
                {
                    return null;
                }

                graphic = part.Graphic;
            }
        }

        return graphic;
    }

    private void MarkKindAndVisibility(Multi part, int foundationZ)
    {
        int height = part.Z - Story.At(0, foundationZ).FloorZ;
        StoryVision? vision =
            height is >= 0 and < Story.MostInAHouse * Story.Height ? FloorVisionState[height / Story.Height] : null;
        PieceFacts facts = Describe(part.Graphic);
        part.State |= facts.Kind | vision switch
        {
            StoryVision.Hidden => CHMOF_IGNORE_IN_RENDER,
            _ when facts.IsFloor => FloorLook(vision ?? FloorVisionState[0]),
            StoryVision.FaintPieces => CHMOF_TRANSPARENT,
            StoryVision.HiddenPieces => CHMOF_IGNORE_IN_RENDER,
            _ => 0,
        };
    }

    /// <summary>The foundation's own floor is hidden under a design, so each bare tile gets a copy that can be edited.</summary>
    private void CopyFoundationFloor(Item foundation, House house)
    {
        int z = Story.At(0, foundation.Z).FloorZ;
        for (int x = StartPos.X + 1; x < EndPos.X; x++)
        {
            for (int y = StartPos.Y + 1; y < EndPos.Y; y++)
            {
                if (BareFloor(house.GetMultiAt(x, y), z) is { } graphic)
                {
                    Lay(house, foundation, graphic, 0, new Point(x, y), z, CHMOF_FLOOR | FloorLook(FloorVisionState[0]));
                }
            }
        }
    }

    /// <summary>Covers an upper story with a grid to stand on and to point at.</summary>
    private void LayPlaceholders(Item foundation, House house, int index)
    {
        int z = Story.At(index, foundation.Z).FloorZ;
        for (int x = StartPos.X; x < EndPos.X; x++)
        {
            for (int y = StartPos.Y; y < EndPos.Y; y++)
            {
                int hue = FirstPlaceholderHue + (PlaceholderHueStep * (index - 1)) + (x == StartPos.X || y == StartPos.Y ? 1 : 0);
                Lay(house, foundation, PlaceholderGraphic, hue, new Point(x, y), z, CHMOF_GENERIC_INTERNAL | CHMOF_TRANSPARENT);
            }
        }
    }
}
