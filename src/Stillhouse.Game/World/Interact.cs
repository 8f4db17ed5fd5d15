using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.World;

/// <summary>
/// The interaction probe on the player's camera: finds the tagged object straight ahead and, when
/// E goes down, uses it as an event object, a pick-up, a padlock or a door side, in that order.
/// </summary>
public sealed class Interact : Component
{
    /// <summary>World units: length of the probe ray.</summary>
    public float rayDistance;
    /// <summary>Layer mask the probe ray can hit.</summary>
    public int interactLayers;
    /// <summary>Tag a hit object must carry exactly to be a target.</summary>
    public string interactTag = "";
    public Inventory inventory = null!;
    /// <summary>The on-screen interact button, shown only while there is a target.</summary>
    public Image interactButton = null!;

    PlayerController playerController = null!;

    protected override void OnCreate() => playerController = inventory.GetComponent<PlayerController>()!;

    protected override void OnTick()
    {
        var target = FindTarget();
        if (target == null)
        {
            interactButton.SceneObject.SetActive(false);
            return;
        }
        interactButton.SceneObject.SetActive(true);
        // The touch interact button taps E through the input layer, so both arrive here.
        if (!Input.GetKeyDown(KeyCode.E)) return;
        Use(target);
    }

    /// <summary>The object straight ahead within reach, when it carries <see cref="interactTag"/>.</summary>
    public SceneObject? FindTarget()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, rayDistance, interactLayers)) return null;
        var hitObject = hit.SceneObject;
        return hitObject.Tag == interactTag ? hitObject : null;
    }

    void Use(SceneObject target)
    {
        if (target.GetComponent<InteractCallEvent>() is { } callEvent)
        {
            callEvent.InteractCall();
            return;
        }
        if (target.GetComponent<Item>() is { } item)
        {
            Audio.PlayClipAtPoint(item.pickupSound, Transform.Position);
            inventory.AddItem(item.itemID, target);
            return;
        }
        if (target.GetComponent<Lock>() is { } padlock)
        {
            if (inventory.CurrentItemID != padlock.needItem || padlock.isOpen) return;
            if (padlock.removeAfterOpen) inventory.RemoveItem();
            if (padlock.playItemAnim) playerController.inventory.PlayItemAnim(padlock.itemAnimation);
            padlock.UnlockLock();
            return;
        }
        if (target.GetComponent<DoorSiders>() is { } side)
        {
            var door = side.genDoor;
            if (door.locked && inventory.CurrentItemID == door.keyID)
            {
                // The key is always used up, and the door stays shut until the next press.
                inventory.RemoveItem();
                door.UnlockDoor();
                return;
            }
            side.InteractWithDoor();
        }
    }
}
