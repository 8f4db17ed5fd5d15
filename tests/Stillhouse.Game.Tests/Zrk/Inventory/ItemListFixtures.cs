using System.Text.Json;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

/// <summary>
/// Payloads made by the runtime's own binary serialiser (tools/NrbfFixtures writes them): the
/// stored text, and for lists the items they hold.
/// </summary>
static class ItemListFixtures
{
    public static readonly string[] Lists = ["empty", "one-item", "several-keys", "non-ascii", "forty-items"];
    public static readonly string[] OtherTypes = ["string-array", "dictionary", "int-list"];

    static string Folder => Path.Combine(AppContext.BaseDirectory, "Zrk", "Inventory", "Fixtures");

    public static string Stored(string name) => File.ReadAllText(Path.Combine(Folder, name + ".b64")).Trim();

    public static byte[] Bytes(string name) => Convert.FromBase64String(Stored(name));

    public static string[] Items(string name) => JsonSerializer.Deserialize<string[]>(File.ReadAllText(Path.Combine(Folder, name + ".json")))!;

    public static TheoryData<string> ListNames() => [.. Lists];
    public static TheoryData<string> OtherTypeNames() => [.. OtherTypes];
}
