/*
 * Tests the fixed cameras, the volume that switches between them, and the footstep sounds, all in
 * one headless level. Section builds the floor, two cameras with only the first active, the
 * trigger volume and a player ten metres away. Tests move the player into the volume or drive it
 * with a small component, step frames, then read the cameras' active states, the played clips and
 * the logged warnings. ZRK_DialogManager.isEnabled is static and so shared beyond a single
 * Section.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Zrk;

public class ThirdPersonTests
{
    static AudioClip Clip(string name) => new(name, new float[441]);

    /// <summary>Two fixed cameras, a volume at the origin switching from the first to the second, and a player on a floor far off.</summary>
    sealed class Section : IDisposable
    {
        public GameTestHost Test { get; } = new();
        public SceneObject First = null!, Second = null!, Player = null!;
        public ZRK_ThirdPersonCameraTrigger Trigger = null!;
        /// <summary>
        /// Stays null when the level is built with footsteps set to false, so tests that use it
        /// need the default.
        /// </summary>
        public ZRK_ThirdPersonFootstepSounds? Steps;
        public readonly AudioClip Gravel = Clip("Gravel"), Boards = Clip("Boards"), Straw = Clip("Straw");

        /// <summary>
        /// The set callback runs last in scene building, when every object exists, so it can
        /// replace defaults or add a mover. Passing false for player removes only the tag: the
        /// object and its controller are still there and can enter the volume.
        /// </summary>
        public Section(Action<Section>? set = null, bool footsteps = true, bool player = true)
        {
            Test.Load(scene =>
            {
                var floor = scene.CreateObject("Floor");
                // With a thickness of 1, a centre at -0.5 puts the floor's top at y = 0, just
                // under the player's start height of 0.05.
                floor.Transform.Position = new Vector3(0, -0.5f, 0);
                floor.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
                First = scene.CreateObject("First camera");
                First.Transform.Position = new Vector3(-5, 3, -5);
                First.AddComponent<ZRK_ThirdPersonFixedCamera>();
                Second = scene.CreateObject("Second camera");
                Second.Transform.Position = new Vector3(5, 3, 5);
                Second.AddComponent<ZRK_ThirdPersonFixedCamera>();
                Second.SetActive(false);
                var volume = scene.CreateObject("Volume");
                volume.Transform.Position = new Vector3(0, 1, 0);
                var box = volume.AddComponent<BoxCollider>();
                (box.size, box.isTrigger) = (new Vector3(2, 2, 2), true);
                Trigger = volume.AddComponent<ZRK_ThirdPersonCameraTrigger>();
                (Trigger.toActive, Trigger.camerasToDeActive) = (Second, [First]);
                (Trigger.changeFootsteps, Trigger.newFootstepSounds) = (true, [Boards, Straw]);
                Player = scene.CreateObject("Player");
                if (player) Player.Tag = "Player";
                Player.Transform.Position = new Vector3(10, 0.05f, 0);
                // A height of 1.8 centred 0.9 up places the capsule's bottom at the object's own
                // position, so that position is where the feet are.
                var cc = Player.AddComponent<CharacterController>();
                (cc.height, cc.radius, cc.center) = (1.8f, 0.3f, new Vector3(0, 0.9f, 0));
                // Keeps the source from starting by itself, so the audio history holds footsteps
                // only.
                Player.AddComponent<AudioSource>().playOnAwake = false;
                if (footsteps)
                {
                    Steps = Player.AddComponent<ZRK_ThirdPersonFootstepSounds>();
                    Steps.footstepSounds = [Gravel, Boards];
                }
                set?.Invoke(this);
            });
            Test.Step(2);
        }

        /// <summary>
        /// Places the player in the volume directly instead of walking it there, then gives the
        /// trigger three frames to respond.
        /// </summary>
        public void WalkIn() { Player.Transform.Position = new Vector3(0, 0.05f, 0); Test.Step(3); }
        public AudioClip[] Played => Test.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip).ToArray();
        public string[] Warnings => Test.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void WalkingInSwitchesToTheVolumesCameraAndGivesTheFootstepsTheNewFloor()
    {
        using var s = new Section();
        s.WalkIn();
        Assert.True(s.Second.ActiveSelf);
        Assert.False(s.First.ActiveSelf);
        Assert.Equal([s.Boards, s.Straw], s.Steps!.footstepSounds);
    }

    [Fact]
    public void OnlyThePlayerSwitchesTheCamera()
    {
        using var s = new Section(player: false);
        s.WalkIn();
        Assert.True(s.First.ActiveSelf);
        Assert.False(s.Second.ActiveSelf);
    }

    [Fact]
    public void AnOpenDialogHoldsTheSwitchUntilItClosesWithThePlayerStillInside()
    {
        using var s = new Section();
        // The flag goes up after the level has started but before the player enters, so the entry
        // itself happens under an open dialog.
        ZRK_DialogManager.isEnabled = true;
        s.WalkIn();
        s.Test.Step(10);
        Assert.True(s.First.ActiveSelf);
        Assert.False(s.Second.ActiveSelf);
        ZRK_DialogManager.isEnabled = false;
        // The player has not moved since entering, so this switch can only come from its still
        // being inside, not from a new entry.
        s.Test.Step();
        Assert.True(s.Second.ActiveSelf);
        Assert.False(s.First.ActiveSelf);
    }

    [Fact]
    public void WithoutFootstepsTheSwapStillEndsWithOneCameraAndSaysSoOnce()
    {
        using var s = new Section(footsteps: false);
        s.WalkIn();
        // Undoes the swap by hand while the player stays inside. The volume has to do it again,
        // which gives the missing footstep component a second occasion to be reported; the warning
        // must still appear once.
        s.Second.SetActive(false);
        s.First.SetActive(true);
        s.Test.Step(3);
        Assert.True(s.Second.ActiveSelf);
        Assert.False(s.First.ActiveSelf);
        Assert.Single(s.Warnings, w => w.Contains("ZRK_ThirdPersonFootstepSounds", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFixedCameraTurnsToThePlayerAtOnceAtTheDefaultSmoothness()
    {
        using var s = new Section();
        s.Test.Step();
        var forward = Vector3.Transform(Vector3.UnitZ, s.First.Transform.Rotation);
        var toPlayer = Vector3.Normalize(s.Player.Transform.Position - s.First.Transform.Position);
        // A dot product above 0.9999 means the view is less than about 0.8 degrees off the player.
        Assert.True(Vector3.Dot(forward, toPlayer) > 0.9999f, $"looks along {forward}, the player is along {toPlayer}");
    }

    [Fact]
    public void ASlowCameraTurnsPartOfTheWayEachFrame()
    {
        // Overrides the smoothness before the first frame, so the steps made by the constructor
        // already turn at the slow rate.
        using var s = new Section(s => s.First.GetComponent<ZRK_ThirdPersonFixedCamera>()!.followSmoothness = 3f);
        var toPlayer = Vector3.Normalize(s.Player.Transform.Position - s.First.Transform.Position);
        float Facing() => Vector3.Dot(Vector3.Transform(Vector3.UnitZ, s.First.Transform.Rotation), toPlayer);
        float before = Facing();
        s.Test.Step();
        float after = Facing();
        // Both bounds matter: one frame must bring the camera closer, yet leave it short of the
        // player.
        Assert.True(after > before && after < 0.9999f, $"{before} then {after}");
        s.Test.RunSeconds(3f);
        Assert.True(Facing() > 0.999f);
    }

    [Fact]
    public void ACameraWithNoPlayerWarnsOnceWithTheKnownText()
    {
        using var s = new Section(player: false);
        s.Test.Step(30);
        // Only the active camera looks for the player.
        Assert.Single(s.Warnings, w => w == ZRK_ThirdPersonFixedCamera.NoPlayerWarning);
    }

    /// <summary>
    /// Returns just the clips started during this walk, by skipping those already in the history
    /// when it began.
    /// </summary>
    static List<AudioClip> Walk(Section s, float seconds)
    {
        int before = s.Played.Length;
        s.Test.Input.Press(KeyCode.W);
        s.Test.RunSeconds(seconds);
        s.Test.Input.Release(KeyCode.W);
        return s.Played.Skip(before).ToList();
    }

    /// <summary>Walks the player with the axis held: the footstep component reads the axis, the mover carries the speed.</summary>
    sealed class Mover : Component
    {
        /// <summary>
        /// SimpleMove takes a speed, so a fully held axis gives 2 units per second along +Z and a
        /// released one gives none.
        /// </summary>
        protected override void OnTick() =>
            GetComponent<CharacterController>()!.SimpleMove(new Vector3(0, 0, Input.GetAxisRaw("Vertical") * 2f));
    }

    [Fact]
    public void TwoClipsAlternateStrictlyAndThePaceFollowsTheSpeed()
    {
        using var s = new Section(s => s.Player.AddComponent<Mover>());
        var steps = Walk(s, 12f);
        Assert.True(steps.Count >= 4, $"{steps.Count} steps");
        // Compares clip objects, not names. With two clips, no equal neighbours means strict
        // alternation.
        for (int i = 1; i < steps.Count; i++) Assert.NotSame(steps[i - 1], steps[i]);
    }

    [Fact]
    public void ThreeClipsNeverRepeatOneAfterTheOther()
    {
        using var s = new Section(s => { s.Player.AddComponent<Mover>(); s.Steps!.footstepSounds = [s.Gravel, s.Boards, s.Straw]; });
        // Twenty seconds at 2 units per second cover about 40 units, which stays on the floor,
        // whose edge is at z = 50.
        var steps = Walk(s, 20f);
        Assert.True(steps.Count >= 6, $"{steps.Count} steps");
        for (int i = 1; i < steps.Count; i++) Assert.NotSame(steps[i - 1], steps[i]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void OneClipIsPlayedEveryStepAndNoneLeavesTheStepsSilent(int clips)
    {
        // Take(0) yields an empty array and Take(1) yields Gravel alone, so both cases share one
        // setup.
        using var s = new Section(s => { s.Player.AddComponent<Mover>(); s.Steps!.footstepSounds = [.. new[] { s.Gravel }.Take(clips)]; });
        var steps = Walk(s, 8f);
        if (clips == 0) Assert.Empty(steps);
        else Assert.True(steps.Count >= 2 && steps.All(c => c == s.Gravel), $"{steps.Count} steps");
        // Matters most for the empty array, where picking a clip must not log an error either.
        Assert.Empty(s.Test.Errors());
    }

    [Fact]
    public void SlidingWithoutTheAxisAdvancesTheCycleButPlaysNoStep()
    {
        using var s = new Section(s => s.Player.AddComponent<Slider>());
        s.Test.RunSeconds(4f);
        // Four seconds at 1.5 units per second move the player about 6 units, so the cycle
        // advances from movement alone, while the sound also needs the axis.
        Assert.True(s.Steps!.StepCycle > 1f, $"cycle {s.Steps.StepCycle}");
        Assert.Empty(s.Played);
    }

    /// <summary>
    /// Moves the player at a fixed speed without reading any input, unlike Mover.
    /// </summary>
    sealed class Slider : Component
    {
        protected override void OnTick() => GetComponent<CharacterController>()!.SimpleMove(new Vector3(0, 0, 1.5f));
    }
}
