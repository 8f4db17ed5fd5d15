using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A keypad (tag "InteractObject"): "Interact" swaps to its close-up camera, withholds control and
/// frees the cursor; its twelve <see cref="ZRK_NumPad_Buttons"/> type a code on its display. The
/// right code runs <see cref="completionAction"/> and returns to the game; Exit returns unsolved.
/// </summary>
public sealed partial class ZRK_NumPad_Interactor : Component
{
    public const string DeviceKind = "ZRK_NumPad_Interactor";

    /// <summary>What a right code does.</summary>
    public ZRK_CompletionAction completionAction = new();
    public SceneObject? numpadCamera;
    public SceneObject? ingameCamera;
    /// <summary>The right code, compared character for character with the display.</summary>
    public string codeToCheck = "";
    /// <summary>Allow the arrow keys and Return while the keypad's camera is active.</summary>
    public bool controlWithKeyboard;
    public ZRK_NumPad_Buttons? numpadButtons00, numpadButtons01, numpadButtons02, numpadButtons03, numpadButtons04,
        numpadButtons05, numpadButtons06, numpadButtons07, numpadButtons08, numpadButtons09, numpadButtonsBack, numpadButtonsConfirm;
    public MeshRenderer? numpadButtonMeshes00, numpadButtonMeshes01, numpadButtonMeshes02, numpadButtonMeshes03, numpadButtonMeshes04,
        numpadButtonMeshes05, numpadButtonMeshes06, numpadButtonMeshes07, numpadButtonMeshes08, numpadButtonMeshes09, numpadButtonMeshesBack, numpadButtonMeshesConfirm;
    public Material? notSelectedMaterial, selectedMaterial;

    Collider? interactCollider;
    readonly ZRK_ViewHold hold = new();
    // A right code was confirmed: its completion is coming, so leaving does not open the keypad again.
    bool solved;

    /// <summary>The keypad's camera is the one drawing the screen: its buttons act only then.</summary>
    public bool IsInUse => hold.IsHeld && numpadCamera is { ActiveInHierarchy: true } cam
        && (cam.GetComponent<Camera>() is not { } c || Graphics.ActiveCamera == c);

    protected override void OnStart()
    {
        interactCollider = GetComponent<Collider>();
        completionAction.DisableIfAlreadySolved(Preferences, interactCollider);
    }

    protected override void OnDisable()
    {
        if (hold.IsHeld) hold.GiveBack();
    }

    public void Interact()
    {
        if (hold.IsHeld) return;
        if (!hold.TakeCloseup(ingameCamera, numpadCamera, colliderObject: null))
        {
            Log.Error($"ZRK_NumPad_Interactor on '{Name}' has no {(ingameCamera == null ? "ingameCamera" : "numpadCamera")}: it cannot be used.");
            return;
        }
        hold.TakeControl(freeCursor: true);
        if (interactCollider != null) interactCollider.Enabled = false;
        Log.Info($"Using keypad '{Name}'.");
    }

    /// <summary>
    /// Runs the completion action and returns to the game. When the player has left the keypad
    /// meanwhile (Exit during the right-code sound), the action still runs but the view is not taken
    /// from wherever the player is now.
    /// </summary>
    public void DoneCode()
    {
        solved = true;
        Log.Info($"Keypad '{Name}' solved.");
        completionAction.Run(this, interactCollider, DeviceKind);
        if (!hold.IsHeld) return;
        if (controlWithKeyboard) Highlight(null);
        hold.GiveBack();
    }

    public void ExitNumpad()
    {
        if (controlWithKeyboard) Highlight(null);
        bool wasHeld = hold.IsHeld;
        hold.GiveBack();
        if (interactCollider != null && (!solved || completionAction.reEnableOnOk) && wasHeld) interactCollider.Enabled = true;
        if (wasHeld) Log.Info($"Left keypad '{Name}'.");
    }

    /// <summary>A right code was confirmed; its completion follows when its sound ends.</summary>
    internal void RightCodeConfirmed() => solved = true;
}
