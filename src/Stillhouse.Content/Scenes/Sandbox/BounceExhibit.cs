using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using BouncePlatform = Stillhouse.Game.World.Puzzles.Platform;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// A bounce platform beside the rug: a 2D body (a ball) falls onto a flat slab, which throws it
/// up again every time it lands. The House has no 2D bodies, so the platform lives here.
/// </summary>
public static class BounceExhibit
{
    public const string PlatformName = "BouncePlatform", BallName = "BouncingBall";
    public static readonly Vector3 PlatformAt = new(2.0f, 0.1f, -2.6f);
    /// <summary>Metres per second up: a rise of about 0.8 m under the 2D gravity.</summary>
    public const float JumpForce = 4f;
    const float BallSize = 0.24f;

    public static void Build(Scene scene)
    {
        var slab = scene.CreateObject(PlatformName);
        slab.Transform.Position = PlatformAt;
        var size = new Vector3(0.9f, 0.2f, 0.5f);
        var r = slab.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size);
        r.material = ContentShaders.LitMaterial(new Color(0.25f, 0.45f, 0.3f), null, 0.4f);
        slab.AddComponent<BoxCollider2D>().size = new Vector2(size.X, size.Y);
        slab.AddComponent<BouncePlatform>().jumpForce = JumpForce;

        var ball = scene.CreateObject(BallName);
        ball.Transform.Position = PlatformAt + new Vector3(0f, 1.2f, 0f);
        var b = ball.AddComponent<MeshRenderer>();
        b.mesh = PrimitiveMeshes.Sphere(BallSize / 2, 16, 10);
        b.material = ContentShaders.LitMaterial(new Color(0.85f, 0.55f, 0.15f), null, 0.6f);
        ball.AddComponent<BoxCollider2D>().size = new Vector2(BallSize, BallSize);
        ball.AddComponent<Rigidbody2D>();
    }
}
