using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The crested panel that the profession list and the choice of skills share.</summary>
public abstract class TradePageGump : LoginScreenGump
{
    protected const int BackButton = 0;

    protected TradePageGump(int titleX)
    {
        AddFrame(PanelArt, 100, 80, 470, 372);
        Add(new GumpPic(291, 42, MedallionArt));
        Add(new GumpPic(214, 58, 1419));
        Add(new GumpPic(300, 51, 5545));
        AddHeading(Localized(3000326, "Choose a Trade for Your Character"), titleX, 132);
        AddBackArrow(BackButton);
    }
}
