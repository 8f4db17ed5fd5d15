using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;

namespace Stillhouse.Content;

/// <summary>The generated textures and sounds, made ahead of the scenes that use them.</summary>
public static class ContentAssets
{
    /// <summary>
    /// Starts making every generated texture and sound on worker threads and returns at once.
    /// A scene built meanwhile waits only for the assets it touches that are still being made;
    /// the error of a maker that fails comes out where the scene asks for its asset.
    /// </summary>
    public static Task StartMaking() => Task.Run(() =>
    {
        try { Parallel.Invoke(GameSounds.Warm, GeneratedTextures.Warm, EffectTextures.Warm, Scenes.House.HousePuzzle.Warm, Game.Map.MinimapTextures.Warm); }
        catch (AggregateException) { }
    });
}
