/*
 * Checks the enemy's sounds through the audio system's history and the settings and voices of its
 * sources. The breath and the far-carrying thump belong to EnemyPresence, while the plain step
 * plays on the enemy's own AudioSource. Each test builds an EnemyScene, keeps the player still and
 * lets frames run before it reads the results.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Sounds;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemyPresenceTests
{
    [Fact]
    public void CatchingSightOfThePlayerBringsOneCryAndAQuickerLouderBreath()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 10), enemyYaw: 0f);
        s.PlayerStandsStill();
        var presence = s.Enemy.GetComponent<EnemyPresence>()!;
        var audio = s.Test.Host.GetSystem<AudioSystem>();
        s.Step(2);
        Assert.False(s.Enemy.seePlayer);
        Assert.DoesNotContain(audio.History, v => v.Clip == GameSounds.EnemySpotted);
        // The calm pitch is taken while the enemy's back is turned, as the baseline for the
        // comparison after the sighting.
        float calmPitch = presence.breath.pitch;
        Assert.True(presence.breath.IsPlaying);

        s.PutEnemy(new Vector3(0, 0, 10), 180f);
        s.RunSeconds(3f);

        Assert.True(s.Enemy.seePlayer);
        // Three seconds in view must still give a single cry, so it may not repeat while the sight
        // lasts.
        Assert.Single(audio.History, v => v.Clip == GameSounds.EnemySpotted);
        Assert.True(presence.breath.pitch > calmPitch + 0.2f, $"breath pitch {presence.breath.pitch} from {calmPitch}");
        Assert.True(presence.breath.volume > presence.calmVolume + 0.2f);
    }

    [Fact]
    public void EveryStepAlsoSendsAThumpThatCarriesFurtherThanTheStep()
    {
        // The enemy keeps its default place at Z 12, and the wall hides the player, so it patrols
        // and makes steps undisturbed.
        using var s = EnemyScene.Playing(playerFeet: new Vector3(0, 0, -13), wallAt: new Vector3(0, 0, -11));
        s.PlayerStandsStill();
        s.RunSeconds(4f);

        var history = s.Test.Host.GetSystem<AudioSystem>().History;
        // The history also holds the steps made while the scene started; both counts cover the
        // same span, so they can be compared.
        int near = history.Count(v => s.Enemy.footSteps.Contains(v.Clip));
        int far = history.Count(v => GameSounds.EnemyFarSteps.Contains(v.Clip));
        Assert.True(near >= 4, $"{near} steps");
        Assert.Equal(near, far);

        var step = s.Enemy.GetComponent<AudioSource>()!;
        var carry = s.Enemy.GetComponent<EnemyPresence>()!.carry;
        // Past where a step's own sound dies out, the thump is still heard.
        float beyond = step.maxDistance + 4f;
        Assert.Equal(0f, AudioSystem.Falloff(beyond, step.minDistance, step.maxDistance, step.rolloffMode));
        Assert.True(AudioSystem.Falloff(beyond, carry.minDistance, carry.maxDistance, carry.rolloffMode) > 0.1f);
    }

    [Fact]
    public void TheBreathHoldsWhileTimeStandsStillAndGoesOnAfter()
    {
        using var s = EnemyScene.Playing();
        s.PlayerStandsStill();
        var breath = s.Enemy.GetComponent<EnemyPresence>()!.breath;
        s.Step(2);
        Assert.False(breath.Voices[0].IsPaused);

        // Frames still run at time scale 0, which gives the audio the chance to pause the voice.
        s.Test.Host.Time.TimeScale = 0f;
        s.Step(2);
        Assert.True(breath.Voices[0].IsPaused);

        s.Test.Host.Time.TimeScale = 1f;
        s.Step(2);
        Assert.False(breath.Voices[0].IsPaused);
    }
}
