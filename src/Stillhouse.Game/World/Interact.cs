using Stillhouse.Game.Settings;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.World;

/// <summary>
/// The interaction probe on the player's camera: finds the tagged object straight ahead and, when
/// E goes down, uses it as an event object, a pick-up, a padlock or a door side, in that order.
/// It tells the player what happens: the name of what it would take, the item taken, why a door
/// or padlock stays shut.
/// </summary>
public sealed partial class Interact : Component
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
    /// <summary>Where the taken item's name and the locked messages go; none shows nothing.</summary>
    public MessageLine? messages;
    /// <summary>Names the item the probe would take, beside the centre of the view; none shows nothing.</summary>
    public Text? lookAtLabel;
    /// <summary>The dot at the centre of the view, drawn larger and brighter while there is a target; none leaves it alone.</summary>
    public Image? centreDot;
    /// <summary>Canvas units of <see cref="centreDot"/> without and with a target.</summary>
    public float dotSize = 5f, dotTargetSize = 9f;

    PlayerController playerController = null!;

    protected override void OnCreate() => playerController = inventory.GetComponent<PlayerController>()!;

    protected override void OnTick()
    {
        var target = FindTarget();
        ShowLookAt(target);
        if (target == null)
        {
            interactButton.SceneObject.SetActive(false);
            return;
        }
        interactButton.SceneObject.SetActive(true);
        // The touch interact button taps E through the input layer, so both arrive here.
        if (!GameInput.ActionDown(this, GameInput.Interact, KeyCode.E)) return;
        Use(target);
    }

    /// <summary>
    /// The object straight ahead within reach, when it carries <see cref="interactTag"/>; else the
    /// nearest tagged object whose aim volume the ray passes through before anything blocks it.
    /// </summary>
    public SceneObject? FindTarget()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        float open = rayDistance;
        if (Physics.Raycast(origin, forward, out var hit, rayDistance, interactLayers))
        {
            if (hit.SceneObject.Tag == interactTag) return hit.SceneObject;
            open = hit.Distance;
        }
        return AimedAt(origin, forward, open);
    }

    void ShowLookAt(SceneObject? target)
    {
        if (centreDot?.RectTransform is { } dot)
        {
            float size = target != null ? dotTargetSize : dotSize;
            dot.sizeDelta = new Vector2(size, size);
            centreDot.color = centreDot.color.WithAlpha(target != null ? 0.95f : 0.55f);
        }
        if (lookAtLabel == null) return;
        string name = target == null ? ""
            : target.GetComponent<InteractCallEvent>() == null && target.GetComponent<Item>() is { } item ? item.itemName
            : target.GetComponent<InteractPrompt>()?.prompt ?? "";
        if (lookAtLabel.text == name) return;
        lookAtLabel.text = name;
        if (name.Length > 0) Log.Info($"Looking at: {name}");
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
            // A refused item stays where it is, silently: no pickup sound for what was not taken.
            if (!inventory.AddItem(item.itemID, target)) return;
            Audio.PlayClipAtPoint(item.pickupSound, Transform.Position);
            messages?.Show(item.itemName);
            return;
        }
        if (target.GetComponent<Lock>() is { } padlock)
        {
            if (padlock.isOpen) return;
            if (inventory.CurrentItemID != padlock.needItem)
            {
                messages?.Show(LockedLine(padlock.needItem));
                return;
            }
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
                messages?.Show(UnlockedLine);
                return;
            }
            side.InteractWithDoor();
            if (door.locked) messages?.Show(LockedLine(door.keyID));
            else if (door.locksCount > 0) messages?.Show(PadlockedLine);
        }
    }

    public const string LockedText = "Locked", UnlockedLine = "Unlocked.", PadlockedLine = "Locked. Padlocks hold it shut.";

    /// <summary>"Locked", and with the wrong thing in hand what it needs.</summary>
    string LockedLine(int needItem)
    {
        if (inventory.CurrentItemID == -1 || inventory.ItemName(needItem) is not { Length: > 0 } name) return LockedText + ".";
        return $"{LockedText}. It needs the {name.ToLowerInvariant()}.";
    }
}
