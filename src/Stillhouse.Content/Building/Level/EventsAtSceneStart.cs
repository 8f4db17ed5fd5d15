using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>Runs its event list once when its scene starts.</summary>
public sealed class EventsAtSceneStart : Component
{
    public EventList onStart = new();

    protected override void OnStart() => onStart.Invoke(this);
}
