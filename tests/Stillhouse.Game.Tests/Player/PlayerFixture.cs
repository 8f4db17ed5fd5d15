/*
 * Sets up a player on a floor for tests that need no full level. Create builds the stage inside
 * the host's load callback, hangs two clip overlays on the level controller and runs two frames
 * before returning. Tests then act through Player, Inventory and Input, and move time on with
 * Step, RunSeconds or RunUntil. The fixture owns the host, so disposing the fixture ends the
 * scene.
 */
using System.Numerics;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.Players;

/// <summary>
/// The player on a floor (<see cref="PlayerOnAFloor"/>) with blood and fade overlays on its stand-in
/// level controller, so the player's screen effects have clips to play.
/// </summary>
sealed class PlayerFixture : IDisposable
{
    /// <summary>
    /// Used both to name the overlay clips and to fill the level controller's name fields; the two
    /// must agree for an effect to find its clip.
    /// </summary>
    public const string BloodPulse = "BloodPulse", BloodFade = "BloodFade", FadeIn = "FadeIn", FadeOut = "FadeOut";
    public const float FadeInLength = 1f;

    public GameTestHost Test { get; } = new();
    public PlayerController Player { get; private set; } = null!;
    public GameControll Level { get; private set; } = null!;
    public EnemyBehaviour Enemy { get; private set; } = null!;
    public ClipPlayer Blood { get; private set; } = null!;
    public ClipPlayer Fade { get; private set; } = null!;

    public HeadlessInput Input => Test.Input;
    public CharacterController Mover => Player.GetComponent<CharacterController>()!;
    public Inventory Inventory => Player.inventory;

    /// <summary>Builds the scene with the player's feet at <paramref name="feet"/>; <paramref name="extra"/> adds walls, ceilings or ledges.</summary>
    public static PlayerFixture Create(Vector3? feet = null, Action<Scene>? extra = null)
    {
        var f = new PlayerFixture();
        f.Test.Load(scene =>
        {
            var stage = PlayerOnAFloor.Build(scene, feet, extra);
            f.Level = stage.Level;
            f.Enemy = stage.Enemy;
            f.Player = stage.Player;
            // The pulse loops, so it lasts until something else stops it, while the blood fade
            // ends by itself after a second.
            f.Blood = Overlay(scene, "Blood", (BloodPulse, 1f, WrapMode.Loop), (BloodFade, 1f, WrapMode.Once));
            // FadeIn clamps at its end instead of rewinding, so the screen stays faded once the
            // clip has run.
            f.Fade = Overlay(scene, "Fade", (FadeIn, FadeInLength, WrapMode.ClampForever), (FadeOut, 1f, WrapMode.Once));
            f.Level.bloodScreen = f.Blood;
            f.Level.bloodPulsingAnimName = BloodPulse;
            f.Level.bloodFadeAnimName = BloodFade;
            f.Level.fadeScreen = f.Fade;
            f.Level.fadeInAnimName = FadeIn;
            f.Level.fadeOutAnimName = FadeOut;
        });
        // Tests start after these frames: a player placed on the floor has had time to settle, and
        // one placed in the air is still falling.
        f.Test.Step(2);
        return f;
    }

    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size) => PlayerOnAFloor.Box(scene, name, centre, size);

    static ClipPlayer Overlay(Scene scene, string name, params (string clip, float length, WrapMode wrap)[] clips)
    {
        var player = scene.CreateObject(name).AddComponent<ClipPlayer>();
        // Without this an overlay could start a clip by itself and spoil the tests that check that
        // none is playing.
        player.playAutomatically = false;
        foreach (var (clip, length, wrap) in clips) player.AddClip(AnimationClip.Create(clip, length, wrap));
        return player;
    }

    /// <summary>A pick-up with a rigid body, put straight into the hand.</summary>
    public SceneObject GiveItem(int id = 7)
    {
        // AddItem refuses ids without a record, so one is added on first use. The check keeps
        // repeated calls with one id from adding duplicates.
        if (Inventory.database.Items.All(r => r.id != id)) Inventory.database.Items.Add(new Database { id = id, name = "key", handPosID = 0 });
        var item = Test.Host.Scenes.Active.CreateObject("Key");
        item.Transform.Position = Player.Transform.Position + new Vector3(0f, 0f, 1f);
        item.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.05f, 0.2f);
        item.AddComponent<Rigidbody>();
        item.AddComponent<Item>().itemID = id;
        // Goes straight to the inventory, with no reaching or key press. An item already in the
        // hand is dropped by this call.
        Inventory.AddItem(id, item);
        return item;
    }

    /// <summary>
    /// Each read asks the audio system again, so clips played since the last read are included.
    /// </summary>
    public IEnumerable<AudioClip> PlayedClips => Test.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip);

    public void Step(int frames = 1) => Test.Step(frames);
    public void RunSeconds(float seconds) => Test.RunSeconds(seconds);
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Test.RunUntil(condition, maxSeconds);
    public void TapKey(KeyCode key) => Test.TapKey(key);

    public void Dispose() => Test.Dispose();
}
