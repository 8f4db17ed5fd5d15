using System.Globalization;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Cameras;

/// <summary>Switches the showcase's cameras with Tab and runs only the one on show; Escape opens the settings.</summary>
public sealed class CameraDirector : Component
{
    public Camera[] cameras = [];
    public string[] names = [];
    /// <summary>Per camera, the component that moves it (run only while it shows).</summary>
    public Component?[] movers = [];
    public Text caption = null!;
    public Text axes = null!;
    public SettingsPages settings = null!;

    int current;

    protected override void OnStart() => Show(0);

    protected override void OnTick()
    {
        axes.text = string.Create(CultureInfo.InvariantCulture, $"Horizontal {Input.GetAxis("Horizontal"):0.00}  Vertical {Input.GetAxis("Vertical"):0.00}");
        if (settings.SceneObject.ActiveSelf) return;
        if (Input.GetKeyDown(KeyCode.Tab)) Show((current + 1) % cameras.Length);
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetMoving(false);
            Input.CursorLockState = CursorLockMode.None;
            Input.CursorVisible = true;
            settings.Open();
        }
    }

    public void SettingsClosed() => Show(current);

    void Show(int index)
    {
        current = index;
        for (int i = 0; i < cameras.Length; i++) cameras[i].Enabled = i == index;
        SetMoving(true);
        caption.text = $"{index + 1}. {names[index]}";
        Log.Info($"Camera showcase: {names[index]}");
    }

    void SetMoving(bool on)
    {
        for (int i = 0; i < movers.Length; i++)
            if (movers[i] is { } m) m.Enabled = on && i == current;
        // The walker's look keeps the cursor; the others leave it free for the stick and the free camera's button.
        Input.CursorLockState = on && current == 0 ? CursorLockMode.Locked : CursorLockMode.None;
        Input.CursorVisible = !(on && current == 0);
    }
}
