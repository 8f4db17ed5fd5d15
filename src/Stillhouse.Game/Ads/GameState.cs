namespace Stillhouse.Game.Ads;

/// <summary>The ad scheduler's state: timed interstitials run only while <see cref="Playing"/>.</summary>
public enum GameState
{
    Wait = 0,
    Playing = 1,
    End = 2,
}
