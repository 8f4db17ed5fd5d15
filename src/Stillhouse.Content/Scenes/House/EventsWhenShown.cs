using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>Runs its event list each time its object is shown (a panel of the level, an end screen).</summary>
public sealed class EventsWhenShown : Component
{
    public EventList onShown = new();

    protected override void OnEnable() => onShown.Invoke(this);
}
