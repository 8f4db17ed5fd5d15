using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The House's scripted moments, each on the way out: the bedroom door slams behind the player
/// in the corridor, a sound comes from behind on the way into the living room, the hall's lamp
/// stutters at the way into the hall, and a message appears on the storage room wall.
/// </summary>
public static class HouseTriggers
{
    public const string SlamName = "Slam trigger", CreakName = "Creak trigger", FlickerName = "Flicker trigger", MessageName = "Scrawled message";
    public const int SlamSaveID = 120, CreakSaveID = 121, FlickerSaveID = 122;
    public static readonly string[] MessageLines = ["HE HEARS", "EVERY SOUND"];
    /// <summary>Seconds the message takes to show.</summary>
    public const float MessageFadeSeconds = 1.6f;
    const string HiddenState = "hidden";

    // Volumes, centre and size: the corridor east of the bedroom door, just inside the living
    // room door, just inside the hall from the corridor, just inside the storage room.
    public static readonly (Vector3 centre, Vector3 size) SlamVolume = (new(6.2f, 1f, 7.25f), new(0.8f, 2f, 2.3f));
    public static readonly (Vector3 centre, Vector3 size) CreakVolume = (new(3.85f, 1f, 5.0f), new(1.6f, 2f, 1.0f));
    public static readonly (Vector3 centre, Vector3 size) FlickerVolume = (new(10.5f, 1f, 5.1f), new(1.8f, 2f, 1.0f));
    public static readonly (Vector3 centre, Vector3 size) MessageVolume = (new(9.05f, 1f, 9.5f), new(1.6f, 2f, 1.2f));

    public static void Build(Scene scene, Transform parent, Transform player)
    {
        var slam = Volume(scene, parent, SlamName, SlamVolume, SlamSaveID);
        var slammer = slam.SceneObject.AddComponent<DoorSlam>();
        slammer.door = Named(scene, "Bedroom door").GetComponent<Door>()!;
        slammer.slamSound = GameSounds.DoorSlam;
        slam.interactEvent.Add(slammer, nameof(DoorSlam.Slam));
        // Nothing to put back after a load: the door's own save holds whether it is shut.

        var creak = Volume(scene, parent, CreakName, CreakVolume, CreakSaveID);
        var behind = creak.SceneObject.AddComponent<SoundBehind>();
        behind.player = player;
        behind.sound = GameSounds.FloorCreak;
        creak.interactEvent.Add(behind, nameof(SoundBehind.Play));
        // A sound leaves nothing behind to restore.

        var flicker = Volume(scene, parent, FlickerName, FlickerVolume, FlickerSaveID);
        var sconce = Named(scene, "Hall sconce");
        var lamp = flicker.SceneObject.AddComponent<LightFlicker>();
        lamp.lamp = sconce.GetComponentInChildren<Light>()!;
        lamp.bulb = sconce.Transform.Find("Bulb")?.SceneObject.GetComponent<MeshRenderer>();
        lamp.buzzSound = GameSounds.BulbBuzz;
        flicker.interactEvent.Add(lamp, nameof(LightFlicker.Flicker));
        flicker.OnSaveEvent.Add(lamp, nameof(LightFlicker.Settle));

        Message(scene, parent);
    }

    static TriggerEvents Volume(Scene scene, Transform parent, string name, (Vector3 centre, Vector3 size) volume, int saveID)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = volume.centre;
        o.Layer = Platform.Physics.PhysicsWorld.IgnoreRaycastLayer;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = volume.size;
        var trigger = o.AddComponent<TriggerEvents>();
        HouseSaving.Saveable(trigger, saveID, ObjectType.triggerEvent);
        return trigger;
    }

    /// <summary>
    /// Paint on the storage room's east wall, invisible until something walks in at the door; then
    /// it shows, and shows again on every later entry.
    /// </summary>
    static void Message(Scene scene, Transform parent)
    {
        var wall = scene.CreateObject(MessageName, parent);
        wall.Transform.Position = new Vector3(10.885f, 1.55f, 10.6f);
        wall.Transform.Rotation = Maths.Euler(0f, 90f, 0f);
        var paint = wall.CreateChild("Paint", Vector3.Zero);
        var r = paint.AddComponent<MeshRenderer>();
        r.mesh = Quad(2.4f, 1.2f);
        var texture = Lettering.Scrawl("ScrawledMessage", MessageLines, 512, 256, new Color(0.55f, 0.04f, 0.03f), seed: 31);
        var material = ContentShaders.LitMaterial(new Color(1f, 1f, 1f, 0f), texture, glossiness: 0.35f);
        material.Name = "Scrawl";
        material.renderQueue = Material.TransparentQueue;
        material.doubleSided = true;
        r.material = material;
        r.castShadows = false;

        var alpha = FloatBinding.MaterialColor(Material.ColorName, 3);
        var controller = new AnimatorController("Scrawl");
        controller.defaultState = controller.AddState(HiddenState, AnimationClip.Create("ScrawlHidden", 0.1f).Float("Paint", alpha, (0f, 0f), (0.1f, 0f)));
        controller.AddState(NewBehaviourScript.StateName, AnimationClip.Create("ScrawlShow", MessageFadeSeconds)
            .Float("Paint", alpha, (0f, 0f), (0.35f, 0.15f), (MessageFadeSeconds, 1f)));
        var animator = wall.AddComponent<Animator>();
        animator.controller = controller;

        var o = scene.CreateObject("Message trigger", parent);
        o.Transform.Position = MessageVolume.centre;
        o.Layer = Platform.Physics.PhysicsWorld.IgnoreRaycastLayer;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = MessageVolume.size;
        o.AddComponent<NewBehaviourScript>().text = animator;
    }

    /// <summary>A rectangle facing −Z, read the right way round from in front.</summary>
    static Mesh Quad(float width, float height)
    {
        float w = width / 2, h = height / 2;
        var m = new Mesh
        {
            Name = "Quad",
            Vertices = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        m.Apply();
        return m;
    }

    static SceneObject Named(Scene scene, string name) =>
        scene.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"The House has no object '{name}'.");
}
