namespace Stillhouse.Platform.Replay;

/// <summary>
/// A recorded play-through: what the game was started with (seed, options, the player's files)
/// and, frame by frame, the clock and the input device. Fed back through the same interfaces it
/// runs the same frames again.
/// </summary>
public sealed class PlayRecording
{
    public const int FormatVersion = 1;
    /// <summary>Files of the data and config folders a recording may carry, by the name they have there.</summary>
    public static readonly IReadOnlyList<string> CarriedFiles = ["preferences.json", "save.xml", "input.settings", "ads.settings"];

    /// <summary>The build that recorded it (a different one may play it differently).</summary>
    public string GameVersion = PlayRecorder.CurrentGameVersion;
    public int Seed;
    public int WindowWidth = 1280, WindowHeight = 720;
    /// <summary>The device's language the run saw (the barn's language follows it).</summary>
    public Input.SystemLanguage Language;
    /// <summary>Start options that change the game ("scene", "quality", "continue", "no-ads"), in order.</summary>
    public readonly List<KeyValuePair<string, string>> Options = new();
    /// <summary>Contents of <see cref="CarriedFiles"/> as they were when the run started.</summary>
    public readonly Dictionary<string, byte[]> Files = new(StringComparer.Ordinal);
    /// <summary>The clock's reading when the host was made, in microseconds.</summary>
    public long StartTicks;
    public readonly List<RecordedFrame> Frames = new();

    public string? Option(string key)
    {
        foreach (var (k, v) in Options) if (k == key) return v;
        return null;
    }

    public void SetOption(string key, string value)
    {
        Options.RemoveAll(o => o.Key == key);
        Options.Add(new(key, value));
    }
}
