using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.World;

/// <summary>
/// One line of text that tells the player what just happened (an item taken, a door that stays
/// shut, the level's objective): shown at once, held, then faded out. A new line replaces the old.
/// Counts game time, so a line waits while the game is paused.
/// </summary>
public sealed class MessageLine : Component
{
    public Text text = null!;
    /// <summary>Seconds of game time a line stays, its fade included, unless <see cref="Show"/> names another.</summary>
    public float holdSeconds = 3.5f;
    /// <summary>Seconds at the end of a line's time over which it fades out.</summary>
    public float fadeSeconds = 0.6f;

    float left;
    float shownAlpha = 1f;

    /// <summary>The line on screen, or null when none is.</summary>
    public string? Current => left > 0f ? text.text : null;

    protected override void OnCreate()
    {
        shownAlpha = text.color.A;
        Clear();
    }

    /// <summary>Shows <paramref name="line"/> for <paramref name="seconds"/> (0 or less: <see cref="holdSeconds"/>).</summary>
    public void Show(string line, float seconds = 0f)
    {
        text.text = line;
        text.color = text.color.WithAlpha(shownAlpha);
        left = seconds > 0f ? seconds : holdSeconds;
        Log.Info($"Message shown: {line}");
    }

    protected override void OnTick()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left <= 0f)
        {
            Clear();
            return;
        }
        float fade = fadeSeconds > 0f ? Maths.Clamp01(left / fadeSeconds) : 1f;
        text.color = text.color.WithAlpha(shownAlpha * fade);
    }

    void Clear()
    {
        left = 0f;
        text.text = "";
    }
}
