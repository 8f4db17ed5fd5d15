using System.Diagnostics;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// The desktop build playing into a PulseAudio null sink, recorded and measured with sox. Skipped,
/// with the reason, where no sound server can start; the silent fallback needs no server at all.
/// </summary>
public class AudioCapturePlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-audio-").FullName;

    [SkippableFact]
    public void TheSandboxsLoopingSoundReachesTheSoundDevice()
    {
        Skip.IfNot(Tools.OnPath("xvfb-run"), "xvfb-run is not installed: the desktop build cannot open a window.");
        using var rig = AudioRig.Start();
        Skip.If(rig.Problem != null, $"No sound server could start here ({rig.Problem}).");

        var game = StartSandbox(rig);
        // the device needs a moment after opening before sound comes out
        Thread.Sleep(4000);
        Assert.False(game.HasExited, "The desktop build exited early:\n" + ReadLog());
        var wav = Path.Combine(temp, "capture.wav");
        rig.Record(wav, 2f);
        var stat = Tools.SoxStat(wav);
        output.WriteLine($"capture: {stat.GetValueOrDefault("Length (seconds)"):0.00} s, rms {stat.GetValueOrDefault("RMS     amplitude"):0.0000}, max {stat.GetValueOrDefault("Maximum amplitude"):0.000}");

        Assert.Contains("Audio device opened.", ReadLog());
        Assert.InRange(stat["Length (seconds)"], 1.5, 2.5);
        Assert.True(stat["RMS     amplitude"] > 0.002, $"the capture is silent (rms {stat["RMS     amplitude"]})");
    }

    [SkippableFact]
    public void WithoutASoundServerTheGameRunsSilently()
    {
        Skip.IfNot(Tools.OnPath("xvfb-run"), "xvfb-run is not installed: the desktop build cannot open a window.");
        var game = StartSandbox(null);
        Thread.Sleep(4000);
        Assert.False(game.HasExited, "The desktop build exited without a sound device:\n" + ReadLog());
        Assert.Contains("Audio is silent", ReadLog());
    }

    Process StartSandbox(AudioRig? rig)
    {
        var dll = Tools.DesktopBuild(temp);
        var psi = new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", dll, "--scene", "Sandbox"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = temp,
        };
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(temp, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(temp, "config");
        if (rig != null) rig.Apply(psi);
        else
        {
            // nowhere to play: no server, no card
            psi.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(temp, "no-server");
            psi.Environment["XDG_RUNTIME_DIR"] = temp;
        }
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (consoleLines) consoleLines.Add(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (consoleLines) consoleLines.Add(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        started.Add(p);
        return p;
    }

    readonly List<string> consoleLines = new();
    readonly List<Process> started = new();

    /// <summary>The game's log file and console so far.</summary>
    string ReadLog()
    {
        var file = Path.Combine(temp, "data", "stillhouse", "stillhouse.log");
        string log = File.Exists(file) ? File.ReadAllText(file) : "";
        lock (consoleLines) return log + string.Join('\n', consoleLines);
    }

    public void Dispose()
    {
        foreach (var p in started)
        {
            try { if (!p.HasExited) p.Kill(entireProcessTree: true); p.WaitForExit(5000); } catch (InvalidOperationException) { }
            p.Dispose();
        }
        try { Directory.Delete(temp, true); } catch (IOException) { }
    }
}
