using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Where a ZRK key that does the same as one of the game's actions comes from: given the action's
/// name (<see cref="ZRK_SharedActions"/>) and the ZRK key set in the scene, the key to use.
/// </summary>
public delegate KeyCode ZRK_KeySource(string action, KeyCode sceneKey);

/// <summary>The game's actions that the ZRK keys share, so a player rebinds each once.</summary>
public static class ZRK_SharedActions
{
    public const string Interact = "Interact", Inventory = "Inventory", Pause = "Pause";

    /// <summary>Keeps the keys the scene set.</summary>
    public static readonly ZRK_KeySource SceneKeys = static (_, sceneKey) => sceneKey;
}
