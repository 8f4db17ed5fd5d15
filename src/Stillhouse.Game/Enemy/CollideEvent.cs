using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Enemy;

/// <summary>
/// A physics object that is heard when it hits something hard: a sound where it is, and the
/// <see cref="EnemyCall"/> on the same object calls the enemy.
/// </summary>
public sealed class CollideEvent : Component
{
    /// <summary>Relative speed of the two bodies, metres per second, that a hit must exceed to be heard.</summary>
    public const float HardHitSpeed = 2f;

    /// <summary>One-shot sound at this object's position on a hard hit.</summary>
    public AudioClip? collideSound;

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.RelativeVelocity);

    internal void Hit(Vector3 relativeVelocity)
    {
        if (relativeVelocity.Length() <= HardHitSpeed) return;
        Audio.PlayClipAtPoint(collideSound, Transform.Position);
        var call = GetComponent<EnemyCall>();
        if (call == null)
        {
            Log.Error($"'{Name}' has a {nameof(CollideEvent)} but no {nameof(EnemyCall)}; its hit calls nobody.");
            return;
        }
        call.CallEnemy();
    }
}
