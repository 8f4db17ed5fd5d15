using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>Answers "Interact" by naming its object on the observe line for two seconds.</summary>
public sealed class ZRK_Example_InteractObject : Component
{
    public void Interact() => StartSequence(PrivateInteract());

    IEnumerator PrivateInteract()
    {
        ZRK_InventoryInteractObject.Write("Interacted with object: " + Name);
        yield return Wait.Seconds(2f);
        ZRK_InventoryInteractObject.Write("");
    }
}
