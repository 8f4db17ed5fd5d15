/*
 * Checks how MeshSides breaks a mesh into flat sides with normals and bounds placed by the model
 * matrix, and when it gives null so that the mesh is judged whole. Sides puts the mesh on a
 * renderer in a short-lived host and returns the result for both tests.
 */
using System.Numerics;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Tests.Rendering;

/// <summary>The flat sides of a mesh that lights and the eye are judged against.</summary>
public class MeshSidesTests
{
    static MeshSides.Placed? Sides(Mesh mesh, Matrix4x4 model, bool twoSided = false)
    {
        using var t = new TestHost();
        MeshRenderer r = null!;
        t.Load(scene =>
        {
            r = scene.CreateObject("thing").AddComponent<MeshRenderer>();
            r.mesh = mesh;
        });
        return new MeshSides().Of(r, model, twoSided);
    }

    [Fact]
    public void ABoxHasSixOutwardSidesWhereItsModelPutsThem()
    {
        var sides = Sides(PrimitiveMeshes.Box(new Vector3(4, 0.2f, 2)), Matrix4x4.CreateTranslation(10, 3, 0));
        Assert.NotNull(sides);
        Assert.Equal(6, sides.Normals.Length);
        // The side is found by its normal, so the test does not depend on the order of the sides.
        int up = Array.FindIndex(sides.Normals, n => Vector3.Dot(n, Vector3.UnitY) > 0.99f);
        Assert.True(up >= 0);
        // The slab is 0.2 thick and centred at y = 3, so its top lies at 3.1; being flat, it has
        // the same lowest and highest y.
        Assert.Equal(3.1f, sides.Bounds[up].Min.Y, 3);
        Assert.Equal(3.1f, sides.Bounds[up].Max.Y, 3);
        // A lamp below the slab reaches its underside, not its top; an eye above sees only the top.
        Assert.False(MeshSides.InFront(sides.Normals[up], sides.Bounds[up], new Vector3(10, 1, 0)));
        Assert.True(MeshSides.InFront(sides.Normals[up], sides.Bounds[up], new Vector3(10, 5, 0)));
    }

    [Fact]
    public void RoundTwoSidedAndMirroredMeshesAreJudgedWhole()
    {
        Assert.Null(Sides(PrimitiveMeshes.Sphere(0.5f, 12, 8), Matrix4x4.Identity));
        Assert.Null(Sides(PrimitiveMeshes.Box(Vector3.One), Matrix4x4.Identity, twoSided: true));
        // A scale of -1 on one axis reverses the winding of the triangles.
        Assert.Null(Sides(PrimitiveMeshes.Box(Vector3.One), Matrix4x4.CreateScale(-1, 1, 1)));
    }
}
