using Stillhouse.Game.Flow;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Intro;

/// <summary>Any key, click or Escape ends the intro at once and goes where its end would have gone.</summary>
public sealed class SkipIntro : Component
{
    bool skipped;

    protected override void OnTick()
    {
        if (skipped || !Input.AnyKeyDown) return;
        skipped = true;
        Log.Info("Intro skipped.");
        Scenes.Load(SceneNames.GameStartScene);
    }
}
