/*
 * Turns the command line into one immutable record of start options, or into an error message.
 * Parse first walks the arguments from left to right, checking each flag and its value, and only
 * then tests which flags may go together, so their order doesn't affect those rules. It stops at
 * the first problem and prints nothing itself; the caller gets the message through the out
 * parameter.
 */
using System.Globalization;

namespace Stillhouse.Desktop;

/// <summary>
/// Command-line flags of the desktop build, for automation: --scene NAME, --frames N,
/// --screenshot FILE, --quality LEVEL, --seed N, --continue, --no-ads, --record FILE, --replay FILE,
/// --headless; -h or --help asks for the usage.
/// </summary>
public sealed record DesktopArgs(string? Scene, int Frames, string? Screenshot, int? Quality, int? Seed = null, bool Help = false, bool Continue = false, bool NoAds = false,
    string? Record = null, string? Replay = null, bool Headless = false)
{
    /// <summary>
    /// Written by hand, so a new flag or a changed range has to be entered here as well as in
    /// Parse.
    /// </summary>
    public const string Usage =
        "usage: Stillhouse [--scene NAME] [--frames N] [--screenshot FILE.png] [--quality 0-5] [--seed N] [--continue] [--no-ads] [--record FILE]\n" +
        "       Stillhouse --replay FILE [--headless] [--frames N] [--screenshot FILE.png]\n" +
        "  --scene NAME        start in this scene instead of the first one\n" +
        "  --frames N          run N frames, then quit\n" +
        "  --screenshot FILE   write the last frame to FILE (with --frames) or the frame at quit\n" +
        "  --quality 0-5       graphics quality preset, kept as if chosen in the settings\n" +
        "  --seed N            seed the random source with N to repeat a run (the log names each run's seed)\n" +
        "  --continue          continue the saved game (the level applies save.xml when it starts)\n" +
        "  --no-ads            draw no house ads (the ad logic still runs and logs)\n" +
        "  --record FILE       record this play-through's input to FILE (attach it to a bug report)\n" +
        "  --replay FILE       play a recording back: same start, same input, same game; the options come from it\n" +
        "  --headless          with --replay: no window, no drawing, no sound, as fast as it goes\n" +
        "  -h, --help          print this and quit";

    /// <summary>Null when the flags do not parse; <paramref name="error"/> then says why.</summary>
    public static DesktopArgs? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? scene = null, shot = null, record = null, replay = null;
        // Zero means that --frames was not given, since the parser refuses 0 as a value. Quality
        // and seed are nullable instead, because 0 is a valid choice for both.
        int frames = 0;
        int? quality = null, seed = null;
        bool continueGame = false, noAds = false, headless = false;
        // Holds only the flags that take a value; the plain switches detect a repeat through their
        // own variables.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Help wins at once and leaves the rest unread, but an error earlier on the line is
            // reported first. After a flag that takes a value, "-h" is consumed as that value and
            // never gets here.
            if (flag is "-h" or "--help") return new DesktopArgs(null, 0, null, null, null, Help: true);
            if (flag is "--continue" or "--no-ads" or "--headless")
            {
                // A ref to the matching local, so the repeat test and the assignment below are
                // written once for all three switches. A new switch needs a branch here too, or it
                // would fall through to headless.
                ref bool given = ref (flag == "--continue" ? ref continueGame : ref flag == "--no-ads" ? ref noAds : ref headless);
                if (given) { error = $"{flag} is given twice"; return null; }
                given = true;
                continue;
            }
            // This list must match the switch below, whose default case takes whatever is left as
            // --seed.
            if (flag is not ("--scene" or "--screenshot" or "--frames" or "--quality" or "--seed" or "--record" or "--replay"))
            {
                error = flag.StartsWith('-') ? $"unknown flag {flag}" : $"unknown argument {flag}";
                return null;
            }
            if (!seen.Add(flag)) { error = $"{flag} is given twice"; return null; }
            if (i + 1 >= args.Count) { error = $"{flag} needs a value"; return null; }
            // Moves i past the value so the loop doesn't read it as a flag. The value is taken as
            // it stands, even if it begins with dashes.
            string value = args[++i];
            switch (flag)
            {
                case "--scene": scene = value; break;
                case "--screenshot": shot = value; break;
                case "--record": record = value; break;
                case "--replay": replay = value; break;
                case "--frames":
                    // NumberStyles.None accepts digits only, so "-5", "+5" and " 5" all fail, as
                    // does a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0) { error = "--frames needs a positive whole number"; return null; }
                    break;
                case "--quality":
                    // A minus sign already fails to parse, so only the upper bound needs a test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var q) || q > 5) { error = "--quality needs a level from 0 to 5"; return null; }
                    quality = q;
                    break;
                default:
                    // Unlike the other numbers, a seed may carry a sign, so -7 is accepted.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)) { error = "--seed needs a whole number"; return null; }
                    seed = s;
                    break;
            }
        }
        if (replay != null)
        {
            // A replay starts as its recording did; anything else would play a different game.
            string? clash = record != null ? "--record" : scene != null ? "--scene" : quality != null ? "--quality" : seed != null ? "--seed"
                : continueGame ? "--continue" : noAds ? "--no-ads" : null;
            // Only the first clash in the order above is named, whatever the order on the command
            // line. --frames, --screenshot and --headless are not in that list, since they don't
            // change how the replayed game starts.
            if (clash != null) { error = $"{clash} cannot go with --replay: a replay starts as its recording did"; return null; }
        }
        // Tested before the missing --replay, so --headless with --screenshot and no replay
        // reports the screenshot.
        if (headless && shot != null) { error = "--screenshot needs a window; it cannot go with --headless"; return null; }
        else if (headless && replay == null) { error = "--headless needs --replay FILE (only a replay runs without a window)"; return null; }
        // With no arguments this returns the defaults: no scene, 0 frames and all switches off.
        // The switches are passed by name because neighbouring bools could be swapped without a
        // compile error.
        return new DesktopArgs(scene, frames, shot, quality, seed, Continue: continueGame, NoAds: noAds, Record: record, Replay: replay, Headless: headless);
    }
}
