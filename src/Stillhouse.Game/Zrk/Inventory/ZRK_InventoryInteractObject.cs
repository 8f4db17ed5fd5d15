using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A collectable ZRK object (tag "InventoryObject"). For now only what the look ray reads of it; taking it, its messages and its place in the store come with the collectables.</summary>
public sealed class ZRK_InventoryInteractObject : Component
{
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
}
