namespace Stillhouse.Platform.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>
    /// Plays the named clip at full weight and stops the others. A clip that is already playing
    /// keeps running from where it is, so calling this every frame is harmless.
    /// </summary>
    public bool Play(string name)
    {
        var s = FindState(name);
        if (s == null)
        {
            Log.Warning($"ClipPlayer on '{SceneObject.Name}': the clip '{name}' could not be played because there is no such clip.");
            return false;
        }
        foreach (var other in states) if (other != s && other.enabled) other.Halt();
        if (!s.enabled) s.Start(StartTimeOf(s));
        s.Fading = false;
        s.StopWhenFaded = false;
        s.weight = 1f;
        return true;
    }

    /// <summary>Fades the named clip in and every other clip out over <paramref name="fadeLength"/> seconds.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        var s = FindState(name);
        if (s == null)
        {
            Log.Warning($"ClipPlayer on '{SceneObject.Name}': cannot cross-fade to '{name}', there is no such clip.");
            return false;
        }
        if (!s.enabled)
        {
            s.Start(StartTimeOf(s));
            s.weight = 0f;
        }
        s.FadeTo(1f, fadeLength);
        foreach (var other in states) if (other != s && other.enabled) other.FadeTo(0f, fadeLength);
        return true;
    }

    /// <summary>Stops every clip; the pose stays where the clips left it.</summary>
    public void Stop()
    {
        foreach (var s in states) s.Halt();
    }

    public void Stop(string name) => FindState(name)?.Halt();

    public void Rewind(string name)
    {
        var s = FindState(name);
        if (s != null) s.time = 0f;
    }

    /// <summary>Writes the pose of the playing clips now, without advancing them or firing events.</summary>
    public void Sample()
    {
        mixer ??= new PoseMixer(SceneObject);
        mixer.Begin();
        foreach (var s in states) if (s.enabled) mixer.Add(s.clip, s.SampleTime(s.Time), s.weight);
        mixer.Apply();
    }

    static float StartTimeOf(ClipState s) => s.speed < 0f ? s.length : 0f;

    void IAnimated.Advance(float dt)
    {
        int count = 0;
        foreach (var s in states) if (s.enabled) count++;
        if (count == 0) return;
        if (batch.Length < count) batch = new ClipState[Math.Max(count, 4)];
        count = 0;
        foreach (var s in states) if (s.enabled) batch[count++] = s;

        mixer ??= new PoseMixer(SceneObject);
        mixer.Begin();
        Span<double> from = count <= 16 ? stackalloc double[count] : new double[count];
        Span<bool> first = count <= 16 ? stackalloc bool[count] : new bool[count];
        for (int i = 0; i < count; i++)
        {
            var s = batch[i];
            from[i] = s.Time;
            first[i] = s.Fresh;
            if (!s.Fresh) s.Time += dt * s.speed;
            if (s.Fading)
            {
                s.weight = Core.Maths.MoveTowards(s.weight, s.FadeTarget, s.FadeSpeed * dt);
                if (s.weight == s.FadeTarget) s.Fading = false;
            }
            if (s.wrapMode == WrapMode.Once) s.Time = Math.Clamp(s.Time, 0, s.length);
            mixer.Add(s.clip, s.SampleTime(s.Time), s.weight);
        }
        mixer.Apply();

        for (int i = 0; i < count; i++)
        {
            var s = batch[i];
            if (!s.enabled) continue; // stopped by an earlier event this frame
            double to = s.Time;
            s.Fresh = false;
            ClipEvents.Fire(SceneObject, s.clip, s.wrapMode, from[i], to, first[i]);
        }

        for (int i = 0; i < count; i++)
        {
            var s = batch[i];
            if (!s.enabled || s.Fresh) continue; // restarted by an event: leave it running
            bool ended = s.wrapMode == WrapMode.Once && (s.speed >= 0f ? s.Time >= s.length : s.Time <= 0);
            bool fadedOut = s.StopWhenFaded && !s.Fading;
            if (ended || fadedOut) s.Halt();
            batch[i] = null!;
        }
    }
}
