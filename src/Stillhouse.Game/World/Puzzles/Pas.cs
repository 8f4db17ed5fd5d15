using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>Plays a scare's animation when something enters its volume. Every collider that enters the volume plays it again, the enemy's too.</summary>
public sealed class Pas : Component
{
    public const string StateName = "New Animation";

    public Animator sust = null!;

    protected override void OnTriggerEnter(Collider other) => sust.Play(StateName);
}
