using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// The ZRK item store: the items the player has collected, kept process-wide and in the
/// preferences store, and the sprite inventory screen they fill. One per level scene; it reloads
/// the stored items when it is created. The drawn screen and the keys that open the screens
/// belong to the screen and the control state.
/// </summary>
public sealed partial class ZRK_InventoryManager : Component
{
    /// <summary>Where item icons live among the content's textures; an item's texture name follows it.</summary>
    public const string ItemTextureFolder = "ItemTexture/";

    /// <summary>Held down, empties the store on every frame tick of the hold.</summary>
    public const KeyCode ClearKey = KeyCode.G;

    /// <summary>Look of the drawn screen.</summary>
    public GuiSkin? customSkin;
    /// <summary>Root of the sprite screen.</summary>
    public SceneObject? inventoryUI_Sprite;
    /// <summary>Description panel of the sprite screen.</summary>
    public SceneObject? inventoryDesc_Sprite;
    /// <summary>Large-icon panel of the sprite screen.</summary>
    public SceneObject? inventoryIconUI;
    /// <summary>The description line of the sprite screen.</summary>
    public Text? inventoryDesc_TextMesh;
    /// <summary>The large icon of the sprite screen.</summary>
    public Image? inventoryIconUI_Sprite;

    /// <summary>
    /// The content's textures by resource path ("ItemTexture/" and the item's texture name). Icons
    /// are only ever looked up here: a stored texture name is a key, never a path on disk.
    /// </summary>
    public IReadOnlyDictionary<string, Texture2D> contentTextures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);

    readonly Dictionary<Texture2D, Sprite> iconSprites = new();

    protected override void OnCreate()
    {
        Bind(Host);
        LoadInventory();
        showInventory = false;
        showInventory_Sprite = false;
        selectedIndex = -1;
        equippedItem = "";
        equippedItem_Index = -1;
    }

    protected override void OnTick()
    {
        if (Input.GetKey(ClearKey)) RemoveAllInventoryItem();
        UpdateSpriteScreen();
    }

    /// <summary>The icon of a texture name from the store, or null when the content has none under it.</summary>
    public Texture2D? IconTexture(string textureName) =>
        IsPlainName(textureName) && contentTextures.TryGetValue(ItemTextureFolder + textureName, out var texture) ? texture : null;

    // A stored name is one name inside the icon folder, never a way out of it.
    static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal);

    void UpdateSpriteScreen()
    {
        if (!showInventory_Sprite)
        {
            inventoryUI_Sprite?.SetActive(false);
            return;
        }
        inventoryUI_Sprite?.SetActive(true);
        // A selection left pointing past the end (the store was emptied under it) shows as none.
        bool selected = selectedIndex >= 0 && selectedIndex < inventoryName.Count;
        inventoryDesc_Sprite?.SetActive(selected);
        inventoryIconUI?.SetActive(selected);
        if (inventoryIconUI_Sprite != null) inventoryIconUI_Sprite.sprite = selected ? IconSprite(inventoryTexture[selectedIndex]) : null;
        if (inventoryDesc_TextMesh != null) inventoryDesc_TextMesh.text = selected ? inventoryDesc[selectedIndex] : "";
    }

    /// <summary>
    /// The icon sprite of a texture name from the store: the 128 × 128 pixels at the texture's origin
    /// (clamped to the texture), pivot at its centre, 100 pixels per unit; null when the content has
    /// no such texture or the name tries to leave the icon folder.
    /// </summary>
    public Sprite? IconSprite(string textureName)
    {
        var texture = IconTexture(textureName);
        if (texture == null) return null;
        if (!iconSprites.TryGetValue(texture, out var sprite))
            iconSprites[texture] = sprite = Sprite.Create(texture, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 100f);
        return sprite;
    }
}
