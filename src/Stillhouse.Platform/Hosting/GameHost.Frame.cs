using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

/// <summary>The frame in its documented order, and the headless stepping that drives it in tests.</summary>
public sealed partial class GameHost
{
    readonly List<Component> tickers = new(), lateTickers = new(), fixedTickers = new(), interfacePassers = new(), quitters = new();
    readonly List<Component> pendingStarts = new();
    readonly List<Component> startBatch = new();
    bool listsDirty;
    double fixedAccumulator;

    internal void Register(Component c)
    {
        var h = c.Hooks;
        if (h.Has(HookKind.Tick)) tickers.Add(c);
        if (h.Has(HookKind.LateTick)) lateTickers.Add(c);
        if (h.Has(HookKind.FixedStep)) fixedTickers.Add(c);
        if (h.Has(HookKind.InterfacePass)) interfacePassers.Add(c);
        if (h.Has(HookKind.ApplicationQuit)) quitters.Add(c);
    }

    internal void QueueStart(Component c) => pendingStarts.Add(c);

    /// <summary>
    /// Runs one frame with the time the clock says has passed: 1 input, 2 time and the systems'
    /// frame start, 3 scene-start hooks, 4 fixed steps (fixed hooks, then physics), 5 frame ticks,
    /// 6 sequences and delayed calls, 7 navigation, 8 animation, 9 late ticks, 10 audio, interface
    /// passes and drawing, 11 end of frame (destruction, scene change). Systems run in their
    /// declared order at each step.
    /// </summary>
    /// <summary>
    /// The time since the last frame (or since the host was made) counts as one ordinary frame of
    /// 1/60 s: the first scene's load and the window opening are not played out as game time.
    /// </summary>
    public void SkipTimeSinceLastFrame() => lastClock = clock.Now - 1.0 / 60;

    public void RunFrame()
    {
        if (disposed) throw new ObjectDisposedException(nameof(GameHost));
        double now = clock.Now;
        float delta = (float)(now - lastClock);
        lastClock = now;
        Time.TimeSinceStart = (float)now;

        // 1-2. input and time
        Input.Poll(Math.Min(delta, Time.MaximumDeltaTime));
        Time.Advance(delta);
        RunSystems(nameof(HostSystem.FrameStart), static s => s.FrameStart());

        // 3. scene-start hooks before any first tick
        RunStarts();

        // 4. fixed steps in game time
        fixedAccumulator += Time.DeltaTime;
        int guardSteps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-9 && guardSteps++ < 8)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            Time.FixedTimeExact += Time.FixedDeltaTime;
            RunList(fixedTickers, nameof(Component.OnFixedStep), static c => c.OnFixedStep());
            RunSystems(nameof(HostSystem.FixedStep), Time.FixedDeltaTime, static (s, dt) => s.FixedStep(dt));
            Time.InFixedStep = false;
        }
        if (guardSteps > 8) fixedAccumulator = 0;

        // 5. frame ticks
        RunList(tickers, nameof(Component.OnTick), static c => c.OnTick());

        // 6. sequences and delayed calls
        Scheduler.Update();
        RunDelayedDestroys();

        // 7. navigation: agents move towards the destinations the ticks and sequences set
        RunSystems(nameof(HostSystem.Navigate), Time.DeltaTime, static (s, dt) => s.Navigate(dt));

        // 8. animation
        RunSystems(nameof(HostSystem.Animate), Time.DeltaTime, static (s, dt) => s.Animate(dt));

        // 9. late ticks
        RunList(lateTickers, nameof(Component.OnLateTick), static c => c.OnLateTick());
        RunSystems(nameof(HostSystem.AfterLateTick), static s => s.AfterLateTick());

        // 10. output, interface passes, drawing
        RunSystems(nameof(HostSystem.Output), Time.DeltaTime, static (s, dt) => s.Output(dt));
        RunSystems(nameof(HostSystem.BeforeInterfacePasses), static s => s.BeforeInterfacePasses());
        RunList(interfacePassers, nameof(Component.OnInterfacePass), static c => c.OnInterfacePass());
        RunSystems(nameof(HostSystem.AfterInterfacePasses), static s => s.AfterInterfacePasses());
        try { Render.Present(this); }
        catch (Exception e) { Log.Error($"Rendering failed: {e}"); }

        // 11. end of frame
        FlushDestroys();
        RunSystems(nameof(HostSystem.FrameEnd), static s => s.FrameEnd());
        Scenes.EndOfFrame();
        if (listsDirty) CompactLists();
    }

    void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var c in startBatch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard.Hook(c, nameof(Component.OnStart), c.OnStart);
        }
    }

    void RunList(List<Component> list, string hook, Action<Component> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.Started) continue;
            try { call(c); }
            catch (Exception e) { Guard.Report(c, hook, e); }
        }
    }

    /// <summary>Headless stepping: advances the manual clock by dt and runs a frame, n times.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        if (manualClock == null) throw new InvalidOperationException("Step needs a host with a manual clock.");
        for (int i = 0; i < frames; i++)
        {
            manualClock.Advance(dt);
            RunFrame();
        }
    }

    /// <summary>Runs frames until this much unscaled time has passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / dt - 1e-4f)), dt);

    /// <summary>Runs frames until the condition holds; false when the frame budget ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(1, dt);
        }
        return condition();
    }
}
