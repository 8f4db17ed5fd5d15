using Stillhouse.Game.Ads;
using Stillhouse.Game.Flow;

namespace Stillhouse.Game;

/// <summary>
/// Every process-wide value of the game layer, reset in one place so that tests (and a second host
/// in the same process) start from a clean slate. A new static value adds its field to
/// <see cref="Fields"/> and its reset to <see cref="Reset"/>; a test fails while one is missing.
/// </summary>
public static class GameStatics
{
    /// <summary>The static fields <see cref="Reset"/> puts back, by owner and field name.</summary>
    public static readonly IReadOnlyList<(Type Owner, string Field)> Fields =
    [
        (typeof(AdController), "cached"),
        (typeof(AdController), "created"),
        (typeof(AdManager), nameof(AdManager._Instance)),
        (typeof(LoadLevel), nameof(LoadLevel.levelName)),
        (typeof(GamePauseMenu), nameof(GamePauseMenu.IsPaused)),
        (typeof(Settings.GameInput), "key"),
    ];

    public static void Reset()
    {
        AdController.ResetInstance();
        AdManager.ResetInstance();
        LoadLevel.ResetStatics();
        GamePauseMenu.ResetStatics();
        Settings.GameInput.ResetStatics();
    }
}
