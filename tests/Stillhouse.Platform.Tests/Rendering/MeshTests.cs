/*
 * Checks the built-in primitive meshes for winding, matching array lengths and size. For closed
 * shapes each triangle's face direction, from a cross product, is compared with a direction known
 * to point away from the shape. The plane has no inside, so it is tested just for facing up and
 * for its extent.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Graphics;

public class MeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void ClosedPrimitivesWindEveryTriangleOutwardAndFitTheirSize(PrimitiveType type)
    {
        var m = Mesh.Create(type);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.Uv.Length);
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            var a = m.Vertices[m.Triangles[i]];
            var b = m.Vertices[m.Triangles[i + 1]];
            var c = m.Vertices[m.Triangles[i + 2]];
            var centroid = (a + b + c) / 3;
            // Facing along cross(b-a, c-a) means clockwise seen from outside in our left-handed space.
            var face = Vector3.Cross(b - a, c - a);
            // Shapes are centred on the origin, so a centroid points outward for a box or sphere.
            // For a cylinder or capsule the height is dropped, leaving the direction away from the
            // vertical axis.
            var outward = type == PrimitiveType.Box ? centroid : new Vector3(centroid.X, type == PrimitiveType.Sphere ? centroid.Y : 0, centroid.Z);
            // Mostly horizontal faces, such as a cylinder's caps, have little or no sideways
            // direction to compare. They are judged by height instead: a cap triangle at y = 1
            // must face (0, 1, 0), one at y = -1 must face down.
            if (type != PrimitiveType.Box && MathF.Abs(face.Y) > MathF.Abs(face.X) + MathF.Abs(face.Z)) outward = new Vector3(0, centroid.Y, 0);
            Assert.True(Vector3.Dot(face, outward) > 0, $"triangle {i / 3} of {type} faces inward");
        }
        var size = m.Bounds.Size;
        // Cylinder and capsule are 2 high and 1 across; box and sphere measure 1 each way.
        float height = type is PrimitiveType.Cylinder or PrimitiveType.Capsule ? 2 : 1;
        Assert.Equal(1, size.X, 3);
        Assert.Equal(height, size.Y, 3);
        Assert.Equal(1, size.Z, 3);
    }

    [Fact]
    public void PlaneFacesUpAndSpansTenMetres()
    {
        var m = Mesh.Create(PrimitiveType.Plane);
        // The first triangle stands for the whole plane.
        var a = m.Vertices[m.Triangles[0]];
        var face = Vector3.Cross(m.Vertices[m.Triangles[1]] - a, m.Vertices[m.Triangles[2]] - a);
        Assert.True(face.Y > 0);
        Assert.Equal(new Vector3(10, 0, 10), m.Bounds.Size);
    }
}
