using System.Numerics;
using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>A sound object made for one sound: it plays where it is put and removes itself when the sound is over.</summary>
public static class ShortLivedSound
{
    public static SceneObject Play(Component owner, AudioClip clip, Vector3 at, float volume = 1f, float maxDistance = 25f)
    {
        var o = owner.CreateObject($"Sound {clip.Name}");
        o.Transform.Position = at;
        var source = o.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.maxDistance = maxDistance;
        source.playOnAwake = true;
        o.AddComponent<DestroyDelay>().destroyDelay = clip.Length + 0.2f;
        return o;
    }
}
