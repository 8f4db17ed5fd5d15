namespace Stillhouse.Platform.Animation;

/// <summary>The playback of one clip on one <see cref="ClipPlayer"/>: time, speed, weight, wrap mode.</summary>
public sealed class ClipState
{
    double current;

    internal ClipState(AnimationClip clip, string name)
    {
        this.clip = clip;
        this.name = name;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Seconds of the clip (not divided by the speed).</summary>
    public float length => clip.length;

    /// <summary>Playback speed, 1 = as authored; negative plays backwards.</summary>
    public float speed = 1f;

    public WrapMode wrapMode;

    /// <summary>Seconds since the clip started; keeps counting past the end of a loop.</summary>
    public float time
    {
        get => (float)current;
        set
        {
            current = value;
            Fresh = false;
        }
    }

    /// <summary>Time in lengths of the clip (1 = one pass).</summary>
    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>Blend weight, 0..1.</summary>
    public float weight { get; set; }

    /// <summary>True while the clip plays (also while it fades out).</summary>
    public bool enabled { get; internal set; }

    internal double Time { get => current; set => current = value; }
    /// <summary>Started this frame: it samples where it starts and fires the events there.</summary>
    internal bool Fresh;
    internal float FadeTarget;
    internal float FadeSpeed;
    internal bool Fading;
    internal bool StopWhenFaded;

    internal void Start(float startTime)
    {
        enabled = true;
        current = startTime;
        Fresh = true;
        Fading = false;
        StopWhenFaded = false;
    }

    internal void Halt()
    {
        enabled = false;
        current = 0;
        Fresh = false;
        Fading = false;
        StopWhenFaded = false;
        weight = 0f;
    }

    internal void FadeTo(float target, float seconds)
    {
        FadeTarget = target;
        FadeSpeed = MathF.Abs(target - weight) / MathF.Max(seconds, 1e-4f);
        Fading = true;
        StopWhenFaded = target <= 0f;
    }

    /// <summary>Where the clip is sampled for a given running time.</summary>
    internal float SampleTime(double t)
    {
        float len = length;
        if (len <= 0f) return 0f;
        switch (wrapMode)
        {
            case WrapMode.Loop:
                return (float)(t - Math.Floor(t / len) * len);
            case WrapMode.PingPong:
                double p = t - Math.Floor(t / (2 * len)) * 2 * len;
                return (float)(p <= len ? p : 2 * len - p);
            default:
                return (float)Math.Clamp(t, 0, len);
        }
    }

    public override string ToString() => $"{name} t={time:0.###} w={weight:0.##}{(enabled ? "" : " (stopped)")}";
}
