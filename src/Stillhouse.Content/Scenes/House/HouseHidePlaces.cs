using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Building.HidePlaces;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The bedroom's hiding places: the bed (headboard to the north wall, crawl out on the wall side),
/// the chest at its foot (out over the back, toward the wall) and the wardrobe against the north wall;
/// and a wardrobe in the hall, by the way out, where there is nowhere else to get out of sight.
/// </summary>
internal static class HouseHidePlaces
{
    public static readonly Vector3 BedAt = new(1.6f, 0f, 13.8f), ChestAt = new(1.6f, 0f, 12.05f), WardrobeAt = new(6.2f, 0f, 14.58f);
    /// <summary>Against the hall's east wall, between the coat stand and the kitchen door.</summary>
    public static readonly Vector3 HallWardrobeAt = new(12.58f, 0f, 2.2f);

    public static (HidePlace bed, HidePlace chest, HidePlace wardrobe) Build(Scene scene, Transform parent)
    {
        // Yaw 90 turns the pieces' fronts east, into the room; 270 turns the hall wardrobe's west.
        var bedroom = (
            HidePlaceRig.Bed(scene, BedAt, 90f, parent: parent),
            HidePlaceRig.Chest(scene, ChestAt, 90f, parent: parent),
            HidePlaceRig.Wardrobe(scene, WardrobeAt, 180f, parent: parent));
        HidePlaceRig.Wardrobe(scene, HallWardrobeAt, 270f, parent: parent, name: "Hall wardrobe");
        return bedroom;
    }
}
