/*
 * Writes small settings files into a temporary folder and checks what AdSettings.Load makes of
 * them and which warnings it logs. Load takes the shipped file, an optional file of the player's
 * own and a log. An entry that cannot be used leaves its default in place and adds a warning. The
 * tests share one folder and one log per instance, and Dispose removes both.
 */
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    const string Key = "K3y-of_the_build0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ01234567";
    /// <summary>
    /// The random part keeps test runs that overlap out of each other's files.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "stillhouse-ads-" + Guid.NewGuid().ToString("N")[..8]);
    readonly Log log = new();

    public AdSettingsTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dir, true);
    }

    string Write(string name, params string[] lines)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void TheShippedFileSetsTheBuildsValuesAndTheKeyIsNeitherLoggedNorPrinted()
    {
        Assert.Equal(86, Key.Length);
        // The comment line and the blank line must pass without a warning, which the empty log
        // below confirms. Lists are split at commas, while the two ends of the time range are
        // split at a space.
        var shipped = Write("ads.settings", "# the build's ads", "", $"sdkKey = {Key}", "bannerUnitId = 0123456789ABCDEF",
            "midGameUnitIds = 1111111111111111, 2222222222222222, 3333333333333333", "timedAdsSeconds = 30 45", "houseAds = off", "failureShare = 0.5");
        var s = AdSettings.Load(shipped, null, log);
        Assert.Equal(Key, s.SdkKey);
        Assert.Equal("0123456789ABCDEF", s.BannerUnitId);
        Assert.Equal(["1111111111111111", "2222222222222222", "3333333333333333"], s.MidGameUnitIds);
        Assert.Equal((30f, 45f, false, 0.5f), (s.TimedAdsMin, s.TimedAdsMax, s.HouseAds, s.FailureShare));
        Assert.Empty(log.Lines);
        // The key must also stay out of the text form, since settings may be printed whole.
        Assert.DoesNotContain(Key, s.ToString());
    }

    [Fact]
    public void BadEntriesKeepTheirDefaultsAndTheWarningNamesTheEntryButNotItsValue()
    {
        // Seven lines, each wrong in its own way, give the seven warnings counted below. Among
        // them are a share above 1, a range whose start of 90 lies after its end of 60, a line
        // without an equals sign and an unknown name.
        var shipped = Write("ads.settings", "sdkKey = too-short-secret", "rewardedUnitId = 12345", "midGameUnitIds = onlyone",
            "failureShare = 2", "timedAdsSeconds = 90 60", "nonsense", "colour = blue");
        var s = AdSettings.Load(shipped, null, log);
        var defaults = new AdSettings();
        Assert.Equal((defaults.SdkKey, defaults.RewardedUnitId, defaults.FailureShare, defaults.TimedAdsMin, defaults.TimedAdsMax),
            (s.SdkKey, s.RewardedUnitId, s.FailureShare, s.TimedAdsMin, s.TimedAdsMax));
        Assert.Equal(defaults.MidGameUnitIds, s.MidGameUnitIds);
        Assert.True(AdSettings.IsSdkKeyShape(s.SdkKey));
        Assert.Equal(7, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("line 1: sdkKey is not 86 letters"));
        Assert.True(log.Contains("line 6 is not 'name = value'"));
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("too-short-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingOrOddFileGivesDefaultsOfTheRightShapesWithAWarning()
    {
        // The second path is the folder itself, which exists but cannot be read as a file. Both
        // paths must end in defaults and one warning, not in an exception.
        foreach (var path in new[] { Path.Combine(dir, "missing.settings"), dir })
        {
            var s = AdSettings.Load(path, null, log);
            Assert.True(AdSettings.IsSdkKeyShape(s.SdkKey));
            Assert.All(new[] { s.RewardedUnitId, s.BannerUnitId, s.MrecUnitId }, u => Assert.True(AdSettings.IsUnitShape(u)));
            Assert.Equal(AdSettings.PlaceholderUnit, s.RewardedInterstitialUnitId);
        }
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void ThePlayersOwnFileCanOnlyTurnTheHouseAdsOff()
    {
        var shipped = Write("ads.settings", "bannerUnitId = 0123456789abcdef");
        // The banner entry is well formed, so it is turned down for the file it stands in and not
        // for its shape.
        var own = Write("own.settings", "houseAds = off", "bannerUnitId = ffffffffffffffff");
        var s = AdSettings.Load(shipped, own, log);
        Assert.False(s.HouseAds);
        Assert.Equal("0123456789abcdef", s.BannerUnitId);
        Assert.True(log.Contains("only houseAds can be set here"));
        // No file of the player's own is the usual case and says nothing.
        var quiet = new Log();
        Assert.True(AdSettings.Load(shipped, Path.Combine(dir, "none"), quiet).HouseAds);
        Assert.Empty(quiet.Lines);
    }
}
