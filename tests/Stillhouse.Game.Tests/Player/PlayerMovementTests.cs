/*
 * Walks a simulated player by holding W and checks position, mover velocity, camera clips and the
 * audio history. Each test builds its own fixture, lets time run so the walk settles, then
 * compares the state before and after. The checks treat playerMoving as a result of the walk and
 * not of the key: it drops at a wall with W still held, yet keeps its old value while movement is
 * locked.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Players;

public class PlayerMovementTests
{
    [Fact]
    public void WalkingMovesAlongTheBodyAtWalkSpeedAndBobsTheCameraWithFootsteps()
    {
        using var f = PlayerFixture.Create();
        f.Player.Transform.Rotation = Platform.Core.Maths.Euler(0f, 90f, 0f);
        var start = f.Player.Transform.Position;
        f.Input.Press(KeyCode.W);
        f.RunSeconds(1f);
        // The first second lets the walk get up to speed; clearing the history afterwards leaves
        // just the footsteps of the next two seconds to count.
        f.Test.Host.GetSystem<AudioSystem>().ClearHistory();
        f.RunSeconds(2f);

        // Turned right, forward is +X.
        var moved = f.Player.Transform.Position - start;
        // Three seconds of walking are measured against two seconds' worth of distance, which
        // leaves room for the start.
        Assert.True(moved.X > 2f * f.Player.walkSpeed, $"moved {moved}");
        Assert.Equal(0f, moved.Z, 2);
        Assert.Equal(f.Player.walkSpeed, f.Mover.Velocity.Length(), 2);
        Assert.True(f.Player.playerMoving);
        Assert.True(f.Player.cameraAnimation.IsPlaying(PlayerRig.CameraWalkClip));
        Assert.Equal(f.Player.walkSpeed * 0.25f, f.Player.cameraAnimation[PlayerRig.CameraWalkClip].speed, 3);

        // A step every 0.8 m of walking, each from the body at walkSpeed / 6.
        var steps = f.Test.Host.GetSystem<AudioSystem>().History.Where(v => f.Player.footSteps.Contains(v.Clip)).ToArray();
        // Two seconds at walkSpeed with a step each 0.8 m make 2.5 × walkSpeed steps; the range
        // allows for where in a stride the count begins.
        Assert.InRange(steps.Length, 5, 8);
        Assert.All(steps, v => Assert.Same(f.Player.GetComponent<AudioSource>(), v.Source));
        Assert.Equal(f.Player.walkSpeed / 6f, f.Player.GetComponent<AudioSource>()!.volume, 3);

        f.Input.Release(KeyCode.W);
        f.RunSeconds(1f);
        Assert.False(f.Player.playerMoving);
        Assert.True(f.Player.cameraAnimation.IsPlaying(PlayerRig.CameraIdleClip));
    }

    [Fact]
    public void TheFirstFootstepClipIsNeverPlayed()
    {
        using var f = PlayerFixture.Create();
        f.Player.footSteps = [f.Player.footSteps[0], f.Player.footSteps[1]];
        // With two clips left, index 1 is the sole allowed choice. An even pick between both would
        // miss index 0 in 40 calls about once in 2^40 runs.
        for (int i = 0; i < 40; i++) f.Player.FootStepPlay();
        var played = f.PlayedClips.Distinct().ToArray();
        Assert.Equal([f.Player.footSteps[1]], played);
    }

    [Fact]
    public void PlayerMovingKeepsItsLastValueWhileMovementIsLocked()
    {
        using var f = PlayerFixture.Create();
        f.Input.Press(KeyCode.W);
        f.RunSeconds(0.5f);
        Assert.True(f.Player.playerMoving);

        f.Player.lockedMovement = true;
        var position = f.Player.Transform.Position;
        f.RunSeconds(0.5f);
        // W is still down but the body stands still, so code reading playerMoving during a lock
        // sees the state from before it.
        Assert.True(f.Player.playerMoving);
        Assert.Equal(position, f.Player.Transform.Position);
    }

    [Fact]
    public void AWallStopsTheWalk()
    {
        using var f = PlayerFixture.Create(extra: scene =>
            PlayerFixture.Box(scene, "Wall", new Vector3(0f, 1.5f, 2f), new Vector3(6f, 3f, 0.2f)));
        f.Input.Press(KeyCode.W);
        f.RunSeconds(3f);
        // The wall is 0.2 thick around Z = 2, so its near face is at 1.9 and the body's centre
        // stops one radius before that. The lower bound of 1 shows that the player did walk up to
        // it.
        Assert.InRange(f.Player.Transform.Position.Z, 1f, 2f - 0.1f - PlayerRig.Radius + 0.01f);
        Assert.False(f.Player.playerMoving);
    }
}
