/*
 * Names the scene-object tags once as constants, so code comparing tags shares one spelling, and
 * gathers them for callers that need the whole set.
 */
namespace Stillhouse.Game.Zrk;

/// <summary>The scene-object tags the look ray recognises, compared exactly.</summary>
public static class ZRK_Tags
{
    public const string InventoryObject = "InventoryObject";
    public const string ObserveObject = "ObserveObject";
    public const string InteractObject = "InteractObject";
    public const string ChangeLevelObject = "ChangeLevelObject";
    public const string DialogObject = "DialogObject";
    public const string ShowTextObject = "ShowTextObject";
    public const string BatteryObject = "BatteryObject";
    public const string DoorObject = "DoorObject";

    /// <summary>
    /// Kept by hand: a tag added above is missing here until listed too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [InventoryObject, ObserveObject, InteractObject, ChangeLevelObject, DialogObject, ShowTextObject, BatteryObject, DoorObject];
}
