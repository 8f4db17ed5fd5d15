/*
 * Consumes the equipped item on a match, so a second Interact finds nothing equipped; the outcome
 * is shown through ZRK_ExampleLine.
 */
using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>Answers "Interact" by using up <see cref="neededObj"/> when it is equipped.</summary>
public sealed class ZRK_Example_InteractIUseEquippedObject : Component
{
    public string neededObj = "";

    public void Interact()
    {
        if (ZRK_InventoryManager.equippedItem == neededObj)
        {
            // Removal comes first because it needs the index, and -1 would throw. It saves the
            // store but leaves the equipped fields for this method to reset.
            ZRK_InventoryManager.RemoveInventoryItem(ZRK_InventoryManager.equippedItem_Index);
            ZRK_InventoryManager.equippedItem = "";
            ZRK_InventoryManager.equippedItem_Index = -1;
            StartSequence(HaveObject());
        }
        else StartSequence(NotHaveObject());
    }

    IEnumerator HaveObject() => ZRK_ExampleLine.Show(neededObj + " has been used and removed from inventory.");
    IEnumerator NotHaveObject() => ZRK_ExampleLine.Show(neededObj + " has not been equipped.");
}
