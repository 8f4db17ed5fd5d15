using Raylib_cs;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;
using PShader = Stillhouse.Platform.Rendering.Shader;
using RColor = Raylib_cs.Color;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Draws the host's rendering model with raylib: blits, cameras with target textures, then the
/// active camera to the screen (through a multisampled target when anti-aliasing is on), the
/// desktop layers on top, and the debug texts last.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IRenderBackend, IDisposable
{
    Log log = null!;
    GpuShaders shaders = null!;
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly MsaaTarget msaa = new();
    readonly ScaledTarget scaled = new();
    readonly ShadowMap[] spotMaps = [new(), new()];
    readonly ShadowMap dirMap = new();
    Raylib_cs.Material shell, depthShell;
    readonly PShader defaultShader = ContentShaders.Lit;
    readonly List<IDesktopLayer> layers = new();
    int passStamp;
    int qualityVersion = -1;
    string? captureAtEndOfFrame;
    bool captureWritten;

    /// <summary>Needs the window to exist already.</summary>
    /// <summary>Binds the renderer to the host it draws (its log receives shader and layer errors); needs the window open.</summary>
    // Not in a constructor: the game makes its renderer and host before the window opens, to build the first scene meanwhile.
    public void Attach(GameHost host)
    {
        shell = Raylib.LoadMaterialDefault();
        depthShell = Raylib.LoadMaterialDefault();
        log = host.Log;
        shaders = new GpuShaders(log);
    }

    /// <summary>Frames presented so far.</summary>
    public int Frames { get; private set; }
    /// <summary>Draw calls of the last frame (all passes).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Phase timings for the render bench; off unless enabled.</summary>
    public RenderProfile Profile { get; } = new();
    public RenderOptions Options { get; } = new();
    /// <summary>Shader programs compiled so far (one per shader and light set in use).</summary>
    public int Programs => shaders.Count;

    /// <summary>What the renderer holds in GPU memory now, by kind (bytes); software GL keeps it all in the process.</summary>
    public IReadOnlyList<(string Kind, long Bytes)> GpuMemory =>
    [
        ("anti-aliasing target", msaa.Bytes), ("render-scale target", scaled.Bytes),
        ("shadow maps", spotMaps.Sum(m => m.Bytes) + dirMap.Bytes), ("textures and camera targets", textures.Bytes), ("meshes", meshes.Bytes),
    ];
    int shadowDrawCalls, shadowPasses;

    public void AddLayers(IEnumerable<IDesktopLayer> more)
    {
        layers.AddRange(more);
        layers.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Writes the finished picture of the next frame to a PNG before it is shown.</summary>
    public void CaptureNextFrame(string path)
    {
        captureAtEndOfFrame = path;
        captureWritten = false;
    }

    public bool LastCaptureWritten => captureWritten;

    public void Present(GameHost host)
    {
        var world = host.GetSystem<RenderWorld>();
        ApplyQuality(world.Quality);
        textures.NextFrame(world.Quality);
        meshSides.NextFrame();
        DrawCalls = shadowDrawCalls = shadowPasses = 0;
        Profile.Begin();
        shadowCasters.Update(world);
        Raylib.BeginDrawing();
        RunBlits(world);
        Profile.End(RenderProfile.Blits);
        foreach (var cam in world.Cameras)
            if (cam.IsActiveAndEnabled && cam.targetTexture != null)
            {
                var rt = textures.GetTarget(cam.targetTexture);
                RenderCamera(host, world, cam, rt, cam.targetTexture.Width, cam.targetTexture.Height, main: false);
                cam.targetTexture.MarkDrawn();
            }

        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        var active = world.ActiveCamera;
        if (active == null) Raylib.ClearBackground(RColor.Black);
        else RenderMain(host, world, active, sw, sh);

        foreach (var layer in layers)
        {
            try { layer.Draw(host); }
            catch (Exception e) { log.Error($"Desktop layer {layer.GetType().Name} failed: {e.Message}"); }
        }
        DrawDebugTexts(host);
        Profile.End(RenderProfile.Layers);
        if (captureAtEndOfFrame != null)
        {
            captureWritten = Capture(captureAtEndOfFrame);
            captureAtEndOfFrame = null;
        }
        Raylib.EndDrawing();
        Profile.End(RenderProfile.Swap);
        Profile.FrameDone(DrawCalls, shadowDrawCalls, shadowPasses);
        if (Frames == 0) log.Info($"First frame shown {StartupClock.SinceProcessStart.TotalMilliseconds:F0} ms after the process started.");
        // Loading leaves tens of megabytes of garbage (synthesis buffers, mesh building) that would
        // otherwise stay resident for the whole game; one full collection, right after the first
        // frame is on screen, returns it while a level still opens behind its fade.
        if (Frames == 1) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Frames++;
    }

    /// <summary>
    /// The active camera onto the screen: straight, through the multisampled target, and at a
    /// render scale below 1 into a smaller target stretched over the screen afterwards.
    /// </summary>
    void RenderMain(GameHost host, RenderWorld world, Camera active, int sw, int sh)
    {
        var q = world.Quality;
        int rw = Math.Max(1, (int)MathF.Round(sw * q.renderScale)), rh = Math.Max(1, (int)MathF.Round(sh * q.renderScale));
        bool small = rw < sw || rh < sh;
        if (!small) scaled.Dispose();
        bool multisampled = q.antiAliasing >= 2 && msaa.Ensure(rw, rh, q.antiAliasing);
        if (q.antiAliasing < 2) msaa.Dispose();
        if (small) scaled.Ensure(rw, rh);

        if (multisampled)
        {
            RenderCamera(host, world, active, msaa.Handle, rw, rh, main: true);
            msaa.ResolveTo(small ? scaled.Target.Id : 0, rw, rh);
            Profile.End(RenderProfile.Resolve);
        }
        else RenderCamera(host, world, active, small ? scaled.Target : null, rw, rh, main: true);
        if (small)
        {
            scaled.DrawToScreen(sw, sh);
            Profile.End(RenderProfile.Resolve);
        }
    }

    public bool Screenshot(string path) => Capture(path);

    bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Flush what is still batched (2D overlays, text) so the picture shows the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) log.Error($"Could not write the screenshot to {full}.");
        return ok;
    }

    void ApplyQuality(QualitySettings q)
    {
        if (q.Version == qualityVersion) return;
        qualityVersion = q.Version;
        // Vertical sync cannot be switched at run time everywhere (not under Xvfb); the frame cap does the same job.
        if (q.vSyncCount > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(q.vSyncCount > 0 ? 60 / q.vSyncCount : 0);
    }

    void DrawDebugTexts(GameHost host)
    {
        var debug = host.FindSystem<DebugDraw>();
        if (debug == null) return;
        foreach (var t in debug.Texts) Raylib.DrawText(t.Value, (int)t.X, (int)t.Y, 20, ToRaylib(t.Color));
    }

    internal static RColor ToRaylib(Stillhouse.Platform.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        foreach (var l in layers) l.Dispose();
        layers.Clear();
        msaa.Dispose();
        scaled.Dispose();
        foreach (var m in spotMaps) m.Dispose();
        dirMap.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
    }
}
