namespace Stillhouse.Platform.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/> that audio sources output to.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    /// <summary>The exposed parameter that sets this group's level, if any.</summary>
    public string? VolumeParameter { get; }

    /// <summary>The group's own level in dB when it has no volume parameter.</summary>
    public float Volume { get; set; }

    /// <summary>This group's level in dB (its parameter's value when it has one).</summary>
    public float VolumeDb => VolumeParameter != null && Mixer.GetFloat(VolumeParameter, out var db) ? db : Volume;

    /// <summary>Linear gain of this group and all groups above it.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g != null && gain > 0f; g = g.Parent) gain *= Decibels.ToLinear(g.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
