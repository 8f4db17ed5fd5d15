using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Player;

/// <summary>
/// The on-screen look area: a finger dragged over it turns the view as the same movement of the
/// mouse would. It feeds the look axes as a rate for the frame the finger moved in.
/// </summary>
public sealed class TouchLookArea : Component
{
    public string mouseXInputName = "Mouse X";
    public string mouseYInputName = "Mouse Y";

    VirtualAxis? x, y;
    Vector2 moved;

    protected override void OnEnable()
    {
        x = Input.RegisterVirtualAxis(mouseXInputName);
        y = Input.RegisterVirtualAxis(mouseYInputName);
    }

    protected override void OnDisable()
    {
        Input.RemoveVirtualAxis(mouseXInputName);
        Input.RemoveVirtualAxis(mouseYInputName);
        x = y = null;
    }

    protected override void OnDrag(PointerEventData eventData) => moved += eventData.Delta;

    protected override void OnPointerUp(PointerEventData eventData) => moved = Vector2.Zero;

    // Ticks run after the frame's pointer events: the axes hold this frame's drag, then clear.
    protected override void OnTick()
    {
        float dt = Time.UnscaledDeltaTime;
        var rate = dt > 0f ? moved * InputState.MouseAxisPerPixel / (60f * dt) : Vector2.Zero;
        if (x != null) x.Value = rate.X;
        if (y != null) y.Value = rate.Y;
        moved = Vector2.Zero;
    }
}
