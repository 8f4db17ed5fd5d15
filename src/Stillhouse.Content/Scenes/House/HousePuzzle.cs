using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// A sliding-tile board on the living room's north wall, tiles 1 to 8 with a gap, shuffled at the
/// start. Put in order, it springs the cabinet below it, which holds the red key: the key of one of
/// the two padlocks on the boarded front door, so the way out goes through the board.
/// </summary>
public static class HousePuzzle
{
    public const string BoardName = "Sliding puzzle", CabinetName = "Puzzle cabinet";
    /// <summary>Metres between the middles of two neighbouring slots.</summary>
    public const float SlotSpacing = 0.25f;
    public const string OpenClip = "CabinetOpen";
    public const string TilePrompt = "Slide the tile (E)";
    public const string OpenedLine = "Something clicked open under the board.";

    /// <summary>The middle of the board, just off the wall.</summary>
    public static readonly Vector3 BoardCentre = new(6.0f, 1.55f, 5.86f);
    /// <summary>Where the red key lies inside the cabinet.</summary>
    public static readonly Vector3 KeyInCabinet = new(6.0f, 0.46f, 5.72f);
    /// <summary>First save id of the tiles; the gap takes the one after the last tile.</summary>
    public const int FirstSaveID = 100;

    // Painted once for the process (a reload of the House reuses them) and ahead of the build by Warm.
    static readonly Lazy<Texture2D>[] TileFaces = [.. Enumerable.Range(1, 8).Select(n => new Lazy<Texture2D>(() =>
        Lettering.NumberTile($"Tile{n}", n, 128, new Color(0.86f, 0.8f, 0.66f), new Color(0.12f, 0.07f, 0.05f))))];

    /// <summary>Paints the tile faces now, on the calling thread, so a build finds them ready.</summary>
    public static void Warm() => Parallel.ForEach(TileFaces, face => _ = face.Value);

    static readonly Vector3 CabinetMin = new(5.6f, 0f, 5.5f), CabinetMax = new(6.4f, 0.85f, 5.9f);

    public static Puzzle Build(Scene scene, Transform parent, MessageLine messages)
    {
        var board = scene.CreateObject(BoardName, parent);
        board.Transform.Position = BoardCentre;
        var frame = board.CreateChild("Frame", new Vector3(0, 0, 0.02f)).AddComponent<MeshRenderer>();
        frame.mesh = PrimitiveMeshes.Box(new Vector3(3 * SlotSpacing + 0.08f, 3 * SlotSpacing + 0.08f, 0.03f));
        frame.material = ContentShaders.LitMaterial(new Color(0.16f, 0.1f, 0.06f), glossiness: 0.2f);

        var puzzle = board.AddComponent<Puzzle>();
        puzzle.randomize = true;
        var (slots, gap) = LaidOut();
        puzzle.blocks = new PuzzleBlock[8];
        for (int i = 0; i < 8; i++) puzzle.blocks[i] = Tile(board, puzzle, i, slots[i]);
        puzzle.emptyPuzzle = Slot(board, puzzle, "Gap", 8, gap);

        var cabinet = Cabinet(scene, parent, messages);
        puzzle.SolvedEvent.Add(cabinet, nameof(PuzzleCabinet.Open));
        ItemProps.Create(scene, ItemProps.RedKey, KeyInCabinet, 100f).SceneObject.AddComponent<ItemHome>().reachable = HouseProps.Reachable;
        // Lit from above, so the numbers can be read in a dark room.
        HouseLamps.Sconce(new HouseBuilder(scene, parent.SceneObject), "Puzzle sconce", BoardCentre + new Vector3(0, 0.62f, 0.02f), 180f, 0.55f, 3f);
        return puzzle;
    }

    /// <summary>
    /// The slot each tile is laid in, and the gap's: out of order (a board laid out solved would
    /// count as solved at once and never be shuffled), by walking the gap round the board, so the
    /// order can be undone by sliding.
    /// </summary>
    public static (int[] tileSlots, int gapSlot) LaidOut()
    {
        int[] tileAt = [0, 1, 2, 3, 4, 5, 6, 7, -1];
        int gap = 8;
        foreach (int next in (int[])[5, 4, 1, 0, 3, 6, 7, 4, 5, 8])
        {
            (tileAt[gap], tileAt[next]) = (tileAt[next], -1);
            gap = next;
        }
        var slots = new int[8];
        for (int s = 0; s < tileAt.Length; s++)
            if (tileAt[s] >= 0) slots[tileAt[s]] = s;
        return (slots, gap);
    }

    /// <summary>Local middle of slot <paramref name="slot"/>: row by row from the top left.</summary>
    public static Vector3 SlotPosition(int slot) => new((slot % 3 - 1) * SlotSpacing, (1 - slot / 3) * SlotSpacing, 0f);

    static PuzzleBlock Slot(SceneObject board, Puzzle puzzle, string name, int index, int slot)
    {
        var o = board.CreateChild(name, SlotPosition(slot));
        var block = o.AddComponent<PuzzleBlock>();
        block.puzzle = puzzle;
        block.ID = slot;
        var save = o.AddComponent<ObjectSaveID>();
        save.objectID = FirstSaveID + index;
        save.objectType = ObjectType.puzzle;
        return block;
    }

    static PuzzleBlock Tile(SceneObject board, Puzzle puzzle, int index, int slot)
    {
        var block = Slot(board, puzzle, $"Tile {index + 1}", index, slot);
        var o = block.SceneObject;
        o.Tag = PropLayers.InteractTag;
        o.Layer = PropLayers.World;
        const float size = SlotSpacing - 0.02f;
        var body = o.AddComponent<MeshRenderer>();
        body.mesh = PrimitiveMeshes.Box(new Vector3(size, size, 0.025f));
        body.material = TileWood;
        var face = o.CreateChild("Face", new Vector3(0, 0, -0.0135f)).AddComponent<MeshRenderer>();
        face.mesh = FaceQuad.Value;
        face.material = ContentShaders.LitMaterial(Color.White, TileFaces[index].Value, glossiness: 0.25f);
        face.castShadows = false;
        o.AddComponent<BoxCollider>().size = new Vector3(size, size, 0.03f);
        o.AddComponent<InteractCallEvent>().interactEvent.Add(block, nameof(PuzzleBlock.PuzzleMoveBlock));
        o.AddComponent<InteractPrompt>().prompt = TilePrompt;
        return block;
    }

    static readonly Material TileWood = ContentShaders.LitMaterial(new Color(0.42f, 0.3f, 0.18f), glossiness: 0.2f);

    /// <summary>A tile's face: a square facing −Z, read the right way round from in front.</summary>
    static readonly Lazy<Mesh> FaceQuad = new(() =>
    {
        const float h = (SlotSpacing - 0.035f) / 2;
        var m = new Mesh
        {
            Name = "TileFace",
            Vertices = [new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        m.Apply();
        return m;
    });

    /// <summary>A low cupboard against the wall under the board; its door is hinged on the left and swings out into the room.</summary>
    static PuzzleCabinet Cabinet(Scene scene, Transform parent, MessageLine messages)
    {
        var b = new HouseBuilder(scene, parent.SceneObject);
        var wood = HouseMaterials.Wood;
        var body = b.Furniture(CabinetName, CabinetMin, wood,
            (new(0, 0, 0), new(0.03f, 0.85f, 0.4f)), (new(0.77f, 0, 0), new(0.8f, 0.85f, 0.4f)),
            (new(0, 0.82f, 0), new(0.8f, 0.85f, 0.4f)), (new(0, 0, 0.37f), new(0.8f, 0.85f, 0.4f)),
            (new(0, 0, 0), new(0.8f, 0.08f, 0.4f)), (new(0.03f, 0.4f, 0.03f), new(0.77f, 0.43f, 0.37f)));

        var hinge = body.CreateChild("Hinge", new Vector3(CabinetMin.X + 0.01f, 0.05f, CabinetMin.Z - 0.015f));
        var leaf = hinge.CreateChild("Leaf", new Vector3(0.39f, 0.39f, 0f));
        leaf.Layer = PropLayers.World;
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(new Vector3(0.78f, 0.76f, 0.025f));
        r.material = ContentShaders.LitMaterial(new Color(0.36f, 0.24f, 0.14f), glossiness: 0.2f);
        // The leaf hides what is inside from the probe until it swings away.
        leaf.AddComponent<BoxCollider>().size = new Vector3(0.78f, 0.76f, 0.025f);

        var clips = body.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(AnimationClip.Create(OpenClip, 0.9f)
            .Rotation("Hinge", (0f, Vector3.Zero), (0.12f, new Vector3(0, 8f, 0)), (0.9f, new Vector3(0, 105f, 0))));

        var cabinet = body.AddComponent<PuzzleCabinet>();
        cabinet.doorAnimation = clips;
        cabinet.openClip = OpenClip;
        cabinet.openSound = GameSounds.UnlockClick;
        cabinet.messages = messages;
        cabinet.openedLine = OpenedLine;
        return cabinet;
    }
}
