using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination, accelerating, braking and turning
/// toward the way it goes. A disabled agent does not move its object; enabled again it starts
/// from wherever the object stands.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    /// <summary>Top speed in metres per second.</summary>
    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>Metres per second squared.</summary>
    public float acceleration = 8f;
    /// <summary>Metres from the destination at which the agent stops.</summary>
    public float stoppingDistance;
    /// <summary>Slow down on the way in so the agent stops at the destination instead of overshooting.</summary>
    public bool autoBraking = true;
    /// <summary>Turn the object toward the direction of travel.</summary>
    public bool updateRotation = true;
    /// <summary>Metres from the mesh surface up to the object's origin.</summary>
    public float baseOffset;
    public float radius = 0.5f;
    public float height = 2f;

    readonly NavMeshPath path = new();
    int corner;
    float currentSpeed;
    Vector3 destination;

    NavMesh Mesh => Host.GetSystem<NavMesh>();

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>What the agent really moved last frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }
    public bool HasPath => path.Corners.Count > 1;
    public NavMeshPath Path => path;
    public NavMeshPathStatus PathStatus => path.Status;
    /// <summary>Stops moving but keeps the path.</summary>
    public bool IsStopped { get; set; }
    /// <summary>The corner being walked to.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corners[Math.Min(corner, path.Corners.Count - 1)] : Transform.Position;

    /// <summary>Metres left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var pos = FeetPosition;
            var corners = path.Corners;
            int i = Math.Min(corner, corners.Count - 1);
            float sum = Vector3.Distance(pos, corners[i]);
            for (int k = i + 1; k < corners.Count; k++) sum += Vector3.Distance(corners[k - 1], corners[k]);
            return sum;
        }
    }

    public bool IsOnNavMesh => Mesh.HeightAt(FeetPosition, out _);

    Vector3 FeetPosition => Transform.Position - new Vector3(0f, baseOffset, 0f);

    /// <summary>Plans a path from where the object stands. Only an enabled agent on an active object takes a destination.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Error($"{Name}: \"SetDestination\" can only be called on an active agent.");
            return false;
        }
        destination = target;
        corner = 1;
        if (!Mesh.CalculatePath(FeetPosition, target, path)) return false;
        return true;
    }

    public void ResetPath()
    {
        path.Clear();
        corner = 0;
    }

    /// <summary>Moves the agent to a point of the mesh at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        if (!Mesh.SamplePosition(position, out var hit, 2f)) return false;
        Transform.Position = hit.Position + new Vector3(0f, baseOffset, 0f);
        return true;
    }

    protected internal override void OnEnable() => Mesh.AddAgent(this);

    protected internal override void OnDisable()
    {
        Mesh.RemoveAgent(this);
        ResetPath();
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }
}
