namespace Stillhouse.Game.Enemy;

/// <summary>The states of the enemy's search (its <c>searchState</c>).</summary>
public static class SearchState
{
    /// <summary>Heading for the search point, if there is one.</summary>
    public const int Seeking = 0;
    /// <summary>Looking around at the search point.</summary>
    public const int LookingAround = 1;
    /// <summary>Waiting at a suspected hide place.</summary>
    public const int WatchingHidePlace = 2;
}
