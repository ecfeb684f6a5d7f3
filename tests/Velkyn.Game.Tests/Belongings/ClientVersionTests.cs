/*
 * Opens the same container and the same trade under an older and a newer client version, and
 * checks the art and the texts that each one shows.
 */
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Commerce;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Belongings;

public sealed class ClientVersionTests
{
    [Theory]
    [InlineData("7.0.9.0", false, 62)]
    [InlineData("7.0.60.0", true, 0x06E9)]
    public void Only_newer_clients_trade_coins_and_show_large_containers(string version, bool showsCoins, int barrelArt)
    {
        using var bench = new WindowBench(version: version);
        // Allowed for both versions, so the version alone decides: 003E stays 62 or becomes
        // 0x06E9.
        bench.Profile.UseLargeContainerGumps = true;
        World.GetOrCreateItem(0x40000001).SetPosition(bench.Player.X, bench.Player.Y, 0);
        bench.Receive("24 40000001 003E 0000");
        TradingGump trade = bench.Open(
            new TradingGump(2, "Bram", 0x40000002, 0x40000003) { Gold = 75, HeIsAccepting = true }, 445, 60);
        bench.SavePicture($"belongings-{version}");

        // The gold is stored either way; only its text depends on the version.
        Assert.Equal((75u, showsCoins), (trade.Gold, WindowBench.Texts(trade).Contains("75")));
        Assert.Equal(barrelArt, UIManager.GetGump<ContainerGump>()!.Graphic);
    }
}
