#pragma warning disable CS8981 // the level content knows these triggers by these names
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>Plays a scare's animation when something enters its volume. Every collider that enters the volume plays it again, the enemy's too.</summary>
public sealed class pasar : Component
{
    public const string StateName = "animation";

    public Animator Susto = null!;

    protected override void OnTriggerEnter(Collider other) => Susto.Play(StateName);
}
