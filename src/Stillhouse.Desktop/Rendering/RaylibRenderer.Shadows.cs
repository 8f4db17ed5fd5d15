using System.Numerics;
using Raylib_cs;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Rendering;
using PCamera = Stillhouse.Platform.Rendering.Camera;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Texels a side of one key-light cascade at most: past it the map costs more than it shows.</summary>
    const int MaxDirectionalTile = 2048;

    readonly ShadowCasters shadowCasters = new();
    readonly (Matrix4x4 View, Matrix4x4 Proj)[] spotViews = new (Matrix4x4, Matrix4x4)[1];
    readonly (Matrix4x4 View, Matrix4x4 Proj)[] dirViews = new (Matrix4x4, Matrix4x4)[ShadowCascades.Squares.Length];
    readonly ShadowCascades.Square[] dirSquares = new ShadowCascades.Square[ShadowCascades.Squares.Length];
    /// <summary>Per spot slot, the world size of one texel a metre from the light.</summary>
    readonly float[] spotTexelPerMetre = new float[LightSet.MaxShadowedSpots];
    /// <summary>Per key-light square: scale, offset from the first square's map coordinates, world size of a texel.</summary>
    readonly float[] dirCascades = new float[ShadowCascades.Squares.Length * 4];

    void RenderShadowMaps(RenderWorld world, PCamera cam)
    {
        int size = world.Quality.ShadowMapSize;
        for (int i = 0; i < LightSet.MaxShadowedSpots; i++)
        {
            if (lights.SpotShadowKind[i] == 0) continue;
            var l = lights.Spots[i];
            float fov = Math.Clamp(l.spotAngle + 4f, 5f, 170f);
            spotViews[0] = (GlSpace.View(l.Position, l.Transform.Rotation), GlSpace.Perspective(fov, 1f, 0.05f, MathF.Max(l.range, 0.1f)));
            spotTexelPerMetre[i] = 2 * MathF.Tan(fov * MathF.PI / 360f) / size;
            RenderShadow(spotMaps[i], size, spotViews);
        }
        if (lights.DirShadowKind != 0 && lights.Directional is { } d)
        {
            int tile = Math.Min(size, MaxDirectionalTile);
            var rot = d.Transform.Rotation;
            ShadowCascades.Fit(rot, cam.Transform.Position, cam.Transform.Forward, dirSquares);
            for (int i = 0; i < dirSquares.Length; i++)
            {
                dirViews[i] = ShadowCascades.Matrices(rot, dirSquares[i]);
                var k = ShadowCascades.FromFirst(dirSquares[0], dirSquares[i]);
                (dirCascades[i * 4], dirCascades[i * 4 + 1], dirCascades[i * 4 + 2]) = (k.X, k.Y, k.Z);
                dirCascades[i * 4 + 3] = 2 * dirSquares[i].HalfSize / tile;
            }
            RenderShadow(dirMap, tile, dirViews);
        }
    }

    /// <summary>
    /// Each tile keeps its still casters' depth while its view holds, and only the moving casters
    /// are drawn over a copy of it; when no tile has anything moving or a new view, the lit pass
    /// samples the still map and nothing is drawn at all.
    /// </summary>
    void RenderShadow(ShadowMap map, int size, (Matrix4x4 View, Matrix4x4 Proj)[] views)
    {
        var gs = shaders.Get(ContentShaders.Depth);
        if (gs == null) return;
        map.Ensure(size, views.Length);
        Span<int> mode = stackalloc int[views.Length]; // 0 still only, 1 still + moving, 2 fresh
        bool live = false;
        for (int i = 0; i < views.Length; i++)
        {
            var t = map.Tiles[i];
            var vp = views[i].View * views[i].Proj;
            t.SteadyFrames = vp == t.ViewProjection ? t.SteadyFrames + 1 : 0;
            t.ViewProjection = vp;
            var frustum = new Frustum(vp);
            if (!Options.ReuseShadowMaps || t.SteadyFrames < 2)
            {
                mode[i] = 2;
                t.StillValid = false;
                live = true;
                continue;
            }
            if (!t.StillValid || t.StillGeneration != shadowCasters.Generation)
            {
                DrawCasters(gs, map.Still, i, size, views[i], frustum, true, clear: true);
                t.StillValid = true;
                t.StillGeneration = shadowCasters.Generation;
            }
            foreach (var c in shadowCasters.All)
                if (!c.Still && frustum.Intersects(c.Bounds)) { mode[i] = 1; live = true; break; }
        }
        if (!live)
        {
            map.Current = map.Still.Depth;
            return;
        }
        for (int i = 0; i < views.Length; i++)
        {
            var frustum = new Frustum(map.Tiles[i].ViewProjection);
            if (mode[i] == 2) DrawCasters(gs, map.Live, i, size, views[i], frustum, null, clear: true);
            else
            {
                map.CopyStillToLive(i);
                if (mode[i] == 1) DrawCasters(gs, map.Live, i, size, views[i], frustum, false, clear: false);
            }
        }
        map.Current = map.Live.Depth;
    }

    /// <summary>The casters in one tile's view (only the still or only the moving ones when asked) into a depth target.</summary>
    void DrawCasters(GpuShader gs, RenderTexture2D target, int tile, int size, (Matrix4x4 View, Matrix4x4 Proj) light, Frustum frustum, bool? still, bool clear)
    {
        shadowPasses++;
        Raylib.BeginTextureMode(target);
        Rlgl.Viewport(tile * size, 0, size, size);
        if (clear)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(tile * size, 0, size, size);
            Raylib.ClearBackground(Raylib_cs.Color.White);
            Rlgl.DisableScissorTest();
        }
        BeginWorld(light.View, light.Proj);
        // Back faces into the map: lit faces lie a whole wall or board in front of what they are
        // tested against, so they need almost no bias, and light does not leak where two pieces meet.
        Rlgl.SetCullFace(0);
        depthShell.Shader = gs.Program;
        foreach (var c in shadowCasters.All)
        {
            if (still is { } s && c.Still != s) continue;
            if (!frustum.Intersects(c.Bounds)) continue;
            // An open surface seen from both sides has no back to stand in for it.
            bool twoSided = c.Renderer.material is { doubleSided: true };
            if (twoSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(meshes.Get(c.Mesh), depthShell, GlSpace.ToRaylib(c.Model));
            if (twoSided) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
            shadowDrawCalls++;
        }
        Rlgl.SetCullFace(1);
        GlSpace.EndWorldFaces();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }
}
