using Stillhouse.Platform.Audio;

namespace Stillhouse.Platform.Core;

public abstract partial class Component
{
    /// <summary>The host's audio: master volume, one-shots at a point, the voices playing.</summary>
    public AudioSystem Audio => Host.GetSystem<AudioSystem>();
}
