using System.Numerics;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    internal NavMeshAgent agent = null!;
    NavMesh navMesh = null!;

    float appliedWalkSpeed;

    void TakeAgent()
    {
        agent = GetComponent<NavMeshAgent>()!;
        ApplyWalkSpeed();
        navMesh = Host.GetSystem<NavMesh>();
    }

    // An enemy built during play is created the moment it is added, before its builder sets
    // walkSpeed; the scene start and any later change give the agent the speed after all.
    void ApplyWalkSpeed()
    {
        agent.speed = walkSpeed;
        appliedWalkSpeed = walkSpeed;
    }

    internal bool AgentEnabled
    {
        get => agent.Enabled;
        set => agent.Enabled = value;
    }

    internal float StoppingDistance => agent.stoppingDistance;

    /// <summary>Farther than an agent walks in one frame: someone else moved the enemy.</summary>
    const float MovedAwayDistance = 1f;

    Vector3 lastTickPosition;

    // A destination that has not moved keeps its path. Planning it again every tick from wherever the
    // agent stands restarts the path on the edge the agent is walking along, and from there the mesh
    // can send it back round the corner it has just turned (it then rocks on the spot, never facing the door ahead).
    void SetDestination(Vector3 point)
    {
        if (agent.HasPath && point == agent.Destination
            && Vector3.DistanceSquared(Transform.Position, lastTickPosition) < MovedAwayDistance * MovedAwayDistance) return;
        agent.SetDestination(point);
    }

    bool NearestOnNavMesh(Vector3 point, float radius, out Vector3 hit)
    {
        bool found = navMesh.SamplePosition(point, out var sample, radius);
        hit = sample.Position;
        return found;
    }

    /// <summary>The corners of the agent's current path, for the debug overlay.</summary>
    internal IReadOnlyList<Vector3> PathCorners() => agent.Enabled ? agent.Path.Corners : [];
}
