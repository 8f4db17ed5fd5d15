using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Menus;

/// <summary>
/// Makes the sounds and textures the levels use on a worker thread while the player is in the
/// menu, so the loading screen that follows does not stop to synthesize them. Both caches are
/// made once per process and safe to fill from two threads: a level that asks for a clip still in
/// the making waits for that clip only.
/// </summary>
public sealed class PrepareLevelContent : Component
{
    Task? preparing;
    bool reported;

    protected override void OnStart() => preparing = Task.Run(Prepare);

    static void Prepare()
    {
        GameSounds.Warm();
        _ = GeneratedTextures.WoodFloor;
        _ = GeneratedTextures.PlasterWall;
        _ = GeneratedTextures.FloorTiles;
        _ = GeneratedTextures.StripedWallpaper;
        _ = GeneratedTextures.WovenFabric;
        _ = GeneratedTextures.GreyNoise;
        _ = GeneratedTextures.FineChecker;
    }

    protected override void OnTick()
    {
        if (reported || preparing is not { IsFaulted: true } task) return;
        reported = true;
        Log.Error($"Preparing the level's sounds and textures failed; they are made when first used. {task.Exception?.GetBaseException()}");
    }
}
