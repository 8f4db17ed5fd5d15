/*
 * Compares ItemListFormat with the runtime's binary serialiser in both directions. Encoded lists
 * must be readable by the runtime, lists filled with Add must encode to identical bytes, and the
 * runtime's own output must decode to the same items.
 */
using Stillhouse.Game.Zrk;

namespace Stillhouse.NrbfPeer.Tests;

public class StoredListPeerTests
{
    public static TheoryData<string[]> Lists() => new()
    {
        Array.Empty<string>(),
        new[] { "Key_Basement" },
        new[] { "Key_Basement", "Key_Attic", "Crowbar", "Key_Basement", "key_basement" },
        new[] { "地下室の鍵", "Ключ от чердака", "Clé du grenier", "钥匙", "", "🗝️ key", "tab\tand\nnewline" },
        Enumerable.Range(1, 40).Select(i => $"Item {i:00}").ToArray(),
        Enumerable.Range(0, 300).Select(i => $"distinct {i}").ToArray(),
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void WhatWeWriteReadsBackInTheRuntimesSerialiser(string[] items)
    {
        var read = Assert.IsType<List<string>>(RuntimeSerialiser.Read(ItemListFormat.Encode(items)));

        Assert.Equal(items, read);
    }

    [Fact]
    public void ForListsFilledItemByItemOurBytesAreTheRuntimesSerialisersOwn()
    {
        // Few distinct names, so repeats come next to each other and apart, as in a real inventory.
        string[] names = ["Key", "Crowbar", "Fuse", "Note", "Ключ"];
        // The fixed seed replays the same 200 lists on a given runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        for (int n = 0; n < 200; n++)
        {
            var list = new List<string>();
            int count = random.Next(0, 45);
            // The inner draw picks an upper bound from 1 to 5 and the outer an index below it, so
            // early names come up more often and repeats are frequent.
            for (int i = 0; i < count; i++) list.Add(names[random.Next(random.Next(1, names.Length + 1))]);

            // Filling through Add matters because the serialiser also writes the list's spare
            // capacity: five items sit in an array of eight.
            Assert.Equal(Convert.ToBase64String(RuntimeSerialiser.Write(list)), ItemListFormat.Encode(list));
        }
    }

    [Fact]
    public void ListsTheRuntimesSerialiserWritesWithDistinctButEqualStringsReadBack()
    {
        // Equal names that are separate objects are written twice rather than referenced.
        var list = new List<string> { new('k', 3), new('k', 3), "Crowbar", new('k', 3) };

        Assert.Equal(list, ItemListFormat.Decode(Convert.ToBase64String(RuntimeSerialiser.Write(list)), out _));
    }
}
