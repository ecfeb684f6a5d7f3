/*
 * Offers one radio button for each entry of Choices and writes the picked kinds to
 * NameOverHeadManager.TypeAllowed at once. The window's position is kept in a static field, so a
 * window opened later appears where the last drag ended until ForgetPosition resets it.
 */
namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>Chooses the kinds of objects that get name plates.</summary>
public sealed class NameOverHeadHandlerGump : Gump
{
    private const ushort UncheckedArt = 208;
    private const ushort CheckedArt = 209;
    private const ushort PanelHue = 34;

    private static readonly Point FirstPosition = new(100, 100);

    private static readonly (string Caption, NameOverheadTypeAllowed Kinds)[] Choices =
    [
        ("All", NameOverheadTypeAllowed.All),
        ("Mobiles only", NameOverheadTypeAllowed.Mobiles),
        ("Items only", NameOverheadTypeAllowed.Items),
        ("Mobiles and Corpses only", NameOverheadTypeAllowed.MobilesCorpses),
    ];

    private static Point _lastPosition = FirstPosition;

    public NameOverHeadHandlerGump()
        : base(0, 0)
    {
        Location = _lastPosition;
        CanMove = AcceptMouseInput = true;
        WantUpdateSize = false;
        ControlInfo.Layer = UILayer.Over;
        // Added first to lie behind the buttons, and sized after the loop, when their total extent
        // is known.
        AlphaBlendControl panel = AddAt(new AlphaBlendControl(0.2f) { Hue = PanelHue }, 0, 0);
        foreach ((string caption, NameOverheadTypeAllowed kinds) in Choices)
        {
            RadioButton choice =
                AddAt(new RadioButton(0, UncheckedArt, CheckedArt, caption, color: FontsLoader.NoHue), 0, Height);
            // Set before the handler is attached, so showing the current choice does not write the
            // setting back.
            choice.IsChecked = kinds == NameOverHeadManager.TypeAllowed;
            choice.ValueChanged += (_, _) =>
            {
                // The button that loses its tick also raises the event and must not store its own
                // kinds.
                if (choice.IsChecked)
                {
                    NameOverHeadManager.TypeAllowed = kinds;
                }
            };
            (Width, Height) = (Math.Max(Width, choice.Width), Height + choice.Height);
        }

        (panel.Width, panel.Height) = (Width, Height);
    }

    public static void ForgetPosition() => _lastPosition = FirstPosition;

    protected override void OnDragEnd(int x, int y)
    {
        // Moving the window back into view first means that the remembered position is a visible
        // one.
        SetInScreen();
        base.OnDragEnd(x, y);
        _lastPosition = Location;
    }
}
