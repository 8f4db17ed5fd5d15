using Stillhouse.Content.Building.Level;
using Stillhouse.Game.Map;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Map;

/// <summary>
/// The minimap of a level: <see cref="Build"/> once with the level's plan and player, then
/// <see cref="Show"/> once for every object the map should show.
/// </summary>
public static class MinimapRig
{
    public const string ObjectName = "Minimap";

    /// <summary>The map on its own object, centred on <paramref name="player"/> (which it shows as the arrow).</summary>
    /// <param name="viewCamera">The player's camera: while another one draws the screen, the map hides.</param>
    /// <param name="hideWhile">Panels that hide the map while shown.</param>
    public static MinimapOverlay Build(Scene scene, MinimapPlan plan, SceneObject player, Camera? viewCamera, Graphic? screenCover, params SceneObject?[] hideWhile)
    {
        var overlay = scene.CreateObject(ObjectName).AddComponent<MinimapOverlay>();
        overlay.plan = plan;
        overlay.player = player.Transform;
        overlay.viewCamera = viewCamera;
        overlay.screenCover = screenCover;
        overlay.hideWhile.AddRange(hideWhile);
        overlay.playerController = player.GetComponent<PlayerController>();
        Show(player, MinimapIconKind.Player);
        return overlay;
    }

    /// <summary>
    /// The map of a level made with <see cref="LevelController"/>: hidden behind its pause, game-over and win panels and its fade,
    /// its words in the language chosen on the settings screen.
    /// </summary>
    public static MinimapOverlay Build(Scene scene, MinimapPlan plan, PlayerController player, LevelInterface ui)
    {
        var overlay = Build(scene, plan, player.SceneObject, player.cameraTransform.SceneObject.GetComponentInChildren<Camera>(), ui.Fade.GetComponent<Image>(),
            ui.PausePanel, ui.GameOverPanel, ui.GameWinPanel);
        MinimapHint.Follow(overlay, zrkLayer: false);
        return overlay;
    }

    /// <summary>Puts an object on the map; its icon follows it while it is active.</summary>
    public static MinimapIcon Show(SceneObject o, MinimapIconKind kind)
    {
        var icon = o.GetComponent<MinimapIcon>() ?? o.AddComponent<MinimapIcon>();
        icon.kind = kind;
        return icon;
    }

    public static MinimapIcon Show(Component c, MinimapIconKind kind) => Show(c.SceneObject, kind);
}
