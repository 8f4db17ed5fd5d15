using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Player;

/// <summary>
/// The on-screen stick: pressing and dragging on its base image moves the knob (its first child)
/// and feeds two virtual axes of the input layer, which the player controller reads like keys.
/// Release centres it. The local point is measured from the base's pivot, so with a centred
/// pivot the stick reaches full deflection half a width beyond the edge.
/// </summary>
public sealed class JoystickControll : Component
{
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";

    Image? background;
    Image handle = null!;
    Vector2 stickInput;
    VirtualAxis? horizontalAxis, verticalAxis;

    /// <summary>The stick now, length at most 1.</summary>
    public Vector2 StickInput => stickInput;

    protected override void OnEnable() => CreateVirtualAxes();

    void CreateVirtualAxes()
    {
        verticalAxis = new VirtualAxis(verticalAxisName);
        Input.RegisterVirtualAxis(verticalAxis);
        horizontalAxis = new VirtualAxis(horizontalAxisName);
        Input.RegisterVirtualAxis(horizontalAxis);
    }

    protected override void OnStart()
    {
        background = GetComponent<Image>()!;
        handle = Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
    }

    protected override void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    protected override void OnDrag(PointerEventData eventData)
    {
        if (background is null) OnStart();
        var rect = background!.RectTransform!;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            var size = rect.Rect.Size;
            stickInput = new Vector2(local.X / size.X, local.Y / size.Y);
            if (stickInput.Length() > 1f) stickInput = Vector2.Normalize(stickInput);
            handle.RectTransform!.anchoredPosition = new Vector2(stickInput.X * size.X / 2f, stickInput.Y * size.Y / 2f);
        }
        UpdateVirtualAxes();
    }

    protected override void OnPointerUp(PointerEventData eventData)
    {
        stickInput = Vector2.Zero;
        UpdateVirtualAxes();
        if (handle != null) handle.RectTransform!.anchoredPosition = Vector2.Zero;
    }

    void UpdateVirtualAxes()
    {
        if (horizontalAxis != null) horizontalAxis.Value = stickInput.X;
        if (verticalAxis != null) verticalAxis.Value = stickInput.Y;
    }

    protected override void OnDisable()
    {
        Input.RemoveVirtualAxis(horizontalAxisName);
        Input.RemoveVirtualAxis(verticalAxisName);
        horizontalAxis = verticalAxis = null;
    }
}
