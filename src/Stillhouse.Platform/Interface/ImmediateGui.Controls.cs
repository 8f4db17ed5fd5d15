/*
 * Draws boxes, labels, buttons and textures at explicit rectangles and keeps the stack of groups
 * they sit in. A call turns its rectangle into screen pixels with the top group's offset, then
 * draws through the shared context between Begin and Flush, which append the commands to the
 * current owner's list. Buttons also compare the rectangle with the pointer state sampled in
 * BeginFrame. Groups and scroll views share one stack, so each Begin needs its End in reverse
 * order.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

public sealed partial class ImmediateGui
{
    public void Box(Rect position, string text) => Box(position, text, Skin.box);
    public void Box(Rect position, Texture? image)
    {
        var abs = Absolute(position);
        NoteControl(abs);
        DrawControl(abs, null, image, Skin.box, hover: false, active: false);
    }
    public void Box(Rect position, string text, GuiStyle style)
    {
        var abs = Absolute(position);
        NoteControl(abs);
        DrawControl(abs, text, null, style, hover: false, active: false);
    }

    public void Label(Rect position, string text) => Label(position, text, Skin.label);
    /// <summary>
    /// Labels skip NoteControl, so a pointer over one does not count as being over the interface.
    /// </summary>
    public void Label(Rect position, Texture? image) => DrawControl(Absolute(position), null, image, Skin.label, hover: false, active: false);
    public void Label(Rect position, string text, GuiStyle style) => DrawControl(Absolute(position), text, null, style, hover: false, active: false);

    /// <summary>True in the frame a click (press and release inside) ends on the button.</summary>
    public bool Button(Rect position, string text) => Button(position, text, null, Skin.button);
    public bool Button(Rect position, Texture? image) => Button(position, null, image, Skin.button);
    public bool Button(Rect position, string text, GuiStyle style) => Button(position, text, null, style);
    public bool Button(Rect position, Texture? image, GuiStyle style) => Button(position, null, image, style);

    bool Button(Rect position, string? text, Texture? image, GuiStyle style)
    {
        var abs = Absolute(position);
        NoteControl(abs);
        bool inside = current.Enabled && PointerIn(abs);
        // The press must have started inside both the button and the current clip, so dragging
        // onto a button and releasing there is no click. pressStart outlives the release frame
        // because EndFrame clears it only after the passes.
        bool pressedHere = pressStart is { } p && abs.Contains(p) && (Clip is not { } c || c.Contains(p));
        DrawControl(abs, text, image, style, hover: inside, active: inside && pointerHeld && pressedHere);
        if (!inside || !pointerWentUp || !pressedHere || clickTaken) return false;
        // One release answers one button: where two overlap, the one called first takes the click.
        clickTaken = true;
        return true;
    }

    /// <summary>Draws a texture stretched over the rectangle, tinted by <see cref="Color"/>.</summary>
    public void DrawTexture(Rect position, Texture? image)
    {
        if (image == null) return;
        // Begin empties the shared context and sets its clip to the current group's; without Flush
        // the drawn commands would be lost at the next Begin.
        var target = Begin();
        draw.Texture(Absolute(position), image, new Rect(0, 0, 1, 1), Faded(current.Color), current.Owner);
        Flush(target);
    }

    /// <summary>Draws the part <paramref name="uvTopLeft"/> of a texture (fractions, origin top left) stretched over the rectangle, tinted by <see cref="Color"/>.</summary>
    public void DrawTextureWithTexCoords(Rect position, Texture? image, Rect uvTopLeft)
    {
        if (image == null) return;
        var target = Begin();
        draw.Texture(Absolute(position), image, uvTopLeft, Faded(current.Color), current.Owner);
        Flush(target);
    }

    void DrawControl(Rect abs, string? text, Texture? image, GuiStyle style, bool hover, bool active)
    {
        var target = Begin();
        var state = active ? style.active : hover ? style.hover : style.normal;
        // A hovered or pressed state without a background of its own keeps the normal one.
        var look = state.background == null && state.backgroundColor.A <= 0 ? style.normal : state;
        // Faded halves the alpha while the interface is disabled: with white tints, a button
        // background of 0.95 draws at 0.475.
        var bg = Faded(current.Color * current.BackgroundColor);
        if (look.background != null) draw.Texture(abs, look.background, new Rect(0, 0, 1, 1), bg, current.Owner);
        else draw.Rectangle(abs, look.backgroundColor * bg, current.Owner);

        var content = style.padding.Remove(abs);
        var fg = Faded(current.Color * current.ContentColor);
        if (image != null)
        {
            // Fits the whole image inside the padding without distortion. A 64x32 image in a
            // 100x30 button with padding 4 has 92x22 to fill, so k is min(1.4375, 0.6875) and it
            // draws at 44x22, centred.
            float k = Math.Min(content.Width / Math.Max(1, image.Width), content.Height / Math.Max(1, image.Height));
            var size = new Vector2(image.Width * k, image.Height * k);
            var at = content.Center - size / 2;
            draw.Texture(new Rect(at.X, at.Y, size.X, size.Y), image, new Rect(0, 0, 1, 1), fg, current.Owner);
        }
        // The text colour comes from the state itself, not from look, so a hover state without a
        // background can still recolour the text.
        if (!string.IsNullOrEmpty(text))
            draw.Text(text, content, style.fontSize, state.textColor * fg, style.alignment, style.wordWrap, current.Owner);
        Flush(target);
    }

    // ---- groups ----

    /// <summary>Starts a group: later rectangles are relative to its corner and clipped to it.</summary>
    public void BeginGroup(Rect position) => Push(Absolute(position), Absolute(position).Position);

    public void BeginGroup(Rect position, string text)
    {
        // The label goes first: once the group is open, the same position would be taken relative
        // to the group's own corner.
        Label(position, text);
        BeginGroup(position);
    }

    public void EndGroup() => Pop(scroll: false);

    GroupFrame Push(Rect clipAbs, Vector2 offset)
    {
        // A nested group can only narrow the clip of its parent. The layout size below uses the
        // unclipped rectangle, so content keeps its width when the group is partly cut off.
        var clip = Clip is { } c ? c.Intersect(clipAbs) : clipAbs;
        var f = new GroupFrame { Offset = offset, Clip = clip, LayoutX = 0, LayoutY = 0, LayoutWidth = clipAbs.Width, LayoutHeight = clipAbs.Height };
        current.Groups.Add(f);
        return f;
    }

    GroupFrame? Pop(bool scroll)
    {
        // An unmatched End is logged and otherwise ignored; the scroll flag only picks the word in
        // the message.
        if (current.Groups.Count == 0)
        {
            system.Host.Log.Error($"{(current.Owner?.ToString() ?? "interface pass")}: End{(scroll ? "ScrollView" : "Group")} without a matching Begin.");
            return null;
        }
        var f = current.Groups[^1];
        current.Groups.RemoveAt(current.Groups.Count - 1);
        return f;
    }
}
