using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>Plays a message's text animation when something enters its volume. Every collider that enters the volume plays it again, the enemy's too.</summary>
public sealed class NewBehaviourScript : Component
{
    public const string StateName = "text animation";

    public Animator text = null!;

    protected override void OnTriggerEnter(Collider other) => text.Play(StateName);
}
