using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Player;

/// <summary>Rises with its target after every frame's movement and never comes down again.</summary>
public sealed class CameraFollow : Component
{
    public Transform target = null!;

    protected override void OnLateTick()
    {
        var p = Transform.Position;
        float height = target.Position.Y;
        if (height > p.Y) Transform.Position = p with { Y = height };
    }
}
