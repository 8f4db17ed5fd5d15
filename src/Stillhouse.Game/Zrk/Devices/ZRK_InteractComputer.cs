using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A terminal (tag "InteractObject"): "Interact" sits the player down at it, swapping to the close-up
/// of its screen, withholding control and freeing the cursor. Its Exit button gives everything back.
/// </summary>
public sealed class ZRK_InteractComputer : Component
{
    public SceneObject? inGameCamera, closeupCamera;
    /// <summary>The object whose collider is off while the terminal is in use, normally the terminal itself.</summary>
    public SceneObject? interactingCollider;

    public void Interact()
    {
        if (inGameCamera == null || closeupCamera == null)
        {
            Log.Error($"ZRK_InteractComputer on '{Name}' has no {(inGameCamera == null ? "inGameCamera" : "closeupCamera")}: it cannot be used.");
            return;
        }
        ZRK_ControlManager.isScreenLocked = false;
        inGameCamera.SetActive(false);
        closeupCamera.SetActive(true);
        if (interactingCollider?.GetComponent<Collider>() is { } c) c.Enabled = false;
        ZRK_ControlManager.canBeControlled = false;
        Log.Info($"Using terminal '{Name}'.");
    }
}
