using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>A gap in a wall, in metres along the wall and above its foot.</summary>
internal readonly record struct Opening(float From, float To, float Bottom, float Top)
{
    public static Opening Door(float from, float width = 1.3f) => new(from, from + width, 0f, 2.2f);
    public static Opening Window(float from, float width = 1.4f) => new(from, from + width, 1.0f, 2.2f);
}

/// <summary>
/// Declarative pieces of a house: solid blocks, walls with openings, floors with ceilings, stairs.
/// Everything solid is an axis-aligned box with a matching collider, so the navigation mesh and
/// the renderer see the same shapes.
/// </summary>
internal sealed class HouseBuilder(Scene scene, SceneObject root)
{
    public const float WallThickness = 0.2f;

    public Scene Scene => scene;
    public SceneObject Root => root;

    /// <summary>A solid box between two corners.</summary>
    public SceneObject Block(string name, Vector3 min, Vector3 max, Material material, SceneObject? parent = null, bool solid = true)
    {
        var size = Vector3.Abs(max - min);
        var o = scene.CreateObject(name, (parent ?? root).Transform);
        o.Transform.Position = (min + max) / 2;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = material;
        if (solid) o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    /// <summary>
    /// Where walls are cut into pieces along X and along Z (room corners), so each face of a piece
    /// lies in one room and takes that room's covering.
    /// </summary>
    public float[] CutsAlongX = [], CutsAlongZ = [];

    /// <summary>
    /// The covering of a wall face whose middle is at a point (just off the face, inside its room);
    /// null for a face nobody sees (the outside of the house).
    /// </summary>
    public Func<Vector3, Material?> Covering = _ => Paint("Wall", new Color(0.4f, 0.4f, 0.4f));

    /// <summary>A wall running along X at <paramref name="z"/>, from x0 to x1, standing on <paramref name="y0"/>.</summary>
    public void WallAlongX(string name, float z, float x0, float x1, float y0, float height, params Opening[] openings) =>
        Wall(name, x0, x1, y0, height, openings, CutsAlongX, (a, b, y, top) =>
            (new Vector3(a, y, z - WallThickness / 2), new Vector3(b, top, z + WallThickness / 2)), Vector3.UnitZ);

    /// <summary>A wall running along Z at <paramref name="x"/>, from z0 to z1, standing on <paramref name="y0"/>.</summary>
    public void WallAlongZ(string name, float x, float z0, float z1, float y0, float height, params Opening[] openings) =>
        Wall(name, z0, z1, y0, height, openings, CutsAlongZ, (a, b, y, top) =>
            (new Vector3(x - WallThickness / 2, y, a), new Vector3(x + WallThickness / 2, top, b)), Vector3.UnitX);

    void Wall(string name, float from, float to, float y0, float height, Opening[] openings, float[] cuts,
        Func<float, float, float, float, (Vector3 min, Vector3 max)> place, Vector3 across)
    {
        var wall = scene.CreateObject(name, root.Transform);
        float top = y0 + height;
        float cursor = from;
        int piece = 0;
        void Span(float a, float b, float lo, float hi)
        {
            float start = a;
            foreach (float c in cuts.Where(c => c > a + 0.01f && c < b - 0.01f).Order().Append(b))
            {
                Piece(start, c, lo, hi);
                start = c;
            }
        }
        void Piece(float a, float b, float lo, float hi)
        {
            if (b - a < 0.01f || hi - lo < 0.01f) return;
            var (min, max) = place(a, b, lo, hi);
            Skinned($"{name} {piece++}", min, max, across, wall);
        }
        foreach (var o in openings.OrderBy(o => o.From))
        {
            Span(cursor, o.From, y0, top);
            Span(o.From, o.To, y0, y0 + o.Bottom);
            Span(o.From, o.To, y0 + o.Top, top);
            cursor = o.To;
        }
        Span(cursor, to, y0, top);
    }

    /// <summary>
    /// One solid wall piece. When its two faces take different coverings it is drawn as two halves
    /// of its thickness, one per room; otherwise (or when one face is never seen) as one box.
    /// </summary>
    void Skinned(string name, Vector3 min, Vector3 max, Vector3 across, SceneObject parent)
    {
        var size = max - min;
        float thickness = Vector3.Dot(size, across);
        var o = scene.CreateObject(name, parent.Transform);
        o.Transform.Position = (min + max) / 2;
        o.AddComponent<BoxCollider>().size = size;
        Material? Face(int side) => Covering(o.Transform.Position + across * (thickness / 2 + 0.05f) * side);
        Material? near = Face(-1), far = Face(1);
        if (near == null || far == null || near == far)
        {
            Skin(o, "Skin", PrimitiveMeshes.Box(size, 1f), Vector3.Zero, near ?? far ?? Paint("Wall", new Color(0.4f, 0.4f, 0.4f)));
            return;
        }
        var half = PrimitiveMeshes.Box(size - across * (thickness / 2), 1f);
        Skin(o, "Near", half, -across * (thickness / 4), near);
        Skin(o, "Far", half, across * (thickness / 4), far);
    }

    static void Skin(SceneObject piece, string name, Mesh mesh, Vector3 offset, Material material)
    {
        var r = piece.CreateChild(name, offset).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    /// <summary>A room's floor slab (top at y) and its ceiling slab (bottom at y + height).</summary>
    public void Room(string name, float x0, float z0, float x1, float z1, float height, Material floor, Material ceiling, float y = 0f)
    {
        var room = scene.CreateObject(name, root.Transform);
        Block("Floor", new Vector3(x0, y - 0.2f, z0), new Vector3(x1, y, z1), floor, room);
        Block("Ceiling", new Vector3(x0, y + height, z0), new Vector3(x1, y + height + 0.2f, z1), ceiling, room);
    }

    /// <summary>Solid steps from a start point rising along +X; each step reaches to the top end, so nothing is hollow.</summary>
    public void StairsAlongX(string name, float x0, float z0, float z1, int steps, float rise, float tread, Material material)
    {
        var stairs = scene.CreateObject(name, root.Transform);
        float end = x0 + steps * tread;
        for (int i = 0; i < steps; i++)
            Block($"Step {i + 1}", new Vector3(x0 + i * tread, 0f, z0), new Vector3(end, (i + 1) * rise, z1), material, stairs);
    }

    /// <summary>A piece of furniture made of boxes given relative to its floor position.</summary>
    public SceneObject Furniture(string name, Vector3 floorPosition, Material material, params (Vector3 min, Vector3 max)[] parts)
    {
        var o = scene.CreateObject(name, root.Transform);
        int i = 0;
        foreach (var (min, max) in parts) Block($"{name} {i++}", floorPosition + min, floorPosition + max, material, o);
        return o;
    }

    public static Material Paint(string name, Color color) => new() { Name = name, color = color };
}
