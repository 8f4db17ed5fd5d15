/*
 * Checks how noises reach the enemy: a direct EnemyCall, a collision reported to CollideEvent, and
 * a real fall through the physics. Bottle builds the noisy object and Clinks counts its sound in
 * the audio history, while the enemy's searchPoint shows whether the call arrived. A last test
 * covers DestroyDelay, which needs only a bare host.
 */
using System.Numerics;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Enemies;

public class CallOutTests
{
    static readonly AudioClip Clink = new("Clink", new float[441]);

    static CollideEvent Bottle(Scene scene, Vector3 position)
    {
        var o = scene.CreateObject("Bottle");
        o.Transform.Position = position;
        // The box is 0.3 high and centred on the object, so an object at height 0.16 has its
        // underside 1 cm above a floor at zero.
        o.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.3f, 0.2f);
        o.AddComponent<Rigidbody>();
        o.AddComponent<EnemyCall>();
        var hit = o.AddComponent<CollideEvent>();
        hit.collideSound = Clink;
        return hit;
    }

    static int Clinks(GameTestHost t) => t.Host.GetSystem<AudioSystem>().History.Count(v => v.Clip == Clink);

    [Fact]
    public void ACallOutMadeWhileTheEnemyIsHiddenWarnsAndOneMadeLaterFindsTheEnemy()
    {
        using var level = new LevelFixture().Start();
        Assert.False(level.Enemy.SceneObject.ActiveSelf);
        var noise = level.Test.Host.Scenes.Active.CreateObject("Noise");
        noise.Transform.Position = new Vector3(5f, 0f, 4f);
        var call = noise.AddComponent<EnemyCall>();

        call.CallEnemy();
        Assert.True(level.Test.Host.Log.Contains("no active object tagged \"Enemy\"", LogLevel.Warning));
        Assert.Empty(level.Test.Errors());

        // The enemy becomes active during these 3.1 s. The same EnemyCall is used again, so the
        // earlier failed lookup must not stick.
        level.Test.RunSeconds(3.1f);
        Assert.True(level.Enemy.SceneObject.ActiveSelf);
        // Cleared so that the values below can come only from the second call.
        level.Enemy.searchPoint = Vector3.Zero;
        call.CallEnemy();
        Assert.Equal(5f, level.Enemy.searchPoint.X, 2);
        Assert.Equal(4f, level.Enemy.searchPoint.Z, 2);
        Assert.Equal(0, level.Enemy.searchState);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, false)]
    [InlineData(0f, -2f, 0f, false)]
    [InlineData(0f, 0f, 1.5f, false)]
    [InlineData(0f, -2.001f, 0f, true)]
    [InlineData(3f, 3f, 0f, true)]
    public void OnlyAHitFasterThanTwoMetresASecondSoundsAndCallsTheEnemy(float x, float y, float z, bool heard)
    {
        // The body is kinematic so that the bottle hangs still. Falling, it would add a hit of its
        // own to the one made by hand.
        using var s = EnemyScene.Playing(extra: scene => Bottle(scene, new Vector3(6f, 5f, 6f)).GetComponent<Rigidbody>()!.isKinematic = true);
        var bottle = s.Test.Host.FindObjectOfType<CollideEvent>()!;
        Assert.False(s.Enemy.seePlayer);
        int before = Clinks(s.Test);

        // The limit applies to the length of the velocity and is exclusive: exactly 2 is silent,
        // 2.001 is heard, and (3, 3, 0) has length 4.24.
        bottle.Hit(new Vector3(x, y, z));

        Assert.Equal(heard ? 1 : 0, Clinks(s.Test) - before);
        Assert.Equal(heard, s.Enemy.searchPoint != Vector3.Zero);
        if (heard) Assert.Equal(6f, s.Enemy.searchPoint.X, 1);
    }

    [Fact]
    public void ABottleFallingOffATableIsHeardAndOneSetDownGentlyIsNot()
    {
        using var s = EnemyScene.Playing(extra: scene =>
        {
            Bottle(scene, new Vector3(6f, 1.2f, 6f)).GetComponent<Rigidbody>()!.isKinematic = true;
            Bottle(scene, new Vector3(-6f, 0.16f, 6f)).GetComponent<Rigidbody>()!.isKinematic = true;
        });
        // Both bottles are held until the scene is playing and then released together. Under
        // normal gravity the high one lands at about 4.5 m/s and the low one at about 0.4 m/s,
        // either side of the limit of 2.
        foreach (var body in s.Test.Host.FindObjectsOfType<CollideEvent>().Select(b => b.GetComponent<Rigidbody>()!)) body.isKinematic = false;
        s.RunSeconds(1f);

        // Only the fall from 1 m is a hard hit.
        var sound = Assert.Single(s.Test.Host.GetSystem<AudioSystem>().History, v => v.Clip == Clink);
        // The bottles stand at x 6 and x -6, so the sign tells which one sounded.
        Assert.True(sound.Position.X > 5f);
        Assert.Equal(6f, s.Enemy.searchPoint.X, 0);
    }

    [Fact]
    public void DestroyDelayCountsGameTimeSoAPauseHoldsIt()
    {
        using var t = new GameTestHost();
        SceneObject effect = null!;
        t.Load(scene =>
        {
            effect = scene.CreateObject("Smash sound");
            effect.AddComponent<DestroyDelay>().destroyDelay = 1f;
        });
        t.RunSeconds(0.5f);
        t.Host.Time.TimeScale = 0f;
        t.RunSeconds(5f);
        Assert.True(effect.IsAlive);

        t.Host.Time.TimeScale = 1f;
        // Game time is now 0.5 + 0.4 = 0.9 s, short of the delay of 1 s. The next 0.2 s takes it
        // to 1.1 s. Had the 5 s pause counted, the object would be gone already.
        t.RunSeconds(0.4f);
        Assert.True(effect.IsAlive);
        t.RunSeconds(0.2f);
        Assert.False(effect.IsAlive);
    }
}
