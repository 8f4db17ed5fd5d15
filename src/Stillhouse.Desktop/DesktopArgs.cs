using System.Globalization;

namespace Stillhouse.Desktop;

/// <summary>Command-line flags of the desktop build, for automation: --scene NAME, --frames N, --screenshot FILE, --quality LEVEL.</summary>
public sealed record DesktopArgs(string? Scene, int Frames, string? Screenshot, int? Quality)
{
    public const string Usage = "usage: Stillhouse [--scene NAME] [--frames N] [--screenshot FILE.png] [--quality 0-5]";

    /// <summary>Null when the flags do not parse; <paramref name="error"/> then says why.</summary>
    public static DesktopArgs? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? scene = null, shot = null;
        int frames = 0;
        int? quality = null;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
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
                default: error = $"unknown flag {flag}"; return null;
            }
        }
        return new DesktopArgs(scene, frames, shot, quality);
    }
}
