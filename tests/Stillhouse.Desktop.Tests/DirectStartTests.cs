using Stillhouse.Desktop.Tests.Replay;

namespace Stillhouse.Desktop.Tests;

/// <summary>A scene started with --scene skips the loaders, so it gets their ad set-up; a loader started so does its own.</summary>
[Collection(ReplayCollection.Name)]
public sealed class DirectStartTests
{
    static (int RewardedInterstitial, int Banner) AdSetUps(RecordedRun run)
    {
        var lines = run.Host.Log.Lines.Select(l => l.Text).ToArray();
        return (lines.Count(l => l.StartsWith("Ad SDK: load rewarded interstitial for unit", StringComparison.Ordinal)),
            lines.Count(l => l.StartsWith("Ad SDK: create banner for unit", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("House", 1)]
    [InlineData("LoadScene", 0)]
    public void AStartedLevelGetsTheLoadersAdSetUpBeforeItsFirstFrameAndALoaderOnlyItsOwn(string scene, int beforeFirstFrame)
    {
        using var run = new RecordedRun(["--scene", scene]);
        Assert.Equal((beforeFirstFrame, beforeFirstFrame), AdSetUps(run));
        run.Frame();
        if (beforeFirstFrame == 0) Assert.Equal((1, 1), AdSetUps(run));
    }
}
