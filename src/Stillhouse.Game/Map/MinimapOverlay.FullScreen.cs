using System.Numerics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Map;

// The full-screen plan: north up, dragged by the mouse, zoomed by the keys and the wheel, marked by
// clicks. It holds the game's input while open and reads the device directly.
public sealed partial class MinimapOverlay
{
    /// <summary>Screen pixels a press may move and still count as a click (a mark) rather than a drag.</summary>
    const float ClickSlop = 6f;
    /// <summary>Reference pixels: a click this close to a mark takes it away.</summary>
    const float MarkPickPixels = 14f;

    bool fullScreen;
    Vector2 fullCentre;
    float fullSpan;
    Vector2? pressAt;
    Vector2 lastPointer;
    bool dragging;
    /// <summary>The key that closed the plan: the game gets its input back once it is up, so the same press does not reach the game.</summary>
    KeyCode? closingKey;

    /// <summary>Metres across the screen's height in the full-screen plan.</summary>
    public float FullScreenSpan => fullSpan;
    public Vector2 FullScreenCentre => fullCentre;

    MinimapView FullView => new(fullCentre, 0f, fullSpan / Math.Max(1, Input.ScreenHeight));

    /// <summary>Opens the plan on the whole level (within the zoom limits).</summary>
    public void OpenFullScreen()
    {
        if (fullScreen) return;
        fullScreen = true;
        closingKey = null;
        pressAt = null;
        fullCentre = plan.WorldCentre;
        fullSpan = Math.Clamp(MathF.Max(plan.WorldSize.Y, plan.WorldSize.X * Input.ScreenHeight / Math.Max(1, Input.ScreenWidth)) * 1.1f, fullMinSpan, fullMaxSpan);
        Input.Block(this);
        takesView?.Invoke(true);
        Log.Info("Map opened.");
    }

    public void CloseFullScreen()
    {
        if (!fullScreen) return;
        fullScreen = false;
        closingKey = null;
        Input.Unblock(this);
        takesView?.Invoke(false);
        Log.Info("Map closed.");
    }

    // Leaving the level with the plan open must not leave the game without input.
    protected override void OnDisable() => CloseFullScreen();

    protected override void OnDestroyed() => CloseFullScreen();

    /// <summary>Shows <paramref name="factor"/> times the ground (below 1 zooms in), within the limits.</summary>
    public void ZoomFullScreen(float factor) => fullSpan = Math.Clamp(fullSpan * factor, fullMinSpan, fullMaxSpan);

    void FullScreenTick(bool hidden)
    {
        if (closingKey is { } key)
        {
            if (!Input.GetRawKey(key)) CloseFullScreen();
            return;
        }
        if (hidden || playerController is { locked: true })
        {
            CloseFullScreen();
            return;
        }
        // An ad shown meanwhile took the input and gave it back to the game.
        if (!Input.IsBlocked) Input.Block(this);
        if (Input.GetRawKeyDown(fullScreenKey) || Input.GetRawKeyDown(KeyCode.Escape))
        {
            closingKey = Input.GetRawKeyDown(fullScreenKey) ? fullScreenKey : KeyCode.Escape;
            return;
        }
        if (Input.GetRawKeyDown(zoomInKey) || Input.GetRawKeyDown(KeyCode.KeypadPlus) || Input.RawScrollDelta > 0f) ZoomFullScreen(1f / zoomStep);
        if (Input.GetRawKeyDown(zoomOutKey) || Input.GetRawKeyDown(KeyCode.KeypadMinus) || Input.RawScrollDelta < 0f) ZoomFullScreen(zoomStep);
        if (Input.GetRawKeyDown(clearMarksKey)) marks.Clear();
        Pointer();
    }

    void Pointer()
    {
        var raw = Input.RawMousePosition;
        var pointer = new Vector2(raw.X, Input.ScreenHeight - raw.Y);
        bool held = Input.GetRawKey(KeyCode.Mouse0);
        if (Input.GetRawKeyDown(KeyCode.Mouse0))
        {
            pressAt = lastPointer = pointer;
            dragging = false;
            return;
        }
        if (pressAt is not { } start) return;
        if (held)
        {
            if (!dragging && Vector2.Distance(pointer, start) > ClickSlop) dragging = true;
            if (dragging) DragBy(pointer - lastPointer);
            lastPointer = pointer;
            return;
        }
        pressAt = null;
        if (dragging) return;
        var view = FullView;
        var screenCentre = new Vector2(Input.ScreenWidth, Input.ScreenHeight) / 2;
        ToggleMark(view.ToGround(pointer - screenCentre), MarkPickPixels * Ui * view.MetresPerPixel);
    }

    /// <summary>Moves the plan with the pointer by <paramref name="pixels"/> (y down); its centre stays over the level.</summary>
    public void DragBy(Vector2 pixels)
    {
        var next = FullView.ToGround(-pixels);
        fullCentre = Vector2.Clamp(next, plan.WorldMin, plan.WorldMin + plan.WorldSize);
    }

    void DrawFullScreen()
    {
        var view = View = FullView;
        float ui = Ui;
        var screen = new Vector2(Input.ScreenWidth, Input.ScreenHeight);
        var centre = screen / 2;
        GUI.Color = new Color(0.02f, 0.02f, 0.03f, 0.92f);
        GUI.DrawTexture(new Rect(0, 0, screen.X, screen.Y), Blank);

        // The plan is drawn whole, placed and scaled by the view; the screen cuts it.
        var sw = centre + view.ToScreen(plan.WorldMin);
        var ne = centre + view.ToScreen(plan.WorldMin + plan.WorldSize);
        GUI.Color = Color.White;
        GUI.DrawTexture(Rect.MinMax(sw.X, ne.Y, ne.X, sw.Y), plan.Picture);

        bool showEnemy = MinimapOptions.ShowEnemy(Preferences);
        foreach (var icon in icons)
            if (icon.kind != MinimapIconKind.Player && IconShown(icon, showEnemy))
                DrawIcon(icon.kind, centre + view.ToScreen(MinimapView.Ground(icon.Transform.Position)), Heading(icon.Transform), view, icon);
        foreach (var m in marks) DrawMark(centre + view.ToScreen(m));
        foreach (var icon in icons)
            if (icon.kind == MinimapIconKind.Player && IconShown(icon, showEnemy))
                DrawIcon(icon.kind, centre + view.ToScreen(MinimapView.Ground(icon.Transform.Position)), Heading(icon.Transform), view, icon);

        GUI.Color = new Color(0f, 0f, 0f, 0.7f);
        GUI.DrawTexture(new Rect(0, screen.Y - 48f * ui, screen.X, 38f * ui), Blank);
        GUI.Color = Color.White;
        GUI.Label(new Rect(0, screen.Y - 48f * ui, screen.X, 38f * ui),
            fullScreenHint,
            LabelStyle((int)(18 * ui)));
    }

    Texture2D? blank;
    Texture2D Blank => blank ??= WhitePixel();

    static Texture2D WhitePixel()
    {
        var t = new Texture2D(1, 1, "MinimapShade") { mipmaps = false };
        t.Fill(Color.White);
        t.Apply();
        return t;
    }
}
