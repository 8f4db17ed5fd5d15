/*
 * Checks how the manager loads its three saved lists when a level starts, above all when a value
 * can't be used. Each test plants values in the preferences, loads an InventoryScene and then
 * reads the static item lists and the log. The rule under test is all or nothing: names, textures
 * and descriptions load together or not at all, and a failed load leaves the items in memory and
 * the saved values as they were.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Diagnostics;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class InventoryLoadTests
{
    static readonly string[] Keys = [Inv.NameKey, Inv.TextureKey, Inv.DescKey];

    public static TheoryData<string, string, string> BadValues()
    {
        byte[] list = ItemListFixtures.Bytes("several-keys");
        var values = new (string Kind, string Value, string Logged)[]
        {
            ("an array", ItemListFixtures.Stored("string-array"), "something other than a list of strings"),
            ("a dictionary", ItemListFixtures.Stored("dictionary"), "something other than a list of strings"),
            ("invalid Base64", "%%% not base64 %%%", "not a valid Base-64 string"),
            ("a truncated list", Convert.ToBase64String(list[..(list.Length / 2)]), "Unable to read beyond the end of the stream"),
            ("a bomb of empty slots", ItemListPayload.Stored(ItemListPayload.List(1 << 30, 0, w => ItemListPayload.Nulls(w, 1 << 30))), "room for 1073741824 items"),
        };
        var data = new TheoryData<string, string, string>();
        // Puts each bad value under each of the three keys in turn, 15 rows in all, so no list can
        // skip the checks.
        foreach (var key in Keys)
            foreach (var v in values) data.Add(key, v.Value, v.Logged);
        return data;
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void AnUnreadableStoredListIsLoggedAndTouchesNothingElse(string badKey, string badValue, string logged)
    {
        // The scene isn't loaded yet, so the items set below are in the static store before the
        // new manager starts.
        using var s = new InventoryScene();
        // Items an earlier level left in the process-wide store.
        Inv.inventoryName = ["Crowbar"];
        Inv.inventoryTexture = ["Crowbar"];
        Inv.inventoryDesc = ["Heavy"];
        string good = ItemListFormat.Encode(["a", "b", "c"]);
        // The other two values are valid lists of three. If they were loaded on their own, they
        // would replace the crowbar and the lists would no longer match.
        var planted = Keys.ToDictionary(k => k, k => k == badKey ? badValue : good);

        s.Load(x => { foreach (var (k, v) in planted) x.Plant(k, v); });

        Assert.Equal([("Crowbar", "Crowbar", "Heavy")], InventoryScene.Items());
        // The saved text must survive unchanged, including the bad value.
        foreach (var (k, v) in planted) Assert.Equal(v, s.Stored(k));
        var error = Assert.Single(s.Test.Errors());
        Assert.Contains($"\"{badKey}\"", error);
        // The cause may be in the error itself or in another log line, so both are searched.
        Assert.Contains(logged, error + string.Join("\n", s.LogLines()));
        Assert.Equal(-1, Inv.selectedIndex);
    }

    /// <summary>
    /// The array holds strings but is a different type from a list. RetrieveInventory returns null
    /// for it, which a caller can tell from an empty list.
    /// </summary>
    [Fact]
    public void AStoredArrayYieldsNoListAndAWarningNamingWhatItHolds()
    {
        using var s = new InventoryScene().Load();

        Assert.Null(Inv.RetrieveInventory(ItemListFixtures.Stored("string-array")));

        Assert.Contains(s.Test.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("System.String[]") && l.Text.Contains("not a list of strings"));
    }

    /// <summary>
    /// Each list is readable by itself, but two names can't be paired with one texture, so nothing
    /// is loaded and one error gives the three counts.
    /// </summary>
    [Fact]
    public void StoredListsOfDifferentLengthsAreNotLoaded()
    {
        using var s = new InventoryScene();
        s.Load(x =>
        {
            x.Plant(Inv.NameKey, ItemListFormat.Encode(["Key", "Crowbar"]));
            x.Plant(Inv.TextureKey, ItemListFormat.Encode(["Key"]));
            x.Plant(Inv.DescKey, ItemListFormat.Encode(["Opens", "Heavy"]));
        });

        Assert.Empty(InventoryScene.Items());
        Assert.Contains("do not match (2 names, 1 textures, 2 descriptions)", Assert.Single(s.Test.Errors()));
    }

    /// <summary>
    /// A blank value counts as a list with no items, so it loads without an error, unlike
    /// unreadable text.
    /// </summary>
    [Fact]
    public void AnEmptyStoredValueIsAnEmptyList()
    {
        using var s = new InventoryScene();
        s.Load(x => x.PlantAll(""));

        Assert.Empty(InventoryScene.Items());
        Assert.Empty(s.Test.Errors());
    }
}
