using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A ZRK level or position change (tag "ChangeLevelObject"). For now only what the look ray reads of it; the question, the fade and the load come with the level changes.</summary>
public sealed class ZRK_ChangeLevelOrPos : Component
{
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
}
