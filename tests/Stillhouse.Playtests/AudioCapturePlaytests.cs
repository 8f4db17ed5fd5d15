using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// The desktop build playing into a PulseAudio null sink, recorded and measured with sox. Skipped,
/// with the reason, where no sound server can start; the silent fallback needs no server at all.
/// </summary>
public class AudioCapturePlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-audio-").FullName;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void TheSandboxsLoopingSoundReachesTheSoundDevice()
    {
        DesktopGame.SkipUnlessRunnable();
        using var rig = AudioRig.Start();
        Skip.If(rig.Problem != null, $"No sound server could start here ({rig.Problem}).");

        using var game = RunningGame.Start(temp, ["--scene", "Sandbox"], rig.Apply);
        Assert.True(game.WaitForLine("Audio device opened.", Patience), "the sound device never opened:\n" + game.Output);
        Assert.True(game.WaitForLine("Scene 'Sandbox' loaded.", Patience), "the sandbox never loaded:\n" + game.Output);
        // A device starts a moment after it opens, and on a busy machine the recorder itself starts
        // late and captures less than it was given: record until a long enough capture hears the loop.
        var wav = Path.Combine(temp, "capture.wav");
        Dictionary<string, double> stat = new();
        for (int attempt = 0; attempt < 10 && !game.HasExited; attempt++)
        {
            rig.Record(wav, 3f);
            stat = Tools.SoxStat(wav);
            output.WriteLine($"capture {attempt}: {stat.GetValueOrDefault("Length (seconds)"):0.00} s, rms {stat.GetValueOrDefault("RMS     amplitude"):0.0000}, max {stat.GetValueOrDefault("Maximum amplitude"):0.000}");
            if (stat.GetValueOrDefault("Length (seconds)") >= 1.5 && stat.GetValueOrDefault("RMS     amplitude") > 0.002) break;
        }
        Assert.False(game.HasExited, "The desktop build exited early:\n" + game.Output);
        Assert.InRange(stat["Length (seconds)"], 1.5, 3.5);
        Assert.True(stat["RMS     amplitude"] > 0.002, $"the capture is silent (rms {stat["RMS     amplitude"]})");
    }

    [SkippableFact]
    public void WithoutASoundServerTheGameRunsSilently()
    {
        DesktopGame.SkipUnlessRunnable();
        // nowhere to play: no server, no card; the game plays its frames and ends by itself
        using var game = RunningGame.Start(temp, ["--scene", "Sandbox", "--frames", "120"], psi =>
        {
            psi.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(temp, "no-server");
            psi.Environment["XDG_RUNTIME_DIR"] = temp;
        });
        Assert.True(game.WaitForExit(Patience), "the game did not finish its frames:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode} without a sound device:\n{game.Output}");
        Assert.Contains("Audio is silent", game.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { }
    }
}
