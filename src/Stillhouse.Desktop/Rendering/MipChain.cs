namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// A texture's mip levels made on the CPU, each the 2x2 box average of the one above, down to 1x1
/// and laid end to end as the GPU upload takes them. Software GL spends tens of milliseconds
/// generating the levels of one texture itself; this takes well under one.
/// </summary>
public static class MipChain
{
    /// <summary>
    /// The chain of an RGBA8 image without its first <paramref name="skip"/> levels (the texture
    /// mip limit); <paramref name="width"/> and <paramref name="height"/> come back as the first kept level's size.
    /// </summary>
    public static byte[] Build(byte[] rgba, ref int width, ref int height, int skip, out int levels)
    {
        int all = 1;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) all++;
        // A limit past the end keeps the last level, one pixel.
        skip = Math.Clamp(skip, 0, all - 1);
        int total = 0, count = 0;
        for (int w = width, h = height, i = 0; i < all; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), i++)
            if (i >= skip) { total += w * h * 4; count++; }
        var chain = new byte[total];
        byte[] level = rgba;
        int lw = width, lh = height, at = 0;
        for (int i = 0; ; i++)
        {
            if (i >= skip)
            {
                if (i == skip) (width, height) = (lw, lh);
                Buffer.BlockCopy(level, 0, chain, at, lw * lh * 4);
                at += lw * lh * 4;
            }
            if (lw == 1 && lh == 1) break;
            level = Halve(level, lw, lh, out lw, out lh);
        }
        levels = count;
        return chain;
    }

    static byte[] Halve(byte[] src, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w / 2);
        nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1) * w, y1 = Math.Min(2 * y + 1, h - 1) * w;
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 + x0) * 4, b = (y0 + x1) * 4, c = (y1 + x0) * 4, d = (y1 + x1) * 4, o = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++) dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
        return dst;
    }
}
