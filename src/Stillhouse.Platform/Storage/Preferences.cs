using System.Globalization;
using System.Text.Json;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Storage;

/// <summary>
/// The persistent key/value store of ints, floats and strings, kept in one file. Values change in
/// memory at once and reach the disk on <see cref="Save"/> and when the application quits.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    enum Kind { Int, Float, String }
    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    readonly Log log;

    public Preferences(string path, Log log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    public string FilePath { get; }
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new Value(Kind.String, 0, 0, value ?? ""));

    void Put(string key, Value v)
    {
        values[key] = v;
        IsDirty = true;
    }

    public void DeleteKey(string key) { if (values.Remove(key)) IsDirty = true; }

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to disk atomically; a failure is logged and the values stay in memory.</summary>
    public void Save()
    {
        try
        {
            TextFiles.ReplaceAtomically(FilePath, s =>
            {
                using var w = new Utf8JsonWriter(s, new JsonWriterOptions { Indented = true });
                w.WriteStartObject();
                foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(key);
                    switch (v.Kind)
                    {
                        case Kind.Int: w.WriteNumber("int", v.I); break;
                        case Kind.Float: w.WriteString("float", v.F.ToString("R", CultureInfo.InvariantCulture)); break;
                        default: w.WriteString("string", v.S); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            });
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written to '{FilePath}': {e.Message}");
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{p.Name}' is not an object");
                var e = p.Value.EnumerateObject().FirstOrDefault();
                values[p.Name] = e.Name switch
                {
                    "int" => new Value(Kind.Int, e.Value.GetInt32(), 0, null),
                    "float" => new Value(Kind.Float, 0, float.Parse(e.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null),
                    "string" => new Value(Kind.String, 0, 0, e.Value.GetString() ?? ""),
                    _ => throw new FormatException($"entry '{p.Name}' has no int, float or string value"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            string aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); it was kept as '{aside}' and the game starts with empty preferences.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}) nor moved aside ({moveError.Message}); the game starts with empty preferences.");
            }
        }
    }
}
