using System.Text;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Writes the records the runtime's old serialiser writes for a list of strings filled by adding
/// items one at a time: the same capacity (0, then 4 doubling), the same version count, each
/// distinct string once and a reference for every repeat, runs of empty slots folded. For such a
/// list the bytes are the serialiser's own.
/// </summary>
static class ItemListWriter
{
    // Record kinds of the format.
    const byte SerializedStreamHeader = 0, SystemClassWithMembersAndTypes = 4, BinaryObjectString = 6,
        MemberReference = 9, ObjectNull = 10, MessageEnd = 11, ObjectNullMultiple256 = 13, ObjectNullMultiple = 14,
        ArraySingleString = 17;
    const byte BinaryTypePrimitive = 0, BinaryTypeStringArray = 6, PrimitiveInt32 = 8;
    const int ListId = 1, ItemsId = 2;

    public static byte[] Write(IReadOnlyList<string> items)
    {
        using var bytes = new MemoryStream();
        using (var w = new BinaryWriter(bytes, new UTF8Encoding(false, true), leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(ListId);  // root
            w.Write(-1);      // header id
            w.Write(1);       // major version
            w.Write(0);       // minor version

            w.Write(SystemClassWithMembersAndTypes);
            w.Write(ListId);
            w.Write(ItemListFormat.ListTypeName);
            w.Write(3);
            w.Write(ItemListFormat.ItemsMember);
            w.Write(ItemListFormat.SizeMember);
            w.Write(ItemListFormat.VersionMember);
            w.Write(BinaryTypeStringArray);
            w.Write(BinaryTypePrimitive);
            w.Write(BinaryTypePrimitive);
            w.Write(PrimitiveInt32);
            w.Write(PrimitiveInt32);
            w.Write(MemberReference);
            w.Write(ItemsId);
            w.Write(items.Count);  // _size
            w.Write(items.Count);  // _version: one change per item added

            int capacity = Capacity(items.Count);
            w.Write(ArraySingleString);
            w.Write(ItemsId);
            w.Write(capacity);
            var ids = new Dictionary<string, int>(StringComparer.Ordinal);
            int nextId = ItemsId + 1;
            string? previous = null;
            foreach (var item in items)
            {
                // The serialiser answers a repeat of the item just written from its last look-up;
                // any other repeat is looked up again, and that look-up uses up an id.
                if (item == previous)
                {
                    w.Write(MemberReference);
                    w.Write(ids[item]);
                    continue;
                }
                previous = item;
                if (ids.TryGetValue(item, out int id))
                {
                    nextId++;
                    w.Write(MemberReference);
                    w.Write(id);
                    continue;
                }
                ids[item] = nextId;
                w.Write(BinaryObjectString);
                w.Write(nextId++);
                w.Write(item);
            }
            WriteNulls(w, capacity - items.Count);
            w.Write(MessageEnd);
        }
        return bytes.ToArray();
    }

    /// <summary>The capacity a list reaches by adding this many items to an empty one.</summary>
    static int Capacity(int count)
    {
        if (count == 0) return 0;
        int capacity = 4;
        while (capacity < count) capacity *= 2;
        return capacity;
    }

    static void WriteNulls(BinaryWriter w, int count)
    {
        if (count == 0) return;
        if (count == 1) w.Write(ObjectNull);
        else if (count < 256)
        {
            w.Write(ObjectNullMultiple256);
            w.Write((byte)count);
        }
        else
        {
            w.Write(ObjectNullMultiple);
            w.Write(count);
        }
    }
}
