/*
 * Mixes the playing voices once per frame. Output asks Mix for each voice's settings, built from
 * its source, mixer group and distance to the listener, then either starts the voice in the
 * backend or advances its tracked time and sends the settings if they changed. The end of a clip
 * is decided from that tracked time, not by asking the backend.
 */
using System.Numerics;

namespace Stillhouse.Platform.Audio;

public sealed partial class AudioSystem
{
    /// <summary>How far a fully 3D voice pans at most; hard pans sound wrong on headphones.</summary>
    public float PanWidth { get; set; } = 0.8f;

    protected internal override void Output(float dt)
    {
        // Unscaled time keeps voices running at their own rate whatever the time scale; a pause
        // freezes positions, but changed settings still go out.
        float step = paused ? 0f : Host.Time.UnscaledDeltaTime;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            var settings = Mix(v);
            if (!v.SentToBackend)
            {
                // started this frame: it plays from 0 and does not advance yet
                v.SentToBackend = true;
                v.Settings = settings;
                Backend.Play(v.Id, v.Clip, settings);
                if (v.IsPaused || paused) Backend.SetPaused(v.Id, true);
                continue;
            }
            // v.Settings still holds last frame's pitch here, the one in force during the time
            // that has just passed.
            if (!v.IsPaused) v.Time += step * v.Settings.Pitch;
            float length = v.Clip.Length;
            if (v.Time >= length)
            {
                // The remainder carries the overshoot into the next pass: 2.1 s in a 2 s clip
                // becomes 0.1. An empty clip ends even when looping.
                if (v.Loop && length > 0f) v.Time %= length;
                else
                {
                    StopVoice(v);
                    // Stepping back relies on StopVoice taking the voice out of the list; the next
                    // voice now sits at this index.
                    i--;
                    continue;
                }
            }
            if (settings != v.Settings)
            {
                v.Settings = settings;
                Backend.Update(v.Id, settings);
            }
        }
        Backend.EndFrame();
    }

    /// <summary>
    /// A voice without a source is mixed as fully 3D at its own position, with fixed distances and
    /// normal pitch.
    /// </summary>
    VoiceSettings Mix(AudioVoice v)
    {
        var s = v.Source;
        float gain = masterVolume * v.VolumeScale;
        float blend, min, max, pitch;
        AudioRolloffMode mode;
        AudioMixerGroup? group;
        if (s != null)
        {
            gain *= s.mute ? 0f : s.volume;
            blend = Math.Clamp(s.spatialBlend, 0f, 1f);
            (min, max, mode, group) = (s.minDistance, s.maxDistance, s.rolloffMode, s.outputGroup);
            pitch = float.IsNaN(s.pitch) ? 1f : Math.Clamp(s.pitch, 0f, 3f);
        }
        else
        {
            (blend, min, max, mode, group, pitch) = (1f, 1f, 500f, AudioRolloffMode.Logarithmic, v.PointGroup, 1f);
        }
        group ??= DefaultGroup;
        if (group != null) gain *= group.Gain;

        float pan = 0f;
        var listener = Listener;
        if (blend > 0f && listener != null && listener.IsAlive)
        {
            var offset = v.Position - listener.Transform.Position;
            float distance = offset.Length();
            // The blend fades the falloff in: 0.5 with a falloff of 0.2 gives 1 - 0.5 * 0.8 = 0.6.
            gain *= 1f + blend * (Falloff(distance, min, max, mode) - 1f);
            // At almost no distance the offset has no usable direction, so the voice stays
            // centred.
            if (distance > 1e-4f)
            {
                var local = listener.Transform.InverseTransformDirection(offset / distance);
                pan = Math.Clamp(local.X, -1f, 1f) * blend * PanWidth;
            }
        }
        return new VoiceSettings(Math.Clamp(gain, 0f, 1f), pan, pitch, v.Loop);
    }

    /// <summary>Distance gain of a fully 3D voice, 0..1.</summary>
    public static float Falloff(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        // These two lines enforce 0 < minDistance <= maxDistance, which the divisions below need.
        minDistance = MathF.Max(minDistance, 1e-3f);
        maxDistance = MathF.Max(maxDistance, minDistance);
        if (distance <= minDistance) return 1f;
        if (mode == AudioRolloffMode.Linear)
            return maxDistance <= minDistance ? 0f : Math.Clamp(1f - (distance - minDistance) / (maxDistance - minDistance), 0f, 1f);
        // With bounds 1 and 500, a distance of 4 gives 0.25, and anything past 500 stays at 0.002.
        return minDistance / MathF.Min(distance, maxDistance);
    }
}
