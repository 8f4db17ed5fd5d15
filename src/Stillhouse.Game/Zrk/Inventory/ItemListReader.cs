/*
 * Turns a stored Base64 text into a list of strings in stages: text length, Base64, record
 * decoding, record count, root type, and then Items for the list's own members. A bad value at any
 * stage ends in ItemListFormatException, while a readable value of another type gives null and its
 * type name.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Reads a stored item list with the record decoder, which only parses records and never creates
/// the types a payload names. What the records hold is then checked by hand against the limits.
/// </summary>
static class ItemListReader
{
    /// <summary>
    /// Bounds how complex a type name in the payload may be; a list of strings needs only a few
    /// nodes.
    /// </summary>
    static readonly PayloadOptions Options = new() { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 } };

    public static List<string>? Read(string? stored, out string? otherType)
    {
        otherType = null;
        // A list never stored reads as no items, not as an error.
        if (string.IsNullOrEmpty(stored)) return [];
        // Tested before decoding, so the byte array stays within 786,432 bytes (three for every
        // four characters).
        if (stored.Length > ItemListFormat.MaxStoredChars)
            throw new ItemListFormatException($"the value is {stored.Length} characters long, more than the {ItemListFormat.MaxStoredChars} an item list may take");

        byte[] bytes;
        try { bytes = Convert.FromBase64String(stored); }
        catch (FormatException e) { throw new ItemListFormatException(e.Message, e); }

        SerializationRecord root;
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        // The decoder's several failure types become one, so a caller has a single exception to
        // catch for a broken value.
        try { root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), out records, Options); }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException or EndOfStreamException or ArgumentException or OverflowException)
        {
            throw new ItemListFormatException(e.Message, e);
        }
        // Comes before the type test, so an oversized value throws even when it holds something
        // other than a list.
        if (records.Count > ItemListFormat.MaxRecords)
            throw new ItemListFormatException($"the value holds {records.Count} records, more than the {ItemListFormat.MaxRecords} an item list may have");

        // The match ignores library names, so a list recorded under mscorlib is accepted. A root
        // that is no class record, such as a bare string, also ends here.
        if (root is not ClassRecord list || !list.TypeNameMatches(typeof(List<string>)))
        {
            otherType = root.TypeName.FullName;
            return null;
        }
        return Items(list);
    }

    static List<string> Items(ClassRecord list)
    {
        SZArrayRecord<string?> array;
        int size;
        try
        {
            // A null or differently typed member fails the cast and throws; the filter below does
            // not catch that exception, so its message survives.
            array = list.GetArrayRecord(ItemListFormat.ItemsMember) as SZArrayRecord<string?>
                ?? throw new ItemListFormatException($"the list's {ItemListFormat.ItemsMember} is not an array of strings");
            size = list.GetInt32(ItemListFormat.SizeMember);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidCastException)
        {
            throw new ItemListFormatException(e.Message, e);
        }

        // Checked before the array is built: a few bytes of the format can declare a huge run of empty slots.
        int length = array.Length;
        if (length > ItemListFormat.MaxItems)
            throw new ItemListFormatException($"the list declares room for {length} items, more than the {ItemListFormat.MaxItems} an item list may have");
        // Keeps the loop below inside the array. Five items added one by one give a length of 8
        // and a size of 5.
        if (size < 0 || size > length)
            throw new ItemListFormatException($"the list claims {size} items in room for {length}");

        string?[] slots;
        try { slots = array.GetArray(); }
        catch (Exception e) when (e is SerializationException or InvalidOperationException or InvalidCastException)
        {
            throw new ItemListFormatException(e.Message, e);
        }

        var items = new List<string>(size);
        // Stops at size, since the slots past it are unused capacity.
        for (int i = 0; i < size; i++)
        {
            // A null among the counted items becomes an empty string, so later items keep their
            // positions.
            string item = slots[i] ?? "";
            if (item.Length > ItemListFormat.MaxItemChars)
                throw new ItemListFormatException($"item {i} is {item.Length} characters long, more than the {ItemListFormat.MaxItemChars} an item may have");
            items.Add(item);
        }
        return items;
    }
}
