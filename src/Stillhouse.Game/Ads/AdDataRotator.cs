using System.Globalization;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Ads;

/// <summary>
/// The ad units of the scheduler: three fixed ones for the level's start, win and loss, and a
/// rotation of mid-game units drawn at random, never the same one twice in a row.
/// </summary>
public sealed class AdDataRotator : Component
{
    /// <summary>The mid-game interstitial units; two or more (with one, that one is used every time).</summary>
    public string[] interRotatedData = [];
    public string levelStartInter = "";
    public string levelWinInter = "";
    public string levelLooseInter = "";

    /// <summary>Index drawn last; 0 at the start, so the first draw never gives index 0.</summary>
    // Not set back when the scene starts: the scheduler, which starts before its child rotator,
    // has drawn once by then, and setting it back would let the next draw repeat that unit.
    int lastIndex;

    public string _getLevelStartInter() => levelStartInter;
    public string _getLevelWinInter() => levelWinInter;
    public string _getLevelLooseInter() => levelLooseInter;

    public string getMiddleInterData()
    {
        // With fewer than two units no index differs from the last one: use what there is.
        if (interRotatedData.Length < 2)
        {
            if (interRotatedData.Length == 0) { Log.Error("AdDataRotator: no mid-game ad units are set."); return ""; }
            lastIndex = 0;
        }
        else
        {
            int index;
            do index = randomIndex(0, interRotatedData.Length); while (index == lastIndex);
            lastIndex = index;
        }
        Log.Info("current Ad Placement Index" + lastIndex.ToString(CultureInfo.InvariantCulture));
        return interRotatedData[lastIndex];
    }

    public int randomIndex(int start, int end) => Random.Range(start, end);
}
