using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>Base of the controls: usable flag, hover and press state, tint of a target graphic.</summary>
public abstract class Selectable : Component
{
    /// <summary>A control that is not usable ignores the pointer and shows its disabled tint.</summary>
    public bool interactable = true;
    /// <summary>The graphic tinted by state; usually the image on the control's own object.</summary>
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>Usable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    protected internal override void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    protected internal override void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    protected internal override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) IsPointerDown = true;
    }

    protected internal override void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) IsPointerDown = false;
    }

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
    }

    /// <summary>Before drawing: state tint and the control's own parts.</summary>
    internal virtual void UpdateVisuals()
    {
        var g = targetGraphic ?? GetComponent<Graphic>();
        if (g == null) return;
        g.Tint = !IsInteractable() ? colors.Disabled
            : IsPointerDown && IsPointerInside ? colors.Pressed
            : IsPointerInside ? colors.Highlighted
            : colors.Normal;
    }
}
