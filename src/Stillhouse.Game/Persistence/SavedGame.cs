using System.Numerics;

namespace Stillhouse.Game.Persistence;

/// <summary>A save file that was read and checked whole: what to apply to the level, nothing left to parse.</summary>
internal sealed record SavedGame(int Lifes, SavedObject[] Objects);

/// <summary>
/// What the file holds for one registered object. Without an element the object was used up or
/// removed before the save; otherwise only the values its kind needs are set.
/// </summary>
internal readonly record struct SavedObject(ObjectSaveID Target, bool Found)
{
    public Vector3 Position { get; init; }
    public Vector3 Euler { get; init; }
    public bool Locked { get; init; }
    public int DoorState { get; init; }
    public int LocksLeft { get; init; }
    public int PuzzleID { get; init; }
    public bool IsOpen { get; init; }
    public bool Fired { get; init; }
}
