using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>An interactive object whose reaction is a list of calls set by the level.</summary>
public sealed class InteractCallEvent : Component
{
    /// <summary>Run in order when the interaction probe uses this object.</summary>
    public EventList interactEvent = new();

    public void InteractCall() => interactEvent.Invoke(this);
}
