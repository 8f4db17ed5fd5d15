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
    /// <summary>
    /// The key light's map moves with the camera in steps of this share of its side, so it keeps
    /// the same view (and its still casters' depth) while the camera stays within a step.
    /// </summary>
    const float DirectionalShadowStep = 1f / 8f;

    readonly ShadowCasters shadowCasters = new();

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
            RenderShadow(spotMaps[i], size, view, proj);
        }
        if (lights.DirShadowKind != 0 && lights.Directional is { } d)
        {
            var dir = Vector3.Normalize(d.Direction);
            var centre = cam.Transform.Position + cam.Transform.Forward * (DirectionalShadowHalfSize * 0.6f);
            // Snap the centre in the light's frame: the map keeps its view for a while, and its texels
            // stay put on the ground, so the shadow edges do not crawl while the camera moves.
            var rot = d.Transform.Rotation;
            var local = Vector3.Transform(centre, Quaternion.Inverse(rot));
            float step = 2 * DirectionalShadowHalfSize * DirectionalShadowStep;
            local = new Vector3(MathF.Round(local.X / step) * step, MathF.Round(local.Y / step) * step, MathF.Round(local.Z / step) * step);
            centre = Vector3.Transform(local, rot);
            var view = GlSpace.View(centre - dir * 40f, rot);
            var proj = GlSpace.Orthographic(DirectionalShadowHalfSize, DirectionalShadowHalfSize, 0.1f, 90f);
            RenderShadow(dirMap, size, view, proj);
        }
    }

    /// <summary>
    /// While the light's view holds, the still casters' depth is kept and only the moving casters
    /// are drawn over a copy of it; a map with nothing moving in it is not drawn at all.
    /// </summary>
    void RenderShadow(ShadowMap map, int size, Matrix4x4 view, Matrix4x4 proj)
    {
        var gs = shaders.Get(ContentShaders.Depth);
        if (gs == null) return;
        map.Ensure(size);
        var vp = view * proj;
        map.SteadyFrames = vp == map.ViewProjection ? map.SteadyFrames + 1 : 0;
        map.ViewProjection = vp;
        var frustum = new Frustum(vp);
        if (!Options.ReuseShadowMaps || map.SteadyFrames < 2)
        {
            DrawCasters(gs, map.Live, view, proj, frustum, null, clear: true);
            map.Current = map.Live.Depth;
            map.StillValid = false;
            return;
        }
        if (!map.StillValid || map.StillGeneration != shadowCasters.Generation)
        {
            DrawCasters(gs, map.Still, view, proj, frustum, true, clear: true);
            map.StillValid = true;
            map.StillGeneration = shadowCasters.Generation;
        }
        bool moving = false;
        foreach (var c in shadowCasters.All)
            if (!c.Still && frustum.Intersects(c.Bounds)) { moving = true; break; }
        if (!moving)
        {
            map.Current = map.Still.Depth;
            return;
        }
        map.CopyStillToLive();
        DrawCasters(gs, map.Live, view, proj, frustum, false, clear: false);
        map.Current = map.Live.Depth;
    }

    /// <summary>The casters in the light's view (only the still or only the moving ones when asked) into a depth target.</summary>
    void DrawCasters(GpuShader gs, RenderTexture2D target, Matrix4x4 view, Matrix4x4 proj, Frustum frustum, bool? still, bool clear)
    {
        shadowPasses++;
        Raylib.BeginTextureMode(target);
        if (clear) Raylib.ClearBackground(Raylib_cs.Color.White);
        BeginWorld(view, proj);
        // Back faces into the map: lit faces then sit in front of it and do not shadow themselves.
        Rlgl.SetCullFace(0);
        depthShell.Shader = gs.Program;
        foreach (var c in shadowCasters.All)
        {
            if (still is { } s && c.Still != s) continue;
            if (!frustum.Intersects(c.Bounds)) continue;
            Raylib.DrawMesh(meshes.Get(c.Mesh), depthShell, GlSpace.ToRaylib(c.Model));
            DrawCalls++;
            shadowDrawCalls++;
        }
        Rlgl.SetCullFace(1);
        GlSpace.EndWorldFaces();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }
}
