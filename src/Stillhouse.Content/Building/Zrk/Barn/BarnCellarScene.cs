/*
 * Registers and builds the cellar scene that the barn's trapdoor leads to. Build makes the room,
 * fog and lamp, then the ladder, the player, the level rig and the saver. The order of the later
 * steps matters: the level rig needs the player's look ray, the ladder's question panel needs the
 * level's canvas, and the saver needs the player's body. The ladder leads out again by loading the
 * scene named by BarnPassages.FromCellarName.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The root cellar under the barn's hall: one low room of earth and boards, a single candle, and
/// the ladder back up to the trapdoor.
/// </summary>
public static class BarnCellarScene
{
    public const string Name = "BarnCellar";
    public const string LadderName = "Ladder up";
    /// <summary>
    /// Lies 1.2 west of the ladder (x 5.6) and on its z of 0.9, so a yaw of 90 looks straight at
    /// it. Move the two together.
    /// </summary>
    static readonly Vector3 Start = new(4.4f, 0.05f, 0.9f);

    // Facing the ladder the player just came down.
    public static void Register(SceneManager scenes) => scenes.Register(Name, s => Build(s, Start, 90f));

    public static void Build(Scene scene, Vector3 feet, float yaw)
    {
        var root = scene.CreateObject(Name);
        var b = new HouseBuilder(scene, root) { Covering = _ => BarnMaterials.FeedBoards };
        const float w = 6f, d = 5f, h = 2.3f;
        b.Room("Cellar", 0f, 0f, w, d, h, BarnMaterials.Sacking, BarnMaterials.HallPlanks);
        b.WallAlongX("South wall", 0f, 0f, w, 0f, h);
        b.WallAlongX("North wall", d, 0f, w, 0f, h);
        b.WallAlongZ("West wall", 0f, 0f, d, 0f, h);
        b.WallAlongZ("East wall", w, 0f, d, 0f, h);
        // Each pair is the centre of a 0.7 cube. The first two stay clear of each other only in z:
        // one ends at 3.75, the other begins at 3.85.
        foreach (var (x, z) in new[] { (4.8f, 4.2f), (5.2f, 3.4f), (0.7f, 4.3f) })
            b.Block($"Crate {x},{z}", new Vector3(x - 0.35f, 0f, z - 0.35f), new Vector3(x + 0.35f, 0.7f, z + 0.35f), BarnMaterials.OutsideBoards);
        b.Block("Shelf", new Vector3(2.2f, 1.1f, d - 0.45f), new Vector3(4.2f, 1.16f, d - 0.1f), BarnMaterials.HallPlanks);

        scene.RenderSettings.ambientLight = new Color(0.06f, 0.05f, 0.05f);
        scene.RenderSettings.fog = true;
        scene.RenderSettings.fogColor = Color.Black;
        scene.RenderSettings.fogMode = FogMode.ExponentialSquared;
        scene.RenderSettings.fogDensity = 0.08f;
        HouseLamps.Pendant(b, "Bulb over the shelf", new Vector3(3.2f, h, d - 0.6f), 0.5f, 1.5f, 6f);

        var ladder = scene.CreateObject(LadderName, root.Transform);
        ladder.Tag = ZRK_Tags.ChangeLevelObject;
        // Half of the 2.3 height, so the ladder reaches from floor to ceiling. The ladder's sizes
        // repeat h as plain numbers and have to follow it if it changes.
        ladder.Transform.Position = new Vector3(w - 0.4f, 1.15f, 0.9f);
        // The ladder's one collider; rails and rungs are only drawn.
        ladder.AddComponent<BoxCollider>().size = new Vector3(0.2f, 2.3f, 0.7f);
        foreach (float z in new[] { -0.3f, 0.3f })
            Part(ladder, PrimitiveMeshes.Box(new Vector3(0.06f, 2.3f, 0.06f), 1f), new Vector3(0f, 0f, z));
        // Rungs rise from 0.25 to 2.15 above the floor: 1.15 - 0.9, then 0.38 more each time.
        for (int i = 0; i < 6; i++)
            Part(ladder, PrimitiveMeshes.Box(new Vector3(0.05f, 0.04f, 0.6f), 1f), new Vector3(0f, -0.9f + 0.38f * i, 0f));

        var player = ZrkPlayerRig.Build(scene, feet, yaw);
        player.Head.GetComponent<Camera>()!.backgroundColor = Color.Black;
        var level = ZrkLevelRig.Build(scene, player.Ray);
        var up = ladder.AddComponent<ZRK_ChangeLevelOrPos>();
        up.levelToLoad = BarnPassages.FromCellarName;
        // The texts that follow are matched purely by position, so both sides must keep the same
        // language order.
        up.changeLevelUI = BarnPassages.QuestionPanel(level.Canvas);
        (up.messageToShow_English, up.messageToShow_Spanish, up.messageToShow_Italian, up.messageToShow_German, up.messageToShow_French,
            up.messageToShow_Japanese, up.messageToShow_Chinese, up.messageToShow_Russian) = ("Climb back up to the barn?", "¿Subir de nuevo al granero?",
            "Risalire nel fienile?", "Wieder in die Scheune hinaufsteigen?", "Remonter dans la grange ?", "納屋へ戻りますか？", "爬回谷仓去吗？", "Подняться обратно в амбар?");
        var saver = scene.CreateObject("ZrkAutoSave");
        // Saves under Name, the same name Register uses, so the stored level can be loaded again.
        var save = saver.AddComponent<ZRK_AutoSaveCurrentLevel>();
        (save.savePlayerPosOnQuit, save.playerObj, save.currentLevelName) = (true, player.Body, Name);
        saver.AddComponent<ZrkQuitPlaceOnce>();
    }

    /// <summary>
    /// Adds a drawn piece without a collider. Its name is the number of children already there:
    /// rails 0 and 1, rungs 2 to 7.
    /// </summary>
    static void Part(SceneObject parent, Mesh mesh, Vector3 local)
    {
        var r = parent.CreateChild(parent.Transform.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), local).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = BarnMaterials.Fence;
    }
}
