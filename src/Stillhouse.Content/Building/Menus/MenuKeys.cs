using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Menus;

/// <summary>
/// Keyboard control of one menu panel: the arrow keys or W and S move between its controls, left
/// and right (or A and D) move a slider, Enter chooses, Escape runs <see cref="onBack"/>. The
/// keyboard focus is heard and shown like a hover; the mouse taking a control over moves the
/// focus there, so only one control is ever lit.
/// </summary>
public sealed class MenuKeys : Component
{
    /// <summary>The controls in the order the keys walk them; unusable ones are skipped.</summary>
    public List<Selectable> items = new();
    /// <summary>What Escape does on this panel; nothing when empty.</summary>
    public EventList onBack = new();
    /// <summary>While true the panel leaves the keys alone (a key capture owns them).</summary>
    public bool paused;
    /// <summary>Share of a slider's range one key press moves it.</summary>
    public float sliderStep = 0.05f;

    int index = -1;

    internal Selectable? Current => index >= 0 && index < items.Count ? items[index] : null;

    protected override void OnDisable()
    {
        if (Current is { } c && Interface.Focused == c.SceneObject) Interface.Focus(null);
        index = -1;
    }

    protected override void OnTick()
    {
        if (paused) return;
        FollowMouse();
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) Move(+1);
        else if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) Move(-1);
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) Nudge(+1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) Nudge(-1);
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) Choose();
        else if (Input.GetKeyDown(KeyCode.Escape)) onBack.Invoke(this);
    }

    void FollowMouse()
    {
        var hovered = Interface.HoveredObject;
        if (hovered == null) return;
        for (int i = 0; i < items.Count; i++)
        {
            if (!IsWithin(hovered, items[i].SceneObject)) continue;
            if (Interface.Focused != null) Interface.Focus(null);
            index = i;
            return;
        }
    }

    void Move(int step)
    {
        if (items.Count == 0) return;
        int at = index < 0 ? (step > 0 ? -1 : items.Count) : index;
        for (int tries = 0; tries < items.Count; tries++)
        {
            at = (at + step + items.Count) % items.Count;
            if (!items[at].IsInteractable()) continue;
            index = at;
            Interface.Focus(items[at].SceneObject);
            Log.Info($"Menu focus: {items[at].Name}");
            return;
        }
    }

    void Nudge(int direction)
    {
        if (Current is Dropdown { } list && list.IsInteractable())
        {
            list.Value += direction;
            Log.Info($"Menu list {list.Name}: {list.Value}");
            return;
        }
        if (Current is not Slider { } slider || !slider.IsInteractable()) return;
        float step = (slider.maxValue - slider.minValue) * sliderStep;
        if (slider.wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        slider.Value += direction * step;
        Log.Info($"Menu slider {slider.Name}: {slider.Value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
    }

    void Choose()
    {
        if (Current is not { } c) { Move(+1); return; }
        if (c is Toggle { } toggle && toggle.IsInteractable())
        {
            toggle.IsOn = !toggle.IsOn;
            Log.Info($"Menu toggle {toggle.Name}: {(toggle.IsOn ? "on" : "off")}");
            return;
        }
        if (c is not Button || !c.IsInteractable()) return;
        Log.Info($"Menu choice: {c.Name}");
        Interface.Submit(c.SceneObject);
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject == ancestor) return true;
        return false;
    }
}
