using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Building;

/// <summary>
/// Builds the enemy: a tall, stooped figure of primitives on a joint hierarchy, with its navigation
/// agent, animation state machine, audio source, head look-at and the enemy behaviour itself.
/// </summary>
public static partial class EnemyRig
{
    /// <summary>Physics layer of the door-side colliders the enemy's door ray looks for.</summary>
    public const int DoorLayer = 10;
    /// <summary>Physics layer of the jambs and head pieces that narrow a doorway round its leaf: they block sight, not paths.</summary>
    public const int DoorFrameLayer = 11;

    /// <summary>
    /// Layers a level bakes the enemy's navigation mesh from: everything solid but doors (the enemy
    /// opens them) and their frames, the player and what the player holds.
    /// </summary>
    public const int WalkableLayers = PhysicsWorld.AllLayers
        & ~((1 << DoorLayer) | (1 << DoorFrameLayer) | (1 << PlayerRig.PlayerLayer) | (1 << PlayerRig.HeldItemLayer) | (1 << PhysicsWorld.IgnoreRaycastLayer));

    public const float WalkSpeed = 2.2f;
    public const float StoppingDistance = 0.5f;
    public const float AgentRadius = 0.35f;
    public const float AgentHeight = 2.1f;

    /// <summary>
    /// Creates the enemy standing on the floor at <paramref name="position"/>, tagged "Enemy",
    /// hunting <paramref name="player"/> and patrolling <paramref name="wayPoints"/> (index 0 is never
    /// a patrol target, so put a spare point there).
    /// </summary>
    public static Enemy Build(Scene scene, Vector3 position, PlayerController player, Transform[] wayPoints)
    {
        var root = scene.CreateObject("Enemy");
        root.Tag = "Enemy";
        root.Transform.Position = position;

        var body = BuildBody(root);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = WalkSpeed;
        agent.angularSpeed = 300f;
        agent.acceleration = 8f;
        agent.stoppingDistance = StoppingDistance;
        agent.radius = AgentRadius;
        agent.height = AgentHeight;

        var animator = root.AddComponent<Animator>();
        animator.controller = BuildController();
        animator.headBone = body.Head;
        animator.lookAtClampAngle = 80f;

        var audio = root.AddComponent<AudioSource>();
        audio.playOnAwake = false;
        audio.spatialBlend = 1f;
        // The near part of a step (the scrape, the creak) dies out within a room or two; the
        // presence's thump carries past it, so how much of a step is heard tells how far it is.
        audio.minDistance = 1.5f;
        audio.maxDistance = 16f;
        audio.rolloffMode = AudioRolloffMode.Linear;

        root.AddComponent<IKControl>();

        var enemy = root.AddComponent<Enemy>();
        enemy.player = player;
        enemy.head = body.Eyes;
        enemy.doorsLayer = 1 << DoorLayer;
        enemy.seeDistance = 20f;
        // Wide and tilted down with the head, so a player within reach is still in view.
        enemy.enemyFOV = new Vector2(0f, 70f);
        enemy.closeDistance = 7f;
        enemy.lostTime = 4f;
        enemy.patrolTime = 3f;
        enemy.walkSpeed = WalkSpeed;
        enemy.footSteps = GameSounds.EnemyFootsteps;
        enemy.catchSound = GameSounds.CatchScream;
        enemy.hitSound = GameSounds.HitThud;
        enemy.wayPoints = wayPoints;
        enemy.wayPointWaitTime = 3f;
        enemy.playerLookSpeed = 200f;
        enemy.catchDistance = 1.5f;

        AddPresence(root, enemy, body.Head);

        root.AddComponent<EnemyDebugOverlay>();
        return enemy;
    }

    static void AddPresence(SceneObject root, Enemy enemy, Transform head)
    {
        var presence = root.AddComponent<EnemyPresence>();
        presence.enemy = enemy;
        presence.farSteps = GameSounds.EnemyFarSteps;
        presence.spottedCry = GameSounds.EnemySpotted;

        var carry = root.CreateChild("Carrying sounds", new Vector3(0, 0.2f, 0)).AddComponent<AudioSource>();
        carry.playOnAwake = false;
        carry.spatialBlend = 1f;
        carry.minDistance = 3f;
        carry.maxDistance = 40f;
        carry.rolloffMode = AudioRolloffMode.Logarithmic;
        presence.carry = carry;

        // At the mouth, so it pans with the head as it turns.
        var breath = head.SceneObject.CreateChild("Breath", new Vector3(0, 0.02f, 0.1f)).AddComponent<AudioSource>();
        breath.clip = GameSounds.EnemyBreath;
        breath.loop = true;
        breath.playOnAwake = true;
        breath.spatialBlend = 1f;
        breath.minDistance = 1.2f;
        breath.maxDistance = 9f;
        breath.rolloffMode = AudioRolloffMode.Linear;
        breath.volume = presence.calmVolume;
        breath.pitch = presence.calmPitch;
        presence.breath = breath;
    }
}
