using System.Collections.Concurrent;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Content.Sounds;

/// <summary>
/// The game's sound set, synthesized on first use and cached for the process (clips are
/// immutable, so every host shares them). Each sound has its own seed, so it is the same on
/// every run. <see cref="Warm"/> makes them all at start.
/// </summary>
public static partial class GameSounds
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new();

    static AudioClip Cached(string name, Func<float[]> make) =>
        cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => Synth.Clip(n, make()))).Value;

    static AudioClip[] Variants(string name, int count, Func<int, float[]> make) =>
        Enumerable.Range(0, count).Select(i => Cached($"{name}{i + 1}", () => make(i))).ToArray();

    /// <summary>Every sound of the set, by name.</summary>
    public static IReadOnlyList<AudioClip> All() =>
    [
        .. FootstepsWood, .. FootstepsCarpet, .. EnemyFootsteps, .. EnemyFarSteps, EnemyBreath, EnemySpotted,
        DoorOpen, DoorClose, DoorLocked, UnlockClick, Pickup, PadlockDrop,
        HitThud, CatchScream, LegBreak, DangerAmbient, HeartBeat,
        UiHover, UiClick, KeypadPress, RightCode, WrongCode,
        BatteryPickup, LightSwitch, JumpScare, RainLoop, BarnWind, .. HidePlaceSet, .. NoiseSet,
    ];

    /// <summary>Makes every sound now (in parallel), so nothing is synthesized mid-game.</summary>
    public static void Warm()
    {
        // The two long loops first: they take longest, so they bound how soon the set is done.
        var makers = new Func<object>[]
        {
            () => DangerAmbient, () => RainLoop, () => BarnWind, () => FootstepsWood, () => FootstepsCarpet, () => EnemyFootsteps, () => EnemyFarSteps, () => EnemyBreath, () => EnemySpotted, () => DoorOpen, () => DoorClose,
            () => DoorLocked, () => UnlockClick, () => Pickup, () => PadlockDrop, () => HitThud, () => CatchScream,
            () => LegBreak, () => HeartBeat, () => UiHover, () => UiClick, () => KeypadPress,
            () => RightCode, () => WrongCode, () => BatteryPickup, () => LightSwitch, () => JumpScare,
            () => HidePlaceSet, () => NoiseSet,
        };
        Parallel.ForEach(Partitioner.Create(makers, EnumerablePartitionerOptions.NoBuffering), m => m());
    }

    static float[] Finish(float[] buf, float peak, float fadeOut = 0.02f) =>
        Synth.FadeEdges(Synth.Normalize(buf, peak), 0.001f, fadeOut);
}
