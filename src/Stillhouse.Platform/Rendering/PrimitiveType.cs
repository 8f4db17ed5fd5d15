namespace Stillhouse.Platform.Rendering;

public enum PrimitiveType
{
    Box,
    Plane,
    Sphere,
    Cylinder,
    Capsule,
    /// <summary>A 1×1 quad facing −Z (towards a camera looking along +Z).</summary>
    Quad,
}
