using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// Keeps the on-screen touch controls hidden from a mouse-and-keyboard player: they appear with the
/// first touch and then stay. Sits on the touch-control panel, so while the level hides that panel
/// (paused, game over, won) it waits with it.
/// </summary>
public sealed class TouchControlsGate : Component
{
    /// <summary>The container of every touch control.</summary>
    public SceneObject controls = null!;
    /// <summary>Show the controls without waiting for a touch (a setting may turn this on).</summary>
    public bool showWithoutTouch;

    /// <summary>A touch has arrived since the level started.</summary>
    public bool TouchSeen { get; private set; }

    protected override void OnCreate() => Apply();

    protected override void OnTick()
    {
        if (!TouchSeen && Input.TouchCount > 0) TouchSeen = true;
        Apply();
    }

    void Apply()
    {
        // The player's choice on the settings screen: 0 Auto (after a touch), 1 always, 2 never.
        int mode = Preferences.GetInt(Game.Settings.PlayerPreferences.TouchControlsKey);
        bool shown = mode switch { 1 => true, 2 => false, _ => TouchSeen || showWithoutTouch };
        if (controls.ActiveSelf != shown) controls.SetActive(shown);
    }
}
