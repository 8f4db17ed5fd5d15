using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>
/// A one-shot volume: the first time the player walks in it runs its event list and remembers
/// that it fired. A save file restores the flag and asks for the after-trigger state instead.
/// </summary>
public sealed class TriggerEvents : Component
{
    public const string PlayerTag = "Player";

    /// <summary>Run the first time the player enters the volume.</summary>
    public EventList interactEvent = new();
    /// <summary>The trigger has fired.</summary>
    public bool activated;
    /// <summary>Run after a save file restored a fired trigger: the after-trigger state without the event itself.</summary>
    public EventList OnSaveEvent = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerTag || activated) return;
        activated = true;
        interactEvent.Invoke(this);
    }

    /// <summary>Called by the save loader once it restored <see cref="activated"/>.</summary>
    public void LoadState()
    {
        if (activated) OnSaveEvent.Invoke(this);
    }
}
