using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stillhouse.Platform.Physics;

/// <summary>Trigger shapes overlap without any response; every other pair goes on to Jitter's own filter.</summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? next) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IColliderShape { Owner.isTrigger: true } || shapeB is IColliderShape { Owner.isTrigger: true }) return false;
        return next?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}
