/*
 * Builds the barn's palette as shared static materials, so surfaces that name the same field draw
 * with the same instance and a change to it at run time shows on all of them. Lit makes each one
 * from a tint, an optional texture and a gloss. A few generated textures are reused widely, and
 * the tint is what tells one kind of wood or cloth from another. BarnLayout picks from these
 * fields for its walls, ground and fence, and BarnNotes for the letter's paper.
 */
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>Weathered boards outside, warmer planks inside, limewash in the tack room, trodden earth in the yard.</summary>
internal static class BarnMaterials
{
    /// <summary>
    /// Sets the name after creation, because LitMaterial takes only the look. A null texture leaves
    /// the surface to its tint and gloss.
    /// </summary>
    static Material Lit(string name, Color tint, Texture? texture, float gloss)
    {
        var m = ContentShaders.LitMaterial(tint, texture, gloss);
        m.Name = name;
        return m;
    }

    /// <summary>
    /// Also used for the hall's beams and for wall points that BarnLayout.Covering finds outside,
    /// including those exactly on the boundary, such as X = 0.
    /// </summary>
    public static readonly Material OutsideBoards = Lit("Barn boards, weathered", new Color(0.62f, 0.5f, 0.46f), GeneratedTextures.WoodFloor, 0.05f);
    public static readonly Material HallPlanks = Lit("Barn planks", new Color(0.85f, 0.68f, 0.52f), GeneratedTextures.WoodFloor, 0.08f);
    public static readonly Material Floor = Lit("Barn floor", new Color(0.7f, 0.62f, 0.5f), GeneratedTextures.WoodFloor, 0.1f);
    public static readonly Material Limewash = Lit("Tack room limewash", new Color(0.86f, 0.84f, 0.76f), GeneratedTextures.PlasterWall, 0.03f);
    public static readonly Material FeedBoards = Lit("Feed store boards", new Color(0.6f, 0.52f, 0.44f), GeneratedTextures.WoodFloor, 0.05f);
    public static readonly Material Roof = Lit("Barn roof boards", new Color(0.48f, 0.42f, 0.38f), GeneratedTextures.WoodFloor, 0.02f);
    // Dark and mottled, so the moonlit yard stays a dim ground under the lit barn, not a pale sheet.
    public static readonly Material Yard = Lit("Yard earth", new Color(0.2f, 0.18f, 0.15f), GeneratedTextures.GreyNoise, 0.02f);
    /// <summary>
    /// The tree crowns use this too, so a new tint recolours them along with the ground.
    /// </summary>
    public static readonly Material Grass = Lit("Rough grass", new Color(0.16f, 0.21f, 0.13f), GeneratedTextures.GreyNoise, 0.01f);
    public static readonly Material Fence = Lit("Fence wood", new Color(0.5f, 0.42f, 0.36f), GeneratedTextures.WoodFloor, 0.05f);
    public static readonly Material Hay = Lit("Hay", new Color(0.86f, 0.72f, 0.38f), GeneratedTextures.WovenFabric, 0.02f);
    /// <summary>
    /// Untextured, with a gloss of 0.45 against 0.02 to 0.1 for the wood.
    /// </summary>
    public static readonly Material Iron = Lit("Old iron", new Color(0.32f, 0.3f, 0.3f), null, 0.45f);
    public static readonly Material Rust = Lit("Rusty iron", new Color(0.55f, 0.3f, 0.16f), GeneratedTextures.GreyNoise, 0.3f);
    public static readonly Material Sacking = Lit("Sacking", new Color(0.66f, 0.56f, 0.4f), GeneratedTextures.WovenFabric, 0.02f);
    public static readonly Material Paper = Lit("Old paper", new Color(0.92f, 0.88f, 0.74f), null, 0.05f);
    public static readonly Material Photo = Lit("Faded photograph", new Color(0.55f, 0.5f, 0.42f), GeneratedTextures.FineChecker, 0.2f);
    public static readonly Material Cloth = Lit("Scarecrow cloth", new Color(0.42f, 0.3f, 0.26f), GeneratedTextures.WovenFabric, 0.02f);
    public static readonly Material Battery = Lit("Battery casing", new Color(0.2f, 0.45f, 0.3f), null, 0.6f);
    public static readonly Material Bark = Lit("Bark", new Color(0.2f, 0.17f, 0.15f), GeneratedTextures.WoodFloor, 0.02f);
}
