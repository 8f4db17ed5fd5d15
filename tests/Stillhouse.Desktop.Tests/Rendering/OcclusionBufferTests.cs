using System.Numerics;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Tests.Rendering;

/// <summary>Whole objects hidden behind big surfaces: thrown away only when nothing of them can show.</summary>
public class OcclusionBufferTests
{
    static readonly Vector3 Eye = new(0, 1.6f, 0);

    /// <summary>The eye looks along +Z at a wall 5 m away (x −6 to 6, 3 m high) with a doorway 1.3 m wide at its middle.</summary>
    static OcclusionBuffer WallWithDoorway(Vector3 eye, float yaw = 0)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(GlSpace.View(eye, Maths.Euler(0, yaw, 0)) * GlSpace.Perspective(60, 16f / 9, 0.05f, 100));
        void Block(Vector3 min, Vector3 max) => buffer.AddOccluder(PrimitiveMeshes.Box(max - min), Matrix4x4.CreateTranslation((min + max) / 2), false);
        Block(new(-6, 0, 4.9f), new(-0.65f, 3, 5.1f));
        Block(new(0.65f, 0, 4.9f), new(6, 3, 5.1f));
        Block(new(-0.65f, 2.2f, 4.9f), new(0.65f, 3, 5.1f));
        return buffer;
    }

    static Bounds Crate(float x, float z, float size = 0.5f) =>
        new(new Vector3(x, 0.8f, z) - new Vector3(size / 2), new Vector3(x, 0.8f, z) + new Vector3(size / 2));

    [Theory]
    [InlineData(0f, 10f, true)]     // in the next room, seen through the open doorway
    [InlineData(4f, 10f, false)]    // in the next room, behind the shut wall
    [InlineData(-3f, 12f, false)]
    [InlineData(4f, 3f, true)]      // on this side of the wall
    [InlineData(1.5f, 10f, true)]   // half behind the door frame, half in the doorway's view
    [InlineData(1.8f, 10f, false)]  // just past what the doorway shows
    public void AnObjectIsDrawnUnlessTheWallHidesAllOfIt(float x, float z, bool visible)
    {
        var buffer = WallWithDoorway(Eye);
        Assert.Equal(visible, buffer.MayBeVisible(Crate(x, z)));
    }

    [Fact]
    public void AnObjectPressedFlatAgainstTheWallStaysDrawn()
    {
        var buffer = WallWithDoorway(Eye);
        // A picture hung on the wall's face, its front no nearer than the face itself.
        Assert.True(buffer.MayBeVisible(new Bounds(new Vector3(2, 1.2f, 4.9f), new Vector3(3, 1.8f, 4.9f))));
        // The wall's own pieces are not hidden by themselves.
        Assert.True(buffer.MayBeVisible(new Bounds(new Vector3(0.65f, 0, 4.9f), new Vector3(6, 3, 5.1f))));
    }

    [Fact]
    public void AWallTheEyeStandsInHidesNothing()
    {
        // The eye inside the wall's thickness: its near face is behind the near plane and its far face turned away, as GL draws it.
        var buffer = WallWithDoorway(new Vector3(3, 1.6f, 5.0f));
        Assert.Equal(0, buffer.CoveredCells);
        Assert.True(buffer.MayBeVisible(Crate(3, 10)));
    }

    [Theory]
    [InlineData(0f, false, false)]   // facing the eye: hides what is behind it
    [InlineData(180f, false, true)]  // turned away: culled by the renderer, so hides nothing
    [InlineData(180f, true, false)]  // turned away but drawn from both sides
    public void AFlatSurfaceHidesOnlyWhenItsDrawnSideFacesTheEye(float yaw, bool twoSided, bool behindVisible)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(GlSpace.View(Eye, Quaternion.Identity) * GlSpace.Perspective(60, 16f / 9, 0.05f, 100));
        var model = Matrix4x4.CreateFromQuaternion(Maths.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(0, 1.6f, 3);
        buffer.AddOccluder(PrimitiveMeshes.Quad(4, 4), model, twoSided);
        Assert.Equal(behindVisible, buffer.MayBeVisible(new Bounds(new Vector3(-0.2f, 1.4f, 6), new Vector3(0.2f, 1.8f, 6.4f))));
        Assert.True(buffer.MayBeVisible(new Bounds(new Vector3(-0.2f, 1.4f, 2), new Vector3(0.2f, 1.8f, 2.4f))));
    }

    [Fact]
    public void AnObjectReachingBehindTheEyeIsAlwaysDrawn()
    {
        var buffer = WallWithDoorway(Eye);
        Assert.True(buffer.MayBeVisible(new Bounds(new Vector3(3, 0, -1), new Vector3(4, 1, 12))));
    }
}
