using System.Runtime.CompilerServices;
using Velkyn.Engine;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Platform.Tests.Graphics;

public sealed class TextureTests
{
    [Theory]
    [InlineData(2, 4, false, new uint[] { 3, 4, 5, 6 })]
    [InlineData(0, 4, true, new uint[] { 3, 4, 1, 2 })]
    [InlineData(0, 2, false, new uint[] { 0, 0, 1, 2 })]
    [InlineData(0, 0, false, new uint[] { 3, 4, 5, 6 })]
    public void AWordUploadTakesItsRunFromTheArray(int start, int count, bool invertY, uint[] expected)
    {
        using var texture = new Texture2D(device: null, 2, 2);
        texture.SetData([1, 2, 3, 4, 5, 6], start, count, invertY);
        Assert.Equal(expected, texture.GetData());
    }

    [Fact]
    public void ColoursArriveRedFirstAndAWrongLengthChangesNothing()
    {
        using var texture = new Texture2D(device: null, 1, 1);
        texture.SetData([new Color(0x11, 0x22, 0x33, 0x44)]);

        Assert.Throws<ArgumentException>(() => texture.SetData(new byte[8]));
        Assert.Throws<ArgumentException>(() => texture.SetDataPointerEXT(0, new Rectangle(1, 0, 1, 1), 0, 4));
        Assert.Equal([0x44332211u], texture.GetData());
    }

    [Fact]
    public void TheHitTestFollowsTheLatestPixelsWithoutAWindow()
    {
        var texture = new VykTexture32(2, 2);
        Assert.False(texture.Contains(1, 0));

        texture.PushData([0, 7, 0, 0]);
        Assert.True(texture.Contains(1, 0));
        Assert.False(texture.Contains(0, 0) || texture.Contains(1, 1));
        Assert.False(texture.Contains(2, 0, false) || texture.Contains(0, -1, false));
        Assert.True(texture.Contains(0, 0, pixelCheck: false));

        texture.SetData(new Rectangle(1, 0, 1, 2), [0, 7]);
        Assert.Equal((false, true), (texture.Contains(1, 0), texture.Contains(1, 1)));
        texture.Dispose();
        Assert.False(texture.Contains(1, 1));
    }

    [Theory]
    [InlineData(10, 10, 5, 5)]
    [InlineData(10, 10, 9, 7)]
    [InlineData(2, 2, 10, 10)]
    public void ARenewedTextureAnswersAsAFreshOneWould(int oldWidth, int oldHeight, int width, int height)
    {
        var renewed = new VykTexture32(oldWidth, oldHeight);
        Assert.Throws<InvalidOperationException>(() => renewed.Renew(width, height));
        renewed.PushData(Enumerable.Repeat(7u, oldWidth * oldHeight).ToArray(), keepData: true);
        renewed.Dispose();
        renewed.Renew(width, height);
        var fresh = new VykTexture32(width, height);

        Assert.False(renewed.IsDisposed);
        Assert.Equal((width, height, fresh.Ticks, null), (renewed.Width, renewed.Height, renewed.Ticks, renewed.Data));
        Assert.DoesNotContain(true, HitsOf(renewed));

        uint[] column = [.. Enumerable.Range(0, height).Select(row => row % 2 == 0 ? 7u : 0)];
        foreach (VykTexture32 texture in (VykTexture32[])[fresh, renewed])
        {
            texture.SetData(new Rectangle(1, 0, 1, height), column);
        }

        Assert.Equal(HitsOf(fresh), HitsOf(renewed));
        Assert.Equal(fresh.GetData(), renewed.GetData());
    }

    [Fact]
    public void AnImageFileIsDecodedPremultipliedAndRubbishGivesNothing()
    {
        using var file = new MemoryStream();
        new Picture(2, 1, [0xFF0000FF, 0x8000FF00]).WritePng(file);
        file.Position = 0;

        Assert.Equal([0xFF0000FF, 0x80008000], Texture2D.FromStream(device: null, file)!.GetData());
        Assert.Null(Texture2D.FromStream(device: null, new MemoryStream([1, 2, 3])));
    }

    [Theory]
    [InlineData(0, true, true, 0, 0)]
    [InlineData(0x8000, false, false, 0, 0)]
    [InlineData(1, false, false, 0, 1)]
    [InlineData(0x8021, false, false, 0x20, 2)]
    [InlineData(0x21, true, true, 0x20, 22)]
    [InlineData(0x21, false, true, 0x20, 21)]
    [InlineData(0xC021, false, true, 0x4021, 10)]
    public void AHueNumberGivesItsRowAndMode(int hue, bool partial, bool gump, int row, int mode)
    {
        Vector3 vector = default;
        ShaderHuesTraslator.GetHueVector(ref vector, hue, partial, 0.5f, gump);
        Assert.Equal(new Vector3(row, mode, 0.5f), vector);
    }

    [Fact]
    public void PlugInCommandsLieWherePlugInsWriteThem()
    {
        Span<byte> bytes = new byte[232];
        (bytes[16], bytes[17], bytes[44], bytes[72], bytes[216], bytes[224]) = (0, 1, 1, 9, 5, 1);
        batch_cmd command = Unsafe.ReadUnaligned<batch_cmd>(ref bytes[0]);

        Assert.Equal(232, Unsafe.SizeOf<batch_cmd>());
        Assert.True(command.new_stencil_state is
        { depth_buffer_write_enabled: true, two_sided_stencil_mode: true, reference_stencil: 9 });
        Assert.True(command.create_basic_effect is { texture_id: 5, vertex_color_enabled: true });
    }

    /// <summary>Every point of the texture and of a border around it.</summary>
    private static bool[] HitsOf(VykTexture32 texture) =>
        [.. Enumerable.Range(-1, texture.Height + 2)
            .SelectMany(y => Enumerable.Range(-1, texture.Width + 2).Select(x => texture.Contains(x, y)))];
}
