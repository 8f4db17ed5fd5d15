using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

/// <summary>
/// An engine subsystem (physics, animation, audio, rendering, interface…) that the host calls at
/// fixed points of the frame. Created on first use by <see cref="GameHost.GetSystem{T}"/>; at each
/// point the systems run in their declared <see cref="Order"/>, not in the order they were created.
/// Every hook runs inside a guard, as component hooks do: an exception is logged with the system's
/// name and the frame goes on.
/// </summary>
public abstract class HostSystem
{
    public GameHost Host { get; internal set; } = null!;

    /// <summary>Where this system runs among the others at each point of the frame (<see cref="SystemOrder"/>).</summary>
    public abstract int Order { get; }

    /// <summary>Once, when the host creates the system.</summary>
    protected internal virtual void Initialize() { }
    /// <summary>After input is polled and time advanced (step 2).</summary>
    protected internal virtual void FrameStart() { }
    /// <summary>After the fixed hooks of one fixed step (step 4).</summary>
    protected internal virtual void FixedStep(float dt) { }
    /// <summary>Step 7: navigation agents move, after the ticks and sequences that set their destinations.</summary>
    protected internal virtual void Navigate(float dt) { }
    /// <summary>Step 8: animation.</summary>
    protected internal virtual void Animate(float dt) { }
    /// <summary>After late ticks (step 9).</summary>
    protected internal virtual void AfterLateTick() { }
    /// <summary>Step 10, before rendering: audio and other output.</summary>
    protected internal virtual void Output(float dt) { }
    /// <summary>Step 10, around the interface passes of components.</summary>
    protected internal virtual void BeforeInterfacePasses() { }
    protected internal virtual void AfterInterfacePasses() { }
    /// <summary>Step 11, after destruction and before a scene change.</summary>
    protected internal virtual void FrameEnd() { }
    /// <summary>A component or object is going away (destroyed, or its scene unloaded).</summary>
    protected internal virtual void ComponentDestroyed(Component c) { }
    protected internal virtual void SceneUnloaded(Scene scene) { }
    protected internal virtual void SceneActivated(Scene scene) { }
    protected internal virtual void Shutdown() { }
}
