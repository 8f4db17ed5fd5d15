using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Player;

/// <summary>Circles a centre on an ellipse at a fixed height above it.</summary>
public sealed class Orbit : Component
{
    /// <summary>Half-axes of the ellipse along x and z.</summary>
    public float xSpread, zSpread;
    public float yOffset;
    public Transform centerPoint = null!;
    /// <summary>Radians per second.</summary>
    public float rotSpeed;
    public bool rotateClockwise;

    /// <summary>Radians.</summary>
    float orbitAngle;

    protected override void OnTick()
    {
        orbitAngle += Time.DeltaTime * rotSpeed;
        var centre = centerPoint.Position;
        float c = rotateClockwise ? -MathF.Cos(orbitAngle) : MathF.Cos(orbitAngle);
        Transform.Position = new Vector3(c * xSpread + centre.X, yOffset + centre.Y, MathF.Sin(orbitAngle) * zSpread + centre.Z);
    }
}
