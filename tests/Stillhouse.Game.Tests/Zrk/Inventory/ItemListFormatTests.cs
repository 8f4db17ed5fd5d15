/*
 * Checks ItemListFormat, which turns a list of strings into Base64 text of a binary serialisation
 * and back. Decode has three outcomes, and the tests are grouped by them: a list, null together
 * with the type's name when the payload is sound but holds something else, and an
 * ItemListFormatException when it is broken. Real payloads come from ItemListFixtures;
 * contradictory or oversized ones are built with ItemListPayload.
 */
using Stillhouse.Game.Zrk;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class ItemListFormatTests
{
    [Theory]
    [MemberData(nameof(ItemListFixtures.ListNames), MemberType = typeof(ItemListFixtures))]
    public void AListWrittenByTheRuntimesSerialiserReadsBackExactly(string fixture)
    {
        var items = ItemListFormat.Decode(ItemListFixtures.Stored(fixture), out var otherType);

        Assert.Null(otherType);
        Assert.Equal(ItemListFixtures.Items(fixture), items);
    }

    [Theory]
    [MemberData(nameof(ItemListFixtures.ListNames), MemberType = typeof(ItemListFixtures))]
    public void OurWriterWritesTheRuntimesSerialiserBytesForAListFilledItemByItem(string fixture)
    {
        // Equal text means equal bytes, spare capacity included. A List filled with Add grows 4,
        // 8, 16, 32, 64, and the serialiser writes the whole backing array, so forty items must
        // come out as 64 slots with 24 of them null.
        Assert.Equal(ItemListFixtures.Stored(fixture), ItemListFormat.Encode(ItemListFixtures.Items(fixture)));
    }

    /// <summary>
    /// Lists at the edges of the format. The 300 entries hold just seven different texts; the 257
    /// distinct ones would grow a list to 512 slots and leave 255 empty, the largest count that
    /// fits one byte. The last entry is exactly as long as an item may be, and one character more
    /// is refused in BrokenValues.
    /// </summary>
    public static TheoryData<string[]> OddLists() => new()
    {
        new string[] { "" },
        new[] { "a", "a", "a", "b", "a" },
        new[] { "🗝️ key", "emoji 😀 outside the basic plane", "\0 nul and \u200b zero width" },
        Enumerable.Range(0, 300).Select(i => $"item {i % 7}").ToArray(),
        Enumerable.Range(0, 257).Select(i => $"distinct {i}").ToArray(),
        new[] { new string('x', ItemListFormat.MaxItemChars) },
    };

    [Theory]
    [MemberData(nameof(OddLists))]
    public void WhatWeWriteReadsBackAsTheSameList(string[] items)
    {
        Assert.Equal(items, ItemListFormat.Decode(ItemListFormat.Encode(items), out _));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAbsentOrEmptyValueIsAnEmptyList(string? stored)
    {
        // No stored value gives an empty list and not null, because null is the answer for a
        // payload of another type.
        Assert.Empty(ItemListFormat.Decode(stored, out var otherType)!);
        Assert.Null(otherType);
    }

    [Theory]
    [InlineData("string-array", "System.String[]")]
    [InlineData("dictionary", "System.Collections.Generic.Dictionary`2")]
    [InlineData("int-list", "System.Collections.Generic.List`1[[System.Int32")]
    public void ASoundPayloadOfAnotherTypeYieldsNoListAndNamesTheType(string fixture, string typeStart)
    {
        Assert.Null(ItemListFormat.Decode(ItemListFixtures.Stored(fixture), out var otherType));
        // Only the start of the name is compared. The int-list case is a generic List too, so the
        // element type has to be checked as well as the container.
        Assert.StartsWith(typeStart, otherType);
    }

    /// <summary>
    /// Pairs a stored text with a part of the expected message. An empty part matches any message,
    /// so those cases ask only for the exception and some text in it.
    /// </summary>
    public static TheoryData<string, string> BrokenValues()
    {
        string forty = ItemListFixtures.Stored("forty-items");
        byte[] bytes = ItemListFixtures.Bytes("several-keys");
        // Cutting three characters off the forty-item text leaves a length that is no multiple of
        // four, which Base64 does not allow. The claimed sizes 5 and -1 lie on either side of the
        // range 0 to 4 that four slots permit. Hand-made strings take ids from 3 up, since 1 and 2
        // belong to the list and its array.
        var data = new TheoryData<string, string>
        {
            { "not base64 at all!", "Base-64" },
            { forty[..^3], "Base-64" },
            { Convert.ToBase64String("plain text, not a serialisation"u8.ToArray()), "" },
            { new string('A', ItemListFormat.MaxStoredChars + 4), "more than the" },
            // Room for a billion items declared in a few bytes.
            { ItemListPayload.Stored(ItemListPayload.List(1 << 30, 0, w => ItemListPayload.Nulls(w, 1 << 30))), "" },
            { ItemListPayload.Stored(ItemListPayload.List(ItemListFormat.MaxItems + 1, 0, w => ItemListPayload.Nulls(w, ItemListFormat.MaxItems + 1))), "room for" },
            // More records than any stored list has, each a few bytes.
            { ItemListPayload.Stored(ItemListPayload.List(60_000, 60_000, w => { for (int i = 0; i < 60_000; i++) ItemListPayload.String(w, 3 + i, ""); })), "records" },
            { ItemListPayload.Stored(ItemListPayload.List(4, 5, w => ItemListPayload.Nulls(w, 4))), "claims 5 items" },
            { ItemListPayload.Stored(ItemListPayload.List(4, -1, w => ItemListPayload.Nulls(w, 4))), "claims -1 items" },
            { ItemListPayload.Stored(ItemListPayload.List(1, 1, w => ItemListPayload.String(w, 3, new string('x', ItemListFormat.MaxItemChars + 1)))), "characters long" },
            // A reference to a record that is not there.
            { ItemListPayload.Stored(ItemListPayload.List(1, 1, w => { w.Write((byte)9); w.Write(77); })), "" },
        };
        // The pieces are encoded again after the cut, so the Base64 is valid and the fault lies in
        // the payload. A cut at 17 keeps exactly the header, one byte and four integers; the last
        // cut loses nothing but the closing byte.
        foreach (int cut in new[] { 1, 17, 40, 190, bytes.Length - 30, bytes.Length - 1 })
            data.Add(Convert.ToBase64String(bytes[..cut]), "");
        return data;
    }

    [Theory]
    [MemberData(nameof(BrokenValues))]
    public void ABrokenValueIsAnErrorCarryingTheDecodersMessage(string stored, string messagePart)
    {
        // Assert.Throws wants this exact type, so errors from the Base64 or binary layer must
        // arrive wrapped in it.
        var e = Assert.Throws<ItemListFormatException>(() => ItemListFormat.Decode(stored, out _));

        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        Assert.Contains(messagePart, e.Message);
    }
}
