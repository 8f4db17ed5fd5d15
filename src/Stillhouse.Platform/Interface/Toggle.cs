namespace Stillhouse.Platform.Interface;

/// <summary>An on/off switch; its <see cref="graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable
{
    public Graphic? graphic;
    public ValueEvent<bool> onValueChanged = new();

    bool isOn = true;

    /// <summary>Setting a new value runs <see cref="onValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            onValueChanged.Invoke(value, this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected internal override void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    internal override void UpdateVisuals()
    {
        base.UpdateVisuals();
        if (graphic != null) graphic.HiddenByOwner = !isOn;
    }
}
