using System.Runtime.InteropServices;
using Raylib_cs;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Desktop.Audio;

public sealed unsafe partial class RaylibAudioBackend
{
    /// <summary>
    /// Which way raylib's pan turns: measured on the null sink, a pan value below 0.5 came out of
    /// the right channel, so our "right" maps below the centre.
    /// </summary>
    const float PanSign = 1f;

    /// <summary>The device copies of one clip: a sound plus aliases for overlaps, and WAV bytes for streams.</summary>
    sealed class ClipSounds(AudioClip clip)
    {
        readonly List<Sound> owned = new();
        readonly Stack<Sound> free = new();
        Sound source;
        bool loaded, valid;
        byte* wav;
        int wavLength;
        readonly List<Music> streams = new();

        public bool TryTake(int max, out Sound sound)
        {
            sound = default;
            if (!loaded) Load();
            if (!valid) return false;
            if (free.Count > 0) { sound = free.Pop(); return true; }
            if (owned.Count >= max) return false;
            // only ever alias a valid sound: aliasing an invalid one kills the process
            sound = Raylib.LoadSoundAlias(source);
            owned.Add(sound);
            return true;
        }

        public void Return(Sound sound) => free.Push(sound);

        public bool TryOpenStream(out Music music)
        {
            music = default;
            if (wav == null)
            {
                using var bytes = new MemoryStream();
                WavFile.Write(bytes, clip);
                wavLength = (int)bytes.Length;
                // the decoder reads from this memory for the stream's whole life
                wav = (byte*)NativeMemory.Alloc((nuint)wavLength);
                bytes.GetBuffer().AsSpan(0, wavLength).CopyTo(new Span<byte>(wav, wavLength));
            }
            fixed (byte* type = ".wav"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
            if (!Raylib.IsMusicValid(music) || music.FrameCount == 0)
            {
                if (music.CtxData != null) Raylib.UnloadMusicStream(music);
                return false;
            }
            music.Looping = true;
            streams.Add(music);
            return true;
        }

        public void CloseStream(Music music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            streams.RemoveAll(m => m.CtxData == music.CtxData);
        }

        void Load()
        {
            loaded = true;
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                source = Raylib.LoadSoundFromWave(wave);
            }
            valid = Raylib.IsSoundValid(source) && source.FrameCount > 0;
            if (!valid) return;
            owned.Add(source);
            free.Push(source);
        }

        public void Unload()
        {
            foreach (var m in streams.ToArray()) CloseStream(m);
            if (valid)
            {
                foreach (var s in owned) if (!s.Equals(source)) Raylib.UnloadSoundAlias(s);
                Raylib.UnloadSound(source);
            }
            owned.Clear();
            free.Clear();
            if (wav != null) NativeMemory.Free(wav);
            wav = null;
        }
    }
}
