using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>Something an interface element draws: a text or an image. It also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Whether the pointer can hit this element (and reach its handlers).</summary>
    public bool raycastTarget = true;

    RectTransform? rectTransform;

    /// <summary>Colour multiplied in by a selectable's state (hover, pressed, disabled).</summary>
    internal Color Tint { get; set; } = Color.White;
    /// <summary>Hidden by a toggle that is off (the check mark).</summary>
    internal bool HiddenByOwner { get; set; }

    /// <summary>The element's layout; null when the object has none (it then fills its parent).</summary>
    public RectTransform? RectTransform => rectTransform is { IsDestroyed: false } ? rectTransform : rectTransform = GetComponent<RectTransform>();

    internal abstract void Draw(InterfaceDrawContext context, RectTransform.Placement placement);
}
