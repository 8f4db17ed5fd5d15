using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;
using static Stillhouse.Content.Scenes.House.Opening;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The house, 20 m × 15 m, two rooms deep. Front row (z 0–6): living room, hall with the front
/// door, kitchen. A corridor (z 6–8.5) runs the whole width. Back row (z 8.5–15): bedroom,
/// storage room and a double-height stair hall whose gallery stands 3 m above its floor.
/// </summary>
public static class HouseLayout
{
    public const float Width = 20f, Depth = 15f, Storey = 3f, StairHallHeight = 6.4f;
    public const float FrontRowEnd = 6f, CorridorEnd = 8.5f;
    /// <summary>Top of the gallery floor: a walk off its edge falls this far.</summary>
    public const float GalleryHeight = 3f;

    /// <summary>Each room's floor plan and the covering of its walls.</summary>
    static readonly (float x0, float z0, float x1, float z1, Material walls)[] Rooms =
    [
        (0, 0, 8, FrontRowEnd, HouseMaterials.LivingRoomPaper),
        (8, 0, 13, FrontRowEnd, HouseMaterials.HallPlaster),
        (13, 0, Width, FrontRowEnd, HouseMaterials.KitchenPlaster),
        (0, FrontRowEnd, Width, CorridorEnd, HouseMaterials.CorridorPlaster),
        (0, CorridorEnd, 7, Depth, HouseMaterials.BedroomPaper),
        (7, CorridorEnd, 11, Depth, HouseMaterials.StoragePlaster),
        (11, CorridorEnd, Width, Depth, HouseMaterials.StairHallPlaster),
    ];

    /// <summary>The outside of the house is never seen from in it (the way out ends the level), so it gets no covering of its own.</summary>
    static Material? WallCovering(Vector3 p)
    {
        foreach (var r in Rooms)
            if (p.X > r.x0 && p.X < r.x1 && p.Z > r.z0 && p.Z < r.z1) return r.walls;
        return null;
    }

    internal static void Build(HouseBuilder b)
    {
        b.CutsAlongX = Rooms.SelectMany(r => new[] { r.x0, r.x1 }).Distinct().ToArray();
        b.CutsAlongZ = Rooms.SelectMany(r => new[] { r.z0, r.z1 }).Distinct().ToArray();
        b.Covering = WallCovering;
        Floors(b);
        OuterWalls(b);
        InnerWalls(b);
        StairHall(b);
        b.Block("Ground", new Vector3(-30, -0.5f, -30), new Vector3(50, -0.21f, 45), HouseMaterials.Earth);
    }

    static void Floors(HouseBuilder b)
    {
        b.Room("Living room", 0, 0, 8, FrontRowEnd, Storey, HouseMaterials.Boards, HouseMaterials.Ceiling);
        b.Room("Hall", 8, 0, 13, FrontRowEnd, Storey, HouseMaterials.Boards, HouseMaterials.Ceiling);
        b.Room("Kitchen", 13, 0, Width, FrontRowEnd, Storey, HouseMaterials.Tiles, HouseMaterials.Ceiling);
        b.Room("Corridor", 0, FrontRowEnd, Width, CorridorEnd, Storey, HouseMaterials.Boards, HouseMaterials.Ceiling);
        b.Room("Bedroom", 0, CorridorEnd, 7, Depth, Storey, HouseMaterials.Boards, HouseMaterials.Ceiling);
        b.Room("Storage room", 7, CorridorEnd, 11, Depth, Storey, HouseMaterials.Boards, HouseMaterials.Ceiling);
        b.Room("Stair hall", 11, CorridorEnd, Width, Depth, StairHallHeight, HouseMaterials.Boards, HouseMaterials.Ceiling);
    }

    static void OuterWalls(HouseBuilder b)
    {
        // The front door (x 10–11.5) is the way out; windows let the moon in.
        b.WallAlongX("South wall", 0, -0.1f, Width + 0.1f, 0, Storey, Window(2.5f, 2f), Door(10f, 1.5f), Window(15.5f, 2f));
        b.WallAlongX("North wall", Depth, -0.1f, 11, 0, Storey, Window(2.5f, 1.6f), Window(8.3f, 1.2f));
        b.WallAlongX("North wall, stair hall", Depth, 11, Width + 0.1f, 0, StairHallHeight, new Opening(13.5f, 15.1f, 4f, 5.6f), new Opening(16f, 17.6f, 4f, 5.6f));
        b.WallAlongZ("West wall", 0, 0, Depth, 0, Storey, Window(2f, 1.6f), Window(10.5f, 1.6f));
        b.WallAlongZ("East wall", Width, 0, CorridorEnd, 0, Storey, Window(2.2f, 1.6f));
        b.WallAlongZ("East wall, stair hall", Width, CorridorEnd, Depth, 0, StairHallHeight, new Opening(10.5f, 12f, 4f, 5.6f));
    }

    static void InnerWalls(HouseBuilder b)
    {
        float w = HouseBuilder.WallThickness / 2;
        b.WallAlongX("Front row wall", FrontRowEnd, w, Width - w, 0, Storey, Door(3.2f), Door(9.6f, 1.8f), Door(15.6f));
        b.WallAlongX("Back row wall", CorridorEnd, w, 11, 0, Storey, Door(3f), Door(8.4f));
        b.WallAlongX("Stair hall wall", CorridorEnd, 11, Width - w, 0, StairHallHeight, Door(13.2f, 1.8f));
        b.WallAlongZ("Living room wall", 8, w, FrontRowEnd - w, 0, Storey, Door(2.2f));
        b.WallAlongZ("Kitchen wall", 13, w, FrontRowEnd - w, 0, Storey, Door(3.4f));
        b.WallAlongZ("Bedroom wall", 7, CorridorEnd + w, Depth - w, 0, Storey);
        b.WallAlongZ("Storage wall", 11, CorridorEnd + w, Depth - w, 0, StairHallHeight, Door(12.2f));
    }

    /// <summary>Stairs rise along the hall's north wall to a gallery on its east side; the gallery's west edge is mostly open.</summary>
    static void StairHall(HouseBuilder b)
    {
        const int steps = 18;
        const float tread = 0.3f, start = 12.6f, stairsFrom = Depth - 1.5f;
        float top = start + steps * tread; // 18.0
        b.StairsAlongX("Staircase", start, stairsFrom, Depth - 0.1f, steps, GalleryHeight / steps, tread, HouseMaterials.Stair);
        b.Block("Gallery", new Vector3(top, GalleryHeight - 0.25f, CorridorEnd + 0.1f), new Vector3(Width - 0.1f, GalleryHeight, Depth - 0.1f), HouseMaterials.Stair);
        b.Block("Gallery post", new Vector3(top, 0, CorridorEnd + 0.1f), new Vector3(top + 0.2f, GalleryHeight - 0.25f, CorridorEnd + 0.3f), HouseMaterials.Stair);
        b.Block("Gallery rail", new Vector3(top, GalleryHeight, CorridorEnd + 0.1f), new Vector3(top + 0.08f, GalleryHeight + 1f, CorridorEnd + 1.6f), HouseMaterials.Stair);
    }
}
