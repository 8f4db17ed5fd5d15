using System.Collections;
using Stillhouse.Game.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Flow;

/// <summary>
/// A loading screen with a progress bar: the start scene's loads the main menu, "LoadScene"'s
/// loads the scene named by the "SceneName" preference. The ad formats are initialised here.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>Load <see cref="mainMenuSceneName"/> instead of the stored "SceneName".</summary>
    public bool isStartScene;
    /// <summary>The scene to load, chosen at creation.</summary>
    public string sceneName = "";
    public string mainMenuSceneName = "";
    /// <summary>Its fill amount shows the progress, full from 0.9 on.</summary>
    public Image loadingBar = null!;

    SceneLoad? loadOperation;

    internal SceneLoad? LoadOperation => loadOperation;

    protected override void OnCreate()
    {
        sceneName = isStartScene ? mainMenuSceneName : Preferences.GetString(SceneNames.SceneNameKey);
    }

    protected override void OnStart()
    {
        // Without an ad controller the ads stay off, but the player still gets where they are going.
        if (AdController.Instance is { } ads)
        {
            ads.InitializeRewardedInterstitialAds();
            ads.InitializeBannerAds();
        }
        else Log.Error($"{this}: there is no ad controller; the ad formats are not initialised.");
        StartSequence(LoadSequence());
    }

    IEnumerator LoadSequence()
    {
        loadOperation = Scenes.LoadAsync(SceneNames.Reachable(this, sceneName));
        while (loadOperation != null)
        {
            while (!loadOperation.IsDone)
            {
                loadingBar.fillAmount = Math.Min(loadOperation.Progress / 0.9f, 1f);
                yield return Wait.Frame;
            }
            if (!SceneNames.MendFailedLoad(this, loadOperation)) yield break;
            loadOperation = Scenes.LoadAsync(SceneNames.MainMenu);
        }
    }
}
