namespace Stillhouse.Game.Persistence;

/// <summary>The kind of a saveable object: which piece of its state the save file keeps.</summary>
public enum ObjectType
{
    /// <summary>World position and rotation.</summary>
    item = 0,
    /// <summary>The door's locked flag, open state and padlocks left.</summary>
    door = 1,
    /// <summary>Existence only.</summary>
    switchable = 2,
    /// <summary>A puzzle block's world position and slot.</summary>
    puzzle = 3,
    /// <summary>A padlock's world position and rotation and its open flag.</summary>
    locks = 4,
    /// <summary>A one-shot trigger's fired flag.</summary>
    triggerEvent = 5,
}
