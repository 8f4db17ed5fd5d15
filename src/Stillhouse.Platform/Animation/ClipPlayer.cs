using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

/// <summary>
/// Plays named clips on its object and the object's descendants: play, cross-fade, stop, per-clip
/// speed and wrap mode, and the clips' events sent to the object's components. Advanced by the
/// <see cref="AnimationSystem"/> in the animate step of each frame, in game time.
/// </summary>
public sealed partial class ClipPlayer : Component, IAnimated
{
    /// <summary>The default clip, played when the player is enabled if <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip;

    /// <summary>Clips known by name (the default clip need not be listed).</summary>
    public List<AnimationClip> clips = new();

    public bool playAutomatically = true;

    /// <summary>Run on real time, so the clips keep playing while the game is paused.</summary>
    public bool useUnscaledTime;

    List<ClipState> states = new();
    Dictionary<string, ClipState> byName = new(StringComparer.Ordinal);
    PoseMixer? mixer;
    ClipState[] batch = Array.Empty<ClipState>();

    bool IAnimated.UsesUnscaledTime => useUnscaledTime;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var s in states) if (s.enabled) return true;
            return false;
        }
    }

    /// <summary>True while the named clip plays (also while it fades out).</summary>
    public bool IsPlaying(string name) => FindState(name) is { enabled: true };

    /// <summary>The state of a clip by name; a missing clip is an error in the content.</summary>
    public ClipState this[string name] =>
        FindState(name) ?? throw new KeyNotFoundException($"ClipPlayer on '{SceneObject.Name}' has no clip '{name}'.");

    /// <summary>Seconds of the named clip.</summary>
    public float GetClipLength(string name) => this[name].length;

    public AnimationClip? GetClip(string name) => FindState(name)?.clip;

    public int GetClipCount()
    {
        AddListedClips();
        return states.Count;
    }

    public IReadOnlyList<ClipState> States
    {
        get
        {
            AddListedClips();
            return states;
        }
    }

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.name);

    /// <summary>Adds a clip under a name of its own; a clip of that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        if (byName.TryGetValue(name, out var old)) states.Remove(old);
        var s = new ClipState(clip, name);
        states.Add(s);
        byName[name] = s;
        if (!clips.Contains(clip)) clips.Add(clip);
    }

    public void RemoveClip(string name)
    {
        if (!byName.Remove(name, out var s)) return;
        states.Remove(s);
        clips.Remove(s.clip);
        if (clip == s.clip) clip = null;
    }

    ClipState? FindState(string name)
    {
        if (byName.TryGetValue(name, out var s)) return s;
        AddListedClips();
        return byName.GetValueOrDefault(name);
    }

    /// <summary>The content fills the public fields; their clips become states on first use.</summary>
    void AddListedClips()
    {
        if (clip != null && !byName.ContainsKey(clip.name)) AddState(clip);
        foreach (var c in clips) if (c != null && !byName.ContainsKey(c.name)) AddState(c);
    }

    void AddState(AnimationClip c)
    {
        var s = new ClipState(c, c.name);
        states.Add(s);
        byName[c.name] = s;
    }

    protected internal override void OnEnable()
    {
        Host.GetSystem<AnimationSystem>().Add(this);
        if (playAutomatically && clip != null && !isPlaying) Play(clip.name);
    }

    protected internal override void OnDisable() => Host.GetSystem<AnimationSystem>().Remove(this);

    protected internal override void OnCloned()
    {
        // The copy animates its own objects: states and bindings are not shared with the original.
        var old = states;
        states = new();
        byName = new(StringComparer.Ordinal);
        mixer = null;
        batch = Array.Empty<ClipState>();
        foreach (var s in old)
        {
            var copy = new ClipState(s.clip, s.name) { speed = s.speed, wrapMode = s.wrapMode };
            states.Add(copy);
            byName[s.name] = copy;
        }
    }
}
