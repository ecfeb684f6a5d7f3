/*
 * Opens the status window in each of its layouts over a player with fixed values and compares the
 * texts of its labels. The old-window option, the static IsFarreach flag, the converted files and
 * the client version decide the layout, so they must be set before Open builds the window.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.SampleWorld.Formats;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Combat;

/// <summary>Each layout of the status window, on the files and with the settings that choose it.</summary>
public sealed class StatusLayoutTests : IDisposable
{
    /// <summary>
    /// The flag is static and outlives the bench; left set, it would change the layout in later
    /// tests.
    /// </summary>
    public void Dispose() => QRVEnviroment.IsFarreach = false;

    /// <summary>
    /// The samples come from the values set in Open: 50/100 are hits, 15-21 damage and 12/70
    /// physical resistance.
    /// </summary>
    [Theory]
    [InlineData("classic", "50/100", 11)]
    [InlineData("modern", "15-21", 22)]
    [InlineData("wide", "12/70", 31)]
    [InlineData("farreach", "Buffs", 23)]
    public void Each_layout_shows_and_follows_the_player(string layout, string sample, int labels)
    {
        using var bench = new WindowBench(
            convertFiles: layout switch { "wide" => PackageForms.Convert, "farreach" => FarreachForms.Convert, _ => null });
        (bench.Profile.UseOldStatusGump, QRVEnviroment.IsFarreach) = (layout == "classic", layout == "farreach");
        StatusGumpBase window = Open(bench);
        bench.SavePicture($"status-{layout}");
        Assert.Equal(labels, WindowBench.Texts(window).Length);
        Assert.Contains(sample, WindowBench.Texts(window));
        // The window's first child serves as its background, and no label may end below it.
        Assert.All(WindowBench.Find<Label>(window), label => Assert.InRange(label.Bounds.Bottom, 0, window.Children[0].Height));

        // More than the 2147483647 a signed 32-bit number can hold, so a narrowing on the way to
        // the label would show.
        bench.Player.Gold = 4000000000;
        bench.Advance(300);
        Assert.Contains("4000000000", WindowBench.Texts(window));
        Assert.Equal(0, bench.AllocatedBytesPerFrame());
    }

    /// <summary>
    /// 225 is the stats cap and 1/5 the followers; the last version shows no text at all.
    /// </summary>
    [Theory]
    [InlineData("3.0.8.100", "225")]
    [InlineData("3.0.8.106", "225 1/5")]
    [InlineData("3.0.8.107", "")]
    public void Early_versions_show_only_what_their_packets_carry(string version, string texts)
    {
        using var bench = new WindowBench(version: version, convertFiles: OlderForms.Convert);
        Assert.Equal(texts, string.Join(' ', WindowBench.Texts(Open(bench))));
    }

    private static StatusGumpBase Open(WindowBench bench)
    {
        PlayerMobile player = bench.Player;
        (player.Name, player.Strength, player.Dexterity, player.Intelligence) = ("Rowan", 100, 45, 80);
        (player.Hits, player.HitsMax, player.Mana, player.ManaMax, player.Stamina, player.StaminaMax) = (50, 100, 10, 80, 30, 45);
        (player.Gold, player.Weight, player.WeightMax, player.StatsCap, player.Luck) = (12500, 138, 390, 225, 40);
        (player.DamageMin, player.DamageMax, player.Followers, player.FollowersMax) = (15, 21, 1, 5);
        (player.PhysicalResistance, player.MaxPhysicResistence, player.FireResistance) = (12, 70, -5);
        return bench.Open(StatusGumpBase.AddStatusGump(10, 10));
    }
}
