using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Menus;

/// <summary>Greys a control's label while the control cannot be used, so an unusable choice reads as one.</summary>
public sealed class DimWhenUnusable : Component
{
    public Selectable control = null!;
    public Text label = null!;
    /// <summary>Share of the label's own opacity it keeps while unusable.</summary>
    public float dimmed = 0.35f;

    float shown = -1f;

    protected override void OnLateTick()
    {
        if (shown < 0f) shown = label.color.A;
        label.color = label.color.WithAlpha(control.IsInteractable() ? shown : shown * dimmed);
    }
}
