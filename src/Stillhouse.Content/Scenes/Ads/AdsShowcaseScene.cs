using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Ads;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Ads;

/// <summary>
/// A showcase of the house ads: the banner and the medium rectangle are up from the start, and
/// keys show the full-screen formats and toggle the two views.
/// </summary>
public static class AdsShowcaseScene
{
    public const string Name = "AdsShowcase";

    public const string Keys = "B banner   M medium rectangle   I interstitial   R rewarded   T rewarded interstitial";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.backgroundColor = new Color(0.05f, 0.05f, 0.07f);

        var controller = scene.CreateObject(nameof(AdController)).AddComponent<AdController>();
        controller._adUnitId = scene.Host.GetSystem<AdNetwork>().Settings.InterstitialUnitId;

        var canvas = scene.CreateObject("ShowcaseCanvas");
        canvas.AddComponent<Canvas>();
        LevelUi.Label(canvas, "Keys", Keys, 22, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1200, 40));
        canvas.AddComponent<AdsShowcase>();
    }
}
