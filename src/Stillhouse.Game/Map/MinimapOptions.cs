using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Map;

/// <summary>
/// The map's options in the preferences store (ints, 1 = on). The map reads them every frame, so
/// a change on the settings screen shows at once.
/// </summary>
public static class MinimapOptions
{
    /// <summary>The corner map and its full-screen view; default on.</summary>
    public const string EnabledKey = "minimapOn";
    /// <summary>1: the map turns with the player (facing up); 0: north stays up. Default 1.</summary>
    public const string CompassKey = "minimapCompass";
    /// <summary>The enemy's icon; default off.</summary>
    public const string ShowEnemyKey = "minimapShowEnemy";
    /// <summary>Float: metres across the corner map, as the player last zoomed it.</summary>
    public const string ZoomKey = "minimapZoom";

    public const bool EnabledDefault = true, CompassDefault = true, ShowEnemyDefault = false;

    public static bool Enabled(Preferences p) => p.GetInt(EnabledKey, EnabledDefault ? 1 : 0) == 1;
    public static bool Compass(Preferences p) => p.GetInt(CompassKey, CompassDefault ? 1 : 0) == 1;
    public static bool ShowEnemy(Preferences p) => p.GetInt(ShowEnemyKey, ShowEnemyDefault ? 1 : 0) == 1;

    public static void SetEnabled(Preferences p, bool on) => p.SetInt(EnabledKey, on ? 1 : 0);
    public static void SetCompass(Preferences p, bool on) => p.SetInt(CompassKey, on ? 1 : 0);
    public static void SetShowEnemy(Preferences p, bool on) => p.SetInt(ShowEnemyKey, on ? 1 : 0);
}
