using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

/// <summary>The item catalogue: maps an item ID to the hand position that displays it.</summary>
public sealed class ItemsDatabase : Component
{
    public List<Database> Items = new();
}
