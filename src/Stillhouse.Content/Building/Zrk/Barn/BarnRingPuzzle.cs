using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Shaders;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's end: the trapdoor to the cellar is held by a dial of three rings on a post beside it.
/// Turning each ring's notch to the scratch on the plate (dragging, or the arrow keys) throws the
/// bolt for good; Back leaves the rings where they are. Coming up from the cellar, the way is open.
/// </summary>
public static class BarnRingPuzzle
{
    public const string DialName = "Trapdoor dial", BoltKey = "keyBarnTrapdoorDial", BackName = "Dial back button";
    /// <summary>The barn started before the dial, looking at it.</summary>
    public const string AtTheDialName = "BarnAtTheDial";

    /// <summary>The dial's centre, facing south (-Z) towards the barn's door.</summary>
    public static readonly Vector3 DialCentre = new(8.7f, 1.25f, 9.55f);
    /// <summary>Ring radii, inner first, and each ring's notch angle when solved (degrees, counterclockwise from the right as seen).</summary>
    public static readonly float[] Radii = [0.07f, 0.115f, 0.16f], SolvedAngles = [40f, 160f, 285f];
    /// <summary>Where each ring's notch starts, so no ring starts solved.</summary>
    public static readonly float[] StartAngles = [200f, 20f, 90f];

    static readonly Material Face = Lit("Dial plate", new Color(0.16f, 0.15f, 0.14f), 0.4f);
    static readonly Material RingIron = Lit("Dial ring", new Color(0.5f, 0.44f, 0.36f), 0.5f);
    static readonly Material RingLit = Lit("Dial ring, selected", new Color(0.95f, 0.7f, 0.35f), 0.6f);
    static readonly Material Notch = Lit("Dial notch", new Color(0.85f, 0.82f, 0.75f), 0.3f);
    static readonly Material Scratch = Lit("Scratch on the plate", new Color(0.75f, 0.2f, 0.12f), 0.1f);

    static Material Lit(string name, Color c, float gloss)
    {
        var m = ContentShaders.LitMaterial(c, null, gloss);
        m.Name = name;
        return m;
    }

    internal static void Register(SceneManager scenes) =>
        scenes.Register(AtTheDialName, s => BarnScene.Build(s, (DialCentre + new Vector3(0f, 0f, -1.1f)) with { Y = 0.05f }, 0f, icons: true, pitch: 18f));

    internal static void Build(HouseBuilder b, SceneObject view)
    {
        b.Block("Dial post", new Vector3(8.6f, 0.05f, 9.62f), new Vector3(8.8f, 1.5f, 9.82f), BarnMaterials.OutsideBoards);

        var dial = b.Scene.CreateObject(DialName, b.Root.Transform);
        dial.Tag = ZRK_Tags.InteractObject;
        dial.Transform.Position = DialCentre;
        // The dial's own box is in front of its rings, so the look ray finds the dial, not a ring.
        var box = dial.AddComponent<BoxCollider>();
        (box.size, box.center) = (new Vector3(0.42f, 0.42f, 0.08f), new Vector3(0f, 0f, -0.02f));
        Part(dial, "Plate", PrimitiveMeshes.Box(new Vector3(0.4f, 0.4f, 0.02f)), new Vector3(0f, 0f, 0.02f), Face);
        var puzzle = dial.AddComponent<ZRK_CircleInteract>();
        puzzle.circleNum = 3;
        puzzle.controlWithKeyboard = true;
        (puzzle.notSelectedMaterial, puzzle.selectedMaterial) = (RingIron, RingLit);
        var action = puzzle.completionAction;
        (action.onOk, action.keyType, action.neededKey, action.valueToSet_Bool) = (ZRK_CompletionAction.SetVar, ZRK_CompletionAction.BoolKey, BoltKey, true);

        var camera = b.Scene.CreateObject("Dial camera", b.Root.Transform);
        camera.Transform.Position = DialCentre + new Vector3(0f, 0f, -0.7f);
        var lens = camera.AddComponent<Camera>();
        (lens.fieldOfView, lens.nearClipPlane, lens.backgroundColor) = (42f, 0.05f, BarnScene.NightSky);
        camera.SetActive(false);
        (puzzle.circleCamera, puzzle.ingameCamera) = (camera, view);

        for (int i = 0; i < 3; i++)
        {
            var (ring, mesh) = Ring(dial, i);
            // The notch stands 4 mm proud of its ring, towards the viewer: the checker sits there.
            var checker = dial.CreateChild($"Checker {i + 1}", Around(SolvedAngles[i], Radii[i] - 0.012f) + new Vector3(0f, 0f, RingDepth(i) - 0.004f));
            checker.Layer = PhysicsWorld.IgnoreRaycastLayer;
            var volume = checker.AddComponent<SphereCollider>();
            (volume.radius, volume.isTrigger) = (0.012f, true);
            var check = checker.AddComponent<ZRK_CircleChecker>();
            (check.obj, check.rotCheck) = (ring.Transform.Find("Notch")!.SceneObject, puzzle);
            // The scratch on the plate shows where the notch belongs.
            Part(dial, $"Scratch {i + 1}", PrimitiveMeshes.Box(new Vector3(0.006f, 0.006f, 0.002f)), Around(SolvedAngles[i], Radii[i] - 0.012f) + new Vector3(0f, 0f, -0.026f), Scratch);
            switch (i)
            {
                case 0: (puzzle.rotCircleObject01, puzzle.rotCircleMesh01) = (ring, mesh); break;
                case 1: (puzzle.rotCircleObject02, puzzle.rotCircleMesh02) = (ring, mesh); break;
                default: (puzzle.rotCircleObject03, puzzle.rotCircleMesh03) = (ring, mesh); break;
            }
        }

        var back = dial.CreateChild(BackName, new Vector3(-0.14f, -0.225f, -0.03f));
        back.Transform.LocalScale = Vector3.One * 0.08f;
        back.AddComponent<BoxCollider>().size = new Vector3(1.28f, 0.48f, 0.05f);
        var picture = back.AddComponent<SpriteRenderer>();
        picture.sprite = BarnDevicePictures.ExitReleased;
        var button = back.AddComponent<ZRK_Circle_BackButton>();
        (button.puzzleInteractor, button.buttonSprite, button.pressedSprite, button.releasedSprite) = (puzzle, picture, BarnDevicePictures.ExitPressed, BarnDevicePictures.ExitReleased);
        button.buttonSound = Sounds.GameSounds.LightSwitch;
        back.AddComponent<AudioSource>().playOnAwake = false;

        var trapdoor = b.Root.Transform.Find(BarnPassages.TrapdoorName)!.SceneObject;
        var chain = trapdoor.CreateChild("Chain", new Vector3(0f, 0.035f, 0f));
        Part(chain, "Links across", PrimitiveMeshes.Box(new Vector3(1.15f, 0.03f, 0.05f)), Vector3.Zero, BarnMaterials.Iron);
        Part(chain, "Links along", PrimitiveMeshes.Box(new Vector3(0.05f, 0.03f, 1.15f)), Vector3.Zero, BarnMaterials.Iron);
        Part(chain, "Lock", PrimitiveMeshes.Box(new Vector3(0.12f, 0.08f, 0.1f)), new Vector3(0f, 0.03f, 0f), BarnMaterials.Rust);
        trapdoor.AddComponent<BarnTrapdoorBolt>().key = BoltKey;
    }

    static float RingDepth(int i) => -0.006f * (3 - i);

    /// <summary>A point on the dial's face at an angle seen from the front (counterclockwise from the right) and a radius.</summary>
    static Vector3 Around(float degrees, float radius)
    {
        float r = degrees * MathF.PI / 180f;
        // Seen from the south the viewer's right is +X.
        return new Vector3(MathF.Cos(r) * radius, MathF.Sin(r) * radius, 0f);
    }

    /// <summary>
    /// One ring: its object turns about its local x, set at local (-a, 90, 0) by a drag, so its axis
    /// points along the dial's -Z and its local +Z (where the notch is) points at angle a on the dial.
    /// Inner rings stand further out, so a press reaches the ring under it.
    /// </summary>
    static (SceneObject Ring, MeshRenderer Mesh) Ring(SceneObject dial, int i)
    {
        float r = Radii[i];
        var ring = dial.CreateChild($"Ring {i + 1}", new Vector3(0f, 0f, RingDepth(i)));
        ring.Transform.LocalEulerAngles = new Vector3(-StartAngles[i], 90f, 0f);
        var press = ring.AddComponent<BoxCollider>();
        press.size = new Vector3(0.004f, r * 2f, r * 2f);
        ring.AddComponent<ZRK_RotatingCircle>();
        var look = ring.CreateChild("Look");
        look.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var mesh = look.AddComponent<MeshRenderer>();
        mesh.mesh = PrimitiveMeshes.Cylinder(r - 0.004f, 0.006f, 40);
        mesh.material = RingIron;
        // A dark rim behind each ring shows where one ring ends and the next begins.
        var rim = ring.CreateChild("Rim", new Vector3(-0.002f, 0f, 0f));
        rim.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var rimLook = rim.AddComponent<MeshRenderer>();
        rimLook.mesh = PrimitiveMeshes.Cylinder(r, 0.005f, 40);
        rimLook.material = Face;
        var notch = ring.CreateChild("Notch", new Vector3(0.004f, 0f, r - 0.012f));
        notch.Layer = PhysicsWorld.IgnoreRaycastLayer;
        notch.AddComponent<SphereCollider>().radius = 0.008f;
        notch.AddComponent<Rigidbody>().isKinematic = true;
        var knob = notch.AddComponent<MeshRenderer>();
        knob.mesh = PrimitiveMeshes.Box(new Vector3(0.008f, 0.016f, 0.016f));
        knob.material = Notch;
        return (ring, mesh);
    }

    static void Part(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material)
    {
        var r = parent.CreateChild(name, local).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }
}

/// <summary>
/// The bolt under the trapdoor: while its key is off the trapdoor offers no way down (its collider
/// is off, the chain lies across it). Entered from the cellar below, the barn has it open.
/// </summary>
public sealed class BarnTrapdoorBolt : Component
{
    public string key = "";
    Collider? way;
    SceneObject? chain;

    protected override void OnStart()
    {
        way = GetComponent<Collider>();
        chain = Transform.Find("Chain")?.SceneObject;
        if (Scenes.Active.Name == BarnPassages.FromCellarName && !ZRK_ControlManager.LoadBool(Preferences, key)) ZRK_ControlManager.SaveBool(Preferences, key, true);
    }

    protected override void OnTick()
    {
        bool open = ZRK_ControlManager.LoadBool(Preferences, key);
        if (way != null && way.Enabled != open) way.Enabled = open;
        if (chain != null && chain.ActiveSelf == open) chain.SetActive(!open);
    }
}
