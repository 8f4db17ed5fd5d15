namespace Stillhouse.Game.Zrk;

/// <summary>A stored item list that cannot be read: not Base64, a broken serialisation, or past a limit.</summary>
public sealed class ItemListFormatException(string message, Exception? inner = null) : Exception(message, inner);
