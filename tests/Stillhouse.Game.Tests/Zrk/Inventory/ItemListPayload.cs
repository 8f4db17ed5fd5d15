/*
 * Builds the binary serialisation of a List of strings byte by byte. List writes the fixed frame
 * and lets its callback fill the item array through String or Nulls, and Stored turns the bytes
 * into the text that Decode takes. Nothing compares the declared length and size with what the
 * callback writes, which is how a test gets a payload that contradicts itself.
 */
using System.Text;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

/// <summary>Hand-made list payloads for the cases no honest writer produces.</summary>
static class ItemListPayload
{
    const string ListType = "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>A list record whose item array declares <paramref name="length"/> slots, filled by <paramref name="slots"/>.</summary>
    public static byte[] List(int length, int size, Action<BinaryWriter> slots)
    {
        using var bytes = new MemoryStream();
        using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
            w.Write((byte)4); w.Write(1); w.Write(ListType); w.Write(3);
            w.Write("_items"); w.Write("_size"); w.Write("_version");
            w.Write((byte)6); w.Write((byte)0); w.Write((byte)0); w.Write((byte)8); w.Write((byte)8);
            // Values follow in the order of the member names above: _items as a reference to
            // object 2, then size for both _size and _version. The array record below must carry
            // the same id 2, or the reference leads nowhere.
            w.Write((byte)9); w.Write(2); w.Write(size); w.Write(size);
            w.Write((byte)17); w.Write(2); w.Write(length);
            slots(w);
            w.Write((byte)11);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// The id must differ from those already in the payload, so callers start at 3.
    /// </summary>
    public static void String(BinaryWriter w, int id, string value)
    {
        w.Write((byte)6); w.Write(id); w.Write(value);
    }

    /// <summary>
    /// One record of five bytes stands for any number of empty slots, so a tiny payload can claim a
    /// billion.
    /// </summary>
    public static void Nulls(BinaryWriter w, int count)
    {
        w.Write((byte)14); w.Write(count);
    }

    public static string Stored(byte[] bytes) => Convert.ToBase64String(bytes);
}
