/*
 * Writes a PlayRecording out as text while its frames are still being added. WriteHeader has to
 * come first, since it sets the clock and screen size that the first frame is compared with.
 * WriteFrames can then be called repeatedly and goes on from where it stopped, and End writes the
 * rest and the count RecordingReader checks. An IOException is kept in Failure, after which no
 * further frames or end line are written.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Replay;

/// <summary>
/// Writes a recording as lines of text while it is made: the header first, then the frames as they
/// complete, and an end line with their number, so a file cut short is known for what it is.
/// A frame line holds the microseconds since the last frame and only what changed.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    internal const string Magic = "stillhouse-recording";
    readonly TextWriter writer;
    readonly PlayRecording recording;
    /// <summary>
    /// Contents of the frame last written, held as a copy to compare the next one with.
    /// </summary>
    readonly InputSnapshot last = new();
    readonly StringBuilder line = new();
    long lastTicks;
    /// <summary>
    /// Both the count of frames written and the index of the next one to write.
    /// </summary>
    int written;
    bool ended;

    public RecordingWriter(TextWriter writer, PlayRecording recording)
    {
        this.writer = writer;
        this.recording = recording;
    }

    public int FramesWritten => written;
    /// <summary>Why the file could not be written further (a full disk, a removed drive); the game goes on without it.</summary>
    public string? Failure { get; private set; }

    public void WriteHeader()
    {
        try { Header(); }
        catch (IOException e) { Failure = e.Message; }
    }

    void Header()
    {
        var r = recording;
        // An explicit "\n" rather than WriteLine, whose line end can hold a '\r' that the reader
        // refuses.
        writer.Write($"{Magic} {PlayRecording.FormatVersion}\n");
        writer.Write($"game {Clean(r.GameVersion)}\n");
        writer.Write(Invariant($"seed {r.Seed}\n"));
        writer.Write(Invariant($"window {r.WindowWidth} {r.WindowHeight}\n"));
        writer.Write(Invariant($"language {(int)r.Language}\n"));
        foreach (var (k, v) in r.Options) writer.Write($"option {k} {Clean(v)}\n");
        // Goes through the permitted names, so an entry in Files under another name is left out
        // and the order is fixed.
        foreach (var name in PlayRecording.CarriedFiles)
            if (r.Files.TryGetValue(name, out var bytes)) writer.Write($"file {name} {Convert.ToBase64String(bytes)}\n");
        // Comes last because the reader takes the next line as the first frame.
        writer.Write(Invariant($"start {r.StartTicks}\n"));
        lastTicks = r.StartTicks;
        last.ScreenWidth = r.WindowWidth;
        last.ScreenHeight = r.WindowHeight;
    }

    /// <summary>Writes the frames recorded since the last call, all but the newest <paramref name="keepBack"/> (still being filled).</summary>
    public void WriteFrames(int keepBack = 0)
    {
        if (Failure != null) return;
        try
        {
            // With 10 frames recorded, 6 written and keepBack 1, frames 6 to 8 go out and written
            // becomes 9.
            int upTo = recording.Frames.Count - keepBack;
            for (; written < upTo; written++) WriteFrame(recording.Frames[written]);
            writer.Flush();
        }
        catch (IOException e) { Failure = e.Message; }
    }

    public void End()
    {
        if (ended) return;
        // Set before writing, so a second call does nothing even if this one fails.
        ended = true;
        WriteFrames();
        if (Failure != null) return;
        try
        {
            writer.Write(Invariant($"end {written}\n"));
            writer.Flush();
        }
        catch (IOException e) { Failure = e.Message; }
    }

    public void Dispose()
    {
        // Does not write the end line: without an earlier End, the reader reports the file as cut
        // short. An earlier failure reason is kept.
        try { writer.Dispose(); }
        catch (IOException e) { Failure ??= e.Message; }
    }

    void WriteFrame(RecordedFrame f)
    {
        var s = f.Input;
        line.Clear();
        // A reading of 1,016,667 after 1,000,000 is written as 16667.
        line.Append(Invariant($"{f.Ticks - lastTicks}"));
        lastTicks = f.Ticks;
        // Releasing the last key also counts as a change and writes an empty "k=".
        if (!s.Held.SetEquals(last.Held)) Keys('k', s.Held);
        if (s.Tapped.Count > 0) Keys('t', s.Tapped);
        if (!RecordedFrame.SameVector(s.MousePosition, last.MousePosition)) Vector('p', s.MousePosition);
        if (s.MouseDelta != Vector2.Zero) Vector('d', s.MouseDelta);
        if (s.ScrollDelta != 0f) line.Append(" w=").Append(Num(s.ScrollDelta));
        if (!RecordedFrame.SameVector(s.LeftStick, last.LeftStick)) Vector('l', s.LeftStick);
        if (!RecordedFrame.SameVector(s.RightStick, last.RightStick)) Vector('r', s.RightStick);
        if (s.Text.Count > 0)
        {
            line.Append(" x=");
            // A fixed width of four digits lets the reader split the text without separators.
            foreach (char c in s.Text) line.Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        if (s.Touches.Count > 0)
        {
            line.Append(" u=");
            for (int i = 0; i < s.Touches.Count; i++)
            {
                var t = s.Touches[i];
                if (i > 0) line.Append(';');
                line.Append(Invariant($"{t.FingerId},{(int)t.Phase},")).Append(Num(t.Position.X)).Append(',').Append(Num(t.Position.Y))
                    .Append(',').Append(Num(t.DeltaPosition.X)).Append(',').Append(Num(t.DeltaPosition.Y));
            }
        }
        if (s.ScreenWidth != last.ScreenWidth || s.ScreenHeight != last.ScreenHeight)
            line.Append(Invariant($" s={s.ScreenWidth},{s.ScreenHeight}"));
        line.Append('\n');
        writer.Write(line);
        RecordedFrame.Copy(s, last);
    }

    void Keys(char name, HashSet<KeyCode> keys)
    {
        line.Append(' ').Append(name).Append('=');
        bool first = true;
        // Sorted because a HashSet promises no order; the same keys then give the same text.
        foreach (var k in keys.Order())
        {
            if (!first) line.Append(',');
            line.Append(((int)k).ToString(CultureInfo.InvariantCulture));
            first = false;
        }
    }

    void Vector(char name, Vector2 v) => line.Append(' ').Append(name).Append('=').Append(Num(v.X)).Append(',').Append(Num(v.Y));

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal point apart from the separating commas.
    /// </summary>
    internal static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>A header value on one line of printable text.</summary>
    static string Clean(string s)
    {
        var b = new StringBuilder(s.Length);
        // The reader splits on spaces and counts the parts, so "a b" becomes "a_b" and an empty
        // value becomes "_". Reading does not undo this.
        foreach (char c in s) b.Append(char.IsControl(c) || c == ' ' ? '_' : c);
        return b.Length == 0 ? "_" : b.ToString();
    }
}
