namespace Stillhouse.Game.Zrk;

/// <summary>What a button of the reader panel does.</summary>
public enum ButtonEnum
{
    Back = 0,
    Next = 1,
    Exit = 2,
}
