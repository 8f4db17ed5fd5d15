using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A slot for an item held in one of two forms (two inventory names, one per language each): its
/// sprite renderer shows whichever form is held. With both held it keeps what it showed.
/// </summary>
public sealed class ZRK_InventorySpriteDouble_ItemButton : Component
{
    public string obj01Name_English = "", obj01Name_Italian = "", obj01Name_Spanish = "", obj01Name_German = "",
        obj01Name_French = "", obj01Name_Japanese = "", obj01Name_Chinese = "", obj01Name_Russian = "";
    public string obj02Name_English = "", obj02Name_Italian = "", obj02Name_Spanish = "", obj02Name_German = "",
        obj02Name_French = "", obj02Name_Japanese = "", obj02Name_Chinese = "", obj02Name_Russian = "";

    bool holdsFirst, holdsSecond;
    int shownIndex = -1;
    SpriteRenderer? spriteRenderer;
    ZRK_InventoryManager? manager;

    /// <summary>The inventory position whose icon is shown, -1 none.</summary>
    public int ShownIndex => shownIndex;

    protected override void OnStart()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        manager = FindObjectOfType<ZRK_InventoryManager>();
        if (spriteRenderer == null) Log.Error($"ZRK_InventorySpriteDouble_ItemButton on '{Name}' has no sprite renderer to show its item on.");
    }

    protected override void OnTick()
    {
        string? first = ZRK_LanguageManager.Pick(obj01Name_English, obj01Name_Spanish, obj01Name_Italian, obj01Name_German, obj01Name_French, obj01Name_Japanese, obj01Name_Chinese, obj01Name_Russian);
        string? second = ZRK_LanguageManager.Pick(obj02Name_English, obj02Name_Spanish, obj02Name_Italian, obj02Name_German, obj02Name_French, obj02Name_Japanese, obj02Name_Chinese, obj02Name_Russian);
        holdsFirst = first != null && ZRK_InventoryManager.HasObject(first);
        holdsSecond = second != null && ZRK_InventoryManager.HasObject(second);
        if (holdsFirst && !holdsSecond) ShowForm(first!);
        else if (holdsSecond && !holdsFirst) ShowForm(second!);
        else if (!holdsFirst && !holdsSecond)
        {
            shownIndex = -1;
            SetSprite(null);
        }
        // Both held: the slot keeps what it showed.
    }

    void ShowForm(string name)
    {
        int index = ZRK_InventoryManager.inventoryName.IndexOf(name);
        if (index < 0 || index >= ZRK_InventoryManager.inventoryTexture.Count)
        {
            SetSprite(null);
            return;
        }
        SetSprite(manager?.IconSprite(ZRK_InventoryManager.inventoryTexture[index]));
        shownIndex = index;
    }

    void SetSprite(Platform.Interface.Sprite? sprite)
    {
        if (spriteRenderer != null) spriteRenderer.sprite = sprite;
    }

    public void OnCustomMouseUp() => Select();
    public void OnTouchUp() => Select();

    void Select()
    {
        // The item shown may have gone from the store since.
        if (shownIndex >= 0 && shownIndex < ZRK_InventoryManager.inventoryName.Count) ZRK_InventoryManager.selectedIndex = shownIndex;
    }
}
