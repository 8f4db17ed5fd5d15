using Stillhouse.Game.Ads;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Tests.Ads;

/// <summary>
/// An ad controller alone in a scene on the house-ad network, with quick, certain loads unless a
/// test changes the settings; every log line is kept with the game time it was written at.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public const string UnitA = "aaaaaaaaaaaaaaaa", UnitB = "bbbbbbbbbbbbbbbb";
    public const string SecretKey = "SECRETkey-0123456789_abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ-0123456789_ab";

    public GameTestHost Test { get; }
    public AdController Controller { get; private set; } = null!;
    public readonly List<(float time, string text)> Lines = new();

    public AdsFixture(Action<Scene>? extra = null, float dt = GameTestHost.Frame, int seed = 12345)
    {
        Dt = dt;
        Test = new GameTestHost(seed);
        Test.Ads.Settings = new AdSettings
        {
            SdkKey = SecretKey, FailureShare = 0, LoadDelayMin = 0.5f, LoadDelayMax = 0.5f,
            InterstitialSeconds = 0, RewardedSeconds = 2, HouseAds = true,
        };
        Test.Host.Log.LineWritten += l => Lines.Add((Test.Host.Time.GameTime, l.Text));
        Test.Load(s =>
        {
            Controller = s.CreateObject("Ads").AddComponent<AdController>();
            Controller._adUnitId = UnitA;
            extra?.Invoke(s);
        });
    }

    public float Dt { get; }
    public AdNetwork Ads => Test.Ads;
    public float GameTime => Test.Host.Time.GameTime;

    public void Run(float seconds) => Test.Host.RunSeconds(seconds, Dt);

    /// <summary>Runs until the network has reported its initialisation to the controller.</summary>
    public void Initialise() => Assert.True(Test.Host.RunUntil(() => Count("Ad SDK initialised") == 1, 600, Dt));

    public int Count(string text) => Lines.Count(l => l.text == text);
    public float[] TimesOf(string text) => Lines.Where(l => l.text == text).Select(l => l.time).ToArray();
    public float[] TimesStarting(string prefix) => Lines.Where(l => l.text.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.time).ToArray();

    public void Dispose() => Test.Dispose();
}
