using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Map;

/// <summary>
/// When the screen overlays (the map, the captions) stay away: while time stands still (a pause),
/// while a full-screen ad is up, while one of the level's panels is shown (pause, game over, win)
/// and while the level's screen cover (the black fade) is mostly opaque.
/// </summary>
public static class OverlayGate
{
    public static bool Hidden(Component c, IReadOnlyList<SceneObject?> hideWhile, Graphic? cover)
    {
        if (c.Time.TimeScale <= 0f) return true;
        if (c.Host.FindSystem<AdNetwork>()?.Showing != null) return true;
        foreach (var o in hideWhile)
            if (o is { ActiveInHierarchy: true }) return true;
        return cover is { IsActiveAndEnabled: true } && cover.SceneObject.ActiveInHierarchy && cover.color.A > 0.5f;
    }
}
