using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>A two-dimensional platform that throws up every 2D body landing on it from above.</summary>
public sealed class Platform : Component
{
    /// <summary>Upward speed given to a landing body, metres per second.</summary>
    public float jumpForce = 10f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // The other body's velocity relative to the platform: at or below zero it came down onto it.
        if (collision.RelativeVelocity.Y > 0f || collision.Rigidbody is not { } body) return;
        body.Velocity = new Vector2(body.Velocity.X, jumpForce);
    }
}
