using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// A noise the player sets off once per visit by walking into its trigger: <see cref="count"/>
/// sounds, <see cref="interval"/> seconds apart, each a little further along the way from
/// <see cref="from"/> to <see cref="to"/>.
/// </summary>
public sealed class BarnNoise : Component
{
    public AudioClip[] clips = [];
    /// <summary>Seconds between two sounds.</summary>
    public float interval = 0.5f;
    public Vector3 from, to;
    public int count = 1;
    public float volume = 0.9f;

    bool heard;

    protected override void OnTriggerEnter(Collider other)
    {
        if (heard || other.SceneObject.Tag != "Player" || clips.Length == 0) return;
        heard = true;
        StartSequence(Sound());
    }

    IEnumerator Sound()
    {
        for (int i = 0; i < count; i++)
        {
            var at = Vector3.Lerp(from, to, count > 1 ? i / (float)(count - 1) : 0f);
            Audio.PlayClipAtPoint(clips[i % clips.Length], at, volume);
            yield return Wait.Seconds(interval);
        }
    }
}
