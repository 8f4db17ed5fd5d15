using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.World.Puzzles;

namespace Stillhouse.Game.Tests.House;

public sealed partial class HouseEscapeBot
{
    /// <summary>Where a player stands to reach every tile of the living room's board.</summary>
    static readonly Vector3 BeforeTheBoard = new(6.0f, 0f, 4.75f);

    Puzzle Board => board ??= host.Scenes.Active.AllObjects().First(o => o.Name == HousePuzzle.BoardName).GetComponent<Puzzle>()!;
    Puzzle? board;

    /// <summary>
    /// The next tile to slide, worked out again from the board as it stands (a slip of the aim may
    /// have slid another): done when that tile has moved, or the board has changed in any other way.
    /// </summary>
    Goal? SlideGoal()
    {
        var b = Board;
        var moves = BoardSolution(b);
        if (moves.Count == 0) return null;
        var tile = b.blocks[moves[0]];
        int slot = tile.ID;
        int gapSlot = b.emptyPuzzle.ID;
        return new Goal($"slide tile {moves[0] + 1} ({moves.Count} to go)", BeforeTheBoard, () => Centre(tile.SceneObject),
            () => tile.ID != slot || b.emptyPuzzle.ID != gapSlot || b.activated);
    }

    /// <summary>
    /// The shortest list of tiles to slide (by their index in the board) that puts the board as it
    /// stands now in order; empty when it is solved. A breadth-first search over the board's states,
    /// each packed four bits a slot (the tile's index, 8 for the gap).
    /// </summary>
    public static List<int> BoardSolution(Puzzle p)
    {
        var slots = new int[9];
        for (int i = 0; i < p.blocks.Length; i++) slots[p.blocks[i].ID] = i;
        slots[p.emptyPuzzle.ID] = 8;
        long start = 0;
        for (int s = 8; s >= 0; s--) start = start << 4 | (uint)slots[s];
        long goal = 0;
        for (int s = 8; s >= 0; s--) goal = goal << 4 | (uint)s;

        var from = new Dictionary<long, (long prev, int tile)> { [start] = (0, -1) };
        var queue = new Queue<long>([start]);
        while (queue.Count > 0)
        {
            long state = queue.Dequeue();
            if (state == goal)
            {
                var moves = new List<int>();
                for (; from[state].tile >= 0; state = from[state].prev) moves.Add(from[state].tile);
                moves.Reverse();
                return moves;
            }
            int gap = 0;
            while ((state >> 4 * gap & 0xF) != 8) gap++;
            foreach (int next in new[] { gap - 3, gap + 3, gap % 3 > 0 ? gap - 1 : -1, gap % 3 < 2 ? gap + 1 : -1 })
            {
                if (next is < 0 or > 8) continue;
                int tile = (int)(state >> 4 * next & 0xF);
                long moved = state & ~(0xFL << 4 * next) & ~(0xFL << 4 * gap) | 8L << 4 * next | (long)tile << 4 * gap;
                if (from.TryAdd(moved, (state, tile))) queue.Enqueue(moved);
            }
        }
        throw new InvalidOperationException("the board cannot be put in order by sliding");
    }
}
