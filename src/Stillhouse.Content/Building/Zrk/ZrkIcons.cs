/*
 * Computes the look ray's pointer textures from formulas. Each public property reads a Lazy field:
 * the first read runs Icon, or Paint directly for the plain dot, and later reads return the same
 * texture, so a change made to it shows wherever it is used. A glyph method says how far a point
 * lies from its shape, built from Circle, Box and Segment and combined by Union, Outline and Cut.
 * Icon lays the glyph out with or without the eye badge, and Paint samples the result into pixels.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// The look ray's pointer pictures, drawn once per process from distance fields: a white glyph with
/// a dark rim on a faint dark disc, so each reads on a moonlit wall and on a lit one. The observe
/// variants carry a small eye at the lower right.
/// </summary>
public static class ZrkIcons
{
    const int Size = 208, DotSize = 16;
    /// <summary>
    /// The distance must keep the scale of its input, because Paint compares it with the rim width:
    /// a field with doubled values would halve the rim.
    /// </summary>
    delegate float Shape(Vector2 p);

    static readonly Lazy<Texture2D> dot = new(() => Paint("ZrkPointer", DotSize, p => Circle(p, 0.55f), disc: false, rim: 0.3f));
    static readonly Lazy<Texture2D> inventory = new(() => Icon("ZrkPointerInventory", Bag, false));
    static readonly Lazy<Texture2D> inventoryObserve = new(() => Icon("ZrkPointerInventoryObserve", Bag, true));
    static readonly Lazy<Texture2D> observe = new(() => Icon("ZrkPointerObserve", Eye, false));
    static readonly Lazy<Texture2D> interact = new(() => Icon("ZrkPointerInteract", Cog, false));
    static readonly Lazy<Texture2D> interactObserve = new(() => Icon("ZrkPointerInteractObserve", Cog, true));
    static readonly Lazy<Texture2D> changeLevel = new(() => Icon("ZrkPointerChangeLevel", Doorway, false));
    static readonly Lazy<Texture2D> changeLevelObserve = new(() => Icon("ZrkPointerChangeLevelObserve", Doorway, true));
    static readonly Lazy<Texture2D> dialog = new(() => Icon("ZrkPointerDialog", Bubble, false));
    static readonly Lazy<Texture2D> showText = new(() => Icon("ZrkPointerShowText", Page, false));
    static readonly Lazy<Texture2D> door = new(() => Icon("ZrkPointerDoor", DoorGlyph, false));
    static readonly Lazy<Texture2D> doorObserve = new(() => Icon("ZrkPointerDoorObserve", DoorGlyph, true));
    static readonly Lazy<Texture2D> doorDrag = new(() => Icon("ZrkPointerDoorDrag", DraggedDoor, false));
    static readonly Lazy<Texture2D> doorDragObserve = new(() => Icon("ZrkPointerDoorDragObserve", DraggedDoor, true));

    public static Texture2D Pointer => dot.Value;
    public static Texture2D Inventory => inventory.Value;
    public static Texture2D InventoryObserve => inventoryObserve.Value;
    public static Texture2D Observe => observe.Value;
    public static Texture2D Interact => interact.Value;
    public static Texture2D InteractObserve => interactObserve.Value;
    public static Texture2D ChangeLevel => changeLevel.Value;
    public static Texture2D ChangeLevelObserve => changeLevelObserve.Value;
    public static Texture2D Dialog => dialog.Value;
    public static Texture2D ShowText => showText.Value;
    public static Texture2D Door => door.Value;
    public static Texture2D DoorObserve => doorObserve.Value;
    public static Texture2D DoorDrag => doorDrag.Value;
    public static Texture2D DoorDragObserve => doorDragObserve.Value;

    // ---- distance fields in units of the half icon, y up; negative inside ----

    static float Circle(Vector2 p, float r) => p.Length() - r;

    /// <summary>
    /// Shrinks the half size by round, then grows the result by it, so corners turn round while the
    /// outer size stays. With half (0.62, 0.36) and round 0.12, the point (0.62, 0) gives q =
    /// (0.12, -0.24) and a distance of 0.12 - 0.12 = 0.
    /// </summary>
    static float Box(Vector2 p, Vector2 half, float round = 0f)
    {
        var q = Vector2.Abs(p) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    /// <summary>
    /// The width is half the stroke, which ends in round caps. The ends a and b must differ, or the
    /// division is zero by zero and the distance becomes NaN.
    /// </summary>
    static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        // The nearest place along the line, 0 at a and 1 at b; without the clamp the stroke would
        // run on past both ends.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }

    static float Outline(float d, float width) => MathF.Abs(d) - width;
    static float Union(params float[] d) => d.Min();
    static float Cut(float d, float hole) => MathF.Max(d, -hole);

    static float Eye(Vector2 p)
    {
        // Two circles of radius 0.9, centred 0.5 below and above, overlap in a lens that reaches
        // 0.4 up and down, with corners near x = 0.75.
        float almond = MathF.Max(Circle(p - new Vector2(0, -0.5f), 0.9f), Circle(p - new Vector2(0, 0.5f), 0.9f));
        return Union(Outline(almond, 0.065f), Circle(p, 0.2f));
    }

    /// <summary>A satchel: wide body, a flap with a buckle, a short handle.</summary>
    static float Bag(Vector2 p)
    {
        float body = Box(p - new Vector2(0, -0.2f), new Vector2(0.62f, 0.36f), 0.12f);
        // The body's top is at -0.2 + 0.36 = 0.16, so the ring is kept only above that line; below
        // it, 1 means far outside, beyond the rim.
        float handle = p.Y > 0.16f ? Outline(Circle(p - new Vector2(0, 0.16f), 0.24f), 0.065f) : 1f;
        float flap = Segment(p, new Vector2(-0.5f, -0.02f), new Vector2(0.5f, -0.02f), 0.03f);
        float buckle = Outline(Box(p - new Vector2(0, -0.14f), new Vector2(0.11f, 0.09f), 0.02f), 0.03f);
        return Union(Cut(body, Union(flap, buckle)), handle, MathF.Max(Box(p - new Vector2(0, -0.14f), new Vector2(0.05f, 0.04f)), body));
    }

    static float Cog(Vector2 p)
    {
        const float sector = MathF.PI * 2f / 8f;
        float a = MathF.Atan2(p.Y, p.X);
        // Folds the circle onto one tooth at angle zero: 50° is 1.11 sectors, rounds to 1 and
        // leaves 5°, so the single box below appears eight times.
        float local = a - sector * MathF.Round(a / sector);
        var q = new Vector2(MathF.Cos(local), MathF.Sin(local)) * p.Length();
        float cog = Union(Circle(p, 0.42f), Box(q - new Vector2(0.5f, 0), new Vector2(0.13f, 0.1f), 0.02f));
        return Cut(cog, Circle(p, 0.17f));
    }

    static float Doorway(Vector2 p)
    {
        // The hole reaches down to -0.64, past the frame's foot at -0.62, so the doorway is open
        // at the bottom, with 0.1 left at the top and sides.
        float frame = Cut(Box(p - new Vector2(0.28f, 0), new Vector2(0.34f, 0.62f)), Box(p - new Vector2(0.28f, -0.06f), new Vector2(0.24f, 0.58f)));
        float shaft = Segment(p, new Vector2(-0.78f, 0), new Vector2(0.12f, 0), 0.075f);
        float head = Union(Segment(p, new Vector2(-0.16f, 0.3f), new Vector2(0.14f, 0), 0.075f), Segment(p, new Vector2(-0.16f, -0.3f), new Vector2(0.14f, 0), 0.075f));
        return Union(frame, shaft, head);
    }

    static float Bubble(Vector2 p)
    {
        float bubble = Union(Box(p - new Vector2(0, 0.12f), new Vector2(0.62f, 0.4f), 0.22f), Segment(p, new Vector2(-0.2f, -0.2f), new Vector2(-0.46f, -0.62f), 0.09f));
        float dots = Union(Circle(p - new Vector2(-0.28f, 0.12f), 0.085f), Circle(p - new Vector2(0, 0.12f), 0.085f), Circle(p - new Vector2(0.28f, 0.12f), 0.085f));
        return Cut(bubble, dots);
    }

    static float Page(Vector2 p)
    {
        float page = Box(p, new Vector2(0.44f, 0.62f), 0.05f);
        float lines = float.MaxValue;
        foreach (float y in new[] { 0.34f, 0.12f, -0.1f, -0.32f })
            lines = MathF.Min(lines, Segment(p, new Vector2(-0.26f, y), new Vector2(y < -0.2f ? 0.05f : 0.26f, y), 0.035f));
        return Cut(page, lines);
    }

    static float DoorGlyph(Vector2 p) => Cut(Box(p, new Vector2(0.36f, 0.64f), 0.03f), Union(Circle(p - new Vector2(0.2f, -0.04f), 0.07f), Box(p - new Vector2(0, 0.34f), new Vector2(0.22f, 0.16f))));

    static float DraggedDoor(Vector2 p)
    {
        float leaf = Cut(Box(p, new Vector2(0.27f, 0.56f), 0.03f), Circle(p - new Vector2(0.14f, -0.04f), 0.06f));
        // The tip is at x and dir is the way it points: the arms run back from 0.78 to 0.62 on the
        // right, and from -0.78 to -0.62 on the left.
        float Chevron(float x, float dir) => Union(Segment(p, new Vector2(x, 0), new Vector2(x - dir * 0.16f, 0.2f), 0.06f), Segment(p, new Vector2(x, 0), new Vector2(x - dir * 0.16f, -0.2f), 0.06f));
        return Union(leaf, Chevron(0.78f, 1f), Chevron(-0.78f, -1f));
    }

    // ---- painting ----

    static Texture2D Icon(string name, Shape glyph, bool observeBadge)
    {
        if (!observeBadge) return Paint(name, Size, p => glyph(p), disc: true, rim: 0.06f);
        var badgeCentre = new Vector2(0.56f, -0.56f);
        return Paint(name, Size, p =>
        {
            float badgeArea = Circle(p - badgeCentre, 0.4f);
            // The badge sits on its own patch: the glyph is cut back around it.
            float main = Cut(glyph(p * 1.1f + new Vector2(0.08f, -0.08f)) / 1.1f, badgeArea);
            // Dividing the point by 0.38 shrinks the eye, and multiplying the distance by 0.38
            // returns it to icon units, so its rim is as wide as the glyph's. The glyph does the
            // same with 1.1, and its offset moves it up and left, away from the badge.
            return Union(main, Eye((p - badgeCentre) / 0.38f) * 0.38f);
        }, disc: true, rim: 0.06f);
    }

    /// <summary>Four samples a pixel; the rim is the glyph grown by <paramref name="rim"/>, drawn dark under it.</summary>
    static Texture2D Paint(string name, int size, Shape shape, bool disc, float rim)
    {
        var t = new Texture2D(size, size, name) { mipmaps = false, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        float px = 2f / size;
        var offsets = new[] { new Vector2(-0.25f, -0.25f), new Vector2(0.25f, -0.25f), new Vector2(-0.25f, 0.25f), new Vector2(0.25f, 0.25f) };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float ink = 0, edge = 0, back = 0;
                foreach (var o in offsets)
                {
                    var p = new Vector2((x + 0.5f + o.X) * px - 1f, 1f - (y + 0.5f + o.Y) * px);
                    float d = shape(p);
                    // The order matters: a sample counts once, as ink, else rim, else disc, so the
                    // three sums together never exceed 1.
                    if (d < 0) ink += 0.25f;
                    else if (d < rim) edge += 0.25f;
                    else if (disc && p.Length() < 0.96f) back += 0.25f;
                }
                // Straight alpha: white glyph, near-black rim, a faint dark disc behind.
                float a = ink + edge * 0.85f + back * 0.28f;
                // Ink's share of the alpha: two ink and two rim samples give a = 0.925 and white =
                // 0.54. A clear pixel has a = 0 and skips the division.
                float white = a > 0 ? ink / a : 0;
                var c = new Color(white * 0.96f + 0.03f, white * 0.94f + 0.03f, white * 0.88f + 0.04f, a);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }
}
