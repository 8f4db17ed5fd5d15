using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// The ears of the scene, normally on the player's camera: 3D voices fade with distance from it
/// and pan by its right-hand direction. The most recently enabled listener is the one in use.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Host.GetSystem<AudioSystem>().AddListener(this);
    protected internal override void OnDisable() => Host.GetSystem<AudioSystem>().RemoveListener(this);
}
