using System.Collections;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// One key of a keypad, pressed by a tap or a click (the touch manager's messages) or by Return
/// under the keyboard highlight. A digit shows on the display 0.5 s after its tap; the same key
/// takes its next tap 0.6 s after the first. Keys act only while their keypad's camera draws the screen.
/// </summary>
public sealed class ZRK_NumPad_Buttons : Component
{
    public const int Numeric = 0, Backspace = 1, Confirm = 2, Exit = 3;
    /// <summary>Seconds from a tap to its effect.</summary>
    public const float PressSeconds = 0.5f, RepeatSeconds = 0.1f;

    public List<string> buttonTypeArray = ["Numeric", "Backspace", "Confirm", "Exit"];
    /// <summary>0 numeric, 1 backspace, 2 confirm, 3 exit.</summary>
    public int buttonType;
    /// <summary>Carries the keypad and the clip player its press clips play on.</summary>
    public SceneObject? numPadInteractObj;
    public string aniToPlay = "ZRK_NumPad_Press0";
    /// <summary>The keypad's display.</summary>
    public TextMesh? numPadTextMesh;
    public List<string> buttonValueArray = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    /// <summary>The digit this key types, an index of <see cref="buttonValueArray"/>.</summary>
    public int buttonValue;
    /// <summary>The longest code the display takes.</summary>
    public int maxLenghtCode = 4;
    public AudioClip? pressNumButtonSound, rightCodeSound, wrongCodeSound;
    /// <summary>The Exit key's picture.</summary>
    public SpriteRenderer? buttonSprite;
    public Sprite? pressedSprite, releasedSprite;

    AudioSource? audioSource;
    bool canPress = true;
    ZRK_NumPad_Interactor? numPadInteractor;
    ClipPlayer? numPadAnimation;

    protected override void OnStart()
    {
        canPress = true;
        numPadInteractor = numPadInteractObj?.GetComponent<ZRK_NumPad_Interactor>();
        numPadAnimation = numPadInteractObj?.GetComponent<ClipPlayer>();
        audioSource = GetComponent<AudioSource>();
        if (numPadInteractor == null) Log.Error($"ZRK_NumPad_Buttons on '{Name}' has no keypad (numPadInteractObj with a ZRK_NumPad_Interactor): it does nothing.");
    }

    public void OnTouchDown() => PressDown();
    public void OnCustomMouseDown() => PressDown();
    public void OnTouchUp() => Release();
    public void OnCustomMouseUp() => Release();

    bool Acts => numPadInteractor is { IsInUse: true };

    void PressDown()
    {
        if (Acts && buttonType == Exit && buttonSprite != null) buttonSprite.sprite = pressedSprite;
    }

    /// <summary>The release handler: what a tap, a click or Return under the highlight does.</summary>
    public void Release()
    {
        if (!Acts) return;
        if (buttonType == Exit)
        {
            if (buttonSprite != null) buttonSprite.sprite = releasedSprite;
            numPadInteractor!.ExitNumpad();
            return;
        }
        if (!canPress) return;
        canPress = false;
        numPadAnimation?.CrossFade(aniToPlay);
        Play(pressNumButtonSound);
        StartSequence(WaitForAni(PressSeconds));
    }

    public IEnumerator WaitForAni(float waitFor)
    {
        yield return Wait.Seconds(waitFor);
        string display = numPadTextMesh?.text ?? "";
        switch (buttonType)
        {
            case Numeric:
                if (display.Length < maxLenghtCode)
                {
                    SetDisplay(display + Digit());
                    yield return Wait.Seconds(RepeatSeconds);
                }
                canPress = true;
                break;
            case Backspace:
                if (display.Length > 0) SetDisplay(display[..^1]);
                yield return Wait.Seconds(RepeatSeconds);
                canPress = true;
                break;
            case Confirm when numPadInteractor != null && string.Equals(display, numPadInteractor.codeToCheck ?? "", StringComparison.Ordinal):
                numPadInteractor.RightCodeConfirmed();
                if (rightCodeSound != null)
                {
                    Play(rightCodeSound);
                    yield return Wait.Seconds(rightCodeSound.Length);
                }
                canPress = true;
                numPadInteractor.DoneCode();
                break;
            case Confirm:
                if (wrongCodeSound != null)
                {
                    Play(wrongCodeSound);
                    yield return Wait.Seconds(wrongCodeSound.Length);
                }
                canPress = true;
                SetDisplay("");
                break;
            default:
                canPress = true;
                break;
        }
    }

    string Digit()
    {
        if (buttonValue >= 0 && buttonValue < buttonValueArray.Count) return buttonValueArray[buttonValue];
        Log.Error($"ZRK_NumPad_Buttons on '{Name}' has no digit {buttonValue} in buttonValueArray: it types nothing.");
        return "";
    }

    void SetDisplay(string text)
    {
        if (numPadTextMesh != null)
        {
            numPadTextMesh.text = text;
            Log.Info($"Keypad display: \"{text}\".");
        }
        else Log.Error($"ZRK_NumPad_Buttons on '{Name}' has no display (numPadTextMesh).");
    }

    void Play(AudioClip? clip)
    {
        if (clip == null) return;
        if (audioSource != null) audioSource.PlayOneShot(clip);
        else Audio.PlayClipAtPoint(clip, Transform.Position);
    }
}
