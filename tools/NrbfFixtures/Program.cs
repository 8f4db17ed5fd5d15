using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;

// Writes the item-list payloads the game's tests read back, made by the runtime's own binary
// formatter: for each case a .b64 file (the Base64 text as the preferences store keeps it) and,
// for lists, a .json file with the items it must read back as.
//
//   dotnet run --project tools/NrbfFixtures -- [output folder]
//
// Lists are built by Add, one item at a time, as a game would fill its inventory.

string folder = args.Length > 0 ? args[0] : Path.Combine("tests", "Stillhouse.Game.Tests", "Zrk", "Inventory", "Fixtures");
Directory.CreateDirectory(folder);

var lists = new (string Name, string[] Items)[]
{
    ("empty", []),
    ("one-item", ["Key_Basement"]),
    ("several-keys", ["Key_Basement", "Key_Attic", "Crowbar", "Key_Basement", "key_basement"]),
    ("non-ascii", ["地下室の鍵", "Ключ от чердака", "Clé du grenier", "Llave oxidada", "Schlüssel", "钥匙", "", "tab\tand\nnewline"]),
    ("forty-items", [.. Enumerable.Range(1, 40).Select(i => $"Item {i:00}")]),
};

foreach (var (name, items) in lists)
{
    var list = new List<string>();
    foreach (var item in items) list.Add(item);
    Write(name, list);
    File.WriteAllText(Path.Combine(folder, name + ".json"), JsonSerializer.Serialize(items, new JsonSerializerOptions { WriteIndented = true }) + "\n");
}

// Valid payloads of something other than a list of strings.
Write("string-array", new[] { "Key_Basement", "Crowbar" });
Write("dictionary", new Dictionary<string, string> { ["Key_Basement"] = "Opens the basement" });
Write("int-list", new List<int> { 1, 2, 3 });

Console.WriteLine($"Fixtures written to {Path.GetFullPath(folder)}");

void Write(string name, object graph)
{
#pragma warning disable SYSLIB0011 // the unsafe formatter only writes here; nothing is ever read with it
    var formatter = new BinaryFormatter();
#pragma warning restore SYSLIB0011
    using var bytes = new MemoryStream();
    formatter.Serialize(bytes, graph);
    File.WriteAllText(Path.Combine(folder, name + ".b64"), Convert.ToBase64String(bytes.ToArray()) + "\n");
}
