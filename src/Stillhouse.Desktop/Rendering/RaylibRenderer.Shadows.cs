using System.Numerics;
using Raylib_cs;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Rendering;
using PCamera = Stillhouse.Platform.Rendering.Camera;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Half the side of the square the key light's shadow map covers, metres.</summary>
    const float DirectionalShadowHalfSize = 14f;

    static float ShadowBias(QualitySettings q) => q.shadowResolution switch
    {
        ShadowResolution.Low => 0.004f,
        ShadowResolution.Medium => 0.0025f,
        _ => 0.0015f,
    };

    void RenderShadowMaps(RenderWorld world, PCamera cam)
    {
        int size = world.Quality.ShadowMapSize;
        for (int i = 0; i < LightSet.MaxShadowedSpots; i++)
        {
            if (lights.SpotShadowKind[i] == 0) continue;
            var l = lights.Spots[i];
            var view = GlSpace.View(l.Position, l.Transform.Rotation);
            var proj = GlSpace.Perspective(Math.Clamp(l.spotAngle + 4f, 5f, 170f), 1f, 0.05f, MathF.Max(l.range, 0.1f));
            RenderDepth(world, spotMaps[i], size, view, proj);
        }
        if (lights.DirShadowKind != 0 && lights.Directional is { } d)
        {
            var dir = Vector3.Normalize(d.Direction);
            var centre = cam.Transform.Position + cam.Transform.Forward * (DirectionalShadowHalfSize * 0.6f);
            // Snap the centre to whole texels so the shadow edges do not crawl while the camera moves.
            var rot = d.Transform.Rotation;
            var inv = Quaternion.Inverse(rot);
            var local = Vector3.Transform(centre, inv);
            float texel = 2 * DirectionalShadowHalfSize / size;
            local = new Vector3(MathF.Round(local.X / texel) * texel, MathF.Round(local.Y / texel) * texel, local.Z);
            centre = Vector3.Transform(local, rot);
            var view = GlSpace.View(centre - dir * 40f, rot);
            var proj = GlSpace.Orthographic(DirectionalShadowHalfSize, DirectionalShadowHalfSize, 0.1f, 90f);
            RenderDepth(world, dirMap, size, view, proj);
        }
    }

    void RenderDepth(RenderWorld world, ShadowMap map, int size, Matrix4x4 view, Matrix4x4 proj)
    {
        var gs = shaders.Get(ContentShaders.Depth);
        if (gs == null) return;
        map.Ensure(size);
        shadowPasses++;
        map.ViewProjection = view * proj;
        var frustum = new Frustum(map.ViewProjection);
        Raylib.BeginTextureMode(map.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        BeginWorld(view, proj);
        // Back faces into the map: lit faces then sit in front of it and do not shadow themselves.
        Rlgl.SetCullFace(0);
        depthShell.Shader = gs.Program;
        foreach (var r in world.Renderers)
        {
            if (r.mesh == null || !r.castShadows || !r.IsActiveAndEnabled) continue;
            if (r.material is { IsTransparent: true }) continue;
            var model = r.Transform.LocalToWorld;
            if (!frustum.Intersects(r.mesh.Bounds.Transformed(model))) continue;
            Raylib.DrawMesh(meshes.Get(r.mesh), depthShell, GlSpace.ToRaylib(model));
            DrawCalls++;
            shadowDrawCalls++;
        }
        Rlgl.SetCullFace(1);
        GlSpace.EndWorldFaces();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }
}
