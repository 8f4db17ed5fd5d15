namespace Stillhouse.Game.Zrk;

/// <summary>
/// How one item list is kept in the preferences store: a generic list of strings in the binary
/// record format of the runtime's old object serialiser, in Base64. Lists written by that
/// serialiser read back here, and what <see cref="ItemListWriter"/> writes reads back there.
/// The limits bound what reading a stored value may cost; the store itself holds 40 items.
/// </summary>
public static class ItemListFormat
{
    /// <summary>Longest stored value read, in Base64 characters.</summary>
    public const int MaxStoredChars = 1024 * 1024;
    /// <summary>Most items (including the list's unused capacity) a stored list may declare.</summary>
    public const int MaxItems = 1024;
    /// <summary>Longest single item, in characters.</summary>
    public const int MaxItemChars = 8192;
    /// <summary>Most records one stored list may hold: one per item, and the list's own few.</summary>
    public const int MaxRecords = MaxItems + 8;

    /// <summary>The list type and its library as the records name them (the runtime maps the old library name to its own).</summary>
    internal const string ListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    internal const string ItemsMember = "_items", SizeMember = "_size", VersionMember = "_version";

    /// <summary>The stored text of a list.</summary>
    public static string Encode(IReadOnlyList<string> items) => Convert.ToBase64String(ItemListWriter.Write(items));

    /// <summary>
    /// The list a stored value holds: empty for an empty value. Null, with <paramref name="otherType"/>
    /// naming what it holds, when the value is a sound serialisation of something other than a list of strings.
    /// </summary>
    /// <exception cref="ItemListFormatException">The value is not Base64, not a sound serialisation, or past a limit.</exception>
    public static List<string>? Decode(string? stored, out string? otherType) => ItemListReader.Read(stored, out otherType);
}
