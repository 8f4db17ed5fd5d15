using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// A line of text at the object's place in the world (a display, a label on a panel), facing the
/// screen and scaled with distance. Drawn over the 3D scene in the interface pass; whatever stands
/// between the camera and it hides it.
/// </summary>
public sealed class TextMesh : Component
{
    public string text = "";
    /// <summary>Metres from the top of a capital to the bottom of a descender.</summary>
    public float characterSize = 0.1f;
    public Color color = Color.White;
    /// <summary>Which point of the text sits at the object's place.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    readonly GuiStyle style = GuiStyle.None;

    protected internal override void OnInterfacePass()
    {
        if (string.IsNullOrEmpty(text) || !WorldOverlay.Place(this, out var at, out float perMetre)) return;
        float height = characterSize * MathF.Abs(Transform.LossyScale.Y) * perMetre;
        if (height < 1f) return;
        style.fontSize = (int)MathF.Round(height);
        style.alignment = anchor;
        style.normal.textColor = color;
        // A box wide enough for any line, placed so the anchor point falls on the object.
        float width = height * Math.Max(1, text.Length) * 0.7f + 8f;
        float x = at.X - width * Column(anchor), y = at.Y - height * Row(anchor);
        GUI.Label(new Rect(x, y, width, height), text, style);
    }

    static float Column(TextAnchor a) => (int)a % 3 * 0.5f;
    static float Row(TextAnchor a) => (int)a / 3 * 0.5f;
}
