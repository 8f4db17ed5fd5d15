using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stillhouse.Content.Shaders;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Rendering;
using PMesh = Stillhouse.Platform.Rendering.Mesh;
using PTexture2D = Stillhouse.Platform.Rendering.Texture2D;

namespace Stillhouse.RenderBench;

/// <summary>The sandbox's geometry drawn straight with raylib: everything uploaded and set up once, one DrawMesh per object.</summary>
sealed unsafe class BareLoop : IDisposable
{
    readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Texture2D Texture, Vector4 Color, float Gloss)> items = new();
    readonly Dictionary<object, Raylib_cs.Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    readonly Raylib_cs.Shader shader;
    Raylib_cs.Material material;
    readonly Matrix4x4 view, proj;
    readonly int colorLoc, glossLoc, stLoc;

    public BareLoop(RenderWorld world)
    {
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "_MainTex");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = -1;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        colorLoc = Raylib.GetShaderLocation(shader, "_Color");
        glossLoc = Raylib.GetShaderLocation(shader, "_Glossiness");
        stLoc = Raylib.GetShaderLocation(shader, "_MainTex_ST");
        Raylib.SetShaderValue(shader, stLoc, new Vector4(1, 1, 0, 0), ShaderUniformDataType.Vec4);
        // The shadow samplers compare depth: GL refuses to draw when they share a unit with _MainTex.
        int unit = 1;
        foreach (var name in new[] { "shadowMap0", "shadowMap1", "shadowMapDir" })
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), unit++, ShaderUniformDataType.Int);
        var meshes = new Dictionary<PMesh, Raylib_cs.Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in world.Renderers)
        {
            if (r.mesh == null || !r.IsActiveAndEnabled) continue;
            if (!meshes.TryGetValue(r.mesh, out var gm)) meshes[r.mesh] = gm = Upload(r.mesh);
            var m = r.material ?? new Stillhouse.Platform.Rendering.Material();
            var tex = m.mainTexture is PTexture2D t ? TextureOf(t) : new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            items.Add((gm, r.Transform.LocalToWorld, tex, m.color.ToVector4(), m.GetFloat("_Glossiness")));
        }
        var cam = world.ActiveCamera!;
        view = GlSpace.View(cam.Transform.Position, cam.Transform.Rotation);
        proj = GlSpace.Perspective(cam.fieldOfView, 1280f / 720f, cam.nearClipPlane, cam.farClipPlane);
        SetLights(world, cam.Transform.Position);
    }

    void SetLights(RenderWorld world, Vector3 eye)
    {
        void V3(string n, Vector3 v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, n), v, ShaderUniformDataType.Vec3);
        void I(string n, int v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, n), v, ShaderUniformDataType.Int);
        void F(string n, float v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, n), v, ShaderUniformDataType.Float);
        var s = world.Settings;
        V3("viewPos", eye);
        V3("ambient", new Vector3(s.ambientLight.R, s.ambientLight.G, s.ambientLight.B));
        I("fogMode", s.fog ? (int)s.fogMode : 0);
        V3("fogColor", new Vector3(s.fogColor.R, s.fogColor.G, s.fogColor.B));
        F("fogDensity", s.fogDensity);
        F("receiveShadows", 0);
        int p = 0, sp = 0;
        foreach (var l in world.Lights)
        {
            if (!l.IsActiveAndEnabled) continue;
            var c = new Vector3(l.color.R, l.color.G, l.color.B) * l.intensity;
            if (l.type == LightType.Point && p < 8)
            {
                V3($"pointPos[{p}]", l.Position); V3($"pointColor[{p}]", c); F($"pointRange[{p}]", l.range); p++;
            }
            else if (l.type == LightType.Spot && sp < 4)
            {
                float half = l.spotAngle * MathF.PI / 360f;
                V3($"spotPos[{sp}]", l.Position); V3($"spotDir[{sp}]", l.Direction); V3($"spotColor[{sp}]", c);
                F($"spotRange[{sp}]", l.range); F($"spotCosOuter[{sp}]", MathF.Cos(half)); F($"spotCosInner[{sp}]", MathF.Cos(half * 0.8f)); sp++;
            }
            else if (l.type == LightType.Directional)
            {
                I("dirCount", 1); V3("dirDir", l.Direction); V3("dirColor", c);
            }
        }
        I("pointCount", p);
        I("spotCount", sp);
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(8, 9, 13, 255));
        Raylib.BeginMode3D(new Camera3D { Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60 });
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(proj));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view));
        GlSpace.BeginWorldFaces();
        foreach (var (mesh, model, tex, color, gloss) in items)
        {
            Raylib.SetShaderValue(shader, colorLoc, color, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, glossLoc, gloss, ShaderUniformDataType.Float);
            material.Maps[0].Texture = tex;
            Raylib.DrawMesh(mesh, material, GlSpace.ToRaylib(model));
        }
        GlSpace.EndWorldFaces();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    Raylib_cs.Texture2D TextureOf(PTexture2D t)
    {
        if (textures.TryGetValue(t, out var tex)) return tex;
        var data = Raylib.MemAlloc((uint)t.Pixels.Length);
        Marshal.Copy(t.Pixels, 0, (nint)data, t.Pixels.Length);
        var image = new Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return textures[t] = tex;
    }

    static Raylib_cs.Mesh Upload(PMesh m)
    {
        var g = new Raylib_cs.Mesh { VertexCount = m.Vertices.Length, TriangleCount = m.Triangles.Length / 3 };
        g.Vertices = (float*)Raylib.MemAlloc((uint)(m.Vertices.Length * 12));
        g.Normals = (float*)Raylib.MemAlloc((uint)(m.Vertices.Length * 12));
        g.TexCoords = (float*)Raylib.MemAlloc((uint)(m.Vertices.Length * 8));
        g.Indices = (ushort*)Raylib.MemAlloc((uint)(m.Triangles.Length * 2));
        for (int i = 0; i < m.Vertices.Length; i++)
        {
            g.Vertices[i * 3] = m.Vertices[i].X; g.Vertices[i * 3 + 1] = m.Vertices[i].Y; g.Vertices[i * 3 + 2] = m.Vertices[i].Z;
            g.Normals[i * 3] = m.Normals[i].X; g.Normals[i * 3 + 1] = m.Normals[i].Y; g.Normals[i * 3 + 2] = m.Normals[i].Z;
            g.TexCoords[i * 2] = m.Uv[i].X; g.TexCoords[i * 2 + 1] = m.Uv[i].Y;
        }
        for (int i = 0; i < m.Triangles.Length; i++) g.Indices[i] = (ushort)m.Triangles[i];
        Raylib.UploadMesh(ref g, false);
        return g;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadShader(shader);
    }
}
