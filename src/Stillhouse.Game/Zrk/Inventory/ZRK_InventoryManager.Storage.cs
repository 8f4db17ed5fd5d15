using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Zrk;

// The three lists in the preferences store, one key each, shared by every scene.
public sealed partial class ZRK_InventoryManager
{
    public const string NameKey = "keyInventoryName", TextureKey = "keyInventoryTexture", DescKey = "keyInventoryDesc";

    // The store's operations are process-wide; they write to the host whose manager was created last.
    static Preferences? boundPreferences;
    static Log? boundLog;

    internal static void Bind(GameHost host)
    {
        boundPreferences = host.Preferences;
        boundLog = host.Log;
    }

    static Preferences Store => boundPreferences
        ?? throw new InvalidOperationException("The item store has no preferences store: no ZRK_InventoryManager has been created in this run.");

    /// <summary>Writes the three lists to their keys (name, texture, description) and, when that changed them, to disk.</summary>
    public static void SaveInventory()
    {
        var store = Store;
        string names = ItemListFormat.Encode(inventoryName), textures = ItemListFormat.Encode(inventoryTexture), descs = ItemListFormat.Encode(inventoryDesc);
        // Holding the clear key saves on every frame: only a change goes to disk.
        bool changed = !Holds(store, NameKey, names) || !Holds(store, TextureKey, textures) || !Holds(store, DescKey, descs);
        store.SetString(NameKey, names);
        store.SetString(TextureKey, textures);
        store.SetString(DescKey, descs);
        if (changed) store.Save();
    }

    static bool Holds(Preferences store, string key, string value) => store.TryGetString(key, out var held) && held == value;

    /// <summary>
    /// Replaces the three lists by what their keys hold. When any of the three cannot be read, the
    /// error is logged, no list is replaced (they must stay the same length) and the stored values
    /// stay untouched. Returns whether the lists were replaced.
    /// </summary>
    public static bool LoadInventory()
    {
        var store = Store;
        List<string>? names, textures, descs;
        string key = NameKey;
        try
        {
            names = RetrieveInventory(store.GetString(NameKey));
            if (names == null) return Refused(key);
            key = TextureKey;
            textures = RetrieveInventory(store.GetString(TextureKey));
            if (textures == null) return Refused(key);
            key = DescKey;
            descs = RetrieveInventory(store.GetString(DescKey));
            if (descs == null) return Refused(key);
        }
        catch (ItemListFormatException e)
        {
            boundLog?.Error($"The inventory could not be loaded: \"{key}\" holds no readable item list ({e.Message}). The held items are left as they were; the stored values stay as they are until the inventory is next saved.");
            return false;
        }
        if (names.Count != textures.Count || names.Count != descs.Count)
        {
            boundLog?.Error($"The inventory could not be loaded: its stored lists do not match ({names.Count} names, {textures.Count} textures, {descs.Count} descriptions). The held items are left as they were; the stored values stay as they are until the inventory is next saved.");
            return false;
        }
        inventoryName = names;
        inventoryTexture = textures;
        inventoryDesc = descs;
        return true;
    }

    static bool Refused(string key)
    {
        boundLog?.Error($"The inventory could not be loaded: \"{key}\" holds something other than a list of strings. The held items are left as they were; the stored values stay as they are until the inventory is next saved.");
        return false;
    }

    /// <summary>
    /// The list a stored value holds: empty for an absent or empty value, null (and a log line
    /// naming what it holds) for a sound serialisation of something other than a list of strings.
    /// </summary>
    /// <exception cref="ItemListFormatException">Not Base64, a broken serialisation, or past a limit; the message is the decoder's.</exception>
    public static List<string>? RetrieveInventory(string playerPrefsData)
    {
        var list = ItemListFormat.Decode(playerPrefsData, out var otherType);
        if (list == null) boundLog?.Warning($"A stored item list holds {Printable(otherType)}, not a list of strings; it yields no list.");
        return list;
    }

    /// <summary>A type name from a payload, short and on one line, for the log.</summary>
    static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "an unnamed type";
        var shown = new string([.. text.Take(160).Select(c => char.IsControl(c) ? '?' : c)]);
        return text.Length > 160 ? shown + "…" : shown;
    }
}
