using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>The two ways of observing a thing, shared by observable objects and passages.</summary>
public static class ZRK_Observation
{
    /// <summary>The text from the player's own view for <paramref name="seconds"/>.</summary>
    public static IEnumerator Normal(Action showText, float seconds)
    {
        showText();
        yield return Wait.Seconds(seconds);
        Clear();
    }

    /// <summary>
    /// The text seen from the close-up camera, the player held still: 0.1 s, the text for
    /// <paramref name="seconds"/>, 0.3 s. Without both cameras it is a Normal observation.
    /// </summary>
    public static IEnumerator Closeup(Component owner, ZRK_ViewHold hold, SceneObject? inGameCamera, SceneObject? closeupCamera, SceneObject? interactingCollider,
        Action showText, float seconds)
    {
        if (!hold.TakeCloseup(inGameCamera, closeupCamera, interactingCollider))
        {
            owner.Log.Warning($"{owner.GetType().Name} on '{owner.Name}' has no {(inGameCamera == null ? "inGameCamera" : "closeupCamera")}; it is observed without a close-up.");
            yield return Normal(showText, seconds);
            yield break;
        }
        yield return Wait.Seconds(0.1f);
        showText();
        yield return Wait.Seconds(seconds);
        Clear();
        yield return Wait.Seconds(0.3f);
        hold.GiveBack();
    }

    static void Clear()
    {
        if (ZRK_LanguageManager.static_observeTextMesh is { } line) line.text = "";
    }
}
