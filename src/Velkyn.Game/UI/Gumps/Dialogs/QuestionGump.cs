/*
 * Puts a yes or no question on fixed art; either button passes its answer to the callback and then
 * closes the dialog.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>Asks for yes or no; a right click closes it without an answer.</summary>
public sealed class QuestionGump : DialogGump
{
    private const ushort BackgroundArt = 2070;
    /// <summary>
    /// Gump also passes 0 to OnButtonClick on a right click, but only with a server serial, which
    /// DialogGump sets to 0.
    /// </summary>
    private const int No = 0;
    private const int Yes = 1;

    private readonly Action<bool> _result;

    public QuestionGump(string message, Action<bool> result)
    {
        _result = result;
        var background = new GumpPic(0, 0, BackgroundArt);
        Add(background);
        AddAt(new Label(message, isunicode: false, InkHue, maxwidth: 165), 33, 30);
        AddButton(No, 37, 75, normal: 2071, pressed: 2072, over: 2073);
        AddButton(Yes, 100, 75, normal: 2074, pressed: 2075, over: 2076);
        CenterOnScreen(background.Width, background.Height);
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID is Yes or No)
        {
            _result(buttonID == Yes);
            Dispose();
        }
    }
}
