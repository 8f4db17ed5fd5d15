using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World;

/// <summary>
/// A sphere around a small interactive object that the interaction probe accepts as aiming at it,
/// so a key on a table can be taken without hitting its few millimetres of mesh exactly. Walls and
/// furniture between the eye and the object still block it.
/// </summary>
public sealed class AimVolume : Component
{
    /// <summary>Metres around the object's centre.</summary>
    public float radius = 0.12f;

    /// <summary>The middle of the object's collider (its position when it has none).</summary>
    public System.Numerics.Vector3 Centre => GetComponent<Collider>() is { } c ? c.Bounds.Center : Transform.Position;
}
