using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Settings;

/// <summary>
/// Carries the settings screen's look choices onto the player: inverted up/down look and the
/// camera's field of view. Read every frame, so a change on the pause screen shows at once.
/// </summary>
public sealed class PlayerPreferences : Component
{
    public const string InvertLookKey = "invertLook", FieldOfViewKey = "fieldOfView", TouchControlsKey = "touchControls";
    public const float MinFieldOfView = 60f, MaxFieldOfView = 100f, DefaultFieldOfView = 65f;

    public PlayerController player = null!;
    public Camera view = null!;

    protected override void OnCreate() => Apply();
    protected override void OnTick() => Apply();

    void Apply()
    {
        player.invertLook = Preferences.GetInt(InvertLookKey) == 1;
        view.fieldOfView = FieldOfView(Preferences);
    }

    /// <summary>The stored field of view in degrees, kept within the range a player can choose.</summary>
    public static float FieldOfView(Platform.Storage.Preferences prefs)
    {
        float v = prefs.GetFloat(FieldOfViewKey, DefaultFieldOfView);
        return float.IsFinite(v) ? Math.Clamp(v, MinFieldOfView, MaxFieldOfView) : DefaultFieldOfView;
    }
}
