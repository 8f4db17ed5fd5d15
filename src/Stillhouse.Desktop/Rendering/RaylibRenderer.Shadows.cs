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

    /// <summary>
    /// Frames things must hold still before a dropped reach map is drawn again; frames a caster
    /// that moved must stand to join a later map; frames at least between two maps that only add
    /// such casters.
    /// </summary>
    const int ReachSettleFrames = 10, ReachJoinFrames = 300, ReachRefreshFrames = 600;

    readonly KeyLightReach keyReach = new();
    readonly HashSet<MeshRenderer> reachCasters = new(ReferenceEqualityComparer.Instance);
    int reachChangedFrame, reachBuiltFrame;
    Quaternion reachRotation;

    void RenderShadowMaps(RenderWorld world, PCamera cam)
    {
        UpdateKeyLightReach();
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
    /// Each tile keeps its still casters' depth while its view holds. Moving casters are drawn
    /// over it in the live map, after the texels they covered last frame and cover now are copied
    /// back from the still map; when nothing moves and no view is new, the lit pass samples the
    /// still map and nothing is drawn or copied at all.
    /// </summary>
    void RenderShadow(ShadowMap map, int size, (Matrix4x4 View, Matrix4x4 Proj)[] views)
    {
        var gs = shaders.Get(ContentShaders.Depth);
        if (gs == null) return;
        map.Ensure(size, views.Length);
        if (map.Frame == Frames && SameViews(map, views)) return;
        map.Frame = Frames;
        Span<ShadowMap.TexelRect> moving = stackalloc ShadowMap.TexelRect[views.Length];
        Span<bool> fresh = stackalloc bool[views.Length];
        bool live = false;
        for (int i = 0; i < views.Length; i++)
        {
            var t = map.Tiles[i];
            var vp = views[i].View * views[i].Proj;
            t.SteadyFrames = vp == t.ViewProjection ? t.SteadyFrames + 1 : 0;
            t.ViewProjection = vp;
            if (!Options.ReuseShadowMaps || t.SteadyFrames < 2)
            {
                fresh[i] = live = true;
                t.StillValid = t.LiveFromStill = false;
                continue;
            }
            var frustum = new Frustum(vp);
            if (!t.StillValid || t.StillGeneration != shadowCasters.Generation)
            {
                DrawCasters(gs, map.Still, i, size, views[i], frustum, true, clear: true);
                t.StillValid = true;
                t.StillGeneration = shadowCasters.Generation;
                t.LiveFromStill = false;
            }
            foreach (var c in shadowCasters.All)
                if (!c.Still && frustum.Intersects(c.Bounds)) moving[i] = moving[i].Union(Texels(vp, c.Bounds, size));
            live |= !moving[i].IsEmpty;
        }
        if (!live)
        {
            map.Current = map.Still.Depth;
            return;
        }
        var whole = new ShadowMap.TexelRect(0, 0, size, size);
        for (int i = 0; i < views.Length; i++)
        {
            var t = map.Tiles[i];
            var frustum = new Frustum(t.ViewProjection);
            if (fresh[i])
            {
                DrawCasters(gs, map.Live, i, size, views[i], frustum, null, clear: true);
                continue;
            }
            map.CopyStillToLive(i, t.LiveFromStill ? t.LiveDirty.Union(moving[i]) : whole);
            t.LiveFromStill = true;
            t.LiveDirty = moving[i];
            if (!moving[i].IsEmpty) DrawCasters(gs, map.Live, i, size, views[i], frustum, false, clear: false);
        }
        map.Current = map.Live.Depth;
    }

    static bool SameViews(ShadowMap map, (Matrix4x4 View, Matrix4x4 Proj)[] views)
    {
        for (int i = 0; i < views.Length; i++)
            if (views[i].View * views[i].Proj != map.Tiles[i].ViewProjection) return false;
        return true;
    }

    /// <summary>The texels of a tile that a box may cover, with a texel to spare; the whole tile when it reaches behind a spot light.</summary>
    static ShadowMap.TexelRect Texels(Matrix4x4 viewProjection, Bounds b, int size)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            if (clip.W <= 1e-4f) return new(0, 0, size, size);
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
        }
        int Texel(float ndc) => (int)Math.Clamp((ndc * 0.5f + 0.5f) * size, -1f, size + 1f);
        return new(Math.Max(0, Texel(x0) - 1), Math.Max(0, Texel(y0) - 1), Math.Min(size, Texel(x1) + 2), Math.Min(size, Texel(y1) + 2));
    }

    /// <summary>The casters in one tile's view (only the still or only the moving ones when asked) into a depth target.</summary>
    void DrawCasters(GpuShader gs, RenderTexture2D target, int tile, int size, (Matrix4x4 View, Matrix4x4 Proj) light, Frustum frustum, bool? still, bool clear, HashSet<MeshRenderer>? only = null)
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
            if (only != null && !only.Contains(c.Renderer)) continue;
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

    /// <summary>
    /// Drops the reach map as soon as one of its casters moves or goes, or the key light turns
    /// (moving casters must not count as shade), and draws it anew once things have held still
    /// for a moment. The first map takes every still caster; a later one leaves out those that
    /// moved lately (a walking figure that stops now and then would otherwise cost a new map each
    /// time), and they join at a refresh once they have stood long enough.
    /// </summary>
    void UpdateKeyLightReach()
    {
        if (!Options.CullShadowedKeyLight || lights.Directional is not { } d || lights.DirShadowKind == 0)
        {
            if (reachCasters.Count > 0) keyReach.Release();
            reachCasters.Clear();
            return;
        }
        var rot = d.Transform.Rotation;
        int present = 0, waiting = 0;
        bool moved = rot != reachRotation;
        foreach (var c in shadowCasters.All)
        {
            if (reachCasters.Contains(c.Renderer))
            {
                present++;
                moved |= !c.Still;
            }
            else if (c.SeenFrame - c.ChangedFrame >= ReachJoinFrames) waiting++;
        }
        if (keyReach.Valid && (moved || present != reachCasters.Count))
        {
            keyReach.Invalidate();
            reachChangedFrame = Frames;
        }
        if (keyReach.Valid ? waiting == 0 || Frames - reachBuiltFrame < ReachRefreshFrames : Frames - reachChangedFrame < ReachSettleFrames) return;
        var gs = shaders.Get(ContentShaders.Depth);
        if (gs == null) return;
        long join = keyReach.Built == 0 ? ShadowCasters.StillFrames : ReachJoinFrames;
        reachCasters.Clear();
        foreach (var c in shadowCasters.All)
            if (c.Still && c.SeenFrame - c.ChangedFrame >= join) reachCasters.Add(c.Renderer);
        (reachRotation, reachBuiltFrame) = (rot, Frames);
        if (!KeyLightReach.Fit(rot, shadowCasters.All.Where(c => reachCasters.Contains(c.Renderer)).Select(c => c.Bounds), out var view))
        {
            reachCasters.Clear();
            return;
        }
        int side = view.Side;
        var target = ShadowMap.Create(side, side);
        DrawCasters(gs, target, 0, side, (view.View, view.Proj), new Frustum(view.View * view.Proj), still: true, clear: true, only: reachCasters);
        var map = new ushort[side * side];
        fixed (ushort* p = map)
        {
            GlNative.BindFramebuffer(GlNative.ReadFramebuffer, target.Id);
            GlNative.ReadPixels(0, 0, side, side, GlNative.DepthComponent, GlNative.UnsignedShort, p);
            GlNative.BindFramebuffer(GlNative.Framebuffer, 0);
        }
        Rlgl.UnloadFramebuffer(target.Id);
        keyReach.Set(map, view);
    }

    /// <summary>
    /// Whether the key light adds nothing to an object: it lies wholly behind still casters, and
    /// wholly inside the largest shadow square, whose depth range holds all of the reach map's (past
    /// it the lit pass counts a point as lit).
    /// </summary>
    bool KeyLightShadowed(in Drawable d, MeshSides.Placed? sides, Vector3 eye)
    {
        if (!Options.CullShadowedKeyLight || !keyReach.Valid || lights.DirShadowKind == 0) return false;
        var square = dirSquares[^1];
        if (square.Centre.Z - ShadowCascades.Backoff + ShadowCascades.Near > keyReach.NearZ) return false;
        var vp = dirViews[^1].View * dirViews[^1].Proj;
        float edge = 1f - 8f / Math.Max(1, dirMap.Size);
        var b = d.Bounds;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), vp);
            if (MathF.Abs(clip.X) > edge || MathF.Abs(clip.Y) > edge || clip.Z > 0.99f) return false;
        }
        return keyReach.Shadowed(d.Renderer, d.Model, b, sides, eye, -Vector3.Normalize(lights.Directional!.Direction));
    }
}
