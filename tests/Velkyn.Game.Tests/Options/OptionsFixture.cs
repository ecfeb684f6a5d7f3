/*
 * Gives option tests their grip on the options window: finding controls by caption or kind,
 * altering them and clicking its buttons. The window and its controls are looked up anew at each
 * call, and lookups by caption demand exactly one match, so a missing or doubled control fails on
 * the spot. Show has to come first, since it opens the window. Altered controls then wait for a
 * Press, which Set does by itself.
 */
using Velkyn.Game.Tests.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Options;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Options;

/// <summary>The game in its world scene, with ways to work the options window.</summary>
public abstract class OptionsFixture : SceneFixture
{
    /// <summary>
    /// The ButtonID values that Press looks for.
    /// </summary>
    protected const int Cancel = 1, Apply = 2, Default = 3, Okay = 4;

    protected static OptionsGump Window => Assert.Single(Open<OptionsGump>());

    /// <summary>
    /// Searches the whole window, so a box can be set while another page is shown.
    /// </summary>
    protected static Checkbox Box(string caption) => WindowBench.Find<Checkbox>(Window).Single(box => box.Text == caption);

    protected static NiceButton Flat(string caption) =>
        WindowBench.Find<NiceButton>(Window).Single(button => button.TextLabel.Text == caption);

    protected static T[] Open<T>()
        where T : Control => [.. UIManager.Gumps.OfType<T>().Where(window => !window.IsDisposed)];

    /// <summary>The controls of a kind on the page that is shown, the folded ones too.</summary>
    protected static T[] OnPage<T>()
        where T : Control => [.. WindowBench.Find<T>(Window.Children.Single(child => child.Page == Window.ActivePage))];

    /// <summary>Gives a control another value than it has; false when it holds none.</summary>
    protected static bool Change(Control control)
    {
        switch (control)
        {
            // A radio button is a Checkbox too, so it is shut out here and falls through to the
            // default.
            case Checkbox box and not RadioButton:
                box.IsChecked = !box.IsChecked;
                return true;
            case HSliderBar slider:
                // At its maximum the slider goes down instead, so the value differs either way.
                slider.Value += slider.Value < slider.MaxValue ? 1 : -1;
                return true;
            case Combobox choice:
                // Wraps from the last item to the first; with a single item the choice would stay
                // the same.
                choice.SelectedIndex = (choice.SelectedIndex + 1) % choice.GetItemsLength;
                return true;
            case ClickableColorBox color:
                color.Hue = 7;
                return true;
            case StbTextBox text:
                text.SetText("7");
                return true;
            case FontSelector fonts:
                fonts.SetSelectedFont(fonts.GetSelectedFont() == 0 ? 1 : 0);
                return true;
            default:
                return false;
        }
    }

    protected void Show(string page)
    {
        OptionsGump.Open();
        Bench.Step(2);
        Bench.Click(Flat(page));
    }

    protected void Press(int button) =>
        Bench.Click(Window.FindControls<Button>().Single(candidate => candidate.ButtonID == button));

    protected void Set(string caption, bool isChecked)
    {
        Box(caption).IsChecked = isChecked;
        Press(Apply);
    }
}
