using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Replay;

/// <summary>
/// Plays a recording back through the host's clock and input interfaces: give the host
/// <see cref="Clock"/> and <see cref="Input"/> and run <see cref="FrameCount"/> frames. The cursor
/// requests go to the device given (a window's, so the real cursor follows), or nowhere.
/// </summary>
public sealed class PlayReplayer
{
    readonly PlayRecording recording;
    readonly IInputBackend? cursorDevice;
    int clockReads, polls;

    public PlayReplayer(PlayRecording recording, IInputBackend? cursorDevice = null)
    {
        this.recording = recording;
        this.cursorDevice = cursorDevice;
        Clock = new ReplayClock(this);
        Input = new ReplayInput(this);
    }

    public IClock Clock { get; }
    public IInputBackend Input { get; }
    public int FrameCount => recording.Frames.Count;
    /// <summary>Frames fed so far.</summary>
    public int FramesPlayed => polls;
    public bool Finished => polls >= recording.Frames.Count;

    /// <summary>When a frame happened in the recorded run, in seconds after its first frame.</summary>
    public double SecondsIntoRecording(int frame)
    {
        var frames = recording.Frames;
        if (frames.Count == 0) return 0;
        return PlayRecorder.FromTicks(frames[Math.Clamp(frame, 0, frames.Count - 1)].Ticks - frames[0].Ticks);
    }

    double ReadClock()
    {
        int read = clockReads++;
        if (read == 0) return PlayRecorder.FromTicks(recording.StartTicks);
        var frames = recording.Frames;
        // Past the end time stands still: the caller runs only the recorded frames.
        long ticks = frames.Count == 0 ? recording.StartTicks : frames[Math.Min(read - 1, frames.Count - 1)].Ticks;
        return PlayRecorder.FromTicks(ticks);
    }

    void Poll(InputSnapshot into)
    {
        if (polls < recording.Frames.Count) RecordedFrame.Copy(recording.Frames[polls].Input, into);
        else
        {
            RecordedFrame.Copy(new InputSnapshot(), into);
            into.ScreenWidth = recording.WindowWidth;
            into.ScreenHeight = recording.WindowHeight;
        }
        polls++;
    }

    sealed class ReplayClock(PlayReplayer owner) : IClock
    {
        public double Now => owner.ReadClock();
    }

    sealed class ReplayInput(PlayReplayer owner) : IInputBackend
    {
        public void Poll(InputSnapshot into) => owner.Poll(into);
        public void ApplyCursor(CursorLockMode mode, bool visible) => owner.cursorDevice?.ApplyCursor(mode, visible);
    }
}
