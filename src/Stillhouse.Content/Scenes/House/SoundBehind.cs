using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>Plays a sound a few metres behind the player, wherever they stand and face at that moment.</summary>
public sealed class SoundBehind : Component
{
    public Transform player = null!;
    public AudioClip sound = null!;
    /// <summary>Metres behind the player.</summary>
    public float distance = 2.5f;

    /// <summary>Bound to a trigger's event list.</summary>
    public void Play()
    {
        var back = -player.Forward;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        ShortLivedSound.Play(this, sound, player.Position + back * distance + new Vector3(0, 0.2f, 0), volume: 0.9f, maxDistance: 15f);
    }
}
