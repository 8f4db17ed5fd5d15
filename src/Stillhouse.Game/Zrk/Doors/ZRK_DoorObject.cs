using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A ZRK door opened by a key press (tag "DoorObject"). For now only what the look ray reads of it; opening, locks, sounds and saving come with the doors.</summary>
public sealed class ZRK_DoorObject : Component
{
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
}
