/*
 * Looks neededObj up by exact name in the process-wide store, equipped or not, and starts a
 * sequence that runs ZRK_ExampleLine.Show with the answer.
 */
using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>Answers "Interact" by saying whether the inventory holds <see cref="neededObj"/>.</summary>
public sealed class ZRK_Example_InteractIHaveObject : Component
{
    public string neededObj = "";

    public void Interact() => StartSequence(ZRK_InventoryManager.HasObject(neededObj) ? HaveObject() : NotHaveObject());

    IEnumerator HaveObject() => ZRK_ExampleLine.Show("You have " + neededObj + " in your inventory");
    IEnumerator NotHaveObject() => ZRK_ExampleLine.Show("You don't have " + neededObj + " in your inventory");
}

static class ZRK_ExampleLine
{
    /// <summary>
    /// The wait needs StartSequence to run it; Write does nothing while no observe text is set.
    /// </summary>
    public static IEnumerator Show(string text)
    {
        ZRK_InventoryInteractObject.Write(text);
        yield return Wait.Seconds(2f);
        ZRK_InventoryInteractObject.Write("");
    }
}
