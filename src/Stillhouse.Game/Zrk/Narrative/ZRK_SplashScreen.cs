using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A splash scene: shown for a while, then faded out with its own fade and followed by the next scene.</summary>
public sealed class ZRK_SplashScreen : Component
{
    public string levelToLoad = "";
    /// <summary>Seconds the splash stays before the fade-out starts.</summary>
    public float startChangeLevelAfter;

    bool isFading;
    ZRK_FadeCamera? fade;

    protected override void OnStart()
    {
        isFading = false;
        StartSequence(ChangeLevelWithDelay(startChangeLevelAfter));
    }

    IEnumerator ChangeLevelWithDelay(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        fade = GetComponent<ZRK_FadeCamera>();
        // Without a fade of its own there is nothing to wait for: the next scene follows at once.
        if (fade == null) Log.Warning($"ZRK_SplashScreen on '{Name}' has no ZRK_FadeCamera; it changes without a fade.");
        else fade.FadeOut();
        isFading = true;
    }

    protected override void OnTick()
    {
        if (!isFading || (fade != null && fade.alpha < 1f)) return;
        isFading = false;
        if (Scenes.IsRegistered(levelToLoad)) Scenes.Load(levelToLoad);
        else
        {
            Log.Error($"ZRK_SplashScreen on '{Name}': there is no scene \"{levelToLoad}\" to load.");
            fade?.FadeIn();
        }
    }
}
