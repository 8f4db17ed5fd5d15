using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Flow;

/// <summary>The sounds of a control: one when the pointer (or the keyboard focus) comes onto it, one when it is clicked.</summary>
public sealed class ButtonClicks : Component
{
    public AudioSource clickSource = null!;
    public AudioClip hoverSound = null!;
    public AudioClip clickSound = null!;

    protected override void OnPointerEnter(PointerEventData eventData) => clickSource.PlayOneShot(hoverSound);

    protected override void OnPointerClick(PointerEventData eventData) => clickSource.PlayOneShot(clickSound);
}
