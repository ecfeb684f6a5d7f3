/*
 * Draws an item in the world and lets it claim the pointer. Draw hands a corpse to DrawCorpse; for
 * the rest it picks graphic and hue, where StateHue overrides the hue from FlatFieldHue or the
 * item itself. The pointer test comes last, because it uses the offset that drawing left in _art.
 */
namespace Velkyn.Game.Objects;

public sealed partial class Item
{
    private const ushort LiftableHue = 53;
    private const ushort FlatFieldGraphic = 0x1826;
    private const int FieldsAsTiles = 2;
    private const int StackShift = 5;

    private StaticArt _art;

    private static bool IsPlacingMulti => TargetManager.TargetingState == CursorTarget.MultiPlacement;

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (!AllowedToDraw || IsDestroyed)
        {
            return false;
        }

        ref readonly StaticTiles data = ref ItemData;
        int x = posX + (int)Offset.X;
        int y = posY + (int)(Offset.Y + Offset.Z);
        // Fading replaces translucency rather than adding to it: at AlphaHue 255 a translucent
        // item gets 0.5, at 102 any item gets 0.6.
        float transparency = FadeOr(data.IsTranslucent ? 0.5f : 0);
        if (IsCorpse)
        {
            return DrawCorpse(batcher, x, y - 3, transparency);
        }

        (ushort graphic, ushort hue) =
            FlatFieldHue() is not 0 and var fieldHue ? (FlatFieldGraphic, fieldHue) : (DisplayedGraphic, Hue);
        Vector3 hueVector = ToHueVector(StateHue() ?? hue, data.IsPartialHue && !IsHighlighted, transparency);
        // The second copy goes first, 5 pixels up and left, so that the main one covers it. Coins
        // show their amount through DisplayedGraphic instead.
        if (data.IsStackable && Amount >= 2 && !IsMulti && !IsCoin)
        {
            DrawStaticAnimated(batcher, ref _art, graphic, x - StackShift, y - StackShift, hueVector);
        }

        if (data.IsLight)
        {
            GameScene.AddLight(this, this, x + HalfTile, y + HalfTile);
        }

        bool isPreview = IsMulti && !SerialHelper.IsValid(Serial) && IsPlacingMulti;
        DrawStaticAnimated(batcher, ref _art, graphic, x, y, isPreview ? hueVector with { Z = 0.5f } : hueVector);
        if (ReferenceEquals(SelectedObject.Object, this) || IsPlacingMulti)
        {
            return false;
        }

        SelectIfArtIsUnderPointer(_art, graphic, x, y);
        return true;
    }

    /// <summary>
    /// Null keeps the item's hue. Forced hues come first, so LiftableHue shows only when
    /// highlighting is off and nothing dims the item; it also hides the grey of a hidden item under
    /// the pointer.
    /// </summary>
    private ushort? StateHue()
    {
        if (ForcedHue is not 0 and var forced)
        {
            return forced;
        }

        return IsPointedAt && !IsLocked && !IsMulti ? LiftableHue : IsHidden ? GreyHue : null;
    }

    /// <summary>The hue of the flat tile that stands in for a magic field, or 0 when the item is drawn as it is.</summary>
    private ushort FlatFieldHue() => Graphic switch
    {
        _ when !OnGround || !ItemData.IsAnimated || ProfileManager.Current?.FieldsType != FieldsAsTiles => 0,
        var g when StaticFilters.IsFireField(g) => 0x0020,
        var g when StaticFilters.IsParalyzeField(g) => 0x0058,
        var g when StaticFilters.IsEnergyField(g) => 0x0070,
        var g when StaticFilters.IsPoisonField(g) => 0x0044,
        var g when StaticFilters.IsWallOfStone(g) => 0x038A,
        _ => 0,
    };
}
