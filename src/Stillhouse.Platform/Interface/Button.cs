using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>A push button: a click (press and release over it) runs <see cref="onClick"/> while usable.</summary>
public sealed class Button : Selectable
{
    public EventList onClick = new();

    protected internal override void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        onClick.Invoke(this);
    }
}
