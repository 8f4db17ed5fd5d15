using System.Reflection;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Replay;

/// <summary>
/// Records a play-through by standing between the host and its real clock and input device:
/// give the host <see cref="Clock"/> and <see cref="Input"/>. The clock is read in whole
/// microseconds, so the live run sees exactly the times a replay will.
/// </summary>
public sealed class PlayRecorder
{
    readonly IClock clock;
    readonly IInputBackend input;
    int clockReads, polls;

    public PlayRecorder(IClock clock, IInputBackend input, PlayRecording recording)
    {
        this.clock = clock;
        this.input = input;
        Recording = recording;
        Clock = new RecordingClock(this);
        Input = new RecordingInput(this);
    }

    public static string CurrentGameVersion =>
        typeof(PlayRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public PlayRecording Recording { get; }
    public IClock Clock { get; }
    public IInputBackend Input { get; }

    RecordedFrame FrameAt(int index)
    {
        while (Recording.Frames.Count <= index) Recording.Frames.Add(new RecordedFrame());
        return Recording.Frames[index];
    }

    internal static long ToTicks(double seconds) => (long)Math.Round(seconds * 1e6);
    internal static double FromTicks(long ticks) => ticks / 1e6;

    // The host reads the clock once when it is made and once at the start of every frame.
    double ReadClock()
    {
        long ticks = ToTicks(clock.Now);
        if (clockReads == 0) Recording.StartTicks = ticks;
        else FrameAt(clockReads - 1).Ticks = ticks;
        clockReads++;
        return FromTicks(ticks);
    }

    void Poll(InputSnapshot into)
    {
        input.Poll(into);
        // Copied before the input layer clears what a block hides.
        RecordedFrame.Copy(into, FrameAt(polls++).Input);
    }

    sealed class RecordingClock(PlayRecorder owner) : IClock
    {
        public double Now => owner.ReadClock();
    }

    sealed class RecordingInput(PlayRecorder owner) : IInputBackend
    {
        public void Poll(InputSnapshot into) => owner.Poll(into);
        public void ApplyCursor(CursorLockMode mode, bool visible) => owner.input.ApplyCursor(mode, visible);
    }
}
