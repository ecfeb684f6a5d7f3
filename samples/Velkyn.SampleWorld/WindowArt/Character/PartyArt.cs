/*
 * Supplies a name field and eight buttons, each in three states. Rows takes normal, pressed, over,
 * and the numbering varies: Okay runs down from 249 to 247, while Cancel has 243 as normal, 241 as
 * pressed and 242 for pointing.
 */
using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.WindowArt.Character;

/// <summary>The buttons and name fields of the party manifest; shards use the same buttons in their own windows.</summary>
public sealed class PartyArt : IGumpSet
{
    /// <summary>
    /// Both outlines are SVG path data drawn within 0 to 100 on each axis, and go to Signed in
    /// place of a named sign.
    /// </summary>
    private const string Person = "M50 0A24 24 0 0 1 50 48A24 24 0 0 1 50 0ZM6 100Q8 54 50 54Q92 54 94 100Z";
    private const string SpeechBubble = "M14 8H86Q100 8 100 22V58Q100 72 86 72H48L20 96V72H14Q0 72 0 58V22Q0 8 14 8Z";

    public IEnumerable<GumpArt> Gumps =>
    [
        new(1141, () => Frame.Field.Paint(272, 23)),
        .. Buttons.Captioned("Okay", 63, 23, Buttons.Accept).Rows(249, 248, 247),
        .. Buttons.Captioned("Cancel", 63, 23, Buttons.Refuse).Rows(243, 241, 242),
        .. Buttons.Signed(Signs.Tick, 30, 22, Buttons.Accept).Rows(4002, 4004, 4003),
        .. Buttons.Signed(Signs.Right, 30, 22).Rows(4005, 4007, 4006),
        .. Buttons.Signed(Person, 30, 22).Rows(4008, 4010, 4009),
        .. Buttons.Signed(SpeechBubble, 30, 22, Buttons.Calm).Rows(4011, 4013, 4012),
        .. Buttons.Signed(Signs.Left, 30, 22).Rows(4014, 4016, 4015),
        .. Buttons.Signed(Signs.Cross, 30, 22, Buttons.Refuse).Rows(4017, 4019, 4018),
    ];
}
