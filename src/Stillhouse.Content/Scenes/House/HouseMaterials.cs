/*
 * Holds the shared materials for the house's rooms and furniture, each built once by Lit when the
 * class is initialised. HouseLayout gives them to floors, ceilings, stairs and walls, while
 * HouseFurniture uses the later ones for its pieces. A few generated textures serve many surfaces,
 * so tint and gloss are what set those apart. Changing a material's properties at run time shows
 * on everything that uses it.
 */
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The house's surfaces: boards underfoot, tiles in the kitchen, papered bedroom and living room,
/// plaster elsewhere, pale ceilings. Floors stay dark and warm, walls mid-toned, ceilings light
/// and cool, so the three read apart even in moonlight.
/// </summary>
internal static class HouseMaterials
{
    /// <summary>
    /// A null texture leaves the surface to its tint and gloss alone, as for Earth and Enamel.
    /// </summary>
    static Material Lit(string name, Color tint, Texture? texture, float gloss)
    {
        var m = ContentShaders.LitMaterial(tint, texture, gloss);
        m.Name = name;
        return m;
    }

    public static readonly Material Boards = Lit("Floorboards", new Color(0.95f, 0.9f, 0.85f), GeneratedTextures.WoodFloor, 0.25f);
    public static readonly Material Tiles = Lit("Kitchen tiles", new Color(0.55f, 0.57f, 0.56f), GeneratedTextures.FloorTiles, 0.35f);
    public static readonly Material Ceiling = Lit("Ceiling plaster", new Color(0.95f, 0.97f, 1.0f), GeneratedTextures.PlasterWall, 0.02f);
    public static readonly Material Stair = Lit("Stair wood", new Color(0.7f, 0.62f, 0.58f), GeneratedTextures.WoodFloor, 0.2f);

    /// <summary>Green stripes in the living room.</summary>
    public static readonly Material LivingRoomPaper = Lit("Living room wallpaper", new Color(1.0f, 0.95f, 0.82f), GeneratedTextures.StripedWallpaper, 0.04f);
    /// <summary>Faded blue-grey stripes in the bedroom.</summary>
    public static readonly Material BedroomPaper = Lit("Bedroom wallpaper", new Color(0.78f, 0.86f, 1.15f), GeneratedTextures.StripedWallpaper, 0.04f);
    /// <summary>
    /// The five plasters share one texture with the ceiling, and differ by tint: the hall leans
    /// warm (red 0.78, blue 0.52), while storage is the darkest at about 0.5.
    /// </summary>
    public static readonly Material HallPlaster = Lit("Hall plaster", new Color(0.78f, 0.66f, 0.52f), GeneratedTextures.PlasterWall, 0.03f);
    public static readonly Material CorridorPlaster = Lit("Corridor plaster", new Color(0.72f, 0.64f, 0.55f), GeneratedTextures.PlasterWall, 0.03f);
    public static readonly Material KitchenPlaster = Lit("Kitchen plaster", new Color(0.82f, 0.84f, 0.74f), GeneratedTextures.PlasterWall, 0.06f);
    public static readonly Material StoragePlaster = Lit("Storage plaster", new Color(0.55f, 0.52f, 0.48f), GeneratedTextures.PlasterWall, 0.02f);
    public static readonly Material StairHallPlaster = Lit("Stair hall plaster", new Color(0.66f, 0.66f, 0.7f), GeneratedTextures.PlasterWall, 0.03f);
    /// <summary>
    /// Covers the ground block around and beneath the house; zero gloss and a near-black tint keep
    /// it dull.
    /// </summary>
    public static readonly Material Earth = Lit("Earth", new Color(0.07f, 0.08f, 0.07f), null, 0f);

    public static readonly Material Wood = Lit("Dark wood", new Color(0.62f, 0.5f, 0.44f), GeneratedTextures.WoodFloor, 0.2f);
    public static readonly Material Cloth = Lit("Faded cloth", new Color(0.85f, 0.8f, 0.85f), GeneratedTextures.WovenFabric, 0.02f);
    public static readonly Material Rug = Lit("Rug", new Color(0.75f, 0.6f, 0.55f), GeneratedTextures.WovenFabric, 0.02f);
    /// <summary>
    /// The glossiest surface here at 0.5, used for the stove and fridge.
    /// </summary>
    public static readonly Material Enamel = Lit("Enamel", new Color(0.66f, 0.66f, 0.62f), null, 0.5f);
    /// <summary>
    /// Borrows the plaster texture; the brown comes from the tint.
    /// </summary>
    public static readonly Material Cardboard = Lit("Cardboard", new Color(0.40f, 0.31f, 0.2f), GeneratedTextures.PlasterWall, 0.02f);
}
