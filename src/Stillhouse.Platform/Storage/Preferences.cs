using System.Globalization;
using System.Text.Json;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Storage;

/// <summary>
/// The persistent key/value store of ints, floats and strings, kept in one file. Values change in
/// memory at once and reach the disk on <see cref="Save"/> and when the application quits. Floats
/// in the store are always finite; a value read as another type than it holds reads as absent.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    enum Kind { Int, Float, String }
    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);
    readonly Log log;

    /// <param name="persistent">False when the folder cannot be written: the store then lives in memory only and <see cref="Save"/> does nothing.</param>
    public Preferences(string path, Log log, bool persistent = true)
    {
        FilePath = path;
        this.log = log;
        IsPersistent = persistent;
        Load();
    }

    public string FilePath { get; }
    /// <summary>False when nothing can be written this run.</summary>
    public bool IsPersistent { get; }
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out int v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGetFloat(key, out float v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGetString(key, out string v) ? v : defaultValue;

    /// <summary>False when the key is missing or holds another type (that is logged once, naming the key).</summary>
    public bool TryGetInt(string key, out int value)
    {
        var v = Read(key, Kind.Int);
        value = v?.I ?? 0;
        return v != null;
    }

    /// <inheritdoc cref="TryGetInt"/>
    public bool TryGetFloat(string key, out float value)
    {
        var v = Read(key, Kind.Float);
        value = v?.F ?? 0f;
        return v != null;
    }

    /// <inheritdoc cref="TryGetInt"/>
    public bool TryGetString(string key, out string value)
    {
        var v = Read(key, Kind.String);
        value = v?.S ?? "";
        return v != null;
    }

    Value? Read(string key, Kind wanted)
    {
        if (!values.TryGetValue(key, out var v)) return null;
        if (v.Kind == wanted) return v;
        if (warnedKeys.Add(key))
            log.Warning($"Preference \"{key}\" holds {Name(v.Kind)} where {Name(wanted)} is wanted; it is read as absent.");
        return null;
    }

    static string Name(Kind k) => k switch { Kind.Int => "an int", Kind.Float => "a float", _ => "a string" };

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0, null));

    /// <summary>A value that is not finite is refused with a warning and the key keeps what it held.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Warning($"Preference \"{key}\" was not changed: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        Put(key, new Value(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Put(key, new Value(Kind.String, 0, 0, value ?? ""));

    void Put(string key, Value v)
    {
        values[key] = v;
        warnedKeys.Remove(key);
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
        if (!IsPersistent) return;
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
}
