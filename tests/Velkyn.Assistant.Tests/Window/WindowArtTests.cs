/*
 * Checks the gump pictures that the assistant's window draws from the sample client files: that
 * they load, that the two states of a control match in size, and that arrows fit their places.
 * Every lookup goes through the shared GumpsLoader, so a bench is built before each test and
 * disposed after it.
 */
using Velkyn.IO.Resources.Pictures;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

public sealed class WindowArtTests : IDisposable
{
    private readonly WindowBench _bench = new(200, 200);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void TheSampleFilesHoldEveryPictureOfTheAssistantsWindow()
    {
        // Enumerable.Range takes a start and a count, so the ranges cover 3000 to 3008 and 5537 to
        // 5542.
        int[] graphics =
        [
            82, 210, 211, 2086, 2087, 2361, 2362, 2435, 2436, 2437, 2438, .. Enumerable.Range(3000, 9),
            .. Enumerable.Range(5537, 6), 5601, 5602,
        ];

        Assert.DoesNotContain(graphics, graphic => Art(graphic) is null);
    }

    [Theory]
    [InlineData(2435, 2437)]
    [InlineData(5601, 5602)]
    [InlineData(2087, 2086)]
    [InlineData(210, 211)]
    [InlineData(2362, 2361)]
    public void TwoStatesOfAControlAreOneSize(int first, int second) =>
        Assert.Equal((Art(first)!.Width, Art(first)!.Height), (Art(second)!.Width, Art(second)!.Height));

    [Fact]
    public void TheArrowsFitWhereTheNumberBoxAndTheListsPutThem()
    {
        // A number box's arrows stand in its last 12 pixels, the down arrow 13 below the up arrow; a list's title at 18.
        Assert.InRange(Art(2435)!.Width, 1, 12);
        Assert.InRange(Art(2435)!.Height, 1, 13);
        Assert.InRange(Art(5601)!.Width, 1, 17);
        Assert.InRange(Art(2087)!.Width, 1, 17);
    }

    private static VykTexture32? Art(int graphic) => GumpsLoader.Instance.GetTexture((uint)graphic);
}
