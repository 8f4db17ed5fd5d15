using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// The player's look probe for ZRK objects, on the view: one ray per frame tick along the view,
/// the hit object's tag picks a row that offers a prompt (pointer icon or text line) and, on
/// release of the row's key or a tap of an on-screen action button, sends the row's message.
/// </summary>
public sealed partial class ZRK_PlayerRay : Component
{
    public List<string> playerTypeArray = ["First Person", "Third Person"];
    /// <summary>0 first person, 1 third person: how the pointer is drawn.</summary>
    public int playerType;
    /// <summary>Prompts are pointer icons; false shows them as text lines.</summary>
    public bool showInteractionIcon = true;
    /// <summary>World units.</summary>
    public float rayDistance = 20f;
    /// <summary>Touch layout: two on-screen action buttons.</summary>
    public bool isOnMobile;
    public GuiSkin? mobileSkin;
    /// <summary>On mobile, always the plain pointer instead of the category icons.</summary>
    public bool showOnlyStandardPointer = true;

    public Texture? mobileButton_Observe, mobileButton_Dialog, mobileButton_Door, mobileButton_Interact, mobileButton_Inventory, mobileButton_ChangeLevel;

    /// <summary>The plain pointer.</summary>
    public Texture pointerText = null!;
    public Texture? ponter_Inventory, ponter_Inventory_Observe, pointer_Observe, pointer_Interact, pointer_Interact_Observe;
    public Texture? pointer_ChangeLevel, pointer_ChangeLevel_Observe, pointer_Dialog, pointer_ShowText;
    public Texture? ponter_Door, ponter_Door_Observe, ponter_DoorDrag, ponter_DoorDrag_Observe;

    Texture? currentPointer;
    Texture? firstActionButton, secondActionButton;
    SceneObject? lookedAtObject;
    readonly HashSet<SceneObject> reportedContentErrors = new(ReferenceEqualityComparer.Instance);

    internal Texture? CurrentPointer => currentPointer;
    internal Texture? FirstActionButton => firstActionButton;
    internal Texture? SecondActionButton => secondActionButton;
    internal SceneObject? LookedAtObject => lookedAtObject;

    protected override void OnStart()
    {
        currentPointer = pointerText;
        if (isOnMobile) firstActionButton = secondActionButton = null;
    }

    protected override void OnTick()
    {
        if (!ZRK_ControlManager.canBeControlled)
        {
            // A reader, question or close-up that took control writes its own text there.
            ResetPrompt(keepOthersText: true);
            return;
        }
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, rayDistance))
        {
            ResetPrompt();
            return;
        }
        var target = hit.SceneObject;
        switch (target.Tag)
        {
            case ZRK_Tags.InventoryObject:
                if (Required<ZRK_InventoryInteractObject>(target) is not { } collectable) return;
                Row(target, collectable.canBeObserved, PromptKind.InventoryObjMessage_Observe, PromptKind.InventoryObjMessage,
                    ponter_Inventory_Observe, ponter_Inventory, (mobileButton_Observe, mobileButton_Inventory), (mobileButton_Inventory, null),
                    ZRK_ControlManager.static_inventoryObjButton, ZRK_Messages.ObtainObj, () => collectable.canBeObserved);
                break;
            case ZRK_Tags.ObserveObject:
                Row(target, true, PromptKind.ObserveObjMessage, PromptKind.ObserveObjMessage, pointer_Observe, pointer_Observe,
                    (mobileButton_Observe, null), (mobileButton_Observe, null), KeyCode.None, null, () => true);
                break;
            case ZRK_Tags.InteractObject:
                Row(target, HasObserve(target), PromptKind.InteractObjMessage_Observe, PromptKind.InteractObjMessage,
                    pointer_Interact_Observe, pointer_Interact, (mobileButton_Interact, mobileButton_Observe), (mobileButton_Interact, null),
                    ZRK_ControlManager.static_interactButton, ZRK_Messages.Interact, () => HasObserve(target));
                break;
            case ZRK_Tags.ChangeLevelObject:
                if (Required<ZRK_ChangeLevelOrPos>(target) is not { } change) return;
                Row(target, change.canBeObserved, PromptKind.ChangeLvlObjMessage_Observe, PromptKind.ChangeLvlObjMessage,
                    pointer_ChangeLevel_Observe, pointer_ChangeLevel, (mobileButton_ChangeLevel, mobileButton_Observe), (mobileButton_ChangeLevel, null),
                    ZRK_ControlManager.static_interactChangeLevelButton, ZRK_Messages.ShowChangeLevel, () => change.canBeObserved);
                break;
            case ZRK_Tags.DialogObject:
                Row(target, false, PromptKind.DialogObjMessage, PromptKind.DialogObjMessage, pointer_Dialog, pointer_Dialog,
                    (mobileButton_Dialog, null), (mobileButton_Dialog, null), ZRK_ControlManager.static_interactDialogButton, ZRK_Messages.Talk, () => false,
                    receiverRequired: true);
                break;
            case ZRK_Tags.ShowTextObject:
                // The touch layout offers the observe button here, and that button sends "Observe".
                Row(target, false, PromptKind.ShowTextMessage, PromptKind.ShowTextMessage, pointer_ShowText, pointer_ShowText,
                    (mobileButton_Observe, null), (mobileButton_Observe, null), ZRK_ControlManager.static_showTextButton, ZRK_Messages.ShowText, () => false);
                break;
            case ZRK_Tags.BatteryObject:
                Row(target, HasObserve(target), PromptKind.BatteryObjMessage_Observe, PromptKind.BatteryObjMessage,
                    ponter_Inventory_Observe, ponter_Inventory, (mobileButton_Inventory, mobileButton_Observe), (mobileButton_Inventory, null),
                    ZRK_ControlManager.static_inventoryObjButton, ZRK_Messages.ObtainObj, () => HasObserve(target));
                break;
            case ZRK_Tags.DoorObject:
                DoorRow(target);
                break;
            default:
                ResetPrompt();
                break;
        }
    }

    /// <summary>One row of the table: offer its prompt, address the object, send its message, then "Observe" when it is observable.</summary>
    void Row(SceneObject target, bool observable, PromptKind observablePrompt, PromptKind plainPrompt, Texture? observableIcon, Texture? plainIcon,
        (Texture?, Texture?) observableButtons, (Texture?, Texture?) plainButtons, KeyCode actionKey, string? message, Func<bool> observableNow,
        bool receiverRequired = false)
    {
        Offer(observable ? observableIcon : plainIcon, observable ? observablePrompt : plainPrompt, observable ? observableButtons : plainButtons);
        if (lookedAtObject != target) Log.Info($"ZRK looking at: {target.Name}");
        lookedAtObject = target;
        if (message != null && Input.GetKeyUp(actionKey)) target.SendMessage(message, null, receiverRequired);
        if (Input.GetKeyUp(ZRK_ControlManager.static_observeButton) && observableNow()) target.SendMessage(ZRK_Messages.Observe);
    }

    void DoorRow(SceneObject target)
    {
        if (target.GetComponent<ZRK_DoorObject>() is { } door)
            Row(target, door.canBeObserved, PromptKind.DoorObjMessage_Observe, PromptKind.DoorObjMessage, ponter_Door_Observe, ponter_Door,
                (mobileButton_Door, mobileButton_Observe), (mobileButton_Door, null), ZRK_ControlManager.static_interactDoorButton,
                ZRK_Messages.OpenDoor, () => door.canBeObserved);
        // The dragged part leaves the action buttons and the addressed object as they were: the door is dragged, not pressed.
        if (target.GetComponent<ZRK_DoorObject_Drag>() is not { } dragged) return;
        if (dragged.canBeObserved)
        {
            if (showInteractionIcon) currentPointer = ponter_DoorDrag_Observe;
            else
            {
                currentPointer = ponter_DoorDrag;
                ShowLocalizedPrompt(PromptKind.DragDoorObjMessage_Observe);
            }
        }
        else currentPointer = ponter_DoorDrag;
        if (Input.GetKeyUp(ZRK_ControlManager.static_observeButton) && dragged.canBeObserved) target.SendMessage(ZRK_Messages.Observe);
    }

    void Offer(Texture? icon, PromptKind prompt, (Texture? first, Texture? second) buttons)
    {
        if (showInteractionIcon) currentPointer = icon;
        else ShowLocalizedPrompt(prompt);
        if (isOnMobile) (firstActionButton, secondActionButton) = buttons;
    }

    void ResetPrompt(bool keepOthersText = false)
    {
        currentPointer = pointerText;
        if (ZRK_LanguageManager.static_observeTextMesh is { } line && (!keepOthersText || line.text == writtenPrompt)) line.text = "";
        writtenPrompt = null;
        firstActionButton = secondActionButton = null;
        lookedAtObject = null;
    }

    static bool HasObserve(SceneObject target) => target.GetComponent<ZRK_ObserveObject>() != null;

    /// <summary>The component a row needs; without it the object is a content error, logged once, and nothing is offered.</summary>
    T? Required<T>(SceneObject target) where T : class
    {
        if (target.GetComponent<T>() is { } found) return found;
        if (reportedContentErrors.Add(target)) Log.Error($"ZRK_PlayerRay: '{target.Name}' is tagged \"{target.Tag}\" but has no {typeof(T).Name}.");
        ResetPrompt();
        return null;
    }
}
