using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World.Puzzles;

/// <summary>
/// A sliding-block board: a block next to the gap jumps into it when asked; once every block sits
/// in its own slot the board is solved for good and runs its solved event once.
/// </summary>
public sealed class Puzzle : Component
{
    /// <summary>Squared distance in the board's local space below which a block is next to the gap.</summary>
    public const float NeighbourDistanceSquared = 0.1f;
    /// <summary>Picks made when shuffling; picks of blocks away from the gap move nothing.</summary>
    public const int ShufflePicks = 500;

    /// <summary>The gap: an invisible block marking the empty slot.</summary>
    public PuzzleBlock emptyPuzzle = null!;
    /// <summary>The blocks; a block's index here is the slot it belongs in.</summary>
    public PuzzleBlock[] blocks = [];
    /// <summary>Run once, when the board becomes solved.</summary>
    public EventList SolvedEvent = new();
    /// <summary>Shuffle the blocks when the scene starts.</summary>
    public bool randomize;
    /// <summary>Solved; blocks no longer move.</summary>
    public bool activated;

    protected override void OnStart()
    {
        if (randomize && !IsSolved())
        {
            for (int i = 0; i < ShufflePicks; i++)
            {
                var block = blocks[Random.Range(0, blocks.Length)];
                if (IsNextToGap(block)) SwapWithGap(block);
            }
        }
        if (IsSolved()) Solve();
    }

    /// <summary>Moves <paramref name="block"/> into the gap when it is next to it, then checks for the solution.</summary>
    public void MovePuzzle(PuzzleBlock block)
    {
        if (IsNextToGap(block) && !activated) SwapWithGap(block);
        if (IsSolved() && !activated) Solve();
    }

    /// <summary>Runs the solved event again for a board that is solved; for the level's own wiring.</summary>
    public void LoadState()
    {
        if (activated) SolvedEvent.Invoke(this);
    }

    /// <summary>Every block's slot number equals its index in <see cref="blocks"/>.</summary>
    public bool IsSolved()
    {
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].ID != i) return false;
        return true;
    }

    public bool IsNextToGap(PuzzleBlock block)
    {
        var a = Transform.InverseTransformPoint(block.Transform.Position);
        var b = Transform.InverseTransformPoint(emptyPuzzle.Transform.Position);
        return Vector3.DistanceSquared(a, b) < NeighbourDistanceSquared;
    }

    void SwapWithGap(PuzzleBlock block)
    {
        (block.ID, emptyPuzzle.ID) = (emptyPuzzle.ID, block.ID);
        var blockAt = block.Transform.Position;
        block.Transform.Position = emptyPuzzle.Transform.Position;
        emptyPuzzle.Transform.Position = blockAt;
    }

    // Marked first, so an event that asks for a move while it runs cannot solve the board twice.
    void Solve()
    {
        activated = true;
        SolvedEvent.Invoke(this);
    }
}
