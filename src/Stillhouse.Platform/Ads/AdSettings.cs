using System.Globalization;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Ads;

/// <summary>
/// The build's ad configuration: the SDK key, the ad units and how the simulated network behaves.
/// Read from <see cref="FileName"/> beside the game; the player's own copy in the settings folder
/// may only turn the house ads off. The key is a secret of the build: it never reaches the log,
/// and <see cref="ToString"/> leaves it out.
/// </summary>
public sealed record AdSettings
{
    public const string FileName = "ads.settings";
    /// <summary>The rewarded-interstitial unit the game ships with until a real one is set.</summary>
    public const string PlaceholderUnit = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    const long MaxFileBytes = 64 * 1024;

    /// <summary>86 letters, digits, "-" or "_".</summary>
    public string SdkKey { get; init; } = new string('0', 86);
    /// <summary>16 hexadecimal digits each.</summary>
    public string RewardedUnitId { get; init; } = "0000000000000001";
    public string RewardedInterstitialUnitId { get; init; } = PlaceholderUnit;
    public string BannerUnitId { get; init; } = "0000000000000002";
    public string MrecUnitId { get; init; } = "0000000000000003";
    /// <summary>The interstitial that the direct show control uses.</summary>
    public string InterstitialUnitId { get; init; } = "0000000000000004";
    /// <summary>The scheduler's units: level start, win, loss, and the mid-game rotation (two or more).</summary>
    public string LevelStartUnitId { get; init; } = "0000000000000005";
    public string LevelWinUnitId { get; init; } = "0000000000000006";
    public string LevelLossUnitId { get; init; } = "0000000000000007";
    public IReadOnlyList<string> MidGameUnitIds { get; init; } = ["0000000000000008", "0000000000000009"];
    /// <summary>Whether timed mid-game interstitials run, and the bounds in seconds of game time between them.</summary>
    public bool TimedAds { get; init; } = true;
    public float TimedAdsMin { get; init; } = 60f;
    public float TimedAdsMax { get; init; } = 90f;

    /// <summary>Draw the house ads in the window; off, the network still loads and reports, and every show fails.</summary>
    public bool HouseAds { get; init; } = true;
    /// <summary>Seconds of game time a load takes, drawn between the two bounds.</summary>
    public float LoadDelayMin { get; init; } = 0.5f;
    public float LoadDelayMax { get; init; } = 2.5f;
    /// <summary>Share of loads (0..1) that fail with no fill, a network error or a timeout.</summary>
    public float FailureShare { get; init; } = 0.15f;
    /// <summary>Seconds a full-screen ad counts down before it can be closed (rewarded: before the reward).</summary>
    public float InterstitialSeconds { get; init; } = 5f;
    public float RewardedSeconds { get; init; } = 10f;
    /// <summary>Seconds of game time between loads of a banner or medium rectangle.</summary>
    public float RefreshSeconds { get; init; } = 30f;

    public override string ToString() =>
        $"ad settings (units: rewarded {RewardedUnitId}, rewarded interstitial {RewardedInterstitialUnitId}, banner {BannerUnitId}, mrec {MrecUnitId}, interstitial {InterstitialUnitId}; house ads {(HouseAds ? "on" : "off")})";

    public static bool IsSdkKeyShape(string s) => s.Length == 86 && s.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
    public static bool IsUnitShape(string s) => s.Length == 16 && s.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Reads the shipped file, then the player's <c>houseAds</c> line from <paramref name="playerPath"/>.
    /// Missing, unreadable or malformed entries keep their defaults with a line in the log naming
    /// the entry, never its value.
    /// </summary>
    public static AdSettings Load(string shippedPath, string? playerPath, Log log)
    {
        var s = new AdSettings();
        var entries = Read(shippedPath, log, required: true);
        if (entries != null) s = Apply(s, entries, shippedPath, log, playerFile: false);
        if (playerPath != null && Read(playerPath, log, required: false) is { } own) s = Apply(s, own, playerPath, log, playerFile: true);
        return s;
    }

    static List<(int line, string name, string value)>? Read(string path, Log log, bool required)
    {
        var kind = FileKind.Of(path, out long size);
        if (kind == FileKindOf.Missing)
        {
            if (required) log.Warning($"The ad settings file '{path}' is missing; ads use placeholder units.");
            return null;
        }
        if (kind != FileKindOf.Regular || size > MaxFileBytes)
        {
            log.Warning($"The ad settings file '{path}' is not a small text file; it is ignored.");
            return null;
        }
        string[] lines;
        try { lines = TextFiles.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ad settings file '{path}' could not be read ({e.GetType().Name}); it is ignored.");
            return null;
        }
        var list = new List<(int, string, string)>();
        for (int i = 0; i < lines.Length; i++)
        {
            string l = lines[i].Trim();
            if (l.Length == 0 || l[0] == '#') continue;
            int eq = l.IndexOf('=');
            if (eq <= 0) { log.Warning($"{Path.GetFileName(path)} line {i + 1} is not 'name = value'; it is skipped."); continue; }
            list.Add((i + 1, l[..eq].Trim(), l[(eq + 1)..].Trim()));
        }
        return list;
    }

    static AdSettings Apply(AdSettings s, List<(int line, string name, string value)> entries, string path, Log log, bool playerFile)
    {
        string file = Path.GetFileName(path);
        foreach (var (line, name, value) in entries)
        {
            void Bad(string what) => log.Warning($"{file} line {line}: {name} {what}; the default is kept.");
            if (playerFile && name != "houseAds") { log.Warning($"{file} line {line}: only houseAds can be set here; {name} is ignored."); continue; }
            switch (name)
            {
                case "sdkKey": if (IsSdkKeyShape(value)) s = s with { SdkKey = value }; else Bad("is not 86 letters, digits, '-' or '_'"); break;
                case "rewardedUnitId": if (IsUnitShape(value)) s = s with { RewardedUnitId = value }; else Bad("is not 16 hexadecimal digits"); break;
                case "bannerUnitId": if (IsUnitShape(value)) s = s with { BannerUnitId = value }; else Bad("is not 16 hexadecimal digits"); break;
                case "mrecUnitId": if (IsUnitShape(value)) s = s with { MrecUnitId = value }; else Bad("is not 16 hexadecimal digits"); break;
                case "rewardedInterstitialUnitId": if (IsText(value)) s = s with { RewardedInterstitialUnitId = value }; else Bad("is empty or too long"); break;
                case "interstitialUnitId": if (IsText(value)) s = s with { InterstitialUnitId = value }; else Bad("is empty or too long"); break;
                case "levelStartUnitId": if (IsText(value)) s = s with { LevelStartUnitId = value }; else Bad("is empty or too long"); break;
                case "levelWinUnitId": if (IsText(value)) s = s with { LevelWinUnitId = value }; else Bad("is empty or too long"); break;
                case "levelLossUnitId": if (IsText(value)) s = s with { LevelLossUnitId = value }; else Bad("is empty or too long"); break;
                case "midGameUnitIds":
                    {
                        var units = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                        if (units.Length >= 2 && units.All(IsText)) s = s with { MidGameUnitIds = units };
                        else Bad("needs two or more units separated by commas");
                        break;
                    }
                case "timedAds": if (Bool(value) is { } t) s = s with { TimedAds = t }; else Bad("is not on or off"); break;
                case "houseAds": if (Bool(value) is { } h) s = s with { HouseAds = h }; else Bad("is not on or off"); break;
                case "timedAdsSeconds":
                    if (Range(value, 1f, 3600f) is var (tmin, tmax)) s = s with { TimedAdsMin = tmin, TimedAdsMax = tmax }; else Bad("is not two seconds from 1 to 3600, 'min max'");
                    break;
                case "loadDelaySeconds":
                    if (Range(value, 0f, 60f) is var (lmin, lmax)) s = s with { LoadDelayMin = lmin, LoadDelayMax = lmax }; else Bad("is not two seconds from 0 to 60, 'min max'");
                    break;
                case "failureShare": if (Number(value, 0f, 1f) is { } f) s = s with { FailureShare = f }; else Bad("is not a share from 0 to 1"); break;
                case "interstitialSeconds": if (Number(value, 0f, 60f) is { } i) s = s with { InterstitialSeconds = i }; else Bad("is not seconds from 0 to 60"); break;
                case "rewardedSeconds": if (Number(value, 0f, 60f) is { } r) s = s with { RewardedSeconds = r }; else Bad("is not seconds from 0 to 60"); break;
                case "refreshSeconds": if (Number(value, 5f, 600f) is { } rf) s = s with { RefreshSeconds = rf }; else Bad("is not seconds from 5 to 600"); break;
                default: log.Warning($"{file} line {line}: '{name}' is not an ad setting; it is ignored."); break;
            }
        }
        return s;
    }

    static bool IsText(string s) => s.Length is > 0 and <= 128 && !s.Any(char.IsControl);

    static bool? Bool(string s) => s.ToLowerInvariant() switch { "on" or "true" or "1" => true, "off" or "false" or "0" => false, _ => null };

    static float? Number(string s, float min, float max) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= min && v <= max ? v : null;

    static (float, float)? Range(string s, float min, float max)
    {
        var parts = s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || Number(parts[0], min, max) is not { } a || Number(parts[1], min, max) is not { } b || b < a) return null;
        return (a, b);
    }
}
