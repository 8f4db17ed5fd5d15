/*
 * Tests how a camera turns pixels into rays and back, and which camera the RenderWorld treats as
 * active. The projection tests get a posed camera from MakeCamera, which loads a scene and steps
 * the host once, and then compare rays with hand-worked geometry for a 1280 by 720 screen. The
 * last test builds three cameras itself and changes their state one by one, reading the active
 * camera after each change.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Graphics;

public class CameraTests
{
    static Camera MakeCamera(TestHost t, Vector3 position, Vector3 euler)
    {
        Camera cam = null!;
        t.Load(scene =>
        {
            var o = scene.CreateObject("cam");
            o.Transform.Position = position;
            o.Transform.EulerAngles = euler;
            cam = o.AddComponent<Camera>();
        });
        // One frame is completed before the camera is handed out, so the tests see it as it is
        // after a step.
        t.Host.Step(1);
        return cam;
    }

    [Fact]
    public void RayThroughScreenCentreLooksAlongForwardFromTheNearPlane()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        // A yaw of 90 degrees turns forward from +Z to +X. The ray starts on the near plane, 0.3 m
        // ahead of the camera, so x = 1 becomes 1.3.
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(1, ray.Direction.X, 4);
        Assert.Equal(0, ray.Direction.Y, 4);
        Assert.Equal(new Vector3(1.3f, 2, 3), ray.Origin, new Vec3Tolerance(1e-4f));
    }

    [Theory]
    [InlineData(0, 0, -1, -1)]
    [InlineData(1280, 720, 1, 1)]
    [InlineData(1280, 0, 1, -1)]
    public void CornerRaysSpreadByFieldOfViewAndAspect(float px, float py, float sx, float sy)
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, Vector3.Zero, Vector3.Zero);
        var d = cam.ScreenPointToRay(new Vector2(px, py)).Direction;
        // Half of a 60 degree vertical view. Dividing by d.Z removes the ray's length, so the top
        // right corner should give 0.577 upward and 0.577 * 1280 / 720 = 1.026 sideways.
        float tan = MathF.Tan(30 * MathF.PI / 180);
        Assert.Equal(sx * tan * 1280 / 720, d.X / d.Z, 3);
        Assert.Equal(sy * tan, d.Y / d.Z, 3); // pixel y grows upward
    }

    [Fact]
    public void WorldToScreenPointInvertsScreenPointToRay()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, new Vector3(0, 1.6f, -4), new Vector3(20, 35, 0));
        var pixel = new Vector2(200, 500);
        var ray = cam.ScreenPointToRay(pixel);
        // Any point along the ray should project to the same pixel; 7 is just a distance well in
        // front. The sign of Z tells points ahead of the camera from those behind it.
        var screen = cam.WorldToScreenPoint(ray.GetPoint(7));
        Assert.Equal(pixel.X, screen.X, 2);
        Assert.Equal(pixel.Y, screen.Y, 2);
        Assert.True(screen.Z > 0);
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position - cam.Transform.Forward).Z < 0);
    }

    [Fact]
    public void EnabledCameraWithHighestDepthIsActiveAndTargetCamerasNeverAre()
    {
        using var t = new TestHost();
        Camera low = null!, high = null!, target = null!;
        t.Load(scene =>
        {
            low = scene.CreateObject("low").AddComponent<Camera>();
            high = scene.CreateObject("high").AddComponent<Camera>();
            high.depth = 5;
            target = scene.CreateObject("target").AddComponent<Camera>();
            target.depth = 9;
            // Has the greatest depth of the three, 9 against 5, but draws into a texture and so
            // must be passed over.
            target.targetTexture = new RenderTexture(64, 64);
        });
        t.Host.Step(1);
        var world = t.Host.GetSystem<RenderWorld>();
        Assert.Same(high, world.ActiveCamera);
        // The active camera is read without a step in between, so it has to follow the enabled and
        // active flags directly. With low inactive and high disabled, nothing is left and null is
        // expected.
        high.Enabled = false;
        Assert.Same(low, world.ActiveCamera);
        low.SceneObject.SetActive(false);
        Assert.Null(world.ActiveCamera);
        high.Enabled = true;
        Assert.Same(high, world.ActiveCamera);
        t.Host.Destroy(high.SceneObject);
        // Removal from the camera list is checked after a step following Destroy.
        t.Host.Step(1);
        Assert.DoesNotContain(high, world.Cameras);
    }

    sealed class Vec3Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash code, which
        /// a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
