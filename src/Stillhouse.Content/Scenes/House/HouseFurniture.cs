/*
 * Places the house's furniture through HouseBuilder, with one method per room; Build calls them in
 * turn, then adds the corridor cabinet and the crates itself. A piece is a floor position plus
 * boxes measured from it, so changing the position moves the whole piece. Several lamps and
 * pick-ups rest on these tops at world coordinates held in HouseLighting, HouseProps and
 * HouseNoiseProps, so moving or resizing a piece means changing those numbers too.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>The house's furniture, kept against the walls so the walkways between doors stay clear.</summary>
internal static class HouseFurniture
{
    static readonly Material Wood = HouseMaterials.Wood, Cloth = HouseMaterials.Cloth, Metal = HouseMaterials.Enamel, Cardboard = HouseMaterials.Cardboard;

    /// <summary>
    /// Low corner first, then high corner, both relative to the piece's position: the counter at x
    /// 19.25 with a 0.65 box ends at 19.9, against the east wall centred on 20.
    /// </summary>
    static (Vector3, Vector3) Box(float x0, float y0, float z0, float x1, float y1, float z1) => (new(x0, y0, z0), new(x1, y1, z1));

    public static void Build(HouseBuilder b)
    {
        LivingRoom(b);
        Hall(b);
        Kitchen(b);
        Bedroom(b);
        StorageRoom(b);
        // The front face is at z 8.0; HouseProps hangs the padlock just before it, at z 7.97 and
        // mid-width (9.5 + 0.6 = 10.1).
        b.Furniture("Corridor cabinet", new Vector3(9.5f, 0, 8.0f), Wood, Box(0, 0, 0, 1.2f, 0.8f, 0.4f));
        b.Furniture("Crates", new Vector3(11.3f, 0, 8.8f), Cardboard, Box(0, 0, 0, 0.8f, 0.7f, 0.8f), Box(0.1f, 0.7f, 0.1f, 0.7f, 1.2f, 0.7f));
    }

    static void LivingRoom(HouseBuilder b)
    {
        b.Furniture("Sofa", new Vector3(1.0f, 0, 0.3f), Cloth,
            Box(0, 0, 0, 2.4f, 0.45f, 0.9f), Box(0, 0.45f, 0, 2.4f, 0.95f, 0.25f), Box(0, 0.45f, 0, 0.2f, 0.7f, 0.9f), Box(2.2f, 0.45f, 0, 2.4f, 0.7f, 0.9f));
        b.Furniture("Coffee table", new Vector3(1.6f, 0, 1.7f), Wood, Box(0, 0.35f, 0, 1.2f, 0.42f, 0.6f), Box(0.05f, 0, 0.05f, 1.15f, 0.35f, 0.55f));
        b.Furniture("Bookshelf", new Vector3(0.15f, 0, 3.2f), Wood, Box(0, 0, 0, 0.4f, 2.0f, 1.6f));
        b.Furniture("Armchair", new Vector3(5.8f, 0, 0.4f), Cloth, Box(0, 0, 0, 0.9f, 0.45f, 0.9f), Box(0, 0.45f, 0, 0.9f, 1.0f, 0.2f));
        b.Furniture("Side table", new Vector3(7.2f, 0, 0.4f), Wood, Box(0, 0, 0, 0.5f, 0.6f, 0.5f));
    }

    static void Hall(HouseBuilder b)
    {
        b.Furniture("Bench", new Vector3(8.3f, 0, 4.2f), Wood, Box(0, 0, 0, 0.45f, 0.45f, 1.4f));
        b.Furniture("Coat stand", new Vector3(12.4f, 0, 0.4f), Wood, Box(0, 0, 0, 0.12f, 1.8f, 0.12f), Box(-0.2f, 1.6f, -0.2f, 0.32f, 1.68f, 0.32f));
        // Unlike the Furniture calls, Block takes both corners in world coordinates, so moving the
        // rug means changing both.
        b.Block("Rug", new Vector3(9.5f, 0, 1.5f), new Vector3(11.8f, 0.015f, 4.5f), HouseMaterials.Rug, solid: false);
    }

    static void Kitchen(HouseBuilder b)
    {
        b.Furniture("Counter", new Vector3(19.25f, 0, 0.3f), Wood, Box(0, 0, 0, 0.65f, 0.9f, 4.2f));
        b.Furniture("Stove", new Vector3(19.25f, 0, 4.6f), Metal, Box(0, 0, 0, 0.65f, 0.9f, 0.7f));
        b.Furniture("Fridge", new Vector3(13.3f, 0, 0.3f), Metal, Box(0, 0, 0, 0.7f, 1.8f, 0.7f));
        // The legs are 0.08 square and flush with the top's corners: 1.52 is 1.6 - 0.08 and 0.92
        // is 1.0 - 0.08.
        b.Furniture("Kitchen table", new Vector3(15.6f, 0, 1.6f), Wood,
            Box(0, 0.72f, 0, 1.6f, 0.78f, 1.0f), Box(0, 0, 0, 0.08f, 0.72f, 0.08f), Box(1.52f, 0, 0, 1.6f, 0.72f, 0.08f),
            Box(0, 0, 0.92f, 0.08f, 0.72f, 1.0f), Box(1.52f, 0, 0.92f, 1.6f, 0.72f, 1.0f));
        b.Furniture("Chair", new Vector3(15.0f, 0, 1.85f), Wood, Box(0, 0, 0, 0.45f, 0.45f, 0.45f), Box(0, 0.45f, 0, 0.06f, 1.0f, 0.45f));
    }

    static void Bedroom(HouseBuilder b)
    {
        // The bed, the chest at its foot and the wardrobe are hide places (HouseHidePlaces).
        b.Furniture("Nightstand", new Vector3(2.5f, 0, 14.2f), Wood, Box(0, 0, 0, 0.5f, 0.55f, 0.5f));
        b.Furniture("Desk", new Vector3(6.2f, 0, 9.2f), Wood, Box(0, 0.72f, 0, 0.6f, 0.78f, 1.2f), Box(0, 0, 0, 0.6f, 0.72f, 0.1f), Box(0, 0, 1.1f, 0.6f, 0.72f, 1.2f));
    }

    static void StorageRoom(HouseBuilder b)
    {
        b.Furniture("Shelves", new Vector3(7.2f, 0, 12.5f), Wood, Box(0, 0, 0, 0.5f, 2.2f, 2.3f));
        b.Furniture("Boxes", new Vector3(9.8f, 0, 13.8f), Cardboard, Box(0, 0, 0, 0.9f, 0.6f, 0.9f), Box(0.1f, 0.6f, 0.1f, 0.8f, 1.1f, 0.8f));
        // Ends at x 8.3, just short of the storage room doorway that starts at 8.4; the iron key
        // lies on its 0.6 top.
        b.Furniture("Old trunk", new Vector3(7.3f, 0, 9.0f), Wood, Box(0, 0, 0, 1.0f, 0.6f, 0.6f));
    }
}
