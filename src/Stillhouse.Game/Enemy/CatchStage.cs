namespace Stillhouse.Game.Enemy;

/// <summary>The stages of the enemy's catch (its <c>catchStage</c>).</summary>
public static class CatchStage
{
    public const int None = 0;
    /// <summary>The player is seized; enemy and player turn to face each other.</summary>
    public const int Turning = 1;
    /// <summary>The strike in the open has started.</summary>
    public const int Struck = 2;
    /// <summary>Waiting done at the hide place the player was seen entering: open it.</summary>
    public const int OpeningHidePlace = 3;
    /// <summary>Pulling the player out of a bed.</summary>
    public const int PulledOut = 4;
}
