using System.Numerics;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    internal NavMeshAgent agent = null!;
    NavMesh navMesh = null!;

    void TakeAgent()
    {
        agent = GetComponent<NavMeshAgent>()!;
        agent.speed = walkSpeed;
        navMesh = Host.GetSystem<NavMesh>();
    }

    internal bool AgentEnabled
    {
        get => agent.Enabled;
        set => agent.Enabled = value;
    }

    internal float StoppingDistance => agent.stoppingDistance;

    void SetDestination(Vector3 point) => agent.SetDestination(point);

    bool NearestOnNavMesh(Vector3 point, float radius, out Vector3 hit)
    {
        bool found = navMesh.SamplePosition(point, out var sample, radius);
        hit = sample.Position;
        return found;
    }

    /// <summary>The corners of the agent's current path, for the debug overlay.</summary>
    internal IReadOnlyList<Vector3> PathCorners() => agent.Enabled ? agent.Path.Corners : [];
}
