/*
 * Declares the container options and applies a change of scale to the windows that are already
 * open. Both scale options call Rescale, which reads the profile and therefore relies on every
 * page having been stored first. If both change, it runs twice with the same result.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>How large containers are shown, where they open and how items are taken from them.</summary>
internal sealed class ContainersPage : ListPage
{
    /// <summary>
    /// The index of the chosen entry is what the profile keeps, so reordering these texts would
    /// change the meaning of saved settings.
    /// </summary>
    private static readonly string[] Placements =
        ["Near container position", "Top right", "Last dragged position", "Remember every container"];

    public ContainersPage(Profile profile)
        : base(profile)
    {
        OptionRow row = Row();
        Label label = row.Label("- Container scale:");
        // The profile keeps the percentage as a byte; the slider's limit of 200 keeps the cast
        // from overflowing.
        var percent = Bind(p => p.ContainersScale).As(scale => (int)scale, value => (byte)value);
        row.Slider(percent, 50, 200, label.Width + 10, 5, width: 200).Default(100).OnChange(_ => Rescale());

        Check("Scale items inside containers", p => p.ScaleItemsInsideContainers, y: NewGroup)
            .Default(false).OnChange(_ => Rescale());
        Check("Use large containers gump", p => p.UseLargeContainerGumps)
            .Default(false).OnlyIf(Client.Version >= ClientVersion.CV_706000);
        Check("Double click to loot items inside containers", p => p.DoubleClickToLootInsideContainers).Default(false);
        Check("Relative drag and drop items in containers", p => p.RelativeDragAndDropItems).Default(false);

        row = Row();
        var overrides = row.Check("Override container gump location", Bind(p => p.OverrideContainerLocation)).Default(false);
        row.Choice(Bind(p => p.OverrideContainerLocationSetting), Placements, overrides.Control.Width + 20, 0, width: 200)
            .Default(0);
        // Acts on the click itself, without waiting for Apply.
        Row().Button("Rebuild containers.txt", () => ContainerManager.BuildContainerFile(true), y: 32, width: 150, height: 30);
    }

    private void Rescale()
    {
        // Turns the percentage into a factor: 150 becomes 1.5.
        UIManager.ContainerScale = Profile.ContainersScale / 100f;
        foreach (ContainerGump container in UIManager.Gumps.OfType<ContainerGump>())
        {
            container.RequestUpdateContents();
        }
    }
}
