/*
 * Checks the image levels that MipChain.Build lays end to end in one RGBA byte array, from the
 * first kept level down to one pixel. One test covers sizes, level counts and total length; the
 * other covers the averaged colours.
 */
using Stillhouse.Desktop.Rendering;

namespace Stillhouse.Desktop.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Skipping 2 levels of 256 leaves 64, 32, 16, 8, 4, 2 and 1, which is 7 levels. Skipping 5 of
    /// a 4x4 image stops at the last one, 1x1.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 0, 256, 256, 9)]
    [InlineData(256, 256, 2, 64, 64, 7)]
    [InlineData(8, 2, 0, 8, 2, 4)]
    [InlineData(5, 3, 0, 5, 3, 3)]
    [InlineData(1, 1, 0, 1, 1, 1)]
    [InlineData(4, 4, 5, 1, 1, 1)]
    public void TheChainRunsDownToOnePixelAndStartsAtTheLevelTheLimitLeaves(int w, int h, int skip, int firstW, int firstH, int levels)
    {
        int width = w, height = h;
        var chain = MipChain.Build(new byte[w * h * 4], ref width, ref height, skip, out int count);
        Assert.Equal((firstW, firstH, levels), (width, height, count));
        int bytes = 0;
        for (int i = 0, lw = firstW, lh = firstH; i < levels; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) bytes += lw * lh * 4;
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void EachLevelAveragesTheFourTexelsAboveIt()
    {
        // 2x2: black, white / white, black in red; alpha 255, 0, 0, 255.
        byte[] rgba = [0, 0, 0, 255, 255, 0, 0, 0, 255, 0, 0, 0, 0, 0, 0, 255];
        int width = 2, height = 2;
        var chain = MipChain.Build(rgba, ref width, ref height, 0, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(rgba, chain[..16]);
        // Red and alpha each hold two 255s among four texels: 510 / 4 = 127.5, which must round up
        // to 128.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, chain[16..]);
    }
}
