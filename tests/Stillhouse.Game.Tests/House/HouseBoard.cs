using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Tests.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

/// <summary>The House's sliding puzzle as a player meets it: where to stand, and the moves that put it in order.</summary>
internal static class HouseBoard
{
    /// <summary>Where the player stands to reach the whole board.</summary>
    public static readonly Vector3 BeforeBoard = new(6.0f, 0f, 4.75f);
    /// <summary>Where the player stands to reach into the opened cabinet.</summary>
    public static readonly Vector3 BeforeCabinet = new(6.0f, 0f, 4.9f);

    public static Puzzle Of(Scene scene) => scene.AllObjects().First(o => o.Name == HousePuzzle.BoardName).GetComponent<Puzzle>()!;

    /// <summary>The shortest list of tiles to slide (by their index in the board) that puts the board in order.</summary>
    public static List<int> Solution(Puzzle p) => HouseEscapeBot.BoardSolution(p);

    /// <summary>Looks at the tile from where the player stands and presses E.</summary>
    public static void Slide(HouseLoopTests.Run r, PuzzleBlock tile)
    {
        InteractionFixture.Aim(r.House.Player, InteractionFixture.Centre(tile));
        r.House.Test.Step();
        Assert.Equal(tile.SceneObject, r.Probe.FindTarget());
        r.House.Test.TapKey(KeyCode.E);
    }

    /// <summary>Stands before the board and slides it into order, then waits for the cabinet door to swing open.</summary>
    public static void Solve(HouseLoopTests.Run r)
    {
        var board = Of(r.House.Test.Host.Scenes.Active);
        r.House.PlacePlayer(BeforeBoard, 0f);
        r.House.Test.Step(2);
        foreach (int tile in Solution(board)) Slide(r, board.blocks[tile]);
        Assert.True(board.IsSolved());
        r.House.Test.RunSeconds(1.2f);
    }
}
