/*
 * Draws the inventory anew on each interface pass from the static item lists and writes clicks
 * straight back to selectedIndex. A selection opens the detail and description groups; Back clears
 * it, and Equip calls EquipObject, which also closes the screen. The equipped item's icon is drawn
 * whether the screen is open or not.
 */
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

// The drawn screen: 40 slots in 8 columns by 5 rows, the selected item's detail and description, and the equipped item's icon.
public sealed partial class ZRK_InventoryManager
{
    const float panelWidthFraction = 0.5078125f, panelHeightFraction = 0.632f;
    /// <summary>
    /// Row tops as fractions of screen height. Five rows of 8 cover slots 0 to 39, so raising
    /// MaxItems needs more entries here.
    /// </summary>
    static readonly float[] SlotRows = [0.0695f, 130f / 720f, 210f / 720f, 290f / 720f, 370f / 720f];

    /// <summary>Where the equipped item's icon is drawn, in pixels whatever the screen size.</summary>
    public static readonly Rect EquippedIconRect = new(1180, 620, 80, 80);

    protected override void OnInterfacePass()
    {
        if (customSkin != null) GUI.Skin = customSkin;
        float w = GUI.ScreenWidth, h = GUI.ScreenHeight;
        // Dividing by 1.1 puts the panel left of centre: at 1280 by 720 its corner is near (49,
        // 132).
        float panelX = GUI.ScreenWidth / 2 - panelWidthFraction * w / 1.1f, panelY = GUI.ScreenHeight / 2 - panelHeightFraction * h / 2;
        if (showInventory)
        {
            GUI.BeginGroup(new Rect(panelX, panelY, panelWidthFraction * w, panelHeightFraction * h));
            GUI.Box(new Rect(0, 0, panelWidthFraction * w, panelHeightFraction * h), "Inventory");
            for (int k = 0; k < MaxItems && k < inventoryName.Count; k++)
            {
                // Relative to the group, not the screen: at 1280 by 720, slot 10 is column 2, row
                // 1, so it lies at (165, 130).
                var slot = new Rect((5 + 80 * (k % 8)) / 1280f * w, SlotRows[k / 8] * h, 80 / 1280f * w, 80 / 720f * h);
                if (GUI.Button(slot, k < inventoryTexture.Count ? IconTexture(inventoryTexture[k]) : null)) selectedIndex = k;
            }
            GUI.EndGroup();

            if (selectedIndex != -1)
            {
                GUI.BeginGroup(new Rect(w / 1.5f, panelY, 300 / 1280f * w, 0.56f * h));
                GUI.Box(new Rect(0, 0, 300 / 1280f * w, 300 / 720f * h), "");
                if (GUI.Button(new Rect(0, 0.48f * h, 0.1f * w, 0.0695f * h), "Back")) selectedIndex = -1;
                if (GUI.Button(new Rect(0.13f * w, 0.48f * h, 0.1f * w, 0.0695f * h), "Equip")) EquipObject();
                // Checked again because Back or Equip may have set selectedIndex to -1 earlier in
                // this same pass, and indexing with it would throw.
                if (Selected) GUI.DrawTexture(new Rect(25 / 1280f * w, 25 / 720f * h, 250 / 1280f * w, 250 / 720f * h), IconTexture(inventoryTexture[selectedIndex]));
                GUI.EndGroup();

                GUI.BeginGroup(new Rect(panelX, 600 / 720f * h, panelWidthFraction * w, 110 / 720f * h));
                GUI.Box(new Rect(0, 0, panelWidthFraction * w, 110 / 720f * h), "");
                if (Selected) GUI.Label(new Rect(0, 0, panelWidthFraction * w, 110 / 720f * h), inventoryDesc[selectedIndex]);
                GUI.EndGroup();
            }
        }
        if (equippedItem_Index >= 0 && equippedItem_Index < inventoryTexture.Count) GUI.DrawTexture(EquippedIconRect, IconTexture(inventoryTexture[equippedItem_Index]));
    }

    // A selection left past the end (the store was emptied under it) counts as none.
    static bool Selected => selectedIndex >= 0 && selectedIndex < inventoryName.Count;
}
