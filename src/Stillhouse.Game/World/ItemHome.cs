using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.World;

/// <summary>
/// Brings a pick-up that got lost (pushed out of the reachable house, fallen below its floor) back
/// to where the level first placed it, so a key can never leave the level unwinnable.
/// </summary>
public sealed class ItemHome : Component
{
    /// <summary>The world box the player can reach; an item lying outside it is lost.</summary>
    public Bounds reachable;

    Vector3 homePosition;
    Quaternion homeRotation;

    protected override void OnStart()
    {
        homePosition = Transform.Position;
        homeRotation = Transform.Rotation;
    }

    protected override void OnTick()
    {
        // In a hand it is wherever the player is.
        if (Transform.Parent != null) return;
        var p = Transform.Position;
        if (p.X >= reachable.Min.X && p.Y >= reachable.Min.Y && p.Z >= reachable.Min.Z &&
            p.X <= reachable.Max.X && p.Y <= reachable.Max.Y && p.Z <= reachable.Max.Z) return;
        Log.Info($"'{SceneObject.Name}' was out of reach at {p}; it is back where it first lay.");
        Transform.SetPositionAndRotation(homePosition, homeRotation);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
