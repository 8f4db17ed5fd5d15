namespace Stillhouse.Platform.Rendering;

/// <summary>
/// An RGBA image in memory, 8 bits a channel, rows from the top. <see cref="GetPixel"/> and
/// <see cref="SetPixel"/> count y from the top as well. Call <see cref="Apply"/> after writing pixels.
/// </summary>
public sealed class Texture2D : Texture
{
    public byte[] Pixels { get; private set; }
    /// <summary>Whether the GPU copy gets a mip chain (and so obeys the texture mip limit).</summary>
    public bool mipmaps = true;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    /// <summary>Replaces the whole image (same size, RGBA8, rows from the top).</summary>
    public void SetPixelData(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"Expected {Width * Height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Pixels = rgba;
        Version++;
    }

    public void Apply() => Version++;
}
