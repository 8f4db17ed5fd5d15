/*
 * Gives the audio tests a real GameHost wired to a backend that plays nothing and writes down what
 * it is told. A test builds a scene through Load or SceneWithSource, steps Host, and then inspects
 * either the voices in Audio or the calls and settings kept in Backend. The fixture owns the host
 * and its temporary folders, so a test has to dispose it.
 */
using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Tests.Audio;

/// <summary>A headless host whose audio backend records every call.</summary>
sealed class AudioFixture : IDisposable
{
    readonly AppFolders folders = AppFolders.Temporary();

    public AudioFixture()
    {
        // Field and property initializers run before this body, so folders and Backend already
        // exist when the host takes them.
        Host = new GameHost(new HostOptions { Folders = folders, LogToFile = false, Audio = Backend });
    }

    public RecordingBackend Backend { get; } = new();
    public GameHost Host { get; }
    public AudioSystem Audio => Host.GetSystem<AudioSystem>();

    /// <summary>
    /// The sample count is seconds * rate cut to a whole number, so 0.5 s at the default rate gives
    /// 500 zero samples.
    /// </summary>
    public static AudioClip Clip(float seconds, string name = "tone", int rate = 1000) => new(name, new float[(int)(seconds * rate)], 1, rate);

    public Scene Load(Action<Scene> build) => Host.Scenes.LoadImmediately("Fixture", build);

    /// <summary>A scene with a listener at the origin facing +Z and one source object.</summary>
    public AudioSource SceneWithSource(Vector3 sourcePosition = default, AudioClip? clip = null, bool playOnAwake = false)
    {
        AudioSource source = null!;
        // Component hooks wait until the builder returns, so clip and playOnAwake are in place
        // before the source wakes, although they are set after AddComponent.
        Load(scene =>
        {
            scene.CreateObject("Ears").AddComponent<AudioListener>();
            var o = scene.CreateObject("Speaker");
            o.Transform.Position = sourcePosition;
            source = o.AddComponent<AudioSource>();
            source.clip = clip;
            source.playOnAwake = playOnAwake;
        });
        return source;
    }

    public void Dispose()
    {
        // The host goes first because it may still be using the folders; a delete that fails with
        // an IOException must not fail the test.
        Host.Dispose();
        try { Directory.Delete(Path.GetDirectoryName(folders.PersistentDataPath)!, true); } catch (IOException) { }
    }

    public sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Holds the latest settings per voice id. Stop leaves the entry in place, so the settings
        /// can still be read after a voice has ended.
        /// </summary>
        public readonly Dictionary<long, VoiceSettings> Last = new();
        public bool IsAvailable => true;
        public void Open(Log log) => Calls.Add("open");
        public void Play(long voice, AudioClip clip, VoiceSettings s) { Calls.Add($"play {voice} {clip.Name}"); Last[voice] = s; }
        public void Update(long voice, VoiceSettings s) { Calls.Add($"update {voice}"); Last[voice] = s; }
        public void SetPaused(long voice, bool paused) => Calls.Add($"{(paused ? "pause" : "resume")} {voice}");
        public void Stop(long voice) => Calls.Add($"stop {voice}");
        public void EndFrame() { }
        public void Close() => Calls.Add("close");
    }
}
