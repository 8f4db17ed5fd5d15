using System.Numerics;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    // TODO: stand-in until the navigation layer's agent and mesh queries land; the rest of the
    // enemy only talks to the agent through these members.
    bool agentEnabled = true;
    Vector3 agentDestination;

    void TakeAgent() => agentEnabled = true;

    internal bool AgentEnabled
    {
        get => agentEnabled;
        set => agentEnabled = value;
    }

    internal Vector3 AgentVelocity => Vector3.Zero;

    internal float StoppingDistance => 0.5f;

    internal Vector3 Destination => agentDestination;

    void SetDestination(Vector3 point) => agentDestination = point;

    bool NearestOnNavMesh(Vector3 point, float radius, out Vector3 hit)
    {
        hit = point;
        return false;
    }

    /// <summary>The corners of the agent's current path, for the debug overlay.</summary>
    internal IReadOnlyList<Vector3> PathCorners() => AgentEnabled ? [agentDestination] : [];
}
