/*
 * Assembles the night view behind the main menu from primitive meshes, a handful of shared
 * materials, two lights and a camera. Build sets the fog first, because the camera later takes its
 * background from the fog colour, then places the house relative to HouseCentre and the trees in
 * scene coordinates. Part makes each mesh object under one root. The camera's pose set here is the
 * one MenuCameraDrift records when it starts and then sways around.
 */
using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.MainMenu;

/// <summary>
/// Behind the menu: the house seen from the overgrown garden at night, two storeys and a gabled
/// roof against the moonlit fog, one window lit upstairs, the camera drifting slowly.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// On the ground under the middle of the house. The body is 8 deep, so its front wall stands at
    /// z = 10, facing the camera at z = -6. The trees do not follow when this moves.
    /// </summary>
    public static readonly Vector3 HouseCentre = new(0f, 0f, 14f);

    public static void Build(Scene scene)
    {
        var settings = scene.RenderSettings;
        settings.ambientLight = new Color(0.05f, 0.06f, 0.09f);
        settings.fog = true;
        settings.fogMode = FogMode.ExponentialSquared;
        settings.fogColor = new Color(0.035f, 0.045f, 0.07f);
        settings.fogDensity = 0.035f;

        var root = scene.CreateObject("Backdrop");
        var grass = ContentShaders.LitMaterial(new Color(0.25f, 0.3f, 0.22f), GeneratedTextures.GreyNoise, 0.02f);
        var siding = ContentShaders.LitMaterial(new Color(0.62f, 0.6f, 0.58f), GeneratedTextures.PlasterWall, 0.05f);
        var roof = ContentShaders.LitMaterial(new Color(0.2f, 0.18f, 0.2f), GeneratedTextures.WoodFloor, 0.1f);
        var trim = ContentShaders.LitMaterial(new Color(0.16f, 0.12f, 0.1f), null, 0.1f);
        // The window panes are unlit, so their colour does not depend on the moonlight; the lit
        // pane therefore casts no light itself, and WindowGlow does that.
        var dark = ContentShaders.UnlitMaterial(new Color(0.02f, 0.025f, 0.04f));
        var lit = ContentShaders.UnlitMaterial(new Color(1f, 0.72f, 0.38f));

        Part(root, "Ground", new Vector3(0, -0.05f, 10), PrimitiveMeshes.Box(new Vector3(80, 0.1f, 60), 0.5f), grass).castShadows = false;
        var c = HouseCentre;
        // Centred at half its height of 6.4, so it stands on y = 0, which is also the top face of
        // the ground slab.
        Part(root, "HouseBody", c + new Vector3(0, 3.2f, 0), PrimitiveMeshes.Box(new Vector3(12, 6.4f, 8), 0.5f), siding);
        // The gable: two slabs leaning together over the body.
        Part(root, "RoofWest", c + new Vector3(-3.2f, 8.1f, 0), PrimitiveMeshes.Box(new Vector3(7.4f, 0.3f, 8.8f), 0.5f), roof, z: 38f);
        Part(root, "RoofEast", c + new Vector3(3.2f, 8.1f, 0), PrimitiveMeshes.Box(new Vector3(7.4f, 0.3f, 8.8f), 0.5f), roof, z: -38f);
        Part(root, "Chimney", c + new Vector3(3.6f, 9.2f, 1.5f), PrimitiveMeshes.Box(new Vector3(0.9f, 3f, 0.9f), 0.5f), trim);
        Part(root, "Porch", c + new Vector3(0, 0.2f, -4.6f), PrimitiveMeshes.Box(new Vector3(5f, 0.4f, 1.4f), 0.5f), trim);
        // The front wall is at -4 from the centre. The door's middle at -4.02 with a depth of 0.06
        // leaves it 0.05 proud of the wall, clear of z-fighting.
        Part(root, "FrontDoor", c + new Vector3(0, 1.45f, -4.02f), PrimitiveMeshes.Box(new Vector3(1.2f, 2.3f, 0.06f)), trim);
        // The boards span -4.045 to -4.095, so they just bite into the door's face at -4.05 and do
        // not float before it.
        Part(root, "DoorBoardA", c + new Vector3(0, 1.7f, -4.07f), PrimitiveMeshes.Box(new Vector3(1.6f, 0.16f, 0.05f)), roof, z: 20f);
        Part(root, "DoorBoardB", c + new Vector3(0, 1.1f, -4.07f), PrimitiveMeshes.Box(new Vector3(1.6f, 0.16f, 0.05f)), roof, z: -16f);
        foreach (var (x, y, on) in new[] { (-3.8f, 1.6f, false), (3.8f, 1.6f, false), (-3.8f, 4.7f, false), (0f, 4.7f, false), (3.8f, 4.7f, true) })
            Part(root, on ? "LitWindow" : "Window", c + new Vector3(x, y, -4.02f), PrimitiveMeshes.Box(new Vector3(1.3f, 1.5f, 0.05f)), on ? lit : dark).castShadows = false;
        // Position x, z and height h. The trunk is centred at h / 2 to stand on the ground, and
        // the crown is centred on its top, so a tree of 10 gets a crown of radius 2.8.
        foreach (var (x, z, h) in new[] { (-9f, 6f, 7f), (-11f, 16f, 9f), (10f, 8f, 8f), (12.5f, 18f, 10f), (-6f, 2f, 3f) })
        {
            Part(root, "Trunk", new Vector3(x, h / 2, z), PrimitiveMeshes.Cylinder(0.25f, h, 8), trim);
            Part(root, "Crown", new Vector3(x, h, z), PrimitiveMeshes.Sphere(h * 0.28f, 10, 8), grass);
        }

        var moon = scene.CreateObject("Moonlight");
        moon.Transform.EulerAngles = new Vector3(35, 40, 0);
        var m = moon.AddComponent<Light>();
        m.type = LightType.Directional;
        m.color = new Color(0.5f, 0.58f, 0.85f);
        m.intensity = 0.7f;
        m.shadows = LightShadows.Soft;

        var glow = scene.CreateObject("WindowGlow");
        // One metre in front of the wall at the lit window's x and y, so the light falls on the
        // siding around it. Move it along with that window.
        glow.Transform.Position = c + new Vector3(3.8f, 4.7f, -5f);
        var g = glow.AddComponent<Light>();
        g.type = LightType.Point;
        g.color = new Color(1f, 0.65f, 0.35f);
        g.intensity = 1.2f;
        g.range = 6f;

        var cam = scene.CreateObject("MenuCamera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(-2.5f, 1.7f, -6f);
        cam.Transform.EulerAngles = new Vector3(-8f, 8f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 120f;
        // Same colour as the fog, so distant parts fade into the background without a visible
        // edge.
        camera.backgroundColor = settings.fogColor;
        cam.AddComponent<MenuCameraDrift>();
    }

    /// <summary>
    /// Returns the renderer so that a caller can still change it, as the ground and windows do to
    /// cast no shadow. The z argument is a roll in degrees, not a position.
    /// </summary>
    static MeshRenderer Part(SceneObject parent, string name, Vector3 position, Mesh mesh, Material material, float z = 0f)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = position;
        if (z != 0f) o.Transform.EulerAngles = new Vector3(0, 0, z);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }
}
