using Stillhouse.Game.Ads;

namespace Stillhouse.Game;

/// <summary>
/// Every process-wide value of the game layer, reset in one place so that tests (and a second host
/// in the same process) start from a clean slate. A new static value adds its line to <see cref="Reset"/>.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        AdController.ResetInstance();
        AdManager.ResetInstance();
    }
}
