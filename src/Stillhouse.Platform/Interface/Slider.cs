/*
 * Turns a left press or drag into a value and, before drawing, turns the value back into anchors.
 * The pointer handlers go through FollowPointer, which writes NormalizedValue; that maps the
 * fraction onto the range and hands it to Value, whose setter clamps, stores and notifies. The
 * fill and handle move only when UpdateVisuals next reads the value, so values set from code show
 * the same way.
 */
using System.Numerics;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen by pressing or dragging
/// along the control. It stretches <see cref="fillRect"/> to the value and moves <see cref="handleRect"/> there.
/// </summary>
public sealed class Slider : Selectable
{
    public float minValue;
    public float maxValue = 1f;
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public ValueEvent<float> onValueChanged = new();

    float value;

    /// <summary>Clamped to the range (and rounded with <see cref="wholeNumbers"/>); a change runs <see cref="onValueChanged"/>.</summary>
    public float Value
    {
        // Clamped again on reading, because the public range and rounding fields may have changed
        // since the value was stored; such a change raises no event.
        get => Clamp(value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. In a range of 10 to 20, a value
        // of 15 reads as 0.5.
        get => Math.Abs(maxValue - minValue) < 1e-9f ? 0f : Math.Clamp((Value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        float next = Clamp(v);
        if (next == value) return;
        // Stored before the event runs, so a listener reading Value sees the new one, and writing
        // the same value back stops at the equality test.
        value = next;
        if (notify) onValueChanged.Invoke(next, this);
    }

    float Clamp(float v)
    {
        // Ordering the bounds allows minValue above maxValue, where Math.Clamp would throw.
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left) FollowPointer(eventData);
    }

    protected internal override void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) FollowPointer(eventData);
    }

    void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        // The handle travels within its parent's area; without a handle, the fill's parent or the slider itself.
        var area = handleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? fillRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? GetComponent<RectTransform>();
        if (area == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, e.PressEventCamera, out var local)) return;
        var r = area.Rect;
        // The local point counts from the pivot, so the low edge is subtracted: local.X 50 with
        // r.X -100 and width 200 gives 0.75, stored as 0.25 when reversed.
        float t = Vertical ? (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    internal override void UpdateVisuals()
    {
        base.UpdateVisuals();
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = fillRect.anchorMin; var max = fillRect.anchorMax;
            // Only the sliding axis changes. At t 0.3 a reversed fill spans 0.7 to 1.
            if (Reversed) { Set(ref min, axis, 1f - t); Set(ref max, axis, 1f); }
            else { Set(ref min, axis, 0f); Set(ref max, axis, t); }
            fillRect.anchorMin = min; fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = handleRect.anchorMin; var max = handleRect.anchorMax;
            float at = Reversed ? 1f - t : t;
            Set(ref min, axis, at); Set(ref max, axis, at);
            handleRect.anchorMin = min; handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }
}
