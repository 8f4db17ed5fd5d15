using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A ZRK door opened by dragging (tag "DoorObject"). For now only what the look ray reads of it; the drag comes with the dragged doors.</summary>
public sealed class ZRK_DoorObject_Drag : Component
{
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
}
