using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Flow;

/// <summary>The intro: its scene shows the title sequence; after it the start scene follows.</summary>
public sealed class VideoTest : Component
{
    /// <summary>Seconds of game time the intro runs.</summary>
    public const float IntroLength = 46f;

    protected override void OnStart() => StartSequence(IntroSequence());

    IEnumerator IntroSequence()
    {
        yield return Wait.Seconds(IntroLength);
        Scenes.Load(SceneNames.GameStartScene);
    }
}
