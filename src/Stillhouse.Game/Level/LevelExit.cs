using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Level;

/// <summary>A trigger volume at the way out: the player walking into it wins the level.</summary>
public sealed class LevelExit : Platform.Core.Component
{
    public GameControll gameControll = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) gameControll.GameWin();
    }
}
