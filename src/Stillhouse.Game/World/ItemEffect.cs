namespace Stillhouse.Game.World;

/// <summary>Declared beside the catalogue; no operation reads it.</summary>
public enum ItemEffect
{
    Pulsing = 0,
    Fade = 1,
    None = 2,
}
