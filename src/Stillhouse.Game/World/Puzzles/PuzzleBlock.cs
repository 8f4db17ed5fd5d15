using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>A block of a sliding-block board, or the board's gap.</summary>
public sealed class PuzzleBlock : Component
{
    public Puzzle puzzle = null!;
    /// <summary>Number of the slot the block occupies now.</summary>
    public int ID;

    /// <summary>Asks the board to move this block; bound to the block's interaction event list.</summary>
    public void PuzzleMoveBlock() => puzzle.MovePuzzle(this);
}
