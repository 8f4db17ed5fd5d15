/*
 * Draws a fixed copy of the render world's active meshes straight through raylib. The constructor
 * compiles the shader, sets ambient light and fog, and uploads each distinct mesh and texture once
 * while it builds a flat list of items. DrawFrame then reads the active camera, lets SetLights
 * send the chosen lights and draws the items in view. Objects moved, added or switched off after
 * construction are not noticed; only camera and lights are read anew. The constructor, DrawFrame
 * and Dispose all need raylib's window to be open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Rendering;
using PMesh = Stillhouse.Platform.Rendering.Mesh;
using PTexture2D = Stillhouse.Platform.Rendering.Texture2D;

namespace Stillhouse.RenderBench;

/// <summary>
/// The baseline a simple engine would give: the scene's own meshes, textures and colours drawn
/// straight with raylib, uploaded once, every object tested against the view frustum, and one
/// small per-pixel lighting shader of the kind raylib's examples use (ambient plus up to four
/// lights in a uniform loop, diffuse and a specular highlight, no shadows) with fog. Each frame
/// it takes the active camera's view and the four lights nearest to it (the moon counts as nearest).
/// </summary>
sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// Must equal MAX_LIGHTS in the fragment shader, which sizes the uniform array.
    /// </summary>
    const int MaxLights = 4;

    /// <summary>
    /// The attribute and uniform names here are the ones raylib binds by itself when it loads a
    /// shader and draws a mesh; renaming one leaves it unset.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 1.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Point lights fade as (1 - (distance / range)²)²: 0.5625 at half the range and 0 from the
    /// full range on. Fog keeps exp(-(density × distance)²) of the surface colour, so density 0.05
    /// at 20 m leaves about 37 percent. Normals are flipped on back faces, so both sides of a
    /// surface can be lit.
    /// </summary>
    const string Fragment = """
        #version 330
        #define MAX_LIGHTS 4
        #define LIGHT_DIRECTIONAL 0
        #define LIGHT_POINT 1
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        struct Light { int enabled; int type; vec3 position; vec3 direction; vec3 color; float range; };
        uniform Light lights[MAX_LIGHTS];
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 normal = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            vec3 viewDir = normalize(viewPos - fragPosition);
            vec3 lit = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                if (lights[i].enabled == 0) continue;
                vec3 toLight;
                float fade = 1.0;
                if (lights[i].type == LIGHT_DIRECTIONAL) toLight = -lights[i].direction;
                else
                {
                    toLight = lights[i].position - fragPosition;
                    float d = length(toLight) / max(lights[i].range, 0.001);
                    fade = clamp(1.0 - d * d, 0.0, 1.0);
                    fade *= fade;
                }
                toLight = normalize(toLight);
                float diffuse = max(dot(normal, toLight), 0.0);
                lit += lights[i].color * diffuse * fade;
                if (diffuse > 0.0)
                    specular += lights[i].color * pow(max(dot(viewDir, reflect(-toLight, normal)), 0.0), 16.0) * 0.2 * fade;
            }
            vec3 colour = texel.rgb * lit + specular;
            float distance = length(viewPos - fragPosition);
            float fog = clamp(exp(-pow(fogDensity * distance, 2.0)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, colour, fog), texel.a);
        }
        """;

    readonly record struct Item(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Bounds Bounds, Raylib_cs.Texture2D Texture, Raylib_cs.Color Tint);

    readonly RenderWorld world;
    readonly List<Item> items = new();
    /// <summary>
    /// Keyed by object identity, so a texture shared by several materials is uploaded once and
    /// unloaded once.
    /// </summary>
    readonly Dictionary<object, Raylib_cs.Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<Raylib_cs.Mesh> uploaded = new();
    readonly Raylib_cs.Shader shader;
    /// <summary>
    /// One material serves all items; DrawFrame overwrites its first map before each draw.
    /// </summary>
    Raylib_cs.Material material;
    readonly int viewPosLoc;
    readonly (int Enabled, int Type, int Position, int Direction, int Color, int Range)[] lightLocs = new (int, int, int, int, int, int)[MaxLights];

    /// <summary>Objects drawn in the last frame (the rest were outside the view).</summary>
    public int Drawn { get; private set; }

    public BareLoop(RenderWorld world)
    {
        this.world = world;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        for (int i = 0; i < MaxLights; i++)
            lightLocs[i] = (Loc($"lights[{i}].enabled"), Loc($"lights[{i}].type"), Loc($"lights[{i}].position"),
                Loc($"lights[{i}].direction"), Loc($"lights[{i}].color"), Loc($"lights[{i}].range"));
        var s = world.Settings;
        Raylib.SetShaderValue(shader, Loc("ambient"), new Vector3(s.ambientLight.R, s.ambientLight.G, s.ambientLight.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Loc("fogColor"), new Vector3(s.fogColor.R, s.fogColor.G, s.fogColor.B), ShaderUniformDataType.Vec3);
        // Density 0 switches fog off without a branch in the shader, as exp(0) is 1 and the
        // surface colour stays whole.
        Raylib.SetShaderValue(shader, Loc("fogDensity"), s.fog ? s.fogDensity : 0f, ShaderUniformDataType.Float);

        var meshes = new Dictionary<PMesh, Raylib_cs.Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in world.Renderers)
        {
            if (r.mesh == null || !r.IsActiveAndEnabled) continue;
            if (!meshes.TryGetValue(r.mesh, out var gm)) meshes[r.mesh] = gm = Upload(r.mesh);
            var m = r.material ?? new Stillhouse.Platform.Rendering.Material();
            // Without a usable main texture, raylib's default white pixel is bound, so the tint
            // alone gives the colour. It is not added to the cache, so Dispose leaves it to
            // raylib.
            var tex = m.mainTexture is PTexture2D t ? TextureOf(t) : new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var model = r.Transform.LocalToWorld;
            items.Add(new Item(gm, model, r.mesh.Bounds.Transformed(model), tex, ToRaylib(m.color)));
        }
    }

    int Loc(string name) => Raylib.GetShaderLocation(shader, name);

    public void DrawFrame()
    {
        var cam = world.ActiveCamera!;
        var eye = cam.Transform.Position;
        var view = GlSpace.View(eye, cam.Transform.Rotation);
        // The cast avoids integer division, which would turn 1280 / 720 into 1 instead of 1.78.
        var proj = GlSpace.Perspective(cam.fieldOfView, (float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight(), cam.nearClipPlane, cam.farClipPlane);
        var frustum = new Frustum(view * proj);
        SetLights(eye);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(cam.backgroundColor));
        // BeginMode3D sets matrices of its own from this camera, so the two calls that replace
        // them must come after it.
        Raylib.BeginMode3D(new Camera3D { Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60 });
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(proj));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view));
        GlSpace.BeginWorldFaces();
        int drawn = 0;
        foreach (var item in items)
        {
            if (!frustum.Intersects(item.Bounds)) continue;
            // Map 0 is the one raylib binds to texture0 and colDiffuse in the shader.
            material.Maps[0].Texture = item.Texture;
            material.Maps[0].Color = item.Tint;
            Raylib.DrawMesh(item.Mesh, material, GlSpace.ToRaylib(item.Model));
            drawn++;
        }
        GlSpace.EndWorldFaces();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        Drawn = drawn;
    }

    void SetLights(Vector3 eye)
    {
        Raylib.SetShaderValue(shader, viewPosLoc, eye, ShaderUniformDataType.Vec3);
        // Directional lights sort with key 0, ahead of any light at a distance. Squared distance
        // gives the same order as distance and saves a square root.
        var nearest = world.Lights.Where(l => l.IsActiveAndEnabled && l.intensity > 0f)
            .OrderBy(l => l.type == LightType.Directional ? 0f : Vector3.DistanceSquared(l.Position, eye))
            .Take(MaxLights).ToArray();
        for (int i = 0; i < MaxLights; i++)
        {
            var loc = lightLocs[i];
            // Slots without a light must be switched off, as uniforms keep their values between
            // frames: with two lights, slots 2 and 3 get 0. Their other values go stale, but the
            // shader skips them.
            Raylib.SetShaderValue(shader, loc.Enabled, i < nearest.Length ? 1 : 0, ShaderUniformDataType.Int);
            if (i >= nearest.Length) continue;
            var l = nearest[i];
            // These numbers match LIGHT_DIRECTIONAL and LIGHT_POINT in the shader; a light of any
            // other type is treated as a point light.
            Raylib.SetShaderValue(shader, loc.Type, l.type == LightType.Directional ? 0 : 1, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, loc.Position, l.Position, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc.Direction, l.Direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc.Color, new Vector3(l.color.R, l.color.G, l.color.B) * l.intensity, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc.Range, l.range, ShaderUniformDataType.Float);
        }
    }

    static Raylib_cs.Color ToRaylib(Stillhouse.Platform.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    Raylib_cs.Texture2D TextureOf(PTexture2D t)
    {
        if (textures.TryGetValue(t, out var tex)) return tex;
        // UnloadImage frees this block with raylib's allocator, so the pixels are copied into
        // memory from MemAlloc. The format takes four bytes a pixel, so Pixels must hold Width ×
        // Height × 4.
        var data = Raylib.MemAlloc((uint)t.Pixels.Length);
        Marshal.Copy(t.Pixels, 0, (nint)data, t.Pixels.Length);
        var image = new Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear filtering blends between mipmap levels, so they are generated first.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return textures[t] = tex;
    }

    Raylib_cs.Mesh Upload(PMesh m)
    {
        var g = new Raylib_cs.Mesh { VertexCount = m.Vertices.Length, TriangleCount = m.Triangles.Length / 3 };
        // Sizes in bytes: three floats are 12, two floats 8, a 16-bit index 2. Normals and Uv are
        // read by vertex index, so they must be at least as long as Vertices.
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
        // Indices are 16-bit, so a mesh may have at most 65,536 vertices.
        for (int i = 0; i < m.Triangles.Length; i++) g.Indices[i] = (ushort)m.Triangles[i];
        Raylib.UploadMesh(ref g, false);
        // Added after UploadMesh, which writes the GPU handles into the struct; an earlier copy
        // would lack them, and Dispose could not free the buffers.
        uploaded.Add(g);
        return g;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        // UnloadMesh also frees the arrays that Upload took from MemAlloc.
        foreach (var m in uploaded) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(shader);
    }
}
