/*
 * Compares the process-wide equipped name with neededObj exactly, case included, and starts a
 * sequence that shows the answer for two seconds; the item store is only read.
 */
using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>Answers "Interact" by saying whether <see cref="neededObj"/> is the equipped item.</summary>
public sealed class ZRK_Example_InteractIEquippedObject : Component
{
    public string neededObj = "";

    public void Interact() => StartSequence(ZRK_InventoryManager.equippedItem == neededObj ? HaveObject() : NotHaveObject());

    IEnumerator HaveObject() => ZRK_ExampleLine.Show(neededObj + " has been equipped.");
    IEnumerator NotHaveObject() => ZRK_ExampleLine.Show(neededObj + " has not been equipped.");
}
