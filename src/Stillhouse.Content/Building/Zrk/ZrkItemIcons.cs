/*
 * Paints the three inventory pictures and serves them by resource path. ZrkLevelRig hands Content
 * to the inventory manager, and Icon reads one picture from the same table by its bare name. The
 * Lazy fields hold the textures, so the table is built anew on each read while its textures are
 * shared. Paint turns a tint and a distance field, negative inside the shape, into pixels, with
 * the icon spanning -1 to 1 both ways.
 */
using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// The ZRK items' icons, drawn once per process: 128 pixels square, a light shape with a dark rim
/// on a clear ground. They are found by the item store under "ItemTexture/" and their own name.
/// </summary>
public static class ZrkItemIcons
{
    public const string RustyKey = "RustyKey", Pliers = "Pliers", Crowbar = "Crowbar";
    const int Size = 128;
    delegate float Shape(Vector2 p);

    /// <summary>
    /// The shaft starts at x = -0.3, and the ring's band reaches to -0.11, so the two overlap and
    /// join without a gap.
    /// </summary>
    static readonly Lazy<Texture2D> rustyKey = new(() => Paint(RustyKey, new Color(0.72f, 0.42f, 0.22f), p =>
        Min(Ring(p, new Vector2(-0.45f, 0f), 0.25f, 0.09f), Box(p, new Vector2(0.2f, 0f), new Vector2(0.5f, 0.07f)),
            Box(p, new Vector2(0.55f, -0.14f), new Vector2(0.06f, 0.14f)), Box(p, new Vector2(0.38f, -0.12f), new Vector2(0.05f, 0.1f)))));
    static readonly Lazy<Texture2D> pliers = new(() => Paint(Pliers, new Color(0.62f, 0.66f, 0.72f), p =>
        Min(Segment(p, new Vector2(-0.7f, -0.55f), new Vector2(0.1f, 0.1f), 0.08f), Segment(p, new Vector2(-0.7f, 0.55f), new Vector2(0.1f, -0.1f), 0.08f),
            Segment(p, new Vector2(0.05f, 0.05f), new Vector2(0.7f, 0.12f), 0.07f), Segment(p, new Vector2(0.05f, -0.05f), new Vector2(0.7f, -0.12f), 0.07f))));
    static readonly Lazy<Texture2D> crowbar = new(() => Paint(Crowbar, new Color(0.7f, 0.2f, 0.18f), p =>
        Min(Segment(p, new Vector2(-0.6f, 0.6f), new Vector2(0.5f, -0.5f), 0.07f), Segment(p, new Vector2(0.5f, -0.5f), new Vector2(0.7f, -0.35f), 0.07f),
            Segment(p, new Vector2(-0.6f, 0.6f), new Vector2(-0.72f, 0.5f), 0.06f))));

    /// <summary>The icons by their resource path, as the item store looks them up.</summary>
    public static IReadOnlyDictionary<string, Texture2D> Content => new Dictionary<string, Texture2D>(StringComparer.Ordinal)
    {
        [ZRK_InventoryManager.ItemTextureFolder + RustyKey] = rustyKey.Value,
        [ZRK_InventoryManager.ItemTextureFolder + Pliers] = pliers.Value,
        [ZRK_InventoryManager.ItemTextureFolder + Crowbar] = crowbar.Value,
    };

    /// <summary>
    /// Reading Content paints whichever of the three icons is not yet painted, not just the one
    /// asked for. An unknown name, or one in another letter case, throws KeyNotFoundException.
    /// </summary>
    public static Texture2D Icon(string name) => Content[ZRK_InventoryManager.ItemTextureFolder + name];

    static float Min(params float[] d) => d.Min();
    static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
    static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) => MathF.Abs((p - centre).Length() - radius) - thickness;
    static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + ab * t)).Length() - r;
    }

    static Texture2D Paint(string name, Color tint, Shape shape)
    {
        var t = new Texture2D(Size, Size, name) { mipmaps = false };
        float pixel = 2f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                float d = shape(p);
                // Both are coverages with an edge one pixel wide: a pixel is 2 / 128 = 0.0156, so
                // d = 0 gives a body of 0.5. The rim is the same shape grown by 0.05, about 3
                // pixels.
                float body = Math.Clamp(0.5f - d / pixel, 0f, 1f), rim = Math.Clamp(0.5f - (d - 0.05f) / pixel, 0f, 1f);
                // The rim is already 1 wherever the body begins, so the blend changes just the
                // colour there and no clear gap shows between them.
                var c = Color.Lerp(new Color(0.08f, 0.07f, 0.06f, rim), tint with { A = 1f }, body);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }
}
