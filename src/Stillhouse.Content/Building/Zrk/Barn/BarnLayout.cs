using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Platform.Rendering;
using static Stillhouse.Content.Scenes.House.Opening;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn beyond the House's grounds: a fenced yard (z −14 to 6) whose south gate leads back to
/// the House, and the barn north of it (x 0–14, z 6–22): a tall hall (x 0–10) with the tack room
/// (z 6–12) and the feed store (z 12–22) along its east side.
/// </summary>
internal static class BarnLayout
{
    public const float HallHeight = 5f, SideHeight = 3.2f;
    public const float X0 = 0f, HallEnd = 10f, X1 = 14f, Z0 = 6f, TackEnd = 12f, Z1 = 22f;
    public const float YardSouth = -14f, YardWest = -8f, YardEast = 22f;
    /// <summary>The gate in the yard's south fence, x from, x to.</summary>
    public const float GateFrom = 6f, GateTo = 8f;
    /// <summary>The barn's doorway in the south wall.</summary>
    public const float BarnDoorFrom = 3.5f, BarnDoorTo = 6.5f;
    /// <summary>Doorways in the hall's east wall, z from.</summary>
    public const float TackDoorAt = 7.6f, FeedDoorAt = 16f, DoorWidth = 1.3f;

    static Material? Covering(Vector3 p)
    {
        bool inside = p.X > X0 && p.X < X1 && p.Z > Z0 && p.Z < Z1;
        if (!inside) return BarnMaterials.OutsideBoards;
        if (p.X < HallEnd) return BarnMaterials.HallPlanks;
        return p.Z < TackEnd ? BarnMaterials.Limewash : BarnMaterials.FeedBoards;
    }

    public static void Build(HouseBuilder b)
    {
        b.CutsAlongX = [X0, HallEnd, X1];
        b.CutsAlongZ = [Z0, TackEnd, Z1];
        b.Covering = Covering;
        Ground(b);
        Barn(b);
        Fence(b);
    }

    static void Ground(HouseBuilder b)
    {
        // The yard's earth meets rough grass at the fence; the barn stands on its own floor just above.
        b.Block("Yard", new Vector3(YardWest, -0.3f, YardSouth), new Vector3(YardEast, 0f, Z0), BarnMaterials.Yard);
        b.Block("Grass, south", new Vector3(-40, -0.32f, -40), new Vector3(50, -0.02f, YardSouth), BarnMaterials.Grass);
        b.Block("Grass, west", new Vector3(-40, -0.32f, YardSouth), new Vector3(YardWest, -0.02f, 50), BarnMaterials.Grass);
        b.Block("Grass, east", new Vector3(YardEast, -0.32f, YardSouth), new Vector3(50, -0.02f, 50), BarnMaterials.Grass);
        b.Block("Grass, north", new Vector3(YardWest, -0.32f, Z0), new Vector3(YardEast, -0.02f, 50), BarnMaterials.Grass);
        b.Block("Barn floor", new Vector3(X0, -0.2f, Z0), new Vector3(X1, 0.05f, Z1), BarnMaterials.Floor);
    }

    static void Barn(HouseBuilder b)
    {
        float w = HouseBuilder.WallThickness / 2;
        b.WallAlongX("South wall, hall", Z0, X0 - 0.1f, HallEnd, 0, HallHeight, new Opening(BarnDoorFrom, BarnDoorTo, 0f, 3.3f), Window(7.6f, 1.2f));
        b.WallAlongX("South wall, tack room", Z0, HallEnd, X1 + 0.1f, 0, SideHeight, Window(11.4f, 1.3f));
        b.WallAlongX("North wall, hall", Z1, X0 - 0.1f, HallEnd, 0, HallHeight);
        b.WallAlongX("North wall, feed store", Z1, HallEnd, X1 + 0.1f, 0, SideHeight);
        b.WallAlongZ("West wall", X0, Z0, Z1, 0, HallHeight, new Opening(9.5f, 10.7f, 1.7f, 2.7f), new Opening(16.5f, 17.7f, 1.7f, 2.7f));
        b.WallAlongZ("East wall", X1, Z0, Z1, 0, SideHeight, new Opening(8.5f, 9.7f, 1.5f, 2.4f));
        b.WallAlongZ("Hall's east wall", HallEnd, Z0 + w, Z1 - w, 0, HallHeight, Door(TackDoorAt, DoorWidth), Door(FeedDoorAt, DoorWidth));
        b.WallAlongX("Tack room wall", TackEnd, HallEnd + w, X1 - w, 0, SideHeight);
        b.Block("Hall roof", new Vector3(X0 - 0.3f, HallHeight, Z0 - 0.3f), new Vector3(HallEnd + 0.1f, HallHeight + 0.2f, Z1 + 0.3f), BarnMaterials.Roof);
        b.Block("Side roof", new Vector3(HallEnd, SideHeight, Z0 - 0.3f), new Vector3(X1 + 0.3f, SideHeight + 0.2f, Z1 + 0.3f), BarnMaterials.Roof);
        // Beams across the hall, for the eye more than the roof.
        for (float z = 9f; z < Z1; z += 4f)
            b.Block($"Beam {z}", new Vector3(X0, HallHeight - 0.9f, z - 0.12f), new Vector3(HallEnd, HallHeight - 0.65f, z + 0.12f), BarnMaterials.OutsideBoards, solid: false);
    }

    static void Fence(HouseBuilder b)
    {
        var fence = b.Scene.CreateObject("Fence", b.Root.Transform);
        void Run(string name, Vector3 from, Vector3 to)
        {
            var along = to - from;
            float length = along.Length();
            var dir = along / length;
            var across = new Vector3(MathF.Abs(dir.Z), 0, MathF.Abs(dir.X)) * 0.06f;
            b.Block($"{name} rail", Vector3.Min(from, to) - across + new Vector3(0, 0.05f, 0), Vector3.Max(from, to) + across + new Vector3(0, 1.25f, 0), BarnMaterials.Fence, fence);
            for (float t = 0; t <= length + 0.01f; t += 2.5f)
            {
                var at = from + dir * t;
                b.Block($"{name} post {t}", at + new Vector3(-0.08f, 0, -0.08f), at + new Vector3(0.08f, 1.45f, 0.08f), BarnMaterials.Fence, fence, solid: false);
            }
        }
        Run("South fence, west", new Vector3(YardWest, 0, YardSouth), new Vector3(GateFrom, 0, YardSouth));
        Run("South fence, east", new Vector3(GateTo, 0, YardSouth), new Vector3(YardEast, 0, YardSouth));
        Run("West fence", new Vector3(YardWest, 0, YardSouth), new Vector3(YardWest, 0, Z0 + 8f));
        Run("East fence", new Vector3(YardEast, 0, YardSouth), new Vector3(YardEast, 0, Z0 + 8f));
        Run("North fence, west", new Vector3(YardWest, 0, Z0 + 8f), new Vector3(X0 - 0.2f, 0, Z0 + 8f));
        Run("North fence, east", new Vector3(X1 + 0.2f, 0, Z0 + 8f), new Vector3(YardEast, 0, Z0 + 8f));
        // Trees beyond the fence close the view where the fog does not.
        foreach (var (x, z, h) in new[] { (-12f, -6f, 7f), (-14f, 4f, 9f), (-11f, 15f, 8f), (26f, -8f, 8f), (27f, 6f, 10f), (25f, 18f, 7f), (-2f, -20f, 9f), (14f, -21f, 8f) })
        {
            b.Block($"Tree {x},{z}", new Vector3(x - 0.25f, 0, z - 0.25f), new Vector3(x + 0.25f, h, z + 0.25f), BarnMaterials.Bark);
            b.Block($"Crown {x},{z}", new Vector3(x - 1.6f, h - 2.5f, z - 1.6f), new Vector3(x + 1.6f, h + 0.8f, z + 1.6f), BarnMaterials.Grass, solid: false);
        }
    }
}
