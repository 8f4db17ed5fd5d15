/*
 * Creates the surroundings for the other exhibits: render settings first, then the shell, crates,
 * lights and camera. What is drawn in the room goes through Part, which places a mesh in world
 * space and adds no collider; the lamps' shades are the exception and are made in Lamp. Centre and
 * Size drive the shell and are public because PhysicsExhibit builds its colliders from them. The
 * crates and lights use fixed world positions, so they do not follow if those two change.
 */
using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// The lit room the exhibits stand in: a wooden floor, papered walls open to a moonlit sky, a few
/// crates, two warm lamps, a ceiling spot that casts shadows and a fly camera with a flashlight.
/// </summary>
public static class SandboxRoom
{
    /// <summary>
    /// Lies at floor level, not at half height, so walls are raised by half of Size.Y. With Size it
    /// puts the room at x -8 to 8 and z -7 to 11.
    /// </summary>
    public static readonly Vector3 Centre = new(0, 0, 2);
    public static readonly Vector3 Size = new(16, 3.2f, 18);
    public static readonly Vector3 CameraStart = new(0, 1.7f, -5.5f);

    public static void Build(Scene scene)
    {
        var settings = scene.RenderSettings;
        settings.ambientLight = new Color(0.09f, 0.09f, 0.12f);
        settings.fog = true;
        settings.fogMode = FogMode.ExponentialSquared;
        // The same colour as the camera's background, so distant surfaces fade into the sky
        // without an edge.
        settings.fogColor = new Color(0.03f, 0.035f, 0.05f);
        settings.fogDensity = 0.045f;

        var room = scene.CreateObject("Room");
        BuildShell(room);
        BuildCrates(room);
        BuildLights(scene, room);
        BuildCamera(scene);
    }

    static void BuildShell(SceneObject room)
    {
        var floor = ContentShaders.LitMaterial(Color.White, GeneratedTextures.WoodFloor, 0.25f);
        var wall = ContentShaders.LitMaterial(Color.White, GeneratedTextures.StripedWallpaper, 0.05f);
        var skirting = ContentShaders.LitMaterial(new Color(0.3f, 0.2f, 0.12f), null, 0.2f);
        float hx = Size.X / 2, hz = Size.Z / 2, h = Size.Y;

        // The slab is 0.1 m thick and centred 0.05 m down, so its top is at y 0, where the crates
        // and exhibits stand.
        var f = Part(room, "Floor", Centre + new Vector3(0, -0.05f, 0), PrimitiveMeshes.Box(new Vector3(Size.X, 0.1f, Size.Z), 0.25f), floor);
        f.castShadows = false;
        Part(room, "WallNorth", Centre + new Vector3(0, h / 2, hz), PrimitiveMeshes.Box(new Vector3(Size.X, h, 0.2f), 0.5f), wall);
        Part(room, "WallSouth", Centre + new Vector3(0, h / 2, -hz), PrimitiveMeshes.Box(new Vector3(Size.X, h, 0.2f), 0.5f), wall);
        Part(room, "WallEast", Centre + new Vector3(hx, h / 2, 0), PrimitiveMeshes.Box(new Vector3(0.2f, h, Size.Z), 0.5f), wall);
        Part(room, "WallWest", Centre + new Vector3(-hx, h / 2, 0), PrimitiveMeshes.Box(new Vector3(0.2f, h, Size.Z), 0.5f), wall);
        // The wall's inner face is 0.1 m in from its centre line. A strip 0.04 m deep centred at
        // 0.12 m has its back exactly on that face.
        Part(room, "SkirtingNorth", Centre + new Vector3(0, 0.06f, hz - 0.12f), PrimitiveMeshes.Box(new Vector3(Size.X - 0.4f, 0.12f, 0.04f)), skirting);
        // A beam across the open top, so the moonlight throws a long shadow over the floor.
        Part(room, "Beam", Centre + new Vector3(0, h + 0.1f, 1), PrimitiveMeshes.Box(new Vector3(Size.X, 0.25f, 0.3f), 0.5f), skirting);
    }

    static void BuildCrates(SceneObject room)
    {
        var crate = ContentShaders.LitMaterial(new Color(0.9f, 0.8f, 0.7f), GeneratedTextures.WoodFloor, 0.15f);
        var cloth = ContentShaders.LitMaterial(Color.White, GeneratedTextures.WovenFabric, 0.05f);
        var tiles = ContentShaders.LitMaterial(Color.White, GeneratedTextures.FloorTiles, 0.6f);
        var checker = ContentShaders.LitMaterial(Color.White, GeneratedTextures.FineChecker, 0.1f);
        var plaster = ContentShaders.LitMaterial(Color.White, GeneratedTextures.PlasterWall, 0.05f);

        Part(room, "Crate1", new Vector3(-1.6f, 0.5f, 1.5f), PrimitiveMeshes.Box(Vector3.One), crate, 20);
        // Rests on the crate below: that one's top is at 1 m, and half of 0.6 m above it gives
        // 1.3.
        Part(room, "Crate2", new Vector3(-1.4f, 1.3f, 1.6f), PrimitiveMeshes.Box(new Vector3(0.6f)), crate, -15);
        Part(room, "Ottoman", new Vector3(1.8f, 0.3f, 0.5f), PrimitiveMeshes.Box(new Vector3(1.6f, 0.6f, 0.9f)), cloth, -30);
        Part(room, "Plinth", new Vector3(0.2f, 0.4f, 4f), PrimitiveMeshes.Box(new Vector3(1.2f, 0.8f, 1.2f)), tiles);
        Part(room, "Urn", new Vector3(0.2f, 1.3f, 4f), Mesh.Create(PrimitiveType.Sphere), plaster);
        // As tall as the walls, 3.2 m, and centred at half of that so it stands on the floor.
        Part(room, "Pillar", new Vector3(4f, 1.6f, 3f), PrimitiveMeshes.Cylinder(0.3f, 3.2f, 24), plaster);
        Part(room, "Post", new Vector3(-4f, 1f, 0f), Mesh.Create(PrimitiveType.Capsule), cloth);
        // A checkered strip on the floor shows texture sharpness and filtering at a glance.
        var strip = Part(room, "CheckerRug", new Vector3(0, 0.005f, -1.5f), PrimitiveMeshes.Plane(2.5f, 6f, 1, 1f), checker);
        // The rug is a flat plane 5 mm above the floor, a lift that keeps the two surfaces from
        // flickering through each other. It has no thickness to throw a shadow.
        strip.castShadows = false;
    }

    static void BuildLights(Scene scene, SceneObject room)
    {
        var moon = scene.CreateObject("Moonlight");
        // A directional light shines the same way everywhere, so only its angles are set: 55
        // degrees downwards, turned 35 degrees.
        moon.Transform.EulerAngles = new Vector3(55, 35, 0);
        var m = moon.AddComponent<Light>();
        m.type = LightType.Directional;
        m.color = new Color(0.55f, 0.62f, 0.85f);
        m.intensity = 0.55f;
        m.shadows = LightShadows.Soft;

        Lamp(scene, "LampWest", new Vector3(-5f, 2.4f, -2f), new Color(1f, 0.72f, 0.42f), 1.3f, 9f);
        Lamp(scene, "LampEast", new Vector3(5.5f, 2.2f, 6f), new Color(1f, 0.62f, 0.35f), 1.1f, 8f);

        var spotObj = scene.CreateObject("CeilingSpot");
        // Hangs 0.4 m above the tops of the walls, since the room has no ceiling.
        spotObj.Transform.Position = new Vector3(0.5f, 3.6f, 2f);
        spotObj.Transform.EulerAngles = new Vector3(75, 200, 0);
        var spot = spotObj.AddComponent<Light>();
        spot.type = LightType.Spot;
        spot.color = new Color(1f, 0.92f, 0.8f);
        spot.intensity = 2.2f;
        spot.range = 12f;
        spot.spotAngle = 65f;
        spot.shadows = LightShadows.Soft;

        var bulb = ContentShaders.UnlitMaterial(new Color(1f, 0.9f, 0.7f));
        var bulbObj = Part(room, "SpotBulb", spotObj.Transform.Position, PrimitiveMeshes.Sphere(0.08f, 12, 8), bulb);
        // The bulb is centred on the spot light and surrounds it, so if it cast shadows it could
        // block the light from inside.
        bulbObj.castShadows = false;
    }

    /// <summary>
    /// The shade takes the light's own colour and is unlit, so it looks bright by itself. It
    /// surrounds the point light, and so casts no shadow either.
    /// </summary>
    static void Lamp(Scene scene, string name, Vector3 position, Color color, float intensity, float range)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var l = o.AddComponent<Light>();
        l.type = LightType.Point;
        l.color = color;
        l.intensity = intensity;
        l.range = range;
        var shade = o.AddComponent<MeshRenderer>();
        shade.mesh = PrimitiveMeshes.Sphere(0.12f, 12, 8);
        shade.material = ContentShaders.UnlitMaterial(color);
        shade.castShadows = false;
    }

    static void BuildCamera(Scene scene)
    {
        var o = scene.CreateObject("SandboxCamera");
        o.Tag = "MainCamera";
        o.Transform.Position = CameraStart;
        // SandboxFlyCamera reads these angles when it starts and carries on from them, so the
        // first mouse movement does not make the view jump.
        o.Transform.EulerAngles = new Vector3(12, 8, 0);
        var cam = o.AddComponent<Camera>();
        cam.fieldOfView = 65;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 100f;
        cam.backgroundColor = new Color(0.03f, 0.035f, 0.05f);
        o.AddComponent<SandboxFlyCamera>();

        // As a child of the camera it follows each move and turn. The offset to one side and below
        // sets the beam apart from the line of sight, so its shadows can be seen.
        var torch = o.CreateChild("Flashlight", new Vector3(0.2f, -0.15f, 0.1f));
        var l = torch.AddComponent<Light>();
        l.type = LightType.Spot;
        l.color = new Color(1f, 0.95f, 0.85f);
        l.intensity = 1.6f;
        l.range = 14f;
        l.spotAngle = 40f;
        l.shadows = LightShadows.Hard;
        // Starts switched off; SandboxFlyCamera includes inactive lights in its search, finds this
        // one and toggles it.
        l.Enabled = false;
    }

    /// <summary>
    /// Returns the renderer rather than the object, so that callers can turn off its shadows. Only
    /// the turn about the vertical axis, in degrees, can be chosen.
    /// </summary>
    static MeshRenderer Part(SceneObject parent, string name, Vector3 position, Mesh mesh, Material material, float yaw = 0)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }
}
