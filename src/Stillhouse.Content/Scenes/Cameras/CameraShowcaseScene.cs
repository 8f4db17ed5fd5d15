using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Cameras;

/// <summary>
/// The movement and camera helpers on show: a walker moved by the bound keys with a plain look, a
/// camera that rises with a bouncing ball and never sinks, a camera circling the yard, and a free
/// flying camera. Tab switches between them; Escape opens the settings screen to rebind the walk;
/// the on-screen stick at the bottom left shows its two axes.
/// </summary>
public static class CameraShowcaseScene
{
    public const string Name = "Cameras";

    public static void Build(Scene scene)
    {
        scene.RenderSettings.ambientLight = new Color(0.25f, 0.25f, 0.3f);

        var floor = ContentShaders.LitMaterial(Color.White, GeneratedTextures.WoodFloor, 0.25f);
        var crate = ContentShaders.LitMaterial(new Color(0.7f, 0.55f, 0.4f), GeneratedTextures.WoodFloor, 0.1f);
        Block(scene, "Floor", new Vector3(0, -0.1f, 0), new Vector3(24, 0.2f, 24), floor);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Block(scene, $"Crate{i}", new Vector3(MathF.Cos(a) * 6f, 0.5f, MathF.Sin(a) * 6f), new Vector3(1, 1 + i % 3, 1), crate);
        }
        var centre = scene.CreateObject("Centre");
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;
        light.shadows = LightShadows.Soft;

        // 1: the walker.
        var walker = scene.CreateObject("Walker");
        walker.Transform.Position = new Vector3(0, 1.6f, -9f);
        walker.AddComponent<PlayerMove>().speed = 4f;
        var walkerEye = walker.CreateChild("WalkerEye");
        var walkerCamera = walkerEye.AddComponent<Camera>();
        var look = walkerEye.AddComponent<PlayerLook>();
        look.mouseXInputName = "Mouse X";
        look.mouseYInputName = "Mouse Y";
        look.mouseSensitivity = 600f;
        look.playerBody = walker.Transform;

        // 2: a ball bouncing on the spot and the camera that only rises with it.
        var ball = Block(scene, "Ball", new Vector3(3, 1, 0), new Vector3(0.6f, 0.6f, 0.6f), ContentShaders.LitMaterial(new Color(0.8f, 0.2f, 0.15f), null, 0.5f));
        ball.AddComponent<Bounce>();
        var follower = scene.CreateObject("FollowCamera");
        follower.Transform.Position = new Vector3(3f, 1f, -7f);
        var followCamera = follower.AddComponent<Camera>();
        follower.AddComponent<CameraFollow>().target = ball.Transform;
        // After the rise: keeps the ball in view as it falls below the camera.
        follower.AddComponent<FaceTarget>().target = ball.Transform;

        // 3: circling the yard, always looking at its centre.
        var orbiter = scene.CreateObject("OrbitCamera");
        var orbit = orbiter.AddComponent<Orbit>();
        orbit.xSpread = 12f;
        orbit.zSpread = 9f;
        orbit.yOffset = 5f;
        orbit.centerPoint = centre.Transform;
        orbit.rotSpeed = 0.3f;
        var orbitCamera = orbiter.AddComponent<Camera>();
        orbiter.AddComponent<FaceTarget>().target = centre.Transform;

        // 4: free flight (W/S/D/A/Q/E, turn with the left button held).
        var flyer = scene.CreateObject("FreeCamera");
        flyer.Transform.Position = new Vector3(-8f, 4f, -8f);
        flyer.Transform.EulerAngles = new Vector3(20f, 45f, 0f);
        var free = flyer.AddComponent<FreeCamera>();
        free.m_MoveSpeed = 5f;
        free.m_RotateSpeed = 0.02f;
        var freeCamera = flyer.AddComponent<Camera>();

        var canvas = MenuUi.Canvas(scene);
        var caption = MenuUi.Label(canvas, "CameraName", "", 26, new Vector2(0, -40), new Vector2(1200, 40), new Vector2(0.5f, 1f));
        MenuUi.Label(canvas, "Hint", "Tab: next camera · Escape: settings (rebind the walk) · drag the stick at the bottom left", 18,
            new Vector2(0, 28), new Vector2(1200, 28), new Vector2(0.5f, 0f)).color = LevelUi.Ink.WithAlpha(0.6f);
        var stick = LevelUi.Box(canvas, "Joystick", new Vector2(0, 0), new Vector2(150, 150), new Vector2(200, 200), new Color(1, 1, 1, 0.08f));
        LevelUi.Box(stick, "Knob", MenuUi.Middle, Vector2.Zero, new Vector2(80, 80), new Color(1, 1, 1, 0.3f)).GetComponent<Image>()!.raycastTarget = false;
        stick.AddComponent<JoystickControll>();
        var axes = MenuUi.Label(canvas, "StickAxes", "", 18, new Vector2(150, 270), new Vector2(280, 28), new Vector2(0, 0));

        var settings = SettingsScreen.Build(canvas, canvas);
        var director = scene.CreateObject("CameraDirector").AddComponent<CameraDirector>();
        director.cameras = [walkerCamera, followCamera, orbitCamera, freeCamera];
        director.names = ["Walker: bound keys and mouse look", "Follow: rises with the ball, never sinks", "Orbit: an ellipse around the yard", "Free: W S A D Q E, hold the left button to turn"];
        director.movers = [walker.GetComponent<PlayerMove>()!, look, null, free];
        director.caption = caption;
        director.axes = axes;
        director.settings = settings.Pages;
        settings.Pages.onClose.Add(director, nameof(CameraDirector.SettingsClosed));
    }

    static SceneObject Block(Scene scene, string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = material;
        return o;
    }
}
