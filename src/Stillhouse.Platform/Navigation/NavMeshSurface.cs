using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// Put one in a level: its navigation mesh is baked from the static colliders on
/// <see cref="layerMask"/> once the scene has been built, before the first query.
/// </summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>Layers that are walked on or around; leave door layers out so paths run through doorways.</summary>
    public int layerMask = PhysicsWorld.AllLayers;
    /// <summary>Metres kept clear of walls.</summary>
    public float agentRadius = 0.35f;
    /// <summary>Metres of head room.</summary>
    public float agentHeight = 1.8f;
    /// <summary>Highest step in metres.</summary>
    public float maxClimb = 0.4f;
    /// <summary>Degrees.</summary>
    public float maxSlope = 45f;
    /// <summary>Grid size in metres.</summary>
    public float cellSize = 0.15f;

    public NavMeshBuildSettings Settings => new()
    {
        layerMask = layerMask, agentRadius = agentRadius, agentHeight = agentHeight,
        maxClimb = maxClimb, maxSlope = maxSlope, cellSize = cellSize,
    };

    /// <summary>A bake the loading thread started from this very geometry is taken over; otherwise a bake is asked for.</summary>
    protected internal override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene.PreparedNavMesh is { } prepared && prepared.Settings.SameAs(Settings))
        {
            scene.PreparedNavMesh = null;
            NavMesh.Adopt(prepared.Bake, prepared.Settings);
            Log.Info($"{this}: the navigation mesh is baked from the geometry read while the scene loaded.");
        }
        else NavMesh.RequestBake(Settings);
    }

    /// <summary>Bakes again now, e.g. after the level's static geometry changed.</summary>
    public void Rebake() => NavMesh.Bake(Settings);
}
