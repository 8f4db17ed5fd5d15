namespace Stillhouse.Platform.Navigation;

/// <summary>How a navigation mesh is baked from the static colliders of a scene.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Layers whose static colliders are walked on or walked around; leave door layers out so paths run through doorways.</summary>
    public int layerMask = Physics.PhysicsWorld.AllLayers;
    /// <summary>Metres kept clear of walls (the mesh is eroded by this much).</summary>
    public float agentRadius = 0.35f;
    /// <summary>Metres of head room a cell needs.</summary>
    public float agentHeight = 1.8f;
    /// <summary>Highest step in metres between neighbouring cells.</summary>
    public float maxClimb = 0.4f;
    /// <summary>Steepest walkable surface in degrees.</summary>
    public float maxSlope = 45f;
    /// <summary>Sampling grid in metres; smaller is finer and slower.</summary>
    public float cellSize = 0.15f;

    public bool SameAs(NavMeshBuildSettings o) =>
        layerMask == o.layerMask && agentRadius == o.agentRadius && agentHeight == o.agentHeight &&
        maxClimb == o.maxClimb && maxSlope == o.maxSlope && cellSize == o.cellSize;
}
