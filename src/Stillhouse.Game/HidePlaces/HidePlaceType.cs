namespace Stillhouse.Game.HidePlaces;

/// <summary>How the enemy gets the player out of a hide place.</summary>
public enum HidePlaceType
{
    bed = 0,
    chest = 1,
}
