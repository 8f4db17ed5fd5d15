namespace Stillhouse.Platform.Audio;

/// <summary>
/// A tree of groups with named float parameters in decibels. A group may take its level from one
/// exposed parameter; sources routed to a group are scaled by the levels of the group and of every
/// group above it. Content builds the mixer; settings screens move its parameters.
/// </summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    readonly List<AudioMixerGroup> groups = new();

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null, null);
        groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    public IEnumerable<string> ExposedParameters => parameters.Keys;

    /// <summary>A group under <paramref name="parent"/> (the master group when null). A volume parameter is exposed at 0 dB if new.</summary>
    public AudioMixerGroup CreateGroup(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        if (volumeParameter != null) ExposeParameter(volumeParameter);
        var g = new AudioMixerGroup(this, name, parent ?? Master, volumeParameter);
        groups.Add(g);
        return g;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Makes a parameter settable; keeps its value if it already exists.</summary>
    public void ExposeParameter(string name, float value = 0f) => parameters.TryAdd(name, value);

    /// <summary>Sets an exposed parameter (dB); false and no change when the mixer has no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false and 0 when the mixer has no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (parameters.TryGetValue(name, out value)) return true;
        value = 0f;
        return false;
    }

    public override string ToString() => Name;
}
