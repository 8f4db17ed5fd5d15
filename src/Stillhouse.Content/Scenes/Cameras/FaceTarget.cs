using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Cameras;

/// <summary>Turns its object to face a target after every frame's movement.</summary>
public sealed class FaceTarget : Component
{
    public Transform target = null!;

    protected override void OnLateTick()
    {
        var d = target.Position - Transform.Position;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Maths.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }
}
