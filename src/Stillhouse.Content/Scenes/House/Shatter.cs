using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Scenes.House;

/// <summary>Something brittle: a hit hard enough to be heard breaks it, and it is gone for good.</summary>
public sealed class Shatter : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() <= CollideEvent.HardHitSpeed) return;
        Destroy(SceneObject);
    }
}
