namespace Stillhouse.Game.Player;

/// <summary>The stages the enemy passes to <see cref="PlayerController.CatchPlayer"/>; other values do nothing.</summary>
public static class CatchState
{
    /// <summary>Seized: the held item drops and the player stands, locked.</summary>
    public const int Seized = 1;
    /// <summary>Hit in the open: the camera's hit clip and the death fade.</summary>
    public const int HitInTheOpen = 2;
    /// <summary>Pulled from a hide place: the place's camera clip and the longer death fade.</summary>
    public const int PulledOut = 3;
    /// <summary>The blow lands: the blood overlay.</summary>
    public const int BlowLands = 4;
}
