using System.Numerics;
using Stillhouse.Game.Map;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Map;

/// <summary>
/// Draws a level's plan from its solid boxes, as an architect's plan is drawn: what a cut at
/// <c>cutHeight</c> above the floor passes through (walls, tall furniture) is bright, what stands
/// below it is shaded by its height (furniture, steps), floor slabs are dim, and what lies above the
/// cut (ceilings, a gallery) is left out. Doors, triggers and loose props are left out too: doors and
/// the things that matter have icons of their own.
/// </summary>
public static class MinimapPlans
{
    static readonly Color Ground = new(0.05f, 0.06f, 0.05f, 0.88f);
    static readonly Color Floor = new(0.2f, 0.19f, 0.17f, 0.9f);
    static readonly Color Low = new(0.3f, 0.28f, 0.25f, 0.92f);
    static readonly Color High = new(0.52f, 0.49f, 0.44f, 0.95f);
    static readonly Color Wall = new(0.86f, 0.83f, 0.76f, 1f);

    /// <param name="min">Ground x, z of the plan's south-west corner.</param>
    /// <param name="max">Ground x, z of its north-east corner.</param>
    /// <param name="skipLayers">Bit per physics layer whose boxes are left out (doors).</param>
    public static MinimapPlan FromSolids(IEnumerable<SceneObject> objects, Vector2 min, Vector2 max, float pixelsPerMetre = 16f,
        float floorY = 0f, float cutHeight = 1.2f, int skipLayers = 1 << EnemyRig.DoorLayer)
    {
        int w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerMetre));
        int h = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerMetre));
        var picture = new Texture2D(w, h, "MinimapPlan") { mipmaps = false, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        picture.Fill(Ground);
        var plan = new MinimapPlan(picture, min, pixelsPerMetre);

        float cut = floorY + cutHeight;
        var boxes = new List<(BoxCollider box, float top, float bottom)>();
        foreach (var o in objects)
        {
            if ((skipLayers & (1 << o.Layer)) != 0) continue;
            if (o.GetComponent<Rigidbody>() is { isKinematic: false }) continue;
            foreach (var box in o.GetComponents<BoxCollider>())
            {
                if (box.isTrigger) continue;
                var (bottom, top) = Heights(box);
                if (top < floorY - 0.1f || bottom > cut) continue;
                boxes.Add((box, top, bottom));
            }
        }
        // Higher tops paint over lower ones, cut walls over everything.
        foreach (var (box, top, bottom) in boxes.OrderBy(b => b.bottom < cut && b.top > cut ? float.MaxValue : b.top))
        {
            var colour = bottom < cut && top > cut ? Wall
                : top <= floorY + 0.05f ? Floor
                : Mix(Low, High, Math.Clamp((top - floorY) / cutHeight, 0f, 1f));
            Paint(plan, box, colour);
        }
        picture.Apply();
        return plan;
    }

    static (float bottom, float top) Heights(BoxCollider box)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var c in Corners(box))
        {
            lo = MathF.Min(lo, c.Y);
            hi = MathF.Max(hi, c.Y);
        }
        return (lo, hi);
    }

    static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        var half = box.size / 2;
        for (int i = 0; i < 8; i++)
        {
            var local = box.center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            yield return box.Transform.TransformPoint(local);
        }
    }

    /// <summary>Fills the box's footprint: every pixel whose centre lies inside the box seen from above.</summary>
    static void Paint(MinimapPlan plan, BoxCollider box, Color colour)
    {
        var corners = Corners(box).Select(c => plan.ToPicture(new Vector2(c.X, c.Z))).ToArray();
        int x0 = (int)MathF.Floor(corners.Min(c => c.X)), x1 = (int)MathF.Ceiling(corners.Max(c => c.X));
        int y0 = (int)MathF.Floor(corners.Min(c => c.Y)), y1 = (int)MathF.Ceiling(corners.Max(c => c.Y));
        var picture = plan.Picture;
        var half = box.size / 2;
        var transform = box.Transform;
        float level = transform.Position.Y;
        // One inverse a box, not a walk up the parents a pixel: the House's plan is some 300 boxes.
        bool inverted = Matrix4x4.Invert(transform.LocalToWorld, out var toLocal);
        var scale = transform.LossyScale;
        // At least one pixel wide, so a thin wall never drops out of the plan.
        float slackX = 0.5f / plan.PixelsPerMetre / Math.Max(1e-4f, scale.X);
        float slackZ = 0.5f / plan.PixelsPerMetre / Math.Max(1e-4f, scale.Z);
        for (int y = Math.Max(0, y0); y < Math.Min(picture.Height, y1 + 1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(picture.Width, x1 + 1); x++)
            {
                var ground = plan.WorldMin + new Vector2(x + 0.5f, picture.Height - (y + 0.5f)) / plan.PixelsPerMetre;
                var world = new Vector3(ground.X, level, ground.Y);
                var local = (inverted ? Vector3.Transform(world, toLocal) : transform.InverseTransformPoint(world)) - box.center;
                if (MathF.Abs(local.X) <= half.X + slackX && MathF.Abs(local.Z) <= half.Z + slackZ) picture.SetPixel(x, y, colour);
            }
    }

    static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
