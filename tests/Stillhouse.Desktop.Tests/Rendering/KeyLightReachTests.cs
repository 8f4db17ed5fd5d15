/*
 * Checks KeyLightReach.Shadowed, which tells whether an object can go without the key light,
 * against a depth map filled in by hand. Reach fits the light's view round a roof and a floor,
 * writes the roof's depth into the map and hands both over with Set. Each case then builds a box,
 * takes its flat sides from MeshSides and asks for the verdict from one eye position. The last
 * test withdraws the map and asks again.
 */
using System.Numerics;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Tests.Rendering;

/// <summary>Which objects lie wholly in the key light's shade: a roof over a room, the light straight down.</summary>
public class KeyLightReachTests
{
    /// <summary>
    /// A pitch of 90 degrees points the light straight down, so ToLight, which runs back towards
    /// it, is +Y. The two must change together.
    /// </summary>
    static readonly Quaternion Down = Maths.Euler(90f, 0f, 0f);
    static readonly Vector3 ToLight = Vector3.UnitY;
    static readonly Bounds Roof = new(new Vector3(0, 3, 0), new Vector3(10, 3.2f, 10));

    /// <summary>The map a GPU would draw of the roof alone: its underside, the back face seen from the light.</summary>
    static KeyLightReach Reach()
    {
        // The second box is a floor reaching one unit past the roof on each side, so the fitted
        // map also covers ground the roof does not shade.
        Assert.True(KeyLightReach.Fit(Down, [Roof, new Bounds(new Vector3(-1, -0.2f, -1), new Vector3(11, 0, 11))], out var view));
        var vp = view.View * view.Proj;
        var map = new ushort[view.Side * view.Side];
        // The largest value is the farthest depth, so a texel left at it has nothing above that
        // could cast shade.
        Array.Fill(map, ushort.MaxValue);
        // Maps clip space from -1..1 to 0..1. There is no division by w, so this holds only while
        // the projection leaves w at 1.
        Vector3 Window(Vector3 p)
        {
            var c = Vector4.Transform(new Vector4(p, 1), vp);
            return new Vector3(c.X, c.Y, c.Z) * 0.5f + new Vector3(0.5f);
        }
        Vector3 a = Window(new Vector3(Roof.Min.X, 3, Roof.Min.Z)), b = Window(new Vector3(Roof.Max.X, 3, Roof.Max.Z));
        // The light's view may swap or flip the axes, so the corners are sorted before they become
        // texel ranges; the upper ends are exclusive.
        int x0 = (int)(MathF.Min(a.X, b.X) * view.Side), x1 = (int)(MathF.Max(a.X, b.X) * view.Side);
        int y0 = (int)(MathF.Min(a.Y, b.Y) * view.Side), y1 = (int)(MathF.Max(a.Y, b.Y) * view.Side);
        // The underside is level and the light vertical, so the depth of one corner serves for the
        // whole rectangle.
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) map[y * view.Side + x] = (ushort)(a.Z * ushort.MaxValue);
        var reach = new KeyLightReach();
        reach.Set(map, view);
        return reach;
    }

    /// <summary>
    /// The floor reaching to x = 10.05 leaves a strip of 0.05 outside the roof, which ends at 10,
    /// and so stays lit. The board's top at 2.95 is only 0.05 under the roof: an eye at 2.98 sees
    /// that top and the board keeps the light, while an eye at 1.5 sees only the underside, which
    /// the light cannot reach.
    /// </summary>
    [Theory]
    [InlineData("a floor under the middle of the roof", 2f, 0f, 2f, 8f, 1f, 8f, 1.5f, false, true)]
    [InlineData("a floor reaching past the roof's edge", 2f, 0f, 2f, 10.05f, 1f, 8f, 1.5f, false, false)]
    [InlineData("a board just under the roof, inside the margin, seen from above", 2f, 2.9f, 2f, 4f, 2.95f, 4f, 2.98f, false, false)]
    [InlineData("the same board seen from below: its top is hidden, its underside turned away", 2f, 2.9f, 2f, 4f, 2.95f, 4f, 1.5f, false, true)]
    [InlineData("the roof slab seen from the room below", 0f, 3f, 0f, 10f, 3.2f, 10f, 1.5f, false, true)]
    [InlineData("the roof slab seen from above", 0f, 3f, 0f, 10f, 3.2f, 10f, 5f, false, false)]
    [InlineData("a two-sided roof slab, judged whole, from below", 0f, 3f, 0f, 10f, 3.2f, 10f, 1.5f, true, false)]
    public void AnObjectLosesTheKeyLightOnlyWhereEverySideTheEyeMaySeeAndTheLightReachesIsInShade(
        string what, float x0, float y0, float z0, float x1, float y1, float z1, float eyeHeight, bool twoSided, bool shadowed)
    {
        using var t = new TestHost();
        MeshRenderer r = null!;
        var min = new Vector3(x0, y0, z0);
        var max = new Vector3(x1, y1, z1);
        t.Load(scene =>
        {
            r = scene.CreateObject(what).AddComponent<MeshRenderer>();
            r.mesh = PrimitiveMeshes.Box(max - min);
        });
        // The box mesh is centred on its own origin, so moving it to the midpoint makes it span
        // min to max.
        var model = Matrix4x4.CreateTranslation((min + max) * 0.5f);
        var bounds = r.mesh!.Bounds.Transformed(model);
        var reach = Reach();
        var sides = new MeshSides().Of(r, model, twoSided);
        Assert.Equal(shadowed, reach.Shadowed(r, model, bounds, sides, new Vector3(5, eyeHeight, 5), ToLight));
    }

    [Fact]
    public void AnInvalidatedMapCallsNothingShadowed()
    {
        using var t = new TestHost();
        MeshRenderer r = null!;
        t.Load(scene =>
        {
            r = scene.CreateObject("floor").AddComponent<MeshRenderer>();
            r.mesh = PrimitiveMeshes.Box(new Vector3(4, 0.2f, 4));
        });
        var model = Matrix4x4.CreateTranslation(5, -0.1f, 5);
        var reach = Reach();
        var sides = new MeshSides().Of(r, model, false);
        Assert.True(reach.Shadowed(r, model, r.mesh!.Bounds.Transformed(model), sides, new Vector3(5, 1.5f, 5), ToLight));
        // The same question is asked before and after, so only the invalidation can account for
        // the changed answer.
        reach.Invalidate();
        Assert.False(reach.Shadowed(r, model, r.mesh!.Bounds.Transformed(model), sides, new Vector3(5, 1.5f, 5), ToLight));
    }
}
