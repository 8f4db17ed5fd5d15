/*
 * Lays out the waiting screen between levels and hands it to a GameLoading component, which
 * receives the loading label, the hidden prompt and the key to listen for.
 */
using System.Numerics;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Scenes.GameStart;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Scenes.Loading;

/// <summary>"Loading": the passage between levels; the next level loads behind it and comes in on Space.</summary>
public static class LoadingScene
{
    public const string Prompt = "Press Space to go on";

    public static void Build(Scene scene)
    {
        MenuUi.BlankCamera(scene, LoaderScenes.Background);
        var canvas = MenuUi.Canvas(scene);
        var icon = MenuUi.Panel(canvas, "LoadingIcon");
        MenuUi.Label(icon, "Label", "Loading", 36, new Vector2(0, 0), new Vector2(600, 60));
        var info = MenuUi.Panel(canvas, "LoadingInfo");
        MenuUi.Label(info, "Label", Prompt, 36, new Vector2(0, 0), new Vector2(800, 60));
        // Both labels sit at the same spot, so the prompt starts hidden; shown together they would
        // overlap.
        info.SetActive(false);

        var loading = scene.CreateObject("GameLoading").AddComponent<GameLoading>();
        // Has to agree with the key named in Prompt, which is only text.
        loading._keyCode = KeyCode.Space;
        loading.loadingIcon = icon;
        loading.loadingInfo = info;
    }
}
