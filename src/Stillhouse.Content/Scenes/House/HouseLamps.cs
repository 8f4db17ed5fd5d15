using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Lamp fittings: a table lamp standing on a piece of furniture, a pendant hanging from a ceiling
/// and a wall sconce. Bulbs and shades draw unlit, so they glow whatever light reaches them; the
/// point light sits in the bulb. Nothing here is solid: the lamps never block a ray or a path.
/// </summary>
internal static class HouseLamps
{
    public static readonly Color Glow = new(1.0f, 0.72f, 0.42f);

    static readonly Material Bulb = Unlit("Lamp bulb", new Color(1.0f, 0.94f, 0.8f));
    static readonly Material Shade = Unlit("Lamp shade", new Color(0.92f, 0.62f, 0.34f));
    static readonly Material DimShade = Unlit("Pendant shade", new Color(0.62f, 0.4f, 0.22f));
    static readonly Material Brass = Named(ContentShaders.LitMaterial(new Color(0.42f, 0.33f, 0.16f), glossiness: 0.55f), "Lamp brass");

    static Material Unlit(string name, Color color)
    {
        var m = Named(ContentShaders.UnlitMaterial(color), name);
        m.doubleSided = true;
        return m;
    }

    static Material Named(Material m, string name) { m.Name = name; return m; }

    /// <summary>A table lamp whose base stands on <paramref name="surface"/> (a point on the furniture's top).</summary>
    public static Light Table(HouseBuilder b, string name, Vector3 surface, float intensity, float range, float stem = 0.3f)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = surface;
        Part(o, "Base", PrimitiveMeshes.Cylinder(0.075f, 0.025f, 16), new Vector3(0, 0.0125f, 0), Brass);
        Part(o, "Stem", PrimitiveMeshes.Cylinder(0.012f, stem, 8), new Vector3(0, 0.025f + stem / 2, 0), Brass);
        float bulbY = 0.025f + stem + 0.02f;
        Part(o, "Bulb", PrimitiveMeshes.Sphere(0.035f, 10, 6), new Vector3(0, bulbY, 0), Bulb);
        Part(o, "Shade", Frustum(0.15f, 0.085f, 0.19f, 20), new Vector3(0, bulbY + 0.02f, 0), Shade);
        return Bulblight(o, new Vector3(0, bulbY, 0), intensity, range);
    }

    /// <summary>A bulb under a wide shade on a cord from the ceiling at <paramref name="ceiling"/>, hanging <paramref name="drop"/> metres.</summary>
    public static Light Pendant(HouseBuilder b, string name, Vector3 ceiling, float drop, float intensity, float range)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = ceiling;
        Part(o, "Rose", PrimitiveMeshes.Cylinder(0.05f, 0.03f, 12), new Vector3(0, -0.015f, 0), Brass);
        Part(o, "Cord", PrimitiveMeshes.Cylinder(0.006f, drop, 6), new Vector3(0, -drop / 2, 0), Brass);
        Part(o, "Shade", Frustum(0.2f, 0.05f, 0.16f, 20), new Vector3(0, -drop - 0.1f, 0), DimShade);
        var bulb = new Vector3(0, -drop - 0.13f, 0);
        Part(o, "Bulb", PrimitiveMeshes.Sphere(0.04f, 10, 6), bulb, Bulb);
        return Bulblight(o, bulb, intensity, range);
    }

    /// <summary>A bracket on a wall at <paramref name="wall"/> holding a small shaded bulb out along <paramref name="yaw"/> (0 = +Z).</summary>
    public static Light Sconce(HouseBuilder b, string name, Vector3 wall, float yaw, float intensity, float range)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = wall;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        Part(o, "Plate", PrimitiveMeshes.Box(new Vector3(0.1f, 0.16f, 0.02f)), new Vector3(0, 0, 0.01f), Brass);
        Part(o, "Arm", PrimitiveMeshes.Box(new Vector3(0.02f, 0.02f, 0.14f)), new Vector3(0, 0, 0.09f), Brass);
        var bulb = new Vector3(0, 0.05f, 0.16f);
        Part(o, "Bulb", PrimitiveMeshes.Sphere(0.03f, 10, 6), bulb, Bulb);
        Part(o, "Shade", Frustum(0.09f, 0.06f, 0.12f, 16), bulb + new Vector3(0, 0.03f, 0), Shade);
        return Bulblight(o, bulb, intensity, range);
    }

    static Light Bulblight(SceneObject lamp, Vector3 local, float intensity, float range)
    {
        var light = lamp.CreateChild("Light", local).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Glow;
        light.intensity = intensity;
        light.range = range;
        return light;
    }

    static void Part(SceneObject lamp, string name, Mesh mesh, Vector3 local, Material material)
    {
        var r = lamp.CreateChild(name, local).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.castShadows = false;
    }

    /// <summary>An open-ended cone section standing on Y, centred on its middle: a lampshade.</summary>
    static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments)
    {
        var vertices = new Vector3[(segments + 1) * 2];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        float slope = (bottomRadius - topRadius) / height;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2 * MathF.PI * s / segments;
            var round = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(round + new Vector3(0, slope, 0));
            vertices[2 * s] = round * bottomRadius - new Vector3(0, height / 2, 0);
            vertices[2 * s + 1] = round * topRadius + new Vector3(0, height / 2, 0);
            normals[2 * s] = normals[2 * s + 1] = n;
            uv[2 * s] = new Vector2((float)s / segments, 1);
            uv[2 * s + 1] = new Vector2((float)s / segments, 0);
        }
        var triangles = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            int b0 = 2 * s, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            triangles.AddRange([b0, t0, t1, b0, t1, b1]);
        }
        var m = new Mesh { Name = "Lampshade", Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles.ToArray() };
        m.Apply();
        return m;
    }
}
