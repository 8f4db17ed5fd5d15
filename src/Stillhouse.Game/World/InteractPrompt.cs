using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>
/// What the interaction probe's look-at label says while an object that is not a pick-up is the
/// target (a save control, a puzzle tile), so the player learns what pressing E there does.
/// </summary>
public sealed class InteractPrompt : Component
{
    public string prompt = "";
}
