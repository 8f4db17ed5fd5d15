namespace Stillhouse.Game.Map;

/// <summary>What a registered object is on the map; each kind has its own mark and colour.</summary>
public enum MinimapIconKind
{
    /// <summary>Drawn as an arrow turned with the object.</summary>
    Player,
    Item,
    Door,
    HidePlace,
    SavePoint,
    /// <summary>The way out of the level.</summary>
    Exit,
    /// <summary>Drawn only while the "show enemy" option is on.</summary>
    Enemy,
}
