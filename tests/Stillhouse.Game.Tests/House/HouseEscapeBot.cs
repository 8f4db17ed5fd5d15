using Stillhouse.Platform.Ads;
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Storage;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.House;

/// <summary>
/// A scripted player that plays the real House level from its lives screen to the way out with the
/// real enemy on, through the input layer only (keys held, the body and camera turned as a mouse
/// would): brass key to the living-room door, the living room's board slid into order, the red key
/// from the cabinet it springs to its padlock, crowbar to the other, out.
/// A careful one listens: when the enemy's steps come close, or the danger music rises, it gets
/// into a hide place or out of sight, keeps still and waits for the steps to go away. A careless
/// one just runs the route. After a catch it starts again from what is left to do.
/// </summary>
public sealed partial class HouseEscapeBot : IDisposable
{
    public const float Frame = 1f / 60f;

    public sealed record Result(int Seed, bool Careful, bool Escaped, int Catches, float Seconds, int Hides)
    {
        public override string ToString() =>
            $"seed {Seed}: {(Escaped ? "escaped" : "not out")} after {Seconds / 60f:0.0} min, caught {Catches}x, hid {Hides}x";
    }

    readonly GameHost host;
    readonly AppFolders folders;
    readonly bool careful;
    readonly int Seed;
    readonly GameControll level;
    readonly PlayerController player;
    readonly EnemyBehaviour enemy;
    readonly NavMeshAgent enemyAgent;
    readonly Interact probe;
    readonly NavMesh navMesh;
    readonly PhysicsWorld physics;
    HeadlessInput Input => host.TestInput!;
    float Now => host.Time.GameTime;

    HouseEscapeBot(int seed, bool careful)
    {
        GameStatics.Reset();
        folders = AppFolders.Temporary();
        host = new GameHost(new HostOptions { Folders = folders, LogToFile = false, RandomSeed = seed });
        // A full-screen house ad would stop the game under the bot: it plays as a player with ads off.
        var ads = host.GetSystem<AdNetwork>();
        ads.Settings = ads.Settings with { HouseAds = false };
        ContentScenes.RegisterAll(host.Scenes);
        host.Scenes.LoadImmediately(HouseScene.Name);
        this.careful = careful;
        Seed = seed;
        level = host.FindObjectOfType<GameControll>()!;
        player = level.player;
        enemy = level.enemy;
        enemyAgent = enemy.GetComponent<NavMeshAgent>()!;
        probe = player.GetComponentInChildren<Interact>()!;
        navMesh = host.GetSystem<NavMesh>();
        physics = host.GetSystem<PhysicsWorld>();
    }

    /// <summary>Plays one game with the given random seed, for at most <paramref name="maxSeconds"/> of game time.</summary>
    /// <param name="enemyOn">Off, the enemy's object stays hidden: the route alone.</param>
    /// <param name="trace">Told what the player sets out to do, with the game time.</param>
    public static Result Play(int seed, bool careful, float maxSeconds = 20 * 60f, bool enemyOn = true, Action<string>? trace = null,
        Action<EnemyBehaviour>? tune = null)
    {
        using var bot = new HouseEscapeBot(seed, careful) { enemyOn = enemyOn, trace = trace };
        tune?.Invoke(bot.enemy);
        return bot.Run(maxSeconds);
    }

    bool enemyOn = true;
    Action<string>? trace;

    void Trace(string what) => trace?.Invoke($"{Now - startedAt,7:0.0} s  {what}  (player {Feet:0.0}, enemy {enemy.Transform.Position:0.0} {Game.Enemy.EnemyDebugText.Mode(enemy)})");

    Result Run(float maxSeconds)
    {
        // The lives screen: control comes with the first respawn.
        foreach (var (item, _) in KnownStands) StartOf(item);
        Step();
        while (player.locked && Now < 10f) Step();
        if (!enemyOn)
        {
            enemy.Enabled = false;
            enemy.Transform.Position = new Vector3(-30f, 0f, -30f);
        }
        startedAt = Now;
        int lives = level.lifeCount;
        bool wasLocked = false;
        while (Now - startedAt < maxSeconds && !level.gameWinPanel.ActiveSelf && !level.gameOverPanel.ActiveSelf)
        {
            if (player.locked)
            {
                if (!wasLocked) Trace("caught");
                wasLocked = true;
                Input.ReleaseAll();
                Forget();
            }
            else
            {
                wasLocked = false;
                Think();
            }
            Step();
        }
        int catches = lives - level.lifeCount + (level.gameOverPanel.ActiveSelf ? 1 : 0);
        return new Result(Seed, careful, level.gameWinPanel.ActiveSelf, catches, Now - startedAt, hides);
    }

    float startedAt;


    void Step()
    {
        host.Step(1, Frame);
        if (tapped is { } key)
        {
            Input.Release(key);
            tapped = null;
        }
    }

    KeyCode? tapped;

    /// <summary>Presses a key for one frame, unless a tap is still held.</summary>
    void Tap(KeyCode key)
    {
        if (tapped != null) return;
        Input.Press(key);
        tapped = key;
    }

    Vector3 Feet => player.Transform.Position - new Vector3(0, PlayerRig.StandingCentreHeight, 0);

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Turns the body toward a point and pitches the camera at it, as the mouse would.</summary>
    void LookAt(Vector3 point)
    {
        var to = point - player.cameraTransform.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        player.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        player.cameraTransform.LocalRotation = Maths.Euler(pitch, 0f, 0f);
    }

    public void Dispose()
    {
        host.Dispose();
        GameStatics.Reset();
        try { Directory.Delete(Path.GetDirectoryName(folders.PersistentDataPath)!, true); } catch (IOException) { }
    }
}
