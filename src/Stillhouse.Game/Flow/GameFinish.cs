using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Flow;

/// <summary>A level's finish trigger: the player walking in goes on to <see cref="level"/> through the "Loading" scene.</summary>
public sealed class GameFinish : Component
{
    /// <summary>The scene to go to.</summary>
    public string level = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        LoadLevel.levelName = level;
        Scenes.Load(SceneNames.Loading);
    }
}
