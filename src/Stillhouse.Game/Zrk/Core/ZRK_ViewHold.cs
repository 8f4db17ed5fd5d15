using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// What every ZRK object that takes over the screen (a reader, a question, a close-up) uses to take
/// the player's view, cursor and control and to give them back. Everything it needs is checked
/// before the first change, so a missing camera never leaves the player looking at nothing; the
/// owner gives back in its disabled hook, so a level that ends mid-sequence hands control on.
/// </summary>
public sealed class ZRK_ViewHold
{
    SceneObject? inGame, closeup;
    Collider? collider;
    bool control, cursor;

    /// <summary>Something is taken and not yet given back.</summary>
    public bool IsHeld => control || cursor || closeup != null;

    /// <summary>Withholds player control and, with <paramref name="freeCursor"/>, frees the cursor.</summary>
    public void TakeControl(bool freeCursor)
    {
        control = true;
        ZRK_ControlManager.canBeControlled = false;
        if (!freeCursor) return;
        cursor = true;
        ZRK_ControlManager.isScreenLocked = false;
    }

    /// <summary>
    /// Switches from the player's camera to a close-up and withholds control; the collider object is
    /// optional. False, with nothing changed, when either camera is missing.
    /// </summary>
    public bool TakeCloseup(SceneObject? inGameCamera, SceneObject? closeupCamera, SceneObject? colliderObject)
    {
        if (inGameCamera == null || closeupCamera == null) return false;
        inGame = inGameCamera;
        closeup = closeupCamera;
        collider = colliderObject?.GetComponent<Collider>();
        inGame.SetActive(false);
        closeup.SetActive(true);
        if (collider != null) collider.Enabled = false;
        TakeControl(freeCursor: false);
        return true;
    }

    /// <summary>Gives back whatever was taken; does nothing a second time.</summary>
    public void GiveBack()
    {
        if (closeup != null)
        {
            if (inGame is { IsAlive: true }) inGame.SetActive(true);
            if (closeup.IsAlive) closeup.SetActive(false);
            if (collider is { IsAlive: true }) collider.Enabled = true;
            inGame = closeup = null;
            collider = null;
        }
        if (control) ZRK_ControlManager.canBeControlled = true;
        if (cursor) ZRK_ControlManager.isScreenLocked = true;
        control = cursor = false;
    }

    /// <summary>Locks the cursor again and keeps control withheld until <see cref="GiveBack"/>.</summary>
    public void LockCursor()
    {
        cursor = false;
        ZRK_ControlManager.isScreenLocked = true;
    }

    /// <summary>Forgets the control taken without giving it back: the next step (a fade back, a new level) returns it.</summary>
    public void HandOn() => control = cursor = false;
}
