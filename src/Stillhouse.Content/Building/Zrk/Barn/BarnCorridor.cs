/*
 * Builds the passage scene with its fixed cameras, and the door in the barn that leads into it.
 * Three trigger volumes cover the floor end to end; entering one turns its camera on and the other
 * two off, and replaces the footstep sounds. The player's own camera, look ray and walking sounds
 * are therefore switched off and a visible body is added. The way out at the far end loads a
 * second registered name, which is the barn scene started by the feed store. Player, cameras and
 * volumes must be made in that order, since each step uses objects from the ones before.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The drovers' passage behind the stalls, seen from fixed cameras: through the barn's back door a
/// boarded run goes north, turns at a corner where straw covers the floor and comes out by the
/// feed store. Each stretch has its camera; stepping from one into the next cuts to it, and the
/// steps change from boards to straw at the corner.
/// </summary>
public static class BarnCorridor
{
    public const string Name = "BarnCorridor", BackDoorName = "Back door", FarEndName = "Way out by the feed store";
    /// <summary>The barn started by the feed store, where the passage comes out.</summary>
    public const string FromCorridorName = "BarnFromCorridor";
    public const string DoorCameraName = "Camera by the door", CornerCameraName = "Camera at the corner", FarCameraName = "Camera at the far end";

    /// <summary>
    /// The plan is an L: the boarded run covers x 0 to 1.8 and z 0 to 9.8, the straw run x 0 to 12
    /// and z 9.8 to 12. Walls, cameras and volumes are derived from these, but lamps and bales use
    /// plain numbers and must be moved by hand.
    /// </summary>
    const float Width = 1.8f, Length = 12f, TurnAt = 9.8f, Far = 12f, Height = 2.6f;
    /// <summary>
    /// In the middle of the 1.8 width and 3 in from the door end, inside the stretch whose camera
    /// starts active.
    /// </summary>
    static readonly Vector3 Start = new(0.9f, 0.05f, 3f);

    /// <summary>
    /// Made on first use by Figure and then shared by later builds of the scene, so a change to
    /// this material shows on each figure that uses it.
    /// </summary>
    static readonly Lazy<Material> coat = new(() => Named(Shaders.ContentShaders.LitMaterial(new Color(0.36f, 0.3f, 0.24f), Textures.GeneratedTextures.WovenFabric, 0.04f), "Player's coat"));
    static readonly Lazy<Material> skin = new(() => Named(Shaders.ContentShaders.LitMaterial(new Color(0.72f, 0.58f, 0.5f), null, 0.1f), "Player's face"));

    /// <summary>
    /// Returns the same material it was given, so that naming fits into the lazy expressions above.
    /// </summary>
    static Material Named(Material m, string name) { m.Name = name; return m; }

    /// <summary>
    /// Adds two names: the passage itself, facing north along the boarded run, and the barn with a
    /// different starting place. The second builds the ordinary barn, not a scene of its own.
    /// </summary>
    internal static void Register(SceneManager scenes)
    {
        scenes.Register(Name, s => Build(s, Start, 0f));
        scenes.Register(FromCorridorName, s => BarnScene.Build(s, new Vector3(12.2f, 0.05f, 20.6f), 180f, icons: true, resume: true));
    }

    /// <summary>The barn's side: a narrow door in the hall's north wall that asks before leading into the passage.</summary>
    internal static void BuildBackDoor(HouseBuilder b, ZrkLevelRig.Parts level)
    {
        var door = b.Scene.CreateObject(BackDoorName, b.Root.Transform);
        door.Tag = ZRK_Tags.ChangeLevelObject;
        // Half the wall's thickness and half the collider's 0.08 depth are taken off Z1, so the
        // door stands against the hall side of the wall instead of inside it.
        door.Transform.Position = new Vector3(3.6f, 1.1f, BarnLayout.Z1 - HouseBuilder.WallThickness / 2f - 0.04f);
        door.AddComponent<BoxCollider>().size = new Vector3(1.0f, 2.1f, 0.08f);
        // Look adds no colliders, so the box above is what the player's ray can hit, for panel and
        // handle alike.
        Look(door, PrimitiveMeshes.Box(new Vector3(1.0f, 2.1f, 0.06f), 1f), Vector3.Zero, BarnMaterials.OutsideBoards);
        // The panel's face is at -0.03 and the handle reaches -0.075, so it stands out 0.045 into
        // the hall.
        Look(door, PrimitiveMeshes.Box(new Vector3(0.05f, 0.14f, 0.05f), 1f), new Vector3(0.38f, 0f, -0.05f), BarnMaterials.Iron);
        // Needs the level's canvas for its question, so the barn's level rig has to exist before
        // this is called. The door has two sets of texts, the question and the observation, both
        // assigned by position in the same language order.
        var p = door.AddComponent<ZRK_ChangeLevelOrPos>();
        (p.levelToLoad, p.changeLevelUI, p.canBeObserved) = (Name, BarnPassages.QuestionPanel(level.Canvas), true);
        (p.messageToShow_English, p.messageToShow_Spanish, p.messageToShow_Italian, p.messageToShow_German, p.messageToShow_French,
            p.messageToShow_Japanese, p.messageToShow_Chinese, p.messageToShow_Russian) = ("Go through the back door?", "¿Cruzar la puerta trasera?",
            "Passare dalla porta sul retro?", "Durch die Hintertür gehen?", "Passer par la porte de derrière ?", "裏口を通りますか？", "从后门出去吗？", "Пройти через заднюю дверь?");
        (p.observMessage_English, p.observMessage_Spanish, p.observMessage_Italian, p.observMessage_German, p.observMessage_French,
            p.observMessage_Japanese, p.observMessage_Chinese, p.observMessage_Russian) = ("A low door. Straw pushed under it from the other side.",
            "Una puerta baja. Paja metida por debajo desde el otro lado.", "Una porta bassa. Paglia spinta sotto dall'altra parte.",
            "Eine niedrige Tür. Stroh, von der anderen Seite daruntergeschoben.", "Une porte basse. De la paille glissée dessous depuis l'autre côté.",
            "低い扉。向こう側から藁が押し込まれている。", "一扇矮门。门下塞着从另一边推进来的稻草。", "Низкая дверь. Под неё с той стороны подоткнута солома.");
    }

    public static void Build(Scene scene, Vector3 feet, float yaw)
    {
        var root = scene.CreateObject(Name);
        // Chooses wall boards by how far north the point lies. The test is strict, so a point at
        // exactly 9.8 still gets the boarded run's covering.
        var b = new HouseBuilder(scene, root) { Covering = p => p.Z > TurnAt ? BarnMaterials.FeedBoards : BarnMaterials.OutsideBoards };
        b.Room("Boarded run", 0f, 0f, Width, TurnAt, Height, BarnMaterials.Floor, BarnMaterials.Roof);
        b.Room("Straw run", 0f, TurnAt, Far, Length, Height, BarnMaterials.Hay, BarnMaterials.Roof);
        b.WallAlongX("Door end", 0f, -0.1f, Width + 0.1f, 0f, Height);
        // The west wall runs the full length, while the east wall stops at 9.8 and the south wall
        // starts at x 1.8. No wall crosses x 0 to 1.8 at z 9.8, and that gap is the corner the
        // player walks through.
        b.WallAlongZ("West wall", 0f, 0f, Length, 0f, Height);
        b.WallAlongZ("East wall, boarded run", Width, 0f, TurnAt, 0f, Height);
        b.WallAlongX("South wall, straw run", TurnAt, Width, Far, 0f, Height);
        b.WallAlongX("North wall", Length, -0.1f, Far + 0.1f, 0f, Height);
        b.WallAlongZ("Far end", Far, TurnAt, Length, 0f, Height);
        // Each bale is 0.6 by 0.9 and leaves a way past. The first fills x 0.05 to 0.65, the
        // second 1.15 to 1.75, so each leaves about 1.15 of the 1.8 width on its open side.
        foreach (var (x, z) in new[] { (0.35f, 4.6f), (1.45f, 7.6f), (6.5f, 11.5f) })
            b.Block($"Bale {x},{z}", new Vector3(x - 0.3f, 0f, z - 0.45f), new Vector3(x + 0.3f, 0.5f, z + 0.45f), BarnMaterials.Hay);

        scene.RenderSettings.ambientLight = new Color(0.1f, 0.1f, 0.12f);
        scene.RenderSettings.fog = true;
        scene.RenderSettings.fogColor = Color.Black;
        scene.RenderSettings.fogMode = FogMode.ExponentialSquared;
        scene.RenderSettings.fogDensity = 0.05f;
        HouseLamps.Sconce(b, "Lamp by the door", new Vector3(0.02f, 1.9f, 2.4f), 90f, 1.2f, 6f);
        HouseLamps.Sconce(b, "Lamp halfway", new Vector3(Width - 0.02f, 1.9f, 7.4f), 270f, 0.8f, 5f);
        HouseLamps.Sconce(b, "Lamp at the corner", new Vector3(0.02f, 1.9f, 9.2f), 90f, 0.9f, 5f);
        HouseLamps.Pendant(b, "Lamp at the far end", new Vector3(10.6f, Height, 11.1f), 0.35f, 0.6f, 4.5f);

        var player = ZrkPlayerRig.Build(scene, feet, yaw);
        // Seen from the section's cameras: the player's own view stays off, the body shows.
        player.Head.GetComponent<Camera>()!.Enabled = false;
        // Nothing here is looked at: no pointer in the middle of a camera that is not the player's.
        player.Ray.Enabled = false;
        // The walk's own steps are emptied because the component below carries them here, with a
        // list the volumes can replace. Leaving both filled would give the player two sets of
        // steps.
        player.Body.GetComponent<ZrkWalk>()!.stepSounds = [];
        var steps = player.Body.AddComponent<ZRK_ThirdPersonFootstepSounds>();
        // Starts with boards, to match the stretch at Start. The spread makes a new collection, so
        // replacing or editing it leaves the shared GameSounds set alone.
        steps.footstepSounds = [.. GameSounds.FootstepsWood];
        // Comes after the rig, since the figure copies the body's layer.
        Figure(player.Body);
        ZrkLevelRig.Build(scene, player.Ray);

        // Each camera watches its stretch from the far side of it, so the player is never right below one.
        var door = FixedCamera(b, DoorCameraName, new Vector3(Width - 0.25f, 2.3f, 0.2f), true);
        // Only the door camera starts active, as Start lies in its stretch. A caller that passes
        // feet further along depends on that stretch's volume to change the view.
        var corner = FixedCamera(b, CornerCameraName, new Vector3(0.25f, 2.3f, Length - 0.25f), false);
        var far = FixedCamera(b, FarCameraName, new Vector3(Far - 0.25f, 2.3f, TurnAt + 0.3f), false);
        // The volumes meet at z 6 and z 9.8 without gaps, and each lists both other cameras, so
        // the cut works in either direction. Walking north over z 6 turns the corner camera on and
        // the door and far ones off. A new camera has to be added to the list of each volume, or
        // it can stay on beside another.
        Volume(b, "Stretch by the door", new Vector3(0f, 0f, 0f), new Vector3(Width, 2f, 6f), door, [corner, far], GameSounds.FootstepsWood);
        Volume(b, "Stretch to the corner", new Vector3(0f, 0f, 6f), new Vector3(Width, 2f, TurnAt), corner, [door, far], GameSounds.FootstepsWood);
        Volume(b, "Straw stretch", new Vector3(0f, 0f, TurnAt), new Vector3(Far, 2f, Length), far, [door, corner], GameSounds.FootstepsCarpet);

        // Walked into, the far end leads straight out, behind the fade.
        var end = scene.CreateObject(FarEndName, root.Transform);
        end.Transform.Position = new Vector3(Far - 0.5f, 1f, (TurnAt + Length) / 2f);
        // Spans x 11.2 to 11.8 and the full 2.2 width of the straw run, so the player can't walk
        // round it.
        var box = end.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, new Vector3(0.6f, 2f, Length - TurnAt));
        // Gets no question panel and no texts, unlike the back door, and uses a different
        // interaction type.
        var exit = end.AddComponent<ZRK_ChangeLevelOrPos>();
        (exit.interactionTypeInt, exit.levelToLoad) = (1, FromCorridorName);

        var saver = scene.CreateObject("ZrkAutoSave");
        // Stores the passage's own name, so a game left here resumes in the passage and not in the
        // barn.
        var save = saver.AddComponent<ZRK_AutoSaveCurrentLevel>();
        (save.savePlayerPosOnQuit, save.playerObj, save.currentLevelName) = (true, player.Body, Name);
        saver.AddComponent<ZrkQuitPlaceOnce>();
    }

    /// <summary>
    /// Builds a camera object with its follow component. The active flag is set on the whole
    /// object, so a volume that switches it stops or starts view and following together.
    /// </summary>
    static SceneObject FixedCamera(HouseBuilder b, string name, Vector3 at, bool active)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = at;
        var camera = o.AddComponent<Camera>();
        (camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane, camera.depth, camera.backgroundColor) = (58f, 0.05f, 40f, 1f, Color.Black);
        o.AddComponent<ZRK_ThirdPersonFixedCamera>().followSmoothness = 4f;
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Turns two opposite corners into a trigger box: the midpoint becomes the position, the
    /// difference the size. Corners (0, 0, 6) and (1.8, 2, 9.8) give centre (0.9, 1, 7.9) and size
    /// (1.8, 2, 3.8). Each part of min must be below that of max, or the size turns negative.
    /// </summary>
    static void Volume(HouseBuilder b, string name, Vector3 min, Vector3 max, SceneObject camera, SceneObject[] others, AudioClip[] floor)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = (min + max) / 2f;
        var box = o.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, max - min);
        // Both lists are copied for each trigger, so volumes given the same sounds don't share one
        // collection.
        var t = o.AddComponent<ZRK_ThirdPersonCameraTrigger>();
        (t.toActive, t.camerasToDeActive, t.changeFootsteps, t.newFootstepSounds) = (camera, [.. others], true, [.. floor]);
    }

    /// <summary>The player as the cameras see them: a coat, a head, arms; on the player's layer, so the look ray passes through.</summary>
    static void Figure(SceneObject body)
    {
        // Pieces are children of the body and so move and turn with it; they are drawn only and
        // add no colliders.
        void Part(Mesh mesh, Vector3 local, Material m)
        {
            var part = body.CreateChild("Figure " + body.Transform.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), local);
            part.Layer = body.Layer;
            var r = part.AddComponent<MeshRenderer>();
            (r.mesh, r.material) = (mesh, m);
        }
        // The pieces stack up from the body's origin: the lower coat covers 0 to 0.8, the upper
        // 0.8 to 1.5, and the head 1.52 to 1.76. The arms begin at 0.255 from the middle, just
        // outside the upper coat's half width of 0.25.
        Part(PrimitiveMeshes.Box(new Vector3(0.46f, 0.8f, 0.26f), 1f), new Vector3(0f, 0.4f, 0f), coat.Value);
        Part(PrimitiveMeshes.Box(new Vector3(0.5f, 0.7f, 0.3f), 1f), new Vector3(0f, 1.15f, 0f), coat.Value);
        Part(PrimitiveMeshes.Sphere(0.12f, 12, 8), new Vector3(0f, 1.64f, 0.02f), skin.Value);
        foreach (float x in new[] { -0.31f, 0.31f })
            Part(PrimitiveMeshes.Box(new Vector3(0.11f, 0.66f, 0.13f), 1f), new Vector3(x, 1.12f, 0f), coat.Value);
    }

    /// <summary>
    /// Hangs a drawn piece on the parent, named by the number of children before it: for the back
    /// door, panel 0 and handle 1.
    /// </summary>
    static void Look(SceneObject parent, Mesh mesh, Vector3 local, Material material)
    {
        var part = parent.CreateChild(parent.Transform.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), local);
        var r = part.AddComponent<MeshRenderer>();
        (r.mesh, r.material) = (mesh, material);
    }
}
