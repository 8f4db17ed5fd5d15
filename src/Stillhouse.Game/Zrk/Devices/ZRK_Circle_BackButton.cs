/*
 * Shows the pressed picture on touch or mouse down and leaves the exit to the release, which
 * restores the picture, plays the sound and calls the puzzle's interactor.
 */
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>The ring puzzle's Back button, pressed by the touch and click messages: it leaves the puzzle unsolved.</summary>
public sealed class ZRK_Circle_BackButton : Component
{
    public ZRK_CircleInteract? puzzleInteractor;
    public SpriteRenderer? buttonSprite;
    public Sprite? pressedSprite, releasedSprite;
    public AudioClip? buttonSound;

    /// <summary>
    /// Looked up on this same object in OnStart; when there is none, a release makes no sound but
    /// still exits.
    /// </summary>
    AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void OnTouchDown() => PressDown();
    public void OnCustomMouseDown() => PressDown();
    public void OnTouchUp() => Release();
    public void OnCustomMouseUp() => Release();

    void PressDown()
    {
        if (buttonSprite != null) buttonSprite.sprite = pressedSprite;
    }

    void Release()
    {
        if (buttonSprite != null) buttonSprite.sprite = releasedSprite;
        if (buttonSound != null) audioSource?.PlayOneShot(buttonSound);
        // With no interactor set, a release changes only the picture and sound.
        puzzleInteractor?.ExitCirclePuzzle();
    }
}
