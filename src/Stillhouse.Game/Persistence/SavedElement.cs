namespace Stillhouse.Game.Persistence;

/// <summary>
/// One <c>instance</c> element as read: its id, its line for messages, and the text of each
/// attribute the file format knows (others are ignored).
/// </summary>
internal sealed class SavedElement(int id, int line)
{
    /// <summary>The attributes an element may carry, in no particular order; the index is the slot in <see cref="values"/>.</summary>
    public static readonly string[] Known =
    [
        SaveFormat.X, SaveFormat.Y, SaveFormat.Z, SaveFormat.RotationX, SaveFormat.RotationY, SaveFormat.RotationZ,
        SaveFormat.Locked, SaveFormat.State, SaveFormat.Locks, SaveFormat.PuzzleID, SaveFormat.LockState,
    ];

    readonly string?[] values = new string?[Known.Length];

    public int Id { get; } = id;
    public int Line { get; } = line;

    public static int SlotOf(string name) => Array.IndexOf(Known, name);

    public void Set(int slot, string value) => values[slot] ??= value;

    public string? Get(string name) => values[SlotOf(name)];
}
