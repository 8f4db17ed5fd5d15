/*
 * Takes a recording through RecordingWriter and RecordingReader, and checks what each does when
 * its file is bad. Sample writes a two-frame recording as text; one test reads it back, and
 * BrokenFiles damages it in one place at a time. The reader refuses a file by throwing
 * RecordingFormatException. The writer keeps the reason in Failure instead, so its caller can
 * carry on.
 */
using System.Text;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Replay;

namespace Stillhouse.Desktop.Tests.Replay;

public sealed class RecordingFileTests
{
    /// <summary>A small recording as the writer makes it: two frames of keys and mouse, typed text, a touch, a resize.</summary>
    static string Sample()
    {
        // A negative seed and a language other than English show that both are really stored, not
        // just left at a usual value.
        var r = new PlayRecording { Seed = -5, Language = SystemLanguage.Japanese, StartTicks = 1_000 };
        r.SetOption("scene", "House");
        r.Files["preferences.json"] = Encoding.UTF8.GetBytes("{\"Sensitivity\": 50}");
        var a = new RecordedFrame { Ticks = 17_666 };
        a.Input.Held.UnionWith([KeyCode.W, KeyCode.Mouse0]);
        a.Input.MousePosition = new(640.5f, 360.25f);
        a.Input.MouseDelta = new(0.1f, -3f);
        // Both characters lie outside ASCII, so the typed text also tests how the file encodes
        // them.
        a.Input.Text.AddRange("é日");
        var b = new RecordedFrame { Ticks = 34_000 };
        b.Input.Tapped.Add(KeyCode.E);
        // A frame holds its full state, so an unmoved pointer has to be set again; the reader must
        // arrive at the same position.
        b.Input.MousePosition = a.Input.MousePosition;
        b.Input.ScrollDelta = -1f;
        b.Input.Touches.Add(new Touch(3, new(10, 20), new(1, -1), TouchPhase.Moved));
        b.Input.ScreenWidth = 800;
        b.Input.ScreenHeight = 600;
        r.Frames.AddRange([a, b]);
        var text = new StringWriter();
        using var w = new RecordingWriter(text, r);
        w.WriteHeader();
        // WriteFrames is not called here, yet the text holds both frames and "end 2", so End also
        // writes the frames still waiting.
        w.End();
        // The text is taken before the writer is disposed, so End must already have passed
        // everything on to the StringWriter.
        return text.ToString();
    }

    /// <summary>
    /// The reader takes a stream of bytes, so the text is encoded as UTF-8 first.
    /// </summary>
    static PlayRecording Read(string text) => RecordingReader.Read(new MemoryStream(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void ARecordingReadsBackAsItWasWritten()
    {
        var r = Read(Sample());
        Assert.Equal((-5, SystemLanguage.Japanese, 1_000L, "House"), (r.Seed, r.Language, r.StartTicks, r.Option("scene")));
        Assert.Equal("{\"Sensitivity\": 50}", Encoding.UTF8.GetString(r.Files["preferences.json"]));
        var (a, b) = (r.Frames[0].Input, r.Frames[1].Input);
        Assert.Equal([17_666L, 34_000L], r.Frames.Select(f => f.Ticks));
        // Held keys form a set without a promised order, so both sides are sorted before they are
        // compared.
        Assert.Equal(new[] { KeyCode.W, KeyCode.Mouse0 }.Order(), a.Held.Order());
        Assert.Equal((new System.Numerics.Vector2(640.5f, 360.25f), new System.Numerics.Vector2(0.1f, -3f), "é日"), (a.MousePosition, a.MouseDelta, new string(a.Text.ToArray())));
        // What is not repeated carries over (held keys, pointer); what happens once does not (delta, taps, text).
        Assert.Empty(b.Held);
        Assert.Equal((a.MousePosition, System.Numerics.Vector2.Zero, -1f, 0), (b.MousePosition, b.MouseDelta, b.ScrollDelta, b.Text.Count));
        Assert.Equal([KeyCode.E], b.Tapped);
        Assert.Equal(new Touch(3, new(10, 20), new(1, -1), TouchPhase.Moved), Assert.Single(b.Touches));
        // Frame a was given no screen size and reads as 1280 by 720; the resize in frame b must
        // not reach back to it.
        Assert.Equal((800, 600, 1280, 720), (b.ScreenWidth, b.ScreenHeight, a.ScreenWidth, a.ScreenHeight));
    }

    public static TheoryData<string, string> BrokenFiles()
    {
        string good = Sample();
        string[] lines = good.Split('\n');
        // The frames begin right after the "start" line. This index counts from 0 while the
        // messages count lines from 1, hence the firstFrame + 1 in the expected texts.
        int firstFrame = Array.FindIndex(lines, l => l.StartsWith("start ", StringComparison.Ordinal)) + 1;
        string Replace(int index, string with) => string.Join('\n', lines.Select((l, i) => i == index ? with : l));
        // The expected text may be only a part of the message. Where it holds a line number, the
        // row also checks that the right line is blamed. The row cut before "\nend " gets its line
        // break back, so both frames are whole and only the end line is missing. The overlong line
        // has one character more than MaxLineChars, the smallest length that must be refused.
        return new()
        {
            // the file, what the error says
            { "", "the file is empty" },
            { "\u0089PNG\r\n", "line 1: not a Stillhouse recording" },
            { "{\"frames\": []}\n", "line 1: not a Stillhouse recording" },
            { "stillhouse-recording 2\n", "line 1: the recording has format version 2; this build reads version 1" },
            { "stillhouse-recording one\n", "line 1: the format version \"one\" is not a number" },
            { good[..(good.Length / 2)], "cut short" },
            { good[..good.IndexOf("\nend ", StringComparison.Ordinal)] + "\n", "cut short: it ends after 2 frames without its end line" },
            { good.Replace("\nend 2\n", "\nend 3\n"), "the end line counts 3 frames but the file holds 2" },
            { good + "17 k=119\n", "there is more after the end line" },
            { Replace(firstFrame, "16000 k=9999"), $"line {firstFrame + 1}: unknown key code 9999" },
            { Replace(firstFrame, "16000 p=1,NaN"), $"line {firstFrame + 1}: \"NaN\" is not a number" },
            { Replace(firstFrame, "-5"), $"line {firstFrame + 1}: \"-5\" is not a count of microseconds" },
            { Replace(firstFrame, "16000 z=1"), $"line {firstFrame + 1}: unknown field \"z=1\"" },
            { Replace(firstFrame, "16000 k=119 k=97"), "unexpected field \"k=97\"" },
            { Replace(firstFrame, "16000 s=0,600"), "a screen size of 0 pixels" },
            { Replace(firstFrame, "16000 x=12"), "typed text is malformed" },
            { Replace(2, "file ../../.bashrc AAAA"), "line 3: a recording does not carry a file named \"../../.bashrc\"" },
            { Replace(2, "file save.xml not*base64"), "line 3: the contents of save.xml are not valid base 64" },
            { Replace(2, "option exec rm"), "line 3: unknown option \"exec\"" },
            { Replace(2, "run /bin/sh"), "line 3: unexpected header line \"run /bin/sh\"" },
            { Replace(firstFrame, new string('1', RecordingReader.MaxLineChars + 1)), $"line {firstFrame + 1}: a line longer than" },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenForeignOrCutOffFileIsRefusedWithTheLineThatBrokeIt(string file, string error)
    {
        var e = Assert.Throws<RecordingFormatException>(() => Read(file));
        Assert.Contains(error, e.Message);
    }

    /// <summary>
    /// Fails on both Write and Flush, because a StreamWriter buffers its text and may reach the
    /// stream through either, at a later call than the one that supplied the text.
    /// </summary>
    sealed class FullDisk : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() => throw new IOException("No space left on device");
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) { }
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }

    [Fact]
    public void ARecordingThatCannotBeWrittenSaysWhyAndLetsTheGameGoOn()
    {
        var r = new PlayRecording();
        r.Frames.Add(new RecordedFrame { Ticks = 16_000 });
        // The header, the frames, the end and the disposal must all return normally over the
        // failing stream; an exception from any of them would fail the test.
        var w = new RecordingWriter(new StreamWriter(new FullDisk()), r);
        w.WriteHeader();
        w.WriteFrames();
        w.End();
        w.Dispose();
        // Failure holds the message of the stream's own exception, so the cause can be shown to
        // the player.
        Assert.Equal("No space left on device", w.Failure);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsRefused()
    {
        // The bytes 0xff and 0xfe cannot occur in UTF-8. They follow a valid first line, so it is
        // the encoding that is refused and not the format line.
        var bytes = Encoding.UTF8.GetBytes("stillhouse-recording 1\ngame ").Concat(new byte[] { 0xff, 0xfe, 0x0a }).ToArray();
        var e = Assert.Throws<RecordingFormatException>(() => RecordingReader.Read(new MemoryStream(bytes)));
        Assert.Contains("not UTF-8", e.Message);
    }

    [Fact]
    public void AMissingFileIsAClearErrorNotACrash()
    {
        // A file that cannot be opened gives the same exception type as a damaged one, with the
        // path in its message, so a caller has one type to catch.
        var e = Assert.Throws<RecordingFormatException>(() => RecordingReader.ReadFile("/nonexistent/run.txt"));
        Assert.Contains("/nonexistent/run.txt cannot be read", e.Message);
    }
}
