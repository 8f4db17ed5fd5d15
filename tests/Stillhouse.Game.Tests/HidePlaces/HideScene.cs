using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Building.HidePlaces;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.HidePlaces;

/// <summary>
/// The shared level fixture with one real hide place 3 m in front of the player, its front toward
/// the player, played past the level start. The enemy starts 12 m away facing away.
/// </summary>
sealed class HideScene : IDisposable
{
    public static readonly Vector3 PieceAt = new(0f, 0f, 3f);

    public LevelFixture Level { get; }
    public HidePlace Hide { get; }

    HideScene(LevelFixture level, HidePlace hide)
    {
        Level = level;
        Hide = hide;
    }

    public static HideScene Playing(string kind)
    {
        HidePlace hide = null!;
        var level = new LevelFixture(extra: scene => hide = kind switch
        {
            "bed" => HidePlaceRig.Bed(scene, PieceAt, 180f),
            "bed from foot" => HidePlaceRig.Bed(scene, PieceAt, 180f, fromFoot: true),
            "chest" => HidePlaceRig.Chest(scene, PieceAt, 180f),
            "wardrobe" => HidePlaceRig.Wardrobe(scene, PieceAt, 180f),
            _ => throw new ArgumentException(kind),
        });
        level.StartPlaying();
        // Settling onto the floor after the spawn reads as a step: start without what that let it hear.
        level.Enemy.searchPoint = Vector3.Zero;
        return new HideScene(level, hide);
    }

    public EnemyBehaviour Enemy => Level.Enemy;
    public PlayerController Player => Level.Player;
    public GameTestHost Test => Level.Test;
    public Animator EnemyAnimator => Enemy.GetComponent<Animator>()!;
    public AudioSystem Audio => Test.Host.GetSystem<AudioSystem>();

    /// <summary>What the interaction probe does when E goes down on the piece.</summary>
    public void UseWithProbe() => Hide.SceneObject.Transform.Find("Body")!.SceneObject.GetComponent<InteractCallEvent>()!.InteractCall();

    /// <summary>The enemy at the hide place's search spot, turned toward the player standing at the origin, so it sees the player.</summary>
    public void EnemyAtTheSearchSpotWatchingThePlayer()
    {
        var stand = Hide.enemyPosition.Position;
        var toPlayer = Player.Transform.Position - stand;
        toPlayer.Y = 0;
        Enemy.Transform.SetPositionAndRotation(stand, Maths.LookRotation(toPlayer));
    }

    public void PlayerStandsStill()
    {
        Player.lockedMovement = true;
        Player.playerMoving = false;
    }

    public bool Played(AudioClip? clip) => Audio.History.Any(v => v.Clip == clip);

    public void Step(int frames = 1) => Test.Step(frames);
    public void RunSeconds(float seconds) => Test.RunSeconds(seconds);
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Test.RunUntil(condition, maxSeconds);

    public void Dispose() => Level.Dispose();
}
