using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// The ZRK layer's shared control state, once per ZRK level: the fourteen keys (copied at creation
/// into the process-wide mirrors the other ZRK components read), the three control flags, the two
/// inventory screen keys and the pause key (all acting on release), and the pointer lock.
/// </summary>
public sealed class ZRK_ControlManager : Component
{
    public KeyCode observeButton = KeyCode.L;
    public KeyCode inventoryObjButton = KeyCode.K;
    public KeyCode showInventoryButton = KeyCode.Y;
    public KeyCode showInventorySpriteButton = KeyCode.U;
    public KeyCode interactButton = KeyCode.J;
    public KeyCode interactDialogButton = KeyCode.L;
    public KeyCode showTextButton = KeyCode.J;
    public KeyCode interactChangeLevelButton = KeyCode.I;
    public KeyCode interactDoorButton = KeyCode.J;
    public KeyCode changeLevelYes_Button = KeyCode.M;
    public KeyCode changeLevelNo_Button = KeyCode.N;
    public KeyCode switchFlashlight = KeyCode.F;
    public KeyCode useBatteries = KeyCode.T;
    public KeyCode pauseButton = KeyCode.P;

    /// <summary>The pause screen, hidden at start and shown while paused. Without one the level warns and the pause key does nothing.</summary>
    public SceneObject? pauseUI;

    /// <summary>
    /// Where the keys shared with the game's own actions come from, asked once at creation: the
    /// interact keys (interact, read, door), the drawn inventory screen's key and the pause key.
    /// None keeps the keys set above.
    /// </summary>
    public ZRK_KeySource? sharedKeys;

    public static KeyCode static_observeButton;
    public static KeyCode static_inventoryObjButton;
    public static KeyCode static_showInventoryButton;
    public static KeyCode static_showInventorySpriteButton;
    public static KeyCode static_interactButton;
    public static KeyCode static_interactChangeLevelButton;
    public static KeyCode static_changeLevelYes_Button;
    public static KeyCode static_changeLevelNo_Button;
    public static KeyCode static_interactDialogButton;
    public static KeyCode static_showTextButton;
    public static KeyCode static_switchFlashlight;
    public static KeyCode static_interactDoorButton;
    public static KeyCode static_useBatteries;
    public static KeyCode static_pauseButton;

    /// <summary>The pointer is captured for mouse look.</summary>
    public static bool isScreenLocked;
    /// <summary>The player has control: look ray, mouse look and flashlight keys act.</summary>
    public static bool canBeControlled;
    public static bool isOnPause;

    protected override void OnCreate()
    {
        TakeSharedKeys();
        static_observeButton = observeButton;
        static_inventoryObjButton = inventoryObjButton;
        static_showInventoryButton = showInventoryButton;
        static_showInventorySpriteButton = showInventorySpriteButton;
        static_interactButton = interactButton;
        static_interactChangeLevelButton = interactChangeLevelButton;
        static_changeLevelYes_Button = changeLevelYes_Button;
        static_changeLevelNo_Button = changeLevelNo_Button;
        static_interactDialogButton = interactDialogButton;
        static_showTextButton = showTextButton;
        static_switchFlashlight = switchFlashlight;
        static_interactDoorButton = interactDoorButton;
        static_useBatteries = useBatteries;
        static_pauseButton = pauseButton;
        // Equipping from the drawn inventory screen closes it and hands control back.
        ZRK_InventoryManager.restoreControl = static () => isScreenLocked = canBeControlled = true;
    }

    void TakeSharedKeys()
    {
        if (sharedKeys == null) return;
        interactButton = sharedKeys(ZRK_SharedActions.Interact, interactButton);
        showTextButton = sharedKeys(ZRK_SharedActions.Interact, showTextButton);
        interactDoorButton = sharedKeys(ZRK_SharedActions.Interact, interactDoorButton);
        showInventoryButton = sharedKeys(ZRK_SharedActions.Inventory, showInventoryButton);
        pauseButton = sharedKeys(ZRK_SharedActions.Pause, pauseButton);
    }

    protected override void OnStart()
    {
        canBeControlled = true;
        isScreenLocked = true;
        isOnPause = false;
        if (pauseUI == null) Log.Warning($"ZRK_ControlManager on '{Name}' has no pause screen (pauseUI): the pause key does nothing in this level.");
        else pauseUI.SetActive(false);
    }

    protected override void OnTick()
    {
        if (Input.GetKeyUp(showInventoryButton))
        {
            ZRK_InventoryManager.showInventory = !ZRK_InventoryManager.showInventory;
            ToggleScreenFlags();
        }
        if (Input.GetKeyUp(showInventorySpriteButton))
        {
            ZRK_InventoryManager.showInventory_Sprite = !ZRK_InventoryManager.showInventory_Sprite;
            ToggleScreenFlags();
        }
        if (Input.GetKeyUp(pauseButton) && pauseUI != null) TogglePause(pauseUI, Log);
        Input.CursorLockState = isScreenLocked ? CursorLockMode.Locked : CursorLockMode.None;
        Input.CursorVisible = !isScreenLocked;
    }

    static void ToggleScreenFlags()
    {
        isScreenLocked = !isScreenLocked;
        canBeControlled = !canBeControlled;
        ZRK_InventoryManager.equippedItem = "";
        ZRK_InventoryManager.equippedItem_Index = -1;
        ZRK_InventoryManager.selectedIndex = -1;
    }

    static void TogglePause(SceneObject screen, Platform.Diagnostics.Log log)
    {
        if (canBeControlled && !isOnPause)
        {
            isOnPause = true;
            canBeControlled = false;
            isScreenLocked = false;
            screen.SetActive(true);
            log.Info("ZRK paused.");
        }
        else if (!canBeControlled && isOnPause)
        {
            isOnPause = false;
            canBeControlled = true;
            isScreenLocked = true;
            screen.SetActive(false);
            log.Info("ZRK resumed.");
        }
    }

    /// <summary>
    /// Keeps a yes/no value in the preferences store as the int 1 or 0. An empty key writes nothing:
    /// every object whose content left its key empty would share it.
    /// </summary>
    public static void SaveBool(Preferences preferences, string keyToSave, bool value)
    {
        if (!string.IsNullOrEmpty(keyToSave)) preferences.SetInt(keyToSave, value ? 1 : 0);
    }

    /// <summary>True only when the key holds the int 1; an absent or empty key, 0 or any other number reads as false.</summary>
    public static bool LoadBool(Preferences preferences, string keyToLoad) => !string.IsNullOrEmpty(keyToLoad) && preferences.GetInt(keyToLoad, 0) == 1;

    internal static void ResetStatics()
    {
        static_observeButton = static_inventoryObjButton = static_showInventoryButton = static_showInventorySpriteButton = KeyCode.None;
        static_interactButton = static_interactChangeLevelButton = static_changeLevelYes_Button = static_changeLevelNo_Button = KeyCode.None;
        static_interactDialogButton = static_showTextButton = static_switchFlashlight = static_interactDoorButton = KeyCode.None;
        static_useBatteries = static_pauseButton = KeyCode.None;
        isScreenLocked = canBeControlled = isOnPause = false;
    }
}
