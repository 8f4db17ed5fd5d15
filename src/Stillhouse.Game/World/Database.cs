using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>One catalogue record.</summary>
public sealed class Database
{
    public string name = "";
    /// <summary>Matched against <see cref="Item.itemID"/>.</summary>
    public int id;
    /// <summary>The item's stored object that can be copied into a level (not read by the inventory).</summary>
    public SceneObject? itemModel;
    /// <summary>Index into <see cref="Inventory.handsPos"/> of the hand position that shows this item.</summary>
    public int handPosID;
}
