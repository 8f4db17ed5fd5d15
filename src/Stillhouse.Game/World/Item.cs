using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>A pick-up; its scene object carries a rigid body.</summary>
public sealed class Item : Component
{
    /// <summary>Catalogue ID of this item.</summary>
    public int itemID;
    /// <summary>Display name (not read by the inventory).</summary>
    public string itemName = "";
    /// <summary>Played by the interaction probe when the item is taken.</summary>
    public AudioClip? pickupSound;
}
