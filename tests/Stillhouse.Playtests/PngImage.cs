/*
 * Decodes PNG files into RGBA bytes in memory and reduces pictures to numbers that a test can
 * compare with a threshold. Load walks the chunks, joins the compressed data, inflates it, undoes
 * the row filters and widens each pixel to four bytes before the private constructor stores the
 * result. The indexer and the measuring methods then read those stored bytes and leave alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stillhouse.Playtests;

/// <summary>A decoded 8-bit RGB or RGBA PNG (what raylib writes), pixels as RGBA rows from the top.</summary>
public sealed class PngImage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    PngImage(int w, int h, byte[] rgba) { Width = w; Height = h; Rgba = rgba; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get { int i = (y * Width + x) * 4; return (Rgba[i], Rgba[i + 1], Rgba[i + 2]); }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(bytes) != 0x89504E470D0A1A0AUL)
            throw new InvalidDataException($"{path} is not a PNG.");
        int w = 0, h = 0, channels = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined here before inflating.
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(data);
                h = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read here.");
                // Maps the colour type to samples per pixel: truecolour 3, truecolour with alpha
                // 4, grey 1, grey with alpha 2. Palette images end in the exception.
                channels = data[9] switch { 2 => 3, 6 => 4, 0 => 1, 4 => 2, _ => throw new InvalidDataException($"Colour type {data[9]} is not read here.") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // Besides its data, a chunk has 4 bytes of length, 4 of type and 4 of checksum; the
            // checksum is skipped unread.
            pos += 12 + len;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = w * channels;
        // Each row is preceded by one filter byte: 1280 RGB pixels give a stride of 3840 and 3841
        // raw bytes.
        var raw = new byte[h * (stride + 1)];
        z.ReadExactly(raw);
        var rows = new byte[h * stride];
        for (int y = 0; y < h; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = rows.AsSpan(y * stride, stride);
            // The row above the first one counts as all zeros.
            var prev = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from rows already restored, not from the filtered input, so rows
                // and bytes must be handled in ascending order. Here a is the same channel one
                // pixel left, b the byte above, c the one above left.
                int a = i >= channels ? dst[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int p = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Bad PNG filter {filter}."),
                };
                // The cast wraps modulo 256, as the filters require: 200 + 100 gives 44.
                dst[i] = (byte)(src[i] + p);
            }
        }
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            var px = rows.AsSpan(i * channels, channels);
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = channels switch
            {
                1 => (px[0], px[0], px[0], (byte)255),
                2 => (px[0], px[0], px[0], px[1]),
                3 => (px[0], px[1], px[2], (byte)255),
                _ => (px[0], px[1], px[2], px[3]),
            };
        }
        return new PngImage(w, h, rgba);
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, and the decoder must keep that order to match the encoder. With
        // a=10, b=20, c=15, p is 15 and c is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Standard deviation of luminance, 0..255: near 0 for a blank picture.</summary>
    public double LuminanceSpread()
    {
        double sum = 0, sq = 0;
        int n = Width * Height;
        for (int i = 0; i < n; i++)
        {
            double l = 0.299 * Rgba[i * 4] + 0.587 * Rgba[i * 4 + 1] + 0.114 * Rgba[i * 4 + 2];
            sum += l;
            sq += l * l;
        }
        double mean = sum / n;
        // Rounding can push the variance of a uniform picture slightly below zero, and the root
        // would then be NaN.
        return Math.Sqrt(Math.Max(0, sq / n - mean * mean));
    }

    public double MeanLuminance()
    {
        double sum = 0;
        int n = Width * Height;
        for (int i = 0; i < n; i++) sum += 0.299 * Rgba[i * 4] + 0.587 * Rgba[i * 4 + 1] + 0.114 * Rgba[i * 4 + 2];
        return sum / n;
    }

    /// <summary>Mean absolute difference per channel, 0..255, of two pictures of the same size.</summary>
    public double MeanDifference(PngImage other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("Pictures differ in size.");
        long sum = 0;
        for (int i = 0; i < Rgba.Length; i += 4)
            sum += Math.Abs(Rgba[i] - other.Rgba[i]) + Math.Abs(Rgba[i + 1] - other.Rgba[i + 1]) + Math.Abs(Rgba[i + 2] - other.Rgba[i + 2]);
        // The 3.0 counts the colour channels and keeps the division from truncating.
        return sum / (3.0 * Width * Height);
    }
}
