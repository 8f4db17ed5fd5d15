/*
 * Checks how ItemListFormat.Decode treats payloads of the runtime's binary serialiser that are not
 * plain lists of strings, and how it reads a null entry. RuntimeSerialiser.Write produces each
 * payload, which is passed on as Base64 text.
 */
using System.Collections;
using Stillhouse.Game.Zrk;

namespace Stillhouse.NrbfPeer.Tests;

public class OtherPayloadsPeerTests
{
    public static TheoryData<string, object> OtherGraphs() => new()
    {
        { "a string", "Key_Basement" },
        { "a number", 42 },
        { "a date", new DateTime(2026, 12, 30, 0, 0, 0, DateTimeKind.Utc) },
        { "an int array", new[] { 1, 2 } },
        { "an empty string array", Array.Empty<string>() },
        { "a rectangular string array", new string[2, 2] { { "a", "b" }, { "c", "d" } } },
        { "a jagged string array", new[] { new[] { "a" }, new[] { "b", "c" } } },
        { "an object array", new object[] { "a", 1 } },
        { "a list of objects", new List<object> { "a" } },
        { "a list of lists", new List<List<string>> { new() { "a" } } },
        { "a hash table", new Hashtable { ["a"] = "b" } },
        { "a dictionary", new Dictionary<string, string> { ["a"] = "b" } },
    };

    [Theory]
    [MemberData(nameof(OtherGraphs))]
    public void AnythingElseTheSerialiserWritesYieldsNoListOrOurError(string what, object graph)
    {
        // Two outcomes pass: null together with a non-empty type description, or an
        // ItemListFormatException. A failed assertion or any other exception is not caught and
        // fails the case.
        string stored = Convert.ToBase64String(RuntimeSerialiser.Write(graph));
        try
        {
            Assert.True(ItemListFormat.Decode(stored, out var otherType) == null, $"{what} read as a list");
            Assert.False(string.IsNullOrEmpty(otherType));
        }
        catch (ItemListFormatException) { }
    }

    [Fact]
    public void AnEmptySlotInsideAListReadsAsAnEmptyName()
    {
        // After decoding, a null entry and an empty name can no longer be told apart.
        var list = new List<string?> { "Key", null, "Crowbar" };

        Assert.Equal(["Key", "", "Crowbar"], ItemListFormat.Decode(Convert.ToBase64String(RuntimeSerialiser.Write(list)), out _));
    }
}
