using System.Globalization;

namespace Stillhouse.Desktop;

/// <summary>
/// Command-line flags of the desktop build, for automation: --scene NAME, --frames N,
/// --screenshot FILE, --quality LEVEL, --seed N, --continue, --no-ads; -h or --help asks for the usage.
/// </summary>
public sealed record DesktopArgs(string? Scene, int Frames, string? Screenshot, int? Quality, int? Seed = null, bool Help = false, bool Continue = false, bool NoAds = false)
{
    public const string Usage =
        "usage: Stillhouse [--scene NAME] [--frames N] [--screenshot FILE.png] [--quality 0-5] [--seed N] [--continue] [--no-ads]\n" +
        "  --scene NAME        start in this scene instead of the first one\n" +
        "  --frames N          run N frames, then quit\n" +
        "  --screenshot FILE   write the last frame to FILE (with --frames) or the frame at quit\n" +
        "  --quality 0-5       graphics quality preset, kept as if chosen in the settings\n" +
        "  --seed N            seed the random source with N to repeat a run (the log names each run's seed)\n" +
        "  --continue          continue the saved game (the level applies save.xml when it starts)\n" +
        "  --no-ads            draw no house ads (the ad logic still runs and logs)\n" +
        "  -h, --help          print this and quit";

    /// <summary>Null when the flags do not parse; <paramref name="error"/> then says why.</summary>
    public static DesktopArgs? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? scene = null, shot = null;
        int frames = 0;
        int? quality = null, seed = null;
        bool continueGame = false, noAds = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (flag is "-h" or "--help") return new DesktopArgs(null, 0, null, null, null, Help: true);
            if (flag is "--continue" or "--no-ads")
            {
                ref bool given = ref (flag == "--continue" ? ref continueGame : ref noAds);
                if (given) { error = $"{flag} is given twice"; return null; }
                given = true;
                continue;
            }
            if (flag is not ("--scene" or "--screenshot" or "--frames" or "--quality" or "--seed"))
            {
                error = flag.StartsWith('-') ? $"unknown flag {flag}" : $"unknown argument {flag}";
                return null;
            }
            if (!seen.Add(flag)) { error = $"{flag} is given twice"; return null; }
            if (i + 1 >= args.Count) { error = $"{flag} needs a value"; return null; }
            string value = args[++i];
            switch (flag)
            {
                case "--scene": scene = value; break;
                case "--screenshot": shot = value; break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0) { error = "--frames needs a positive whole number"; return null; }
                    break;
                case "--quality":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var q) || q > 5) { error = "--quality needs a level from 0 to 5"; return null; }
                    quality = q;
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)) { error = "--seed needs a whole number"; return null; }
                    seed = s;
                    break;
            }
        }
        return new DesktopArgs(scene, frames, shot, quality, seed, Continue: continueGame, NoAds: noAds);
    }
}
