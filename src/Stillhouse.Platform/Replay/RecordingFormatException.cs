namespace Stillhouse.Platform.Replay;

/// <summary>A recording file that cannot be played: foreign, broken, truncated or too large. The message names the line.</summary>
public sealed class RecordingFormatException(string message, int line) : Exception(line > 0 ? $"line {line}: {message}" : message)
{
    /// <summary>The 1-based line of the file where reading stopped (0: the file as a whole).</summary>
    public int Line { get; } = line;
}
