using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;

namespace Stillhouse.Desktop.Tests.Rendering;

/// <summary>The key light's shadow squares: where they lie, how they move, and how the lit pass finds a point in each.</summary>
public class ShadowCascadeTests
{
    static readonly Quaternion Moon = Maths.Euler(38f, 210f, 0f);

    static ShadowCascades.Square[] Fit(Vector3 eye, Vector3 forward)
    {
        var squares = new ShadowCascades.Square[ShadowCascades.Squares.Length];
        ShadowCascades.Fit(Moon, eye, forward, squares);
        return squares;
    }

    /// <summary>A world point's map coordinates (x, y in 0..1) and depth (0..1) in a square.</summary>
    static Vector3 MapCoordinates(ShadowCascades.Square s, Vector3 p)
    {
        var (view, proj) = ShadowCascades.Matrices(Moon, s);
        var clip = Vector4.Transform(new Vector4(p, 1), view * proj);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
    }

    [Fact]
    public void TurningTheHeadMovesNoSquareRoundTheEyeAndTheSquaresStayOnTheirSteps()
    {
        var eye = new Vector3(3.3f, 1.6f, 12.7f);
        var ahead = Fit(eye, Vector3.UnitZ);
        for (int yaw = 0; yaw < 360; yaw += 15)
        {
            var turned = Fit(eye, Vector3.Transform(Vector3.UnitZ, Maths.Euler(-40f, yaw, 0f)));
            for (int i = 0; i < turned.Length; i++)
            {
                if (ShadowCascades.Squares[i].Ahead == 0) Assert.Equal(ahead[i], turned[i]);
                float step = 2 * turned[i].HalfSize * ShadowCascades.Step;
                Assert.Equal(0, turned[i].Centre.X / step - MathF.Round(turned[i].Centre.X / step), 3);
                Assert.Equal(0, turned[i].Centre.Y / step - MathF.Round(turned[i].Centre.Y / step), 3);
                // One depth range for all, so a pixel's depth is the same in each square.
                Assert.Equal(turned[^1].Centre.Z, turned[i].Centre.Z);
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3.3f, 1.6f, 12.7f)]
    [InlineData(-7.77f, 4.2f, 31.05f)]
    [InlineData(18.9f, 0.17f, 1.3f)]
    public void EverySquareHoldsTheGroundRoundTheEyeAndTheFarOneWhatLiesAhead(float x, float y, float z)
    {
        var eye = new Vector3(x, y, z);
        var forward = Vector3.Normalize(new Vector3(0.3f, -0.2f, 1f));
        var squares = Fit(eye, forward);
        var random = new Random(7);
        for (int i = 0; i < squares.Length; i++)
        {
            var (half, aheadBy) = ShadowCascades.Squares[i];
            // The square's centre is off by at most half a step, so this much round its aim is always inside.
            float reach = half * (1 - ShadowCascades.Step) - 0.01f;
            var aim = eye + forward * aheadBy;
            for (int n = 0; n < 200; n++)
            {
                var local = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * reach;
                var p = aim + Vector3.Transform(local, Moon);
                var uv = MapCoordinates(squares[i], p);
                Assert.InRange(uv.X, 0f, 1f);
                Assert.InRange(uv.Y, 0f, 1f);
                Assert.InRange(uv.Z, 0f, 1f);
            }
        }
    }

    [Fact]
    public void ThePointsCoordinatesInTheFirstSquareGiveItsCoordinatesInEveryOther()
    {
        // The lit shader transforms a point by the first square only and scales from there.
        Assert.Contains($"#define DIR_CASCADES {ShadowCascades.Squares.Length}\n", ContentShaders.Lit.FragmentSource);
        var eye = new Vector3(5.2f, 1.7f, 9.4f);
        var squares = Fit(eye, Vector3.Normalize(new Vector3(-1f, 0f, 0.4f)));
        var random = new Random(3);
        for (int n = 0; n < 100; n++)
        {
            var p = eye + new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 4 - 2, random.NextSingle() * 16 - 8);
            var first = MapCoordinates(squares[0], p);
            for (int i = 1; i < squares.Length; i++)
            {
                var k = ShadowCascades.FromFirst(squares[0], squares[i]);
                var direct = MapCoordinates(squares[i], p);
                Assert.Equal(direct.X, first.X * k.X + k.Y, 3);
                Assert.Equal(direct.Y, first.Y * k.X + k.Z, 3);
                Assert.Equal(direct.Z, first.Z, 4);
            }
        }
    }
}
