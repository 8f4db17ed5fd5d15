/*
 * Parses the text form of a play-through into a PlayRecording in one forward pass. ReadFile checks
 * the size and hands the stream to Read, which takes header lines up to "start" and then frame
 * lines up to "end". A frame line holds only differences, so ReadFrame builds on the previous
 * frame's input and on a running clock total, and lines make sense only in order. Lines supplies
 * bounded lines and counts them, and that count is the line number the exceptions carry.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Replay;

/// <summary>
/// Reads a recording written by <see cref="RecordingWriter"/>. Everything is bounded (file, line,
/// frame and field sizes), only known key codes, file names and option names are taken, and a
/// foreign, damaged or cut-off file is refused with a <see cref="RecordingFormatException"/>
/// naming the line. Nothing in a file is ever run or used as a path.
/// </summary>
public static class RecordingReader
{
    /// <summary>
    /// 268,435,456 bytes. ReadFile compares it with the stream's length before parsing; a stream
    /// given straight to Read is held only to the line and frame limits.
    /// </summary>
    public const long MaxFileBytes = 256L << 20;
    /// <summary>
    /// Has to stay above the longest "file" line: 512 KiB in base 64 is 699,052 characters, plus
    /// the keyword and the name.
    /// </summary>
    public const int MaxLineChars = 1 << 20;
    /// <summary>About three days at 60 frames a second.</summary>
    public const int MaxFrames = 16_000_000;
    const int MaxCarriedFileBytes = 512 << 10, MaxText = 256, MaxTouches = 10, MaxOptions = 16, MaxOptionChars = 256;
    /// <summary>
    /// Matched by exact case. A recording that carries an option missing from this set is refused,
    /// so a new start option has to be added here too.
    /// </summary>
    static readonly HashSet<string> knownOptions = new(StringComparer.Ordinal) { "scene", "quality", "continue", "no-ads" };

    public static PlayRecording ReadFile(string path)
    {
        FileStream stream;
        try { stream = File.OpenRead(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingFormatException($"the recording {path} cannot be read: {e.Message}", 0);
        }
        using (stream)
        {
            if (stream.Length > MaxFileBytes) throw new RecordingFormatException($"the recording {path} is {stream.Length} bytes, more than the {MaxFileBytes} a recording may have", 0);
            return Read(stream);
        }
    }

    public static PlayRecording Read(Stream stream)
    {
        // Invalid bytes throw instead of turning into replacement characters. A byte order mark is
        // not skipped, so it stays in the first line and fails the magic check. The reader is not
        // disposed, which leaves the stream open for the caller.
        var reader = new Lines(new StreamReader(stream, new UTF8Encoding(false, throwOnInvalidBytes: true), false));
        try { return Read(reader); }
        catch (DecoderFallbackException) { throw new RecordingFormatException("not a Stillhouse recording: the text is not UTF-8", reader.Number); }
    }

    static PlayRecording Read(Lines lines)
    {
        var r = new PlayRecording();
        string? first = lines.Next();
        if (first == null) throw new RecordingFormatException("the file is empty, not a Stillhouse recording", 0);
        var head = first.Split(' ');
        if (head.Length != 2 || head[0] != RecordingWriter.Magic)
            throw new RecordingFormatException($"not a Stillhouse recording (it should start with \"{RecordingWriter.Magic} {PlayRecording.FormatVersion}\")", 1);
        // NumberStyles.None takes digits only, so "+1" and " 1" fail here, and "0" fails the range
        // test.
        if (!int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1)
            throw new RecordingFormatException($"the format version \"{Short(head[1])}\" is not a number", 1);
        if (version > PlayRecording.FormatVersion)
            throw new RecordingFormatException($"the recording has format version {version}; this build reads version {PlayRecording.FormatVersion} and older", 1);

        bool started = false;
        // Header lines may come in any order, and a repeated one replaces the earlier value; those
        // left out keep PlayRecording's defaults. "start" has to be last because it ends the loop.
        // A known keyword with the wrong number of parts falls through to the default case and is
        // refused.
        while (!started)
        {
            string line = lines.Next() ?? throw Truncated(lines, "before its first frame");
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case "game" when parts.Length == 2: r.GameVersion = parts[1]; break;
                case "seed" when parts.Length == 2: r.Seed = Int(parts[1], lines, "seed"); break;
                case "window" when parts.Length == 3:
                    r.WindowWidth = Size(parts[1], lines);
                    r.WindowHeight = Size(parts[2], lines);
                    break;
                case "language" when parts.Length == 2:
                    int language = Int(parts[1], lines, "language");
                    // A cast to an enum accepts any number, so the value is tested against the
                    // defined members first. Touch phases and key codes are handled the same way.
                    if (!Enum.IsDefined((SystemLanguage)language)) throw Bad(lines, $"unknown language {language}");
                    r.Language = (SystemLanguage)language;
                    break;
                case "option" when parts.Length == 3:
                    if (!knownOptions.Contains(parts[1])) throw Bad(lines, $"unknown option \"{Short(parts[1])}\"");
                    if (parts[2].Length > MaxOptionChars || r.Options.Count >= MaxOptions) throw Bad(lines, "the option is too long or there are too many");
                    r.SetOption(parts[1], parts[2]);
                    break;
                case "file" when parts.Length == 3:
                    if (!PlayRecording.CarriedFiles.Contains(parts[1])) throw Bad(lines, $"a recording does not carry a file named \"{Short(parts[1])}\"");
                    // Tested before decoding, so an oversized value is never unpacked: 524,288 / 3
                    // * 4 + 4 is 699,052, the base 64 length of exactly 512 KiB.
                    if (parts[2].Length > MaxCarriedFileBytes / 3 * 4 + 4) throw Bad(lines, $"the file {parts[1]} is larger than the {MaxCarriedFileBytes} bytes a recording carries");
                    try { r.Files[parts[1]] = Convert.FromBase64String(parts[2]); }
                    catch (FormatException) { throw Bad(lines, $"the contents of {parts[1]} are not valid base 64"); }
                    break;
                case "start" when parts.Length == 2:
                    r.StartTicks = Long(parts[1], lines);
                    started = true;
                    break;
                default: throw Bad(lines, $"unexpected header line \"{Short(line)}\"");
            }
        }

        // Must match the baseline RecordingWriter.Header sets: an otherwise empty input with the
        // window's size. The first frame line names a screen size only if it differs from this.
        var last = new InputSnapshot { ScreenWidth = r.WindowWidth, ScreenHeight = r.WindowHeight };
        // Running total that turns each line's difference back into a clock reading: a start of
        // 1000 followed by 16667 and 16666 gives 17667 and 34333.
        long ticks = r.StartTicks;
        while (true)
        {
            string line = lines.Next() ?? throw Truncated(lines, $"after {r.Frames.Count} frames without its end line");
            // Frame lines begin with a digit, so they cannot be mistaken for the end line.
            if (line.StartsWith("end", StringComparison.Ordinal))
            {
                var parts = line.Split(' ');
                if (parts.Length != 2 || parts[0] != "end") throw Bad(lines, $"unexpected line \"{Short(line)}\"");
                int count = Int(parts[1], lines, "frame count");
                // Catches whole lines lost or added in the middle, which would otherwise still
                // parse and shift later frames.
                if (count != r.Frames.Count) throw Bad(lines, $"the end line counts {count} frames but the file holds {r.Frames.Count}");
                // Even an empty line here is refused, since Next returns null only at the true end
                // of the text.
                if (lines.Next() != null) throw Bad(lines, "there is more after the end line");
                return r;
            }
            if (r.Frames.Count >= MaxFrames) throw Bad(lines, $"more than {MaxFrames} frames");
            var frame = new RecordedFrame();
            ReadFrame(line, lines, ref ticks, last, frame.Input);
            frame.Ticks = ticks;
            r.Frames.Add(frame);
            // Copies the contents rather than keeping a reference, so the stored frame and the
            // baseline never share a set or list.
            RecordedFrame.Copy(frame.Input, last);
        }
    }

    /// <summary>
    /// Rebuilds one frame from its differences. Held keys, mouse position, sticks and screen size
    /// carry over from the last frame unless the line names them. For example, "16667 p=10,20"
    /// moves the clock on by 16,667 microseconds, puts the mouse at (10, 20) and leaves held keys
    /// as they were.
    /// </summary>
    static void ReadFrame(string line, Lines lines, ref long ticks, InputSnapshot last, InputSnapshot into)
    {
        RecordedFrame.Copy(last, into);
        // These belong to a single frame, so they are reset after the copy; a line that leaves
        // them out means none or zero.
        into.Tapped.Clear();
        into.MouseDelta = Vector2.Zero;
        into.ScrollDelta = 0f;
        into.Text.Clear();
        into.Touches.Clear();
        var parts = line.Split(' ');
        long dt = Long(parts[0], lines);
        // A thousand seconds at most. Long has already refused a minus sign, so the clock cannot
        // run backwards.
        if (dt > 1_000_000_000) throw Bad(lines, $"a frame of {dt} microseconds");
        ticks += dt;
        var seen = new HashSet<char>();
        for (int i = 1; i < parts.Length; i++)
        {
            string p = parts[i];
            // A field is one letter, "=" and a value that may be empty. A second field with the
            // same letter is refused, as is the empty part left by a doubled space.
            if (p.Length < 2 || p[1] != '=' || !seen.Add(p[0])) throw Bad(lines, $"unexpected field \"{Short(p)}\"");
            string v = p[2..];
            switch (p[0])
            {
                case 'k': Keys(v, into.Held, lines); break;
                case 't': Keys(v, into.Tapped, lines); break;
                case 'p': into.MousePosition = Vector(v, lines); break;
                case 'd': into.MouseDelta = Vector(v, lines); break;
                case 'w': into.ScrollDelta = Float(v, lines); break;
                case 'l': into.LeftStick = Vector(v, lines); break;
                case 'r': into.RightStick = Vector(v, lines); break;
                case 'x':
                    if (v.Length % 4 != 0 || v.Length / 4 > MaxText) throw Bad(lines, "typed text is malformed or too long");
                    // Four hex digits make one UTF-16 unit, with no separators: "00480069" gives
                    // 'H' and 'i'.
                    for (int c = 0; c < v.Length; c += 4)
                    {
                        if (!int.TryParse(v.AsSpan(c, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code)) throw Bad(lines, "typed text is malformed");
                        into.Text.Add((char)code);
                    }
                    break;
                case 'u':
                    var touches = v.Split(';');
                    if (touches.Length > MaxTouches) throw Bad(lines, "too many touches");
                    foreach (var t in touches)
                    {
                        // Finger, phase, position x and y, then movement x and y. The phase stands
                        // second in the text but goes last into the constructor.
                        var n = t.Split(',');
                        if (n.Length != 6) throw Bad(lines, $"a malformed touch \"{Short(t)}\"");
                        int phase = Int(n[1], lines, "touch phase");
                        if (!Enum.IsDefined((TouchPhase)phase)) throw Bad(lines, $"unknown touch phase {phase}");
                        into.Touches.Add(new Touch(Int(n[0], lines, "finger"), new Vector2(Float(n[2], lines), Float(n[3], lines)),
                            new Vector2(Float(n[4], lines), Float(n[5], lines)), (TouchPhase)phase));
                    }
                    break;
                case 's':
                    var wh = v.Split(',');
                    if (wh.Length != 2) throw Bad(lines, $"a malformed screen size \"{Short(v)}\"");
                    into.ScreenWidth = Size(wh[0], lines);
                    into.ScreenHeight = Size(wh[1], lines);
                    break;
                default: throw Bad(lines, $"unknown field \"{Short(p)}\"");
            }
        }
    }

    /// <summary>
    /// Replaces the whole set rather than adding to it. An empty value is valid: "k=" says that the
    /// last held key was released.
    /// </summary>
    static void Keys(string v, HashSet<KeyCode> into, Lines lines)
    {
        into.Clear();
        if (v.Length == 0) return;
        foreach (var s in v.Split(','))
        {
            int code = Int(s, lines, "key code");
            if (!Enum.IsDefined((KeyCode)code) || (KeyCode)code == KeyCode.None) throw Bad(lines, $"unknown key code {code}");
            into.Add((KeyCode)code);
        }
    }

    static Vector2 Vector(string v, Lines lines)
    {
        var xy = v.Split(',');
        if (xy.Length != 2) throw Bad(lines, $"a malformed pair \"{Short(v)}\"");
        return new Vector2(Float(xy[0], lines), Float(xy[1], lines));
    }

    static float Float(string s, Lines lines)
    {
        // The Float style is needed because the writer can produce exponents such as 1E-05. "NaN"
        // and "Infinity" parse successfully, hence the finite test.
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f)) throw Bad(lines, $"\"{Short(s)}\" is not a number");
        return f;
    }

    static int Int(string s, Lines lines, string what)
    {
        if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) throw Bad(lines, $"the {what} \"{Short(s)}\" is not a whole number");
        return v;
    }

    static long Long(string s, Lines lines)
    {
        // No sign is allowed, so start times and frame differences are zero or more.
        if (!long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out long v)) throw Bad(lines, $"\"{Short(s)}\" is not a count of microseconds");
        return v;
    }

    static int Size(string s, Lines lines)
    {
        int v = Int(s, lines, "size");
        if (v < 1 || v > 16384) throw Bad(lines, $"a screen size of {v} pixels");
        return v;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the compiler see that the path
    /// ends there.
    /// </summary>
    static RecordingFormatException Bad(Lines lines, string why) => new(why, lines.Number);
    static RecordingFormatException Truncated(Lines lines, string where) => new($"the recording is cut short: it ends {where}", lines.Number);
    /// <summary>
    /// Keeps messages readable, since a refused line can be up to a million characters long.
    /// </summary>
    static string Short(string s) => s.Length <= 40 ? s : s[..40] + "…";

    /// <summary>Lines ended by "\n", each bounded; a last line without its "\n" is a cut-off file.</summary>
    sealed class Lines(TextReader reader)
    {
        readonly StringBuilder line = new();
        public int Number { get; private set; }

        /// <summary>
        /// Returns null only when the text ends right after a line break; an empty line comes back
        /// as "". Number counts finished lines, so errors inside a line report Number + 1.
        /// </summary>
        public string? Next()
        {
            line.Clear();
            while (true)
            {
                int c = reader.Read();
                if (c < 0)
                {
                    if (line.Length == 0) return null;
                    Number++;
                    throw new RecordingFormatException("the recording is cut short in the middle of a line", Number);
                }
                if (c == '\n') break;
                // Tested before appending, so a line of exactly the limit still passes.
                if (line.Length >= MaxLineChars) throw new RecordingFormatException($"a line longer than {MaxLineChars} characters", Number + 1);
                // Refusing '\r' means that a file whose line ends were converted to "\r\n" is not
                // accepted. Tab is the one control character let through.
                if (c == '\r' || (c < ' ' && c != '\t')) throw new RecordingFormatException("not a Stillhouse recording: it holds control characters", Number + 1);
                line.Append((char)c);
            }
            Number++;
            return line.ToString();
        }
    }
}
