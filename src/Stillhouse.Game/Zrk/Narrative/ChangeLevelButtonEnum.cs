namespace Stillhouse.Game.Zrk;

/// <summary>The answer a button of the level-change question gives.</summary>
public enum ChangeLevelButtonEnum
{
    Yes = 0,
    No = 1,
}
