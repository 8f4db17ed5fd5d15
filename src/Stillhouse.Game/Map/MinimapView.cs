using System.Numerics;

namespace Stillhouse.Game.Map;

/// <summary>
/// How a map shows the ground: the ground point at its centre, the compass heading that points up
/// (degrees, 0 = north up, 90 = east up) and its scale. Screen offsets are pixels from the centre, y down.
/// </summary>
public readonly record struct MinimapView(Vector2 Centre, float Heading, float MetresPerPixel)
{
    public static Vector2 Ground(Vector3 world) => new(world.X, world.Z);

    public Vector2 ToScreen(Vector2 ground)
    {
        var (s, c) = MathF.SinCos(Heading * MathF.PI / 180f);
        float dx = ground.X - Centre.X, dz = ground.Y - Centre.Y;
        return new Vector2(dx * c - dz * s, -(dx * s + dz * c)) / MetresPerPixel;
    }

    public Vector2 ToGround(Vector2 screenOffset)
    {
        var (s, c) = MathF.SinCos(Heading * MathF.PI / 180f);
        float mx = screenOffset.X * MetresPerPixel, my = -screenOffset.Y * MetresPerPixel;
        return Centre + new Vector2(mx * c + my * s, -mx * s + my * c);
    }

    /// <summary>Screen angle of a heading, degrees clockwise from up: what an arrow facing that way is turned by.</summary>
    public float ScreenAngle(float heading) => Normalise(heading - Heading);

    static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
