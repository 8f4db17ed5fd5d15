using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;
using PCamera = Stillhouse.Platform.Rendering.Camera;
using PMaterial = Stillhouse.Platform.Rendering.Material;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    readonly LightSet lights = new();
    readonly List<Drawable> opaque = new(), transparent = new();

    readonly record struct Drawable(MeshRenderer Renderer, Matrix4x4 Model, PMaterial Material, Bounds Bounds, float Distance);
    readonly PMaterial fallbackMaterial = new() { Name = "Default" };
    readonly OcclusionBuffer occlusion = new();

    /// <summary>Objects in the view that the occlusion test threw away, last camera pass.</summary>
    public int Occluded { get; private set; }
    /// <summary>Draws of the last camera pass without the key light, wholly in its shade.</summary>
    public int KeyLightSkipped { get; private set; }
    /// <summary>Key-light reach maps drawn so far (one each time the still casters settle anew).</summary>
    public int KeyLightMaps => keyReach.Built;

    void RenderCamera(GameHost host, RenderWorld world, PCamera cam, RenderTexture2D? target, int width, int height, bool main)
    {
        var eye = cam.Transform.Position;
        var view = GlSpace.View(eye, cam.Transform.Rotation);
        var proj = GlSpace.Perspective(cam.fieldOfView, (float)width / Math.Max(1, height), cam.nearClipPlane, cam.farClipPlane);
        var frustum = new Frustum(view * proj);

        lights.Gather(world, eye);
        PreparePassLights();
        RenderShadowMaps(world, cam);
        Profile.End(RenderProfile.Shadows);

        if (target is { } t) Raylib.BeginTextureMode(t);
        switch (cam.clearFlags)
        {
            case CameraClearFlags.SolidColor: Raylib.ClearBackground(ToRaylib(cam.backgroundColor)); break;
            case CameraClearFlags.Depth: Rlgl.DrawRenderBatchActive(); GlNative.Clear(GlNative.DepthBufferBit); break;
        }
        BeginWorld(view, proj);
        passStamp++;
        CollectDrawables(world, cam, frustum, eye);
        Occluded = KeyLightSkipped = 0;
        if (Options.OcclusionCulling) CullOccluded(view * proj);
        if (Options.DepthPrepass && opaque.Count > 0) DepthPrepass();
        // Opaque means not blended: no read of the pixels behind, and a colour's alpha does not show through.
        Rlgl.DisableColorBlend();
        foreach (var d in opaque) DrawOne(world, cam, d);
        Rlgl.EnableColorBlend();
        Profile.End(RenderProfile.Opaque);
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var d in transparent) DrawOne(world, cam, d);
            Rlgl.EnableDepthMask();
        }
        if (main) DrawDebugLines(host);
        GlSpace.EndWorldFaces();
        Profile.End(RenderProfile.Transparent);
        Raylib.EndMode3D();
        if (target != null) Raylib.EndTextureMode();
    }

    /// <summary>Starts a 3D block and replaces raylib's camera matrices with ours.</summary>
    static void BeginWorld(Matrix4x4 view, Matrix4x4 proj)
    {
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(proj));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view));
        GlSpace.BeginWorldFaces();
    }

    void CollectDrawables(RenderWorld world, PCamera cam, Frustum frustum, Vector3 eye)
    {
        opaque.Clear();
        transparent.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.mesh == null || !r.IsActiveAndEnabled) continue;
            if ((cam.cullingMask & (1 << r.SceneObject.Layer)) == 0) continue;
            var model = r.Transform.LocalToWorld;
            var bounds = r.mesh.Bounds.Transformed(model);
            if (!frustum.Intersects(bounds)) continue;
            var mat = r.material ?? fallbackMaterial;
            if (mat.IsTransparent) transparent.Add(new(r, model, mat, bounds, Vector3.DistanceSquared(bounds.Center, eye)));
            else opaque.Add(new(r, model, mat, bounds, Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye)));
        }
        // Opaque: by queue, then nearest first (filling pixels costs far more here than switching
        // materials), or grouped by shader and material; blended: far to near.
        if (Options.FrontToBack)
            opaque.Sort((a, b) =>
            {
                int c = a.Material.renderQueue.CompareTo(b.Material.renderQueue);
                return c != 0 ? c : a.Distance.CompareTo(b.Distance);
            });
        else
            opaque.Sort((a, b) =>
            {
                int c = a.Material.renderQueue.CompareTo(b.Material.renderQueue);
                if (c != 0) return c;
                c = (a.Material.shader?.GetHashCode() ?? 0).CompareTo(b.Material.shader?.GetHashCode() ?? 0);
                return c != 0 ? c : a.Material.GetHashCode().CompareTo(b.Material.GetHashCode());
            });
        transparent.Sort((a, b) => a.Material.renderQueue != b.Material.renderQueue
            ? a.Material.renderQueue.CompareTo(b.Material.renderQueue)
            : b.Distance.CompareTo(a.Distance));
    }

    /// <summary>Occluders at most, nearest first: past them the surfaces hide little more than they cost.</summary>
    const int MaxOccluders = 96;

    /// <summary>
    /// Drops the drawables hidden behind the nearest big opaque surfaces. Only simple meshes drawn
    /// with the lit shader occlude: its vertices stay where the mesh puts them and it never lets a
    /// pixel through.
    /// </summary>
    void CullOccluded(Matrix4x4 viewProjection)
    {
        occlusion.Begin(viewProjection);
        int occluders = 0;
        foreach (var d in opaque)
        {
            if (occluders == MaxOccluders) break;
            if (!IsOccluder(d)) continue;
            occlusion.AddOccluder(d.Renderer.mesh!, d.Model, d.Material.doubleSided);
            occluders++;
        }
        if (occluders == 0) return;
        int before = opaque.Count + transparent.Count;
        opaque.RemoveAll(d => !occlusion.MayBeVisible(d.Bounds));
        transparent.RemoveAll(d => !occlusion.MayBeVisible(d.Bounds));
        Occluded = before - opaque.Count - transparent.Count;
    }

    bool IsOccluder(in Drawable d)
    {
        if (d.Material.shader is { } s && !ReferenceEquals(s, defaultShader)) return false;
        if (d.Renderer.mesh!.Triangles.Length > 48 * 3) return false;
        var size = d.Bounds.Size;
        float small = MathF.Min(size.X, MathF.Min(size.Y, size.Z)), large = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return size.X + size.Y + size.Z - small - large >= 0.5f;
    }

    void DrawOne(RenderWorld world, PCamera cam, in Drawable d)
    {
        var (r, model, mat) = (d.Renderer, d.Model, d.Material);
        var variant = ObjectVariant(d, world, cam) with { Textured = mat.GetTexture(PMaterial.MainTextureName) != null };
        var gs = shaders.Get(mat.shader ?? defaultShader, variant) ?? shaders.Get(defaultShader, variant);
        if (gs == null) return;
        if (gs.PassStamp != passStamp) SetPassUniforms(gs, world, cam);
        SetObjectLights(gs);
        SetMaterialUniforms(gs, mat, world.Quality, r.receiveShadows);
        if (mat.doubleSided) Rlgl.DisableBackfaceCulling();
        shell.Shader = gs.Program;
        Raylib.DrawMesh(meshes.Get(r.mesh!), shell, GlSpace.ToRaylib(model));
        if (mat.doubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    /// <summary>Depth only, colour writes off; the lit pass after it then shades each visible pixel once.</summary>
    void DepthPrepass()
    {
        var gs = shaders.Get(Stillhouse.Content.Shaders.ContentShaders.Depth);
        if (gs == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        depthShell.Shader = gs.Program;
        foreach (var d in opaque)
        {
            if (d.Material.doubleSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(meshes.Get(d.Renderer.mesh!), depthShell, GlSpace.ToRaylib(d.Model));
            if (d.Material.doubleSided) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    void DrawDebugLines(GameHost host)
    {
        var debug = host.FindSystem<DebugDraw>();
        if (debug == null || debug.Lines.Count == 0) return;
        // On top of the scene: flush what is batched, then draw without the depth test.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var l in debug.Lines) Raylib.DrawLine3D(l.From, l.To, ToRaylib(l.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }
}
