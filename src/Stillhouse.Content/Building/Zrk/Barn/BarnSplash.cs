using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The title card before the barn: the name of the place over black for a few seconds, then the
/// fade, then the level: the barn, or the barn's scene the player last quit in.
/// </summary>
public static class BarnSplash
{
    public const string Name = "BarnSplash";
    public const float Stays = 3.5f;

    internal static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var view = scene.CreateObject("Splash view");
        view.AddComponent<Camera>().backgroundColor = Color.Black;

        var canvas = scene.CreateObject("SplashCanvas");
        canvas.AddComponent<Canvas>();
        LevelUi.FullScreen(canvas, "Night", Color.Black).GetComponent<Image>()!.raycastTarget = false;
        var title = LevelUi.Label(canvas, "Title", "THE BARN", 84, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1000, 120));
        title.color = new Color(0.86f, 0.8f, 0.7f);
        var line = LevelUi.Label(canvas, "Subtitle", "past the House, where the lane gives out", 28, new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1000, 50));
        line.color = new Color(0.62f, 0.58f, 0.52f);

        var splash = scene.CreateObject("Splash");
        var fade = splash.AddComponent<ZRK_FadeCamera>();
        (fade.fadeText, fade.fadeSpeed) = (ZrkLevelRig.FadeTexture, 0.8f);
        var s = splash.AddComponent<ZRK_SplashScreen>();
        (s.levelToLoad, s.startChangeLevelAfter) = (BarnScene.Name, Stays);
        splash.AddComponent<ZrkResumeLevel>().splash = s;
    }
}

/// <summary>
/// Sends the splash on to the barn's scene the player last quit in, as the level records it; a
/// stored name that is not one of the barn's scenes is ignored, so a damaged file cannot send the
/// game anywhere else.
/// </summary>
public sealed class ZrkResumeLevel : Component
{
    public ZRK_SplashScreen? splash;

    static readonly string[] Resumable = [BarnScene.Name, BarnCellarScene.Name, BarnCorridor.Name];

    protected override void OnCreate()
    {
        var stored = Preferences.GetString(ZRK_AutoSaveCurrentLevel.OldLevelKey);
        if (splash == null || stored.Length == 0) return;
        if (Array.IndexOf(Resumable, stored) < 0 || !Scenes.IsRegistered(stored))
        {
            Log.Warning($"The stored ZRK level \"{stored}\" is not one to go back to; the splash leads to \"{splash.levelToLoad}\".");
            return;
        }
        splash.levelToLoad = stored;
        Log.Info($"Resuming in '{stored}'.");
    }
}
