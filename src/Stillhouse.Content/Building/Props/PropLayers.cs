namespace Stillhouse.Content.Building.Props;

/// <summary>Tag and layers shared by the interactive props and the interaction probe.</summary>
public static class PropLayers
{
    /// <summary>The tag the probe looks for.</summary>
    public const string InteractTag = "Interact";
    /// <summary>Items lying in the world, padlocks and the level's solid geometry.</summary>
    public const int World = 0;
    /// <summary>Door-side colliders, which the enemy's door ray looks for.</summary>
    public const int DoorSides = EnemyRig.DoorLayer;
    /// <summary>An item in the hand: drawn only by the hand camera.</summary>
    public const int HeldItem = PlayerRig.HeldItemLayer;
    /// <summary>What the probe ray can hit: the world (walls block it) and door sides.</summary>
    public const int ProbeMask = (1 << World) | (1 << DoorSides);
}
