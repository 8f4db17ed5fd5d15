using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A button of a terminal: Next pages forward through <see cref="cameraMat"/> on <see cref="planeObj"/>
/// and wraps round, Back pages back and stops at the first picture, Exit leaves the terminal. The
/// index of the picture shown lives on the Next button. Buttons act only while their terminal's
/// close-up camera (<see cref="closeupCamera"/>, set on every button) is the one drawing the screen.
/// </summary>
public sealed class ZRK_ComputerButtons : Component
{
    public const int NextButton = 0, BackButton = 1, ExitButton = 2;

    public List<string> buttonTypeArray = ["NextButton", "BackButton", "ExitButton"];
    /// <summary>0 next, 1 back, 2 exit.</summary>
    public int buttonType;
    /// <summary>The screen plane whose material is replaced.</summary>
    public SceneObject? planeObj;
    /// <summary>The screen's pictures in order; the Next and Back buttons of one terminal hold the same list.</summary>
    public List<Material?> cameraMat = new();
    /// <summary>On the Next button: the index of the picture shown.</summary>
    public int nextButtonInt;
    /// <summary>On the Back button: the Next button whose index it moves.</summary>
    public ZRK_ComputerButtons? nextButtonComp;
    /// <summary>The Exit button's picture.</summary>
    public SpriteRenderer? buttonSprite;
    public Sprite? pressedSprite, releasedSprite;
    public SceneObject? inGameCamera, closeupCamera, interactingCollider;

    protected override void OnStart()
    {
        if (buttonType == NextButton) nextButtonInt = 0;
    }

    public void OnTouchDown() => PressDown();
    public void OnCustomMouseDown() => PressDown();
    public void OnTouchUp() => Release();
    public void OnCustomMouseUp() => Release();

    bool Acts => closeupCamera is { ActiveInHierarchy: true } cam && (cam.GetComponent<Camera>() is not { } c || Graphics.ActiveCamera == c);

    void PressDown()
    {
        if (Acts && buttonType == ExitButton && buttonSprite != null) buttonSprite.sprite = pressedSprite;
    }

    void Release()
    {
        if (!Acts) return;
        switch (buttonType)
        {
            case NextButton: Next(); break;
            case BackButton: Back(); break;
            case ExitButton: Leave(); break;
        }
    }

    void Next()
    {
        int count = cameraMat.Count;
        if (count == 0) return;
        // A stale or negative index starts again from the first picture.
        if (nextButtonInt < 0 || nextButtonInt >= count) nextButtonInt = 0;
        nextButtonInt++;
        if (nextButtonInt == count) nextButtonInt = 0;
        Show(nextButtonInt);
    }

    void Back()
    {
        if (cameraMat.Count == 0) return;
        if (nextButtonComp == null)
        {
            Log.Error($"ZRK_ComputerButtons on '{Name}' is a Back button without its Next button (nextButtonComp).");
            return;
        }
        if (nextButtonComp.nextButtonInt >= 0) nextButtonComp.nextButtonInt--;
        if (nextButtonComp.nextButtonInt < 0) nextButtonComp.nextButtonInt = 0;
        // The Next button's list may be longer than this one's.
        if (nextButtonComp.nextButtonInt >= cameraMat.Count) nextButtonComp.nextButtonInt = cameraMat.Count - 1;
        Show(nextButtonComp.nextButtonInt);
    }

    void Show(int index)
    {
        var renderer = planeObj?.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Log.Error($"ZRK_ComputerButtons on '{Name}' has no screen plane with a mesh renderer (planeObj).");
            return;
        }
        if (cameraMat[index] is { } m) renderer.material = m;
        Log.Info($"Terminal picture {index} of {cameraMat.Count}.");
    }

    void Leave()
    {
        if (buttonSprite != null) buttonSprite.sprite = releasedSprite;
        if (inGameCamera == null) Log.Error($"ZRK_ComputerButtons on '{Name}' is an Exit button without the player's camera (inGameCamera).");
        ZRK_ControlManager.isScreenLocked = true;
        inGameCamera?.SetActive(true);
        ZRK_ControlManager.canBeControlled = true;
        if (interactingCollider?.GetComponent<Collider>() is { } c) c.Enabled = true;
        closeupCamera?.SetActive(false);
        Log.Info("Left the terminal.");
    }
}
