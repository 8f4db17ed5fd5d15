namespace Stillhouse.Game.Tests.World;

public class PuzzleTests
{
    [Fact]
    public void OnlyASideNeighbourOfTheGapMovesAndTheSolvingMoveRunsTheSolvedEventOnce()
    {
        // Gap in slot 7, block 7 in slot 8: one move from solved.
        using var b = new BoardFixture(gapSlot: 7);
        b.Test.Step();
        Assert.False(b.Board.activated);

        // Block 3 sits diagonally to the gap (squared local distance 0.125).
        b.Block(3).PuzzleMoveBlock();
        Assert.Equal(3, b.SlotOf(b.Block(3)));
        Assert.Equal(3, b.Block(3).ID);

        // Block 6 is its side neighbour (0.0625): it jumps into the gap and the gap takes its place.
        b.Block(6).PuzzleMoveBlock();
        Assert.Equal((7, 7), (b.SlotOf(b.Block(6)), b.Block(6).ID));
        Assert.Equal((6, 6), (b.SlotOf(b.Gap), b.Gap.ID));
        b.Block(6).PuzzleMoveBlock();
        Assert.Equal(0, b.Solved);

        b.Block(7).PuzzleMoveBlock();
        Assert.True(b.Board.IsSolved());
        Assert.True(b.Board.activated);
        Assert.Equal(1, b.Solved);

        // Solved is final: a neighbour of the gap no longer moves and the event does not run again.
        b.Block(5).PuzzleMoveBlock();
        b.Block(7).PuzzleMoveBlock();
        Assert.Equal((5, 5), (b.SlotOf(b.Block(5)), b.Block(5).ID));
        Assert.Equal((8, 8), (b.SlotOf(b.Gap), b.Gap.ID));
        Assert.Equal(1, b.Solved);
    }

    [Fact]
    public void ShufflingMovesBlocksOnlyByLegalMovesSoEveryBlockStandsOnTheSlotItsIDNames()
    {
        using var b = new BoardFixture(gapSlot: 7, randomize: true);
        b.Test.Step();

        var all = b.Board.blocks.Append(b.Gap).ToArray();
        Assert.All(all, block => Assert.Equal(block.ID, b.SlotOf(block)));
        Assert.Equal(Enumerable.Range(0, 9), all.Select(x => x.ID).Order());
        Assert.False(b.Board.IsSolved());
        Assert.False(b.Board.activated);
        Assert.Equal(0, b.Solved);
    }

    [Fact]
    public void ABoardLaidOutSolvedIsNotShuffledAndCountsAsSolvedWhenTheSceneStarts()
    {
        using var b = new BoardFixture(randomize: true);
        b.Test.Step();
        Assert.True(b.Board.activated);
        Assert.Equal(1, b.Solved);
        Assert.All(b.Board.blocks, block => Assert.Equal(block.ID, b.SlotOf(block)));

        b.Board.LoadState();
        Assert.Equal(2, b.Solved);
    }

    [Fact]
    public void ABoardPutBackInOrderFromOutsideIsSolvedByTheNextRequestEvenOneThatMovesNothing()
    {
        // As a save file restores it: every block on its own slot, the board's flag not stored.
        using var b = new BoardFixture(gapSlot: 7);
        b.Test.Step();
        var (block, gap) = (b.Block(7), b.Gap);
        (block.ID, gap.ID) = (7, 8);
        (block.Transform.LocalPosition, gap.Transform.LocalPosition) = (BoardFixture.SlotPosition(7), BoardFixture.SlotPosition(8));
        Assert.False(b.Board.activated);

        b.Block(0).PuzzleMoveBlock();
        Assert.Equal(0, b.SlotOf(b.Block(0)));
        Assert.True(b.Board.activated);
        Assert.Equal(1, b.Solved);
    }
}
