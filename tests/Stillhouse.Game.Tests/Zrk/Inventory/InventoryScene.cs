/*
 * Sets up an inventory level for the tests: a manager wired to a sprite screen with a description
 * panel and an icon panel. A test creates the scene, calls Load, and then works through the
 * manager's static members and steps the host in Test. The component properties stay null until
 * Load has run, while the host and its preferences exist from the start, so values can be planted
 * first. The item lists are static and belong to the process, not to one scene.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

/// <summary>A level scene with the item store and its sprite screen, on a headless host.</summary>
sealed class InventoryScene : IDisposable
{
    public GameTestHost Test { get; } = new();
    public ZRK_InventoryManager Manager { get; private set; } = null!;
    public SceneObject Screen { get; private set; } = null!;
    public SceneObject DescPanel { get; private set; } = null!;
    public SceneObject IconPanel { get; private set; } = null!;
    public Text Desc { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    /// <summary>
    /// Created with the scene object and not in Load, so tests can compare drawn textures with it
    /// by reference.
    /// </summary>
    public Texture2D KeyIcon { get; } = new(256, 256, "Key");

    /// <summary>Loads the scene (a new manager, as a new level would); <paramref name="plant"/> writes the store first.</summary>
    public InventoryScene Load(Action<InventoryScene>? plant = null)
    {
        // Has to come before the load, because the manager reads the saved lists when it starts.
        plant?.Invoke(this);
        Test.Load(s =>
        {
            Screen = s.CreateObject("InventoryUI");
            Screen.AddComponent<Canvas>();
            DescPanel = Screen.CreateChild("Desc");
            Desc = DescPanel.CreateChild("Line").AddComponent<Text>();
            IconPanel = Screen.CreateChild("IconPanel");
            Icon = IconPanel.CreateChild("Icon").AddComponent<Image>();
            Manager = s.CreateObject("Inventory").AddComponent<ZRK_InventoryManager>();
            Manager.inventoryUI_Sprite = Screen;
            Manager.inventoryDesc_Sprite = DescPanel;
            Manager.inventoryIconUI = IconPanel;
            Manager.inventoryDesc_TextMesh = Desc;
            Manager.inventoryIconUI_Sprite = Icon;
            // "Key" is the one texture name that finds an icon; other names have no entry.
            Manager.contentTextures = new Dictionary<string, Texture2D> { ["ItemTexture/Key"] = KeyIcon };
        });
        return this;
    }

    public void Plant(string key, string value) => Test.Preferences.SetString(key, value);

    /// <summary>
    /// Writes the same value to all three keys, so the lists can't differ in length.
    /// </summary>
    public void PlantAll(string value)
    {
        Plant(ZRK_InventoryManager.NameKey, value);
        Plant(ZRK_InventoryManager.TextureKey, value);
        Plant(ZRK_InventoryManager.DescKey, value);
    }

    /// <summary>
    /// Add(3) stores "Item 0" to "Item 2" with textures "ItemIcon 0" to "ItemIcon 2". Those
    /// textures aren't in the contents table, so these items have no icon.
    /// </summary>
    public static void Add(int count, string prefix = "Item")
    {
        for (int i = 0; i < count; i++) ZRK_InventoryManager.AddInventoryItem($"{prefix} {i}", $"{prefix}Icon {i}", $"{prefix} description {i}");
    }

    /// <summary>The held items as (name, texture, description), after checking the three lists are the same length.</summary>
    public static (string Name, string Texture, string Desc)[] Items()
    {
        // The join below walks the names and indexes the other two lists, so a shorter one would
        // throw and a longer one would go unnoticed.
        Assert.Equal(ZRK_InventoryManager.inventoryName.Count, ZRK_InventoryManager.inventoryTexture.Count);
        Assert.Equal(ZRK_InventoryManager.inventoryName.Count, ZRK_InventoryManager.inventoryDesc.Count);
        return [.. ZRK_InventoryManager.inventoryName.Select((n, i) => (n, ZRK_InventoryManager.inventoryTexture[i], ZRK_InventoryManager.inventoryDesc[i]))];
    }

    public string Stored(string key) => Test.Preferences.GetString(key);

    public string[] LogLines() => Test.Host.Log.Lines.Select(l => l.Text).ToArray();

    public void Dispose() => Test.Dispose();
}
