namespace Stillhouse.Platform.Animation;

/// <summary>
/// Keyframed curves on an object and its descendants, addressed by child path ("" = the object,
/// "Arm/Hand" = a descendant), plus events at clip times. Made in code with the fluent builder
/// (<see cref="Create"/>); a clip is an asset and may be shared by many players.
/// </summary>
public sealed partial class AnimationClip
{
    internal readonly List<ClipTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? explicitLength;

    public AnimationClip(string name) => this.name = name;

    /// <summary>The name players know the clip by.</summary>
    public string name;

    public WrapMode wrapMode = WrapMode.Once;

    /// <summary>Seconds; the length given at creation, else the time of the last key or event.</summary>
    public float length
    {
        get
        {
            if (explicitLength is { } l) return l;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return end;
        }
        set => explicitLength = MathF.Max(0f, value);
    }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void AddEvent(AnimationEvent e)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
    }

    public override string ToString() => name;
}
