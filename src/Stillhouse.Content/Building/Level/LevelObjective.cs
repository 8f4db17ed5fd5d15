using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>Says what the level asks of the player once, when the level first lets the player move.</summary>
public sealed class LevelObjective : Component
{
    public MessageLine messages = null!;
    public PlayerController player = null!;
    public string line = "";
    /// <summary>Seconds of game time the line stays.</summary>
    public float seconds = 7f;

    protected override void OnTick()
    {
        // The level holds the player from its start until the first spawn.
        if (player.locked) return;
        messages.Show(line, seconds);
        Enabled = false;
    }
}
