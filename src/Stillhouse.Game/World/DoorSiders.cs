using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>One side's collider of a door: the probe and the enemy try the door through it.</summary>
public sealed class DoorSiders : Component
{
    /// <summary>0 = side A; any other value = side B.</summary>
    public int doorSideID;
    public Door genDoor = null!;

    public void InteractWithDoor() => genDoor.InteractDoor(doorSideID);
}
