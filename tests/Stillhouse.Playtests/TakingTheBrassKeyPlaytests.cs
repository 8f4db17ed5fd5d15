using System.Diagnostics;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// A first-time player in the real desktop build, driven by xdotool: the level starts with its
/// objective, the player walks up to the nightstand, the dot names the brass key, E takes it and
/// its name comes up. Every step waits for the game's own log line. Set STILLHOUSE_PLAYTEST_SHOTS
/// to a folder to keep the screenshots.
/// </summary>
public sealed class TakingTheBrassKeyPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-brass-key-").FullName;
    Game? game;

    /// <summary>
    /// Degrees per pixel of mouse travel at the first launch's "Sensitivity" of 50:
    /// 0.1 axis per pixel × 2 × 50 / 60.
    /// </summary>
    const double DegreesPerPixel = 0.1 * 2 * 50 / 60;

    [SkippableFact]
    public void WithRealInputThePlayerTakesTheBrassKeyAndSeesItsName()
    {
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
        Skip.IfNot(Tools.OnPath("xdotool") && Tools.OnPath("import"), "xdotool or ImageMagick's import is not installed: the playtest cannot drive or see the game.");
        game = Game.Start(temp);

        game.WaitFor("Message shown: Get out. The front door is boarded and locked.", TimeSpan.FromSeconds(90));
        // The screen is still uncovering from black when the level lets the player move.
        var first = game.WaitForScreen("first-view", p => p.MeanLuminance() > 20, TimeSpan.FromSeconds(15));
        output.WriteLine($"first view: mean brightness {first.MeanLuminance():F1} of 255");
        Assert.True(first.MeanLuminance() > 20, $"the first view is nearly black ({first.MeanLuminance():F1})");

        // The spawn faces the nightstand straight on. The body stops against it with the eye about
        // 0.4 m short of the key and 1 m above it: look that far down (68°) and walk on until the
        // dot names the key. W stays down: the nightstand holds the player where the key is in view.
        game.Xdotool("mousemove_relative", "--", "0", ((int)Math.Round(68 / DegreesPerPixel)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Xdotool("keydown", "w");
        game.WaitFor("Looking at: Brass key", TimeSpan.FromSeconds(40));
        // The name under the dot, and once the objective has gone, a dark message line.
        var aimed = game.WaitForScreen("looking-at-brass-key", p => BrightIn(p) < 100 && Bright(p, p.Height / 2 + 18, p.Height / 2 + 44, 150) > 40,
            TimeSpan.FromSeconds(15));
        Assert.True(Bright(aimed, aimed.Height / 2 + 18, aimed.Height / 2 + 44, 150) > 40, "the dot does not name the key on screen");

        var clock = Stopwatch.StartNew();
        game.Xdotool("keydown", "e");
        game.WaitFor("Message shown: Brass key", TimeSpan.FromSeconds(20));
        output.WriteLine($"{clock.ElapsedMilliseconds} ms: the name was shown");
        game.Xdotool("keyup", "e", "keyup", "w");
        var taken = game.WaitForScreen("brass-key-taken", p => BrightIn(p) > BrightIn(aimed) + 150, TimeSpan.FromSeconds(10));
        output.WriteLine($"{clock.ElapsedMilliseconds} ms: the last screenshot");

        // The name's line: bright letters across the lower middle of the screen that were not there.
        int before = BrightIn(aimed), after = BrightIn(taken);
        output.WriteLine($"bright pixels in the message line: {before} before, {after} after");
        Assert.True(after > before + 150, $"no name came up on screen ({before} → {after} bright pixels)");
        Assert.DoesNotContain("[error]", game.Log);
    }

    /// <summary>Light pixels in the band of the message line (190 px under the centre of a 720 px screen).</summary>
    static int BrightIn(PngImage p) => Bright(p, p.Height / 2 + 170, p.Height / 2 + 210, 300);

    /// <summary>Light pixels of text colour in rows <paramref name="top"/> to <paramref name="bottom"/>, within <paramref name="halfWidth"/> of the middle.</summary>
    static int Bright(PngImage p, int top, int bottom, int halfWidth)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = p.Width / 2 - halfWidth; x < p.Width / 2 + halfWidth; x++)
            {
                var (r, g, b) = p[x, y];
                if (r > 170 && g > 160 && b > 140) n++;
            }
        return n;
    }

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The desktop build running under xvfb-run, with the display it got and its console.</summary>
    internal sealed class Game : IDisposable
    {
        readonly Process process;
        readonly List<string> lines = new();
        readonly string folder;
        string? display, xauthority;

        Game(Process process, string folder)
        {
            this.process = process;
            this.folder = folder;
        }

        public string Log { get { lock (lines) return string.Join('\n', lines); } }

        public static Game Start(string folder, bool ads = false)
        {
            var psi = DesktopGame.StartInfo(folder, [], ads);
            // Between xvfb-run and the game, say which display and key the game was given, so
            // xdotool and import can reach the same screen.
            int dotnet = psi.ArgumentList.IndexOf("dotnet");
            psi.ArgumentList.Insert(dotnet, "sh");
            psi.ArgumentList.Insert(dotnet + 1, "-c");
            // The software renderer takes every core it can get; niced, the game leaves the screenshots
            // and xdotool enough of the machine to answer while it runs.
            psi.ArgumentList.Insert(dotnet + 2, "echo \"playtest-display $DISPLAY $XAUTHORITY\"; exec nice -n 10 \"$@\"");
            psi.ArgumentList.Insert(dotnet + 3, "sh");
            var game = new Game(Process.Start(psi)!, folder);
            game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
            game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
            game.process.BeginOutputReadLine();
            game.process.BeginErrorReadLine();
            game.WaitFor("playtest-display", TimeSpan.FromSeconds(30));
            return game;
        }

        void Add(string? line)
        {
            if (line == null) return;
            lock (lines)
            {
                if (line.StartsWith("playtest-display ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ');
                    display = parts[1];
                    xauthority = parts.Length > 2 ? parts[2] : null;
                }
                lines.Add(line);
                Monitor.PulseAll(lines);
            }
        }

        /// <summary>Blocks until a console line contains <paramref name="text"/>; fails with the console when the game ends or time runs out.</summary>
        public void WaitFor(string text, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            lock (lines)
            {
                while (!lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
                {
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || process.HasExited)
                        Assert.Fail($"waited for \"{text}\" in vain{(process.HasExited ? $" (the game exited with {process.ExitCode})" : "")}:\n{string.Join('\n', lines.TakeLast(40))}");
                    Monitor.Wait(lines, left < TimeSpan.FromSeconds(1) ? left : TimeSpan.FromSeconds(1));
                }
            }
        }

        public void Xdotool(params string[] args) => Tool("xdotool", args);

        /// <summary>What the screen shows now, as the X server has it.</summary>
        public PngImage Screenshot(string name)
        {
            var path = Path.Combine(folder, name + ".png");
            Tool("import", ["-window", "root", "-depth", "8", "PNG24:" + path]);
            var keep = Environment.GetEnvironmentVariable("STILLHOUSE_PLAYTEST_SHOTS");
            if (!string.IsNullOrEmpty(keep))
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, name + ".png"), overwrite: true);
            }
            return PngImage.Load(path);
        }

        /// <summary>Screenshots until one shows what <paramref name="shows"/> looks for, or time runs out (then the last one).</summary>
        public PngImage WaitForScreen(string name, Func<PngImage, bool> shows, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (true)
            {
                var now = Screenshot(name);
                if (shows(now) || DateTime.UtcNow > until) return now;
            }
        }

        void Tool(string tool, IEnumerable<string> args)
        {
            var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
            lock (lines)
            {
                psi.Environment["DISPLAY"] = display ?? throw new InvalidOperationException("The game's display is not known yet.");
                if (!string.IsNullOrEmpty(xauthority)) psi.Environment["XAUTHORITY"] = xauthority;
            }
            var (code, text) = Tools.Run(psi, 30_000);
            Assert.True(code == 0, $"{tool} {string.Join(' ', args)} failed ({code}): {text}");
        }

        public void Dispose()
        {
            try { if (!process.HasExited) process.Kill(entireProcessTree: true); process.WaitForExit(10_000); }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
    }
}
