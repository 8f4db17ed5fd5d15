namespace Stillhouse.Platform.Animation;

/// <summary>Something the animation system advances in the animate step of each frame.</summary>
internal interface IAnimated
{
    bool UsesUnscaledTime { get; }
    void Advance(float dt);
}
