/*
 * Chooses picture numbers for the paper doll: BodyArt for the body itself, GetAnimID for what it
 * wears. Equipment numbers are a small animation number plus a male or female base, after
 * conversions that depend on the body.
 */
namespace Velkyn.Game.UI.Controls.Items;

// Which pictures show a body and its equipment.
public partial class PaperDollInteractable
{
    private const ushort MaleBase = 50000;
    private const ushort FemaleBase = 60000;
    private const ushort MaleBodyArt = 12;
    private const ushort FemaleBodyArt = 13;
    private const ushort ShroudAnimation = 970;
    private const ushort WingedShroudAnimation = 547;

    /// <summary>The number of the picture that shows a piece of equipment on a body; it may not exist.</summary>
    public static ushort GetAnimID(ushort graphic, ushort animID, bool isfemale)
    {
        if (animID == ShroudAnimation && graphic is 694 or 695 && Client.Version >= ClientVersion.CV_7000)
        {
            animID = WingedShroudAnimation;
        }

        // May change graphic, which is the key of the lookup below, so it has to come first.
        AnimationsLoader.Instance.ConvertBodyIfNeeded(ref graphic);
        if (AnimationsLoader.Instance.EquipConversions.TryGetValue(graphic, out var ofBody)
            && ofBody.TryGetValue(animID, out EquipConvData conversion))
        {
            // Strips the base that the conversion includes, as it is added again below: 60970 and
            // 50970 both become 970.
            animID = (ushort)(conversion.Gump - conversion.Gump switch
            {
                >= FemaleBase => FemaleBase,
                > MaleBase => MaleBase,
                _ => 0,
            });
        }

        // A female body falls back to the male picture when it has none of its own. If that is
        // missing too, the number is logged and still returned.
        ushort art = (ushort)(animID + (isfemale && GumpTexture(FemaleBase + animID) != null ? FemaleBase : MaleBase));
        if (GumpTexture(art) == null)
        {
            Log.Error($"Texture not found in paperdoll: gump_graphic: {art}");
        }

        return art;
    }

    private static ushort BodyArt(Mobile mobile) => mobile.Graphic switch
    {
        401 or 403 => FemaleBodyArt,
        605 => 14,
        606 => 15,
        666 or 694 => 666,
        667 or 695 => 665,
        RobedBody => MaleBodyArt,
        1253 => 51253,
        _ => mobile.IsFemale ? FemaleBodyArt : MaleBodyArt,
    };
}
