/*
 * Checks the game's sounds in two ways: directly from their samples in memory, and by writing them
 * to WAV files and reading back the figures sox prints. Names feeds the per-sound theory and Named
 * turns a name back into its clip. SoxStat runs the external tool and returns null when it cannot
 * be started, which ends that test early without failing it.
 */
using System.Diagnostics;
using System.Globalization;
using Stillhouse.Content.Sounds;
using Stillhouse.Platform.Audio;
using Xunit.Abstractions;

namespace Stillhouse.Game.Tests.Sounds;

public class SoundSetTests(ITestOutputHelper output)
{
    public static TheoryData<string> Names() => new(GameSounds.All().Select(c => c.Name));

    /// <summary>
    /// Single throws when a name is missing or used twice, so clip names have to be unique.
    /// </summary>
    static AudioClip Named(string name) => GameSounds.All().Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsAudibleUnclippedAndShort(string name)
    {
        var clip = Named(name);
        var s = clip.Samples;
        float peak = 0f;
        double sum = 0;
        foreach (var x in s)
        {
            // Checked before the sample enters the peak and the sum, so a NaN or infinity is
            // reported with the sound's name and not as a puzzling range failure.
            Assert.True(float.IsFinite(x), $"{name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }
        // Root mean square: samples 0.5 and -0.5 sum to 0.5 when squared, the mean is 0.25 and the
        // root 0.5. One loud click in a silent clip passes the peak check but not this one.
        float rms = (float)Math.Sqrt(sum / s.Length);
        Assert.InRange(clip.Length, 0.05f, 10f);
        Assert.InRange(peak, 0.2f, 0.98f);
        Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
        Assert.Equal(44100, clip.Frequency);
    }

    [Fact]
    public void SoundsAreTheSameOnEveryRunAndVariantsDiffer()
    {
        // Same compares references, so reading the sound twice must return one clip and not an
        // equal copy.
        Assert.Same(GameSounds.DoorOpen, GameSounds.DoorOpen);
        var steps = GameSounds.FootstepsWood;
        Assert.Equal(6, steps.Length);
        Assert.Equal(6, steps.Select(c => c.Name).Distinct().Count());
        Assert.False(steps[0].Samples.SequenceEqual(steps[1].Samples));
        // the same seed gives the same numbers
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextBits(), b.NextBits());
    }

    [Theory]
    [InlineData("DangerAmbient")]
    [InlineData("RainLoop")]
    public void LoopsJoinWithoutAJump(string name)
    {
        var s = Named(name).Samples;
        // In a loop the last sample is followed by the first, so the seam is one more step. It
        // passes if it is no larger than the largest step inside: 0.01 after -0.02 is a step of
        // 0.03, fine where the clip already moves by 0.05.
        float seam = MathF.Abs(s[0] - s[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typicalStep, $"{name} jumps by {seam} at the seam (largest step inside {typicalStep})");
    }

    /// <summary>
    /// Writes each sound to a WAV file and asks sox for its figures. Set STILLHOUSE_SOUNDS_DIR to
    /// keep the files (scripts/measure-sounds.sh does); without sox the check is reported and passes.
    /// </summary>
    [Fact]
    public void SoxMeasuresEverySoundAsNotSilentAndNotClipped()
    {
        var keep = Environment.GetEnvironmentVariable("STILLHOUSE_SOUNDS_DIR");
        var dir = keep ?? Path.Combine(Path.GetTempPath(), "stillhouse-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            foreach (var clip in GameSounds.All())
            {
                var path = Path.Combine(dir, clip.Name + ".wav");
                WavFile.Write(path, clip);
                var stat = SoxStat(path);
                if (stat == null)
                {
                    // The return still passes through the finally block, so a temporary folder is
                    // removed here too.
                    output.WriteLine("sox is not installed: sound figures not measured.");
                    return;
                }
                // The runs of spaces inside these keys must match sox's output, because SoxStat
                // trims only the ends of a label; an unknown key throws.
                output.WriteLine($"{clip.Name,-16} length {stat["Length (seconds)"],6:0.000} s  max {stat["Maximum amplitude"],6:0.000}  rms {stat["RMS     amplitude"],6:0.000}  freq {stat["Rough   frequency"],5:0} Hz");
                Assert.True(stat["RMS     amplitude"] > 0.01, $"{clip.Name} is silent");
                Assert.True(stat["Maximum amplitude"] < 0.99 && stat["Minimum amplitude"] > -0.99, $"{clip.Name} clips");
                Assert.InRange(stat["Length (seconds)"], 0.05, 10);
            }
        }
        finally
        {
            if (keep == null) Directory.Delete(dir, true);
        }
    }

    static Dictionary<string, double>? SoxStat(string path)
    {
        Process? p;
        // A missing executable surfaces as a Win32Exception, which becomes null. The stat effect
        // prints its figures on standard error, so that is the stream read below.
        try { p = Process.Start(new ProcessStartInfo("sox", [path, "-n", "stat"]) { RedirectStandardError = true, RedirectStandardOutput = true }); }
        catch (System.ComponentModel.Win32Exception) { return null; }
        if (p == null) return null;
        // Read to the end before waiting: a process blocked on a full pipe would never exit.
        string text = p.StandardError.ReadToEnd();
        p.WaitForExit();
        var result = new Dictionary<string, double>();
        foreach (var line in text.Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon < 0) continue;
            // Text after the colon that is not a number is skipped. The invariant culture keeps
            // "0.350" readable on machines that use a decimal comma.
            if (double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                result[line[..colon].Trim()] = v;
        }
        return result;
    }
}
