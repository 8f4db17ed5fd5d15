using System.Numerics;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Where the key light's shadow squares lie, in the light's own frame (x right, y up, z along the
/// light): small ones round the eye for sharp shadows close by, a large one ahead of it for the
/// rest of the level. Each moves in steps of an eighth of its side, so turning the head changes
/// nothing, walking redraws a square only now and then, and while a square stays put its texels
/// stay put on the ground, so shadow edges do not crawl. All share one depth range, so a pixel's
/// depth is the same in each and the lit pass picks a square with arithmetic alone.
/// </summary>
public static class ShadowCascades
{
    /// <summary>Half the side of each square (metres) and how far ahead of the eye its centre lies.</summary>
    public static readonly (float HalfSize, float Ahead)[] Squares = [(2.5f, 0f), (7f, 0f), (14f, 8.4f)];
    /// <summary>Share of its side a square moves by at a time.</summary>
    public const float Step = 1f / 8f;
    /// <summary>Metres from a square's centre back towards the light where its depth range starts (a little after).</summary>
    public const float Backoff = 40f;
    public const float Near = 0.1f, Far = 90f;

    public readonly record struct Square(Vector3 Centre, float HalfSize);

    /// <summary>
    /// The squares for an eye looking along <paramref name="forward"/>. Their shared depth follows
    /// the eye in the largest square's steps, so turning the head never shifts it.
    /// </summary>
    public static void Fit(Quaternion lightRotation, Vector3 eye, Vector3 forward, Span<Square> squares)
    {
        var toLight = Quaternion.Inverse(lightRotation);
        float z = Snap(Vector3.Transform(eye, toLight).Z, 2 * Squares[^1].HalfSize * Step);
        for (int i = 0; i < squares.Length; i++)
        {
            var (half, ahead) = Squares[i];
            float step = 2 * half * Step;
            var c = Vector3.Transform(eye + forward * ahead, toLight);
            squares[i] = new Square(new Vector3(Snap(c.X, step), Snap(c.Y, step), z), half);
        }
    }

    /// <summary>The light's view and projection (row vectors) of a square.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) Matrices(Quaternion lightRotation, Square s)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, lightRotation);
        var view = GlSpace.View(Vector3.Transform(s.Centre, lightRotation) - forward * Backoff, lightRotation);
        return (view, GlSpace.Orthographic(s.HalfSize, s.HalfSize, Near, Far));
    }

    /// <summary>Scale and offset (x, y, z) taking a point's map coordinates in the first square to those in <paramref name="to"/>.</summary>
    public static Vector3 FromFirst(Square first, Square to)
    {
        float s = first.HalfSize / to.HalfSize;
        return new Vector3(s,
            0.5f + (first.Centre.X - to.Centre.X) / (2 * to.HalfSize) - 0.5f * s,
            0.5f + (first.Centre.Y - to.Centre.Y) / (2 * to.HalfSize) - 0.5f * s);
    }

    static float Snap(float v, float step) => MathF.Round(v / step) * step;
}
