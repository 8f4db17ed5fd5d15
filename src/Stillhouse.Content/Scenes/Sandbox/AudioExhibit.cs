using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// Rain looping from a corner of the room (3D: walk away and it fades) and a one-shot on the O
/// key, a padlock dropped at a random spot near the rain, so overlaps can be heard.
/// </summary>
public static class AudioExhibit
{
    public static readonly Vector3 Position = new(-3f, 1f, 3f);

    public static void Build(Scene scene)
    {
        var mixer = new AudioMixer("Sandbox");
        var sfx = mixer.CreateGroup("SFX", "sfxVolume");

        var speaker = scene.CreateObject("Audio Exhibit");
        speaker.Transform.Position = Position;
        var rain = speaker.AddComponent<AudioSource>();
        rain.clip = GameSounds.RainLoop;
        rain.loop = true;
        rain.volume = 0.8f;
        rain.spatialBlend = 1f;
        rain.minDistance = 1.5f;
        rain.maxDistance = 14f;
        rain.rolloffMode = AudioRolloffMode.Linear;
        rain.outputGroup = sfx;

        var shots = speaker.AddComponent<OneShotOnKey>();
        shots.clips = [GameSounds.PadlockDrop, GameSounds.DoorLocked, GameSounds.UnlockClick];
        shots.group = sfx;
    }

    /// <summary>Plays one of its clips once at a point near the exhibit whenever the key goes down.</summary>
    public sealed class OneShotOnKey : Component
    {
        public KeyCode key = KeyCode.O;
        public AudioClip[] clips = [];
        public AudioMixerGroup? group;
        /// <summary>Metres around the exhibit where the one-shot lands.</summary>
        public float spread = 2f;

        int next;

        protected override void OnTick()
        {
            if (!Input.GetKeyDown(key) || clips.Length == 0) return;
            var clip = clips[next++ % clips.Length];
            var offset = new Vector3(Random.Range(-spread, spread), 0f, Random.Range(-spread, spread));
            Audio.PlayClipAtPoint(clip, Transform.Position + offset, 1f, group);
            Log.Info($"Audio exhibit: one-shot {clip.Name}");
        }
    }
}
