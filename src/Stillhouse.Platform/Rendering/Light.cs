using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Rendering;

/// <summary>A light source. Points and spots fall off to nothing at <see cref="range"/>; spots shine along the object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Point;
    public Color color = Color.White;
    public float intensity = 1f;
    /// <summary>Metres; points and spots light nothing beyond it.</summary>
    public float range = 10f;
    /// <summary>Full cone angle of a spot, degrees.</summary>
    public float spotAngle = 30f;
    /// <summary>Only spot and directional lights cast shadows.</summary>
    public LightShadows shadows = LightShadows.None;
    /// <summary>Depth bias against shadow acne, in depth-map units.</summary>
    public float shadowBias = 0.002f;

    public Vector3 Position => Transform.Position;
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnCreate() => Host.GetSystem<RenderWorld>().Add(this);
    protected internal override void OnDestroyed() => Host.GetSystem<RenderWorld>().Remove(this);
}
