using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// The place stored on quitting is where the player restarts, once: when the first level after it
/// has put the player there, the place is forgotten, so a passage into another level later
/// arrives at that level's own start and not at the old place in some other level's coordinates.
/// </summary>
public sealed class ZrkQuitPlaceOnce : Component
{
    protected override void OnStart()
    {
        string[] keys = [ZRK_AutoSaveCurrentLevel.OldPosXKey, ZRK_AutoSaveCurrentLevel.OldPosYKey, ZRK_AutoSaveCurrentLevel.OldPosZKey];
        if (!keys.Any(Preferences.HasKey)) return;
        foreach (var key in keys) Preferences.DeleteKey(key);
        // On disk at once: a run that ends without quitting must not bring the old place back.
        Preferences.Save();
    }
}
