using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>A trigger volume on one side of a dragged door: while the player stands in it, the door swings the way this side wants.</summary>
public sealed class ZRK_DoorDrag_DirTrigger : Component
{
    public dirEnum openCloseDir;
    public ZRK_DoorObject_Drag? doorObj;

    protected override void OnTriggerEnter(Collider other) => Steer(other);
    protected override void OnTriggerStay(Collider other) => Steer(other);

    void Steer(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || doorObj == null) return;
        doorObj.openDirection = openCloseDir == dirEnum.In ? 1f : -1f;
    }
}
