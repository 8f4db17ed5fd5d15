/*
 * Turns the active canvases into draw commands and supplies the tree walk that drawing and hit
 * testing share. BeforeInterfacePasses empties the command list, refills it through Walk, adds the
 * open drop-down list and starts the immediate-mode frame. AfterInterfacePasses appends what the
 * passes drew and ends that frame. The two must run in this order, because the first clears the
 * list that the second adds to.
 */
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

public sealed partial class InterfaceSystem
{
    /// <summary>Visits the drawable elements of every canvas in draw order with their placement.</summary>
    void Walk(bool updateVisuals, Action<Canvas, Graphic, RectTransform.Placement> visit)
    {
        foreach (var canvas in SortedCanvases())
        {
            var root = canvas.SceneObject;
            var r = canvas.Rect;
            WalkObject(root, new RectTransform.Placement(r, r.Size, System.Numerics.Vector2.One, canvas), canvas, isRoot: true, updateVisuals, visit);
        }
    }

    /// <summary>
    /// Visits an object before its children and siblings in list order, so later visits lie on top;
    /// Raycast depends on this order. An inactive object ends the walk for its whole subtree.
    /// </summary>
    static void WalkObject(SceneObject o, RectTransform.Placement parent, Canvas canvas, bool isRoot, bool updateVisuals, Action<Canvas, Graphic, RectTransform.Placement> visit)
    {
        if (!o.ActiveInHierarchy || !o.IsAlive) return;
        var placement = parent;
        // An object without a RectTransform hands its parent's placement on unchanged, so plain
        // grouping objects do not disturb layout.
        if (!isRoot && o.GetComponent<RectTransform>() is { } rt) placement = rt.Place(parent.Rect, parent.Scale, canvas);
        var components = o.Components;
        if (updateVisuals)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Selectable { IsActiveAndEnabled: true } s) Guard.Run(s, "interface visuals", s.UpdateVisuals);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) visit(canvas, g, placement);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) WalkObject(children[i].SceneObject, placement, canvas, false, updateVisuals, visit);
    }

    /// <summary>Step 10: the retained interface draws before the immediate-mode passes run.</summary>
    protected internal override void BeforeInterfacePasses()
    {
        commands.Clear();
        retained.Commands.Clear();
        retained.Measurer = TextMeasurer;
        retained.ScreenHeight = Host.Input.ScreenHeight;
        retained.Clip = null;
        Walk(updateVisuals: true, (canvas, g, placement) =>
        {
            if (g.HiddenByOwner) return;
            retained.Scale = canvas.ScaleFactor;
            Guard.Run(g, "interface draw", () => g.Draw(retained, placement));
        });
        // Comes after the walk so that the list covers every canvas, matching Process, which
        // offers it the pointer first.
        if (openDropdown is { IsActiveAndEnabled: true } d) Guard.Run(d, "drop-down list", () => d.DrawList(retained));
        commands.AddRange(retained.Commands);
        Immediate.BeginFrame(TextMeasurer);
    }

    protected internal override void AfterInterfacePasses()
    {
        Immediate.AppendTo(commands);
        Immediate.EndFrame();
    }
}
