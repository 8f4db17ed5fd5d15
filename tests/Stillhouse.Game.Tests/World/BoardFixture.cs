using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Tests.World;

/// <summary>
/// A 3×3 board with slots 0.25 apart in its local space (slot s at column s % 3, row s / 3), the
/// gap in the last slot, and the board scaled up four times so that world distances would pass no
/// neighbour test. <paramref name="gapSlot"/> starts the gap elsewhere, with the block of that slot
/// in the last one. Scene start has not run yet.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const float Spacing = 0.25f;

    public GameTestHost Test { get; } = new();
    public Puzzle Board { get; private set; } = null!;
    public PuzzleBlock Gap => Board.emptyPuzzle;
    public int Solved { get; private set; }

    public BoardFixture(int gapSlot = 8, bool randomize = false)
    {
        Test.Load(scene =>
        {
            var board = scene.CreateObject("Board");
            board.Transform.Position = new Vector3(1f, 1.5f, 2f);
            board.Transform.Rotation = Maths.Euler(0f, 90f, 0f);
            board.Transform.LocalScale = new Vector3(4f);
            Board = board.AddComponent<Puzzle>();
            Board.randomize = randomize;
            Board.SolvedEvent.Add(() => Solved++, "count");
            Board.blocks = Enumerable.Range(0, 8).Select(i => Block(board, $"Block {i}", i)).ToArray();
            Board.emptyPuzzle = Block(board, "Gap", 8);
            if (gapSlot != 8) Swap(Board.blocks[gapSlot], Board.emptyPuzzle);
        });
    }

    public PuzzleBlock Block(int index) => Board.blocks[index];

    public static Vector3 SlotPosition(int slot) => new(slot % 3 * Spacing, -(slot / 3) * Spacing, 0f);

    /// <summary>The slot a block stands on, from its local position.</summary>
    public int SlotOf(PuzzleBlock block)
    {
        var p = block.Transform.LocalPosition;
        return (int)MathF.Round(-p.Y / Spacing) * 3 + (int)MathF.Round(p.X / Spacing);
    }

    PuzzleBlock Block(SceneObject board, string name, int slot)
    {
        var o = board.CreateChild(name, SlotPosition(slot));
        var b = o.AddComponent<PuzzleBlock>();
        b.puzzle = Board;
        b.ID = slot;
        return b;
    }

    static void Swap(PuzzleBlock a, PuzzleBlock b)
    {
        (a.ID, b.ID) = (b.ID, a.ID);
        (a.Transform.LocalPosition, b.Transform.LocalPosition) = (b.Transform.LocalPosition, a.Transform.LocalPosition);
    }

    public void Dispose() => Test.Dispose();
}
