using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>Runs its event lists each time its object is shown or hidden (a panel of the level, an end screen).</summary>
public sealed class EventsWhenShown : Component
{
    public EventList onShown = new();
    public EventList onHidden = new();

    protected override void OnEnable() => onShown.Invoke(this);
    protected override void OnDisable() => onHidden.Invoke(this);
}
