using System.Numerics;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// The one place where our left-handed, +Z-forward world meets OpenGL's right-handed, −Z-forward
/// eye space. World positions, normals and lights stay as they are; only the view matrix mirrors
/// Z. The mirror changes coordinates, not the picture, so our front faces still wind clockwise on
/// screen: 3D passes run between <see cref="BeginWorldFaces"/> and <see cref="EndWorldFaces"/>,
/// which tell GL so (raylib's own 2D drawing keeps GL's counter-clockwise default).
/// All matrices here use System.Numerics' row-vector convention; <see cref="ToRaylib"/> turns
/// one into raylib's column-vector layout at the boundary.
/// </summary>
public static class GlSpace
{
    static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        return view * mirrorZ;
    }

    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far) =>
        Matrix4x4.Transpose(Raymath.MatrixPerspective(verticalFovDegrees * MathF.PI / 180f, aspect, near, far));

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        Matrix4x4.Transpose(Raymath.MatrixOrtho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far));

    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    const int Clockwise = 0x0900, CounterClockwise = 0x0901;

    public static void BeginWorldFaces()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.FrontFace(Clockwise);
    }

    public static void EndWorldFaces()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.FrontFace(CounterClockwise);
    }
}
