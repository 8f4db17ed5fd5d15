using System.Diagnostics;
using System.Globalization;

namespace Stillhouse.Playtests;

/// <summary>
/// A private PulseAudio server with a null sink for one test: the game plays into it and
/// parecord captures its monitor. Each rig has its own runtime folder, so rigs never share a server.
/// </summary>
sealed class AudioRig : IDisposable
{
    public string RuntimeDir { get; }
    public string? Problem { get; private set; }

    AudioRig(string dir) => RuntimeDir = dir;

    public string ServerAddress => "unix:" + Path.Combine(RuntimeDir, "pulse", "native");

    /// <summary>Starts a server; check <see cref="Problem"/> for why it could not.</summary>
    public static AudioRig Start()
    {
        var rig = new AudioRig(Path.Combine(Path.GetTempPath(), "stillhouse-pulse-" + Guid.NewGuid().ToString("N")[..8]));
        Directory.CreateDirectory(rig.RuntimeDir);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(rig.RuntimeDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var tool in new[] { "pulseaudio", "pactl", "parecord", "sox", "timeout" })
            if (!Tools.OnPath(tool)) { rig.Problem = $"{tool} is not installed"; return rig; }
        var (code, text) = rig.Run("pulseaudio", "--daemonize=yes", "--exit-idle-time=-1", "--disallow-exit=yes", "-n",
            "--load=module-null-sink sink_name=nullsink", "--load=module-native-protocol-unix");
        if (code != 0) { rig.Problem = $"pulseaudio did not start: {text.Trim()}"; return rig; }
        for (int i = 0; i < 50 && rig.Run("pactl", "info").code != 0; i++) Thread.Sleep(100);
        if (rig.Run("pactl", "set-default-sink", "nullsink").code != 0) rig.Problem = "the null sink did not come up";
        return rig;
    }

    /// <summary>Environment for a process that should play into this server.</summary>
    public void Apply(ProcessStartInfo psi)
    {
        psi.Environment["XDG_RUNTIME_DIR"] = RuntimeDir;
        psi.Environment["PULSE_SERVER"] = ServerAddress;
    }

    /// <summary>Records what the sink plays for a while into a WAV file.</summary>
    public void Record(string wavPath, float seconds) =>
        Run("timeout", "-s", "INT", seconds.ToString(CultureInfo.InvariantCulture), "parecord", "--device=nullsink.monitor", "--file-format=wav", wavPath);

    (int code, string text) Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true };
        Apply(psi);
        return Tools.Run(psi);
    }

    public void Dispose()
    {
        if (Tools.OnPath("pulseaudio")) Run("pulseaudio", "--kill");
        try { Directory.Delete(RuntimeDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
