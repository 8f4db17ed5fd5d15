namespace Stillhouse.Game.Zrk;

/// <summary>Which way <see cref="ZRK_FadeCamera"/> moves: In clears the screen, Out darkens it.</summary>
public enum FadeInOut
{
    In = 0,
    Out = 1,
    NoFade = 2,
}
