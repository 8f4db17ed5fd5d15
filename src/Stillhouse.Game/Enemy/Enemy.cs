using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

/// <summary>
/// The one pursuer of a level: patrols way points on the navigation mesh, hears and sees the player,
/// chases, searches, watches the hide place it saw the player enter, opens doors in its way and
/// plays the catch together with the player controller and the level controller.
/// </summary>
public sealed partial class Enemy : Component
{
    public PlayerController player = null!;
    /// <summary>The eyes: origin of the sight and hearing ray, the door ray and the field-of-view test; what the player's camera turns to during a catch.</summary>
    public Transform head = null!;
    /// <summary>Layers of the door-side colliders.</summary>
    public int doorsLayer;
    /// <summary>Carried for the level's wiring; nothing reads it.</summary>
    public int searchLayers;
    /// <summary>Length of the line-of-sight ray, metres.</summary>
    public float seeDistance;
    /// <summary>Degrees; the player is in view when the angle off the head's forward lies within [x, y].</summary>
    public Vector2 enemyFOV;
    /// <summary>Hearing distance for a walking player, metres; half of it for a crouched one.</summary>
    public float closeDistance;
    /// <summary>Seconds the enemy keeps following the player's real position after losing sight.</summary>
    public float lostTime;
    /// <summary>Seconds of waiting at a way point and at a searched point.</summary>
    public float patrolTime;
    /// <summary>Navigation agent speed, metres per second; applied at creation, when the scene starts and whenever it changes.</summary>
    public float walkSpeed;
    public bool seePlayer;
    /// <summary>Footstep sounds; the first is never played.</summary>
    public AudioClip[] footSteps = [];
    public AudioClip? catchSound;
    public AudioClip? hitSound;
    /// <summary>Patrol points; index 0 is never chosen.</summary>
    public Transform[] wayPoints = [];
    /// <summary>Seconds of waiting in front of a suspected hide place before opening it.</summary>
    public float wayPointWaitTime;
    /// <summary>Degrees per second the enemy, the player and the player's camera turn during a catch.</summary>
    public float playerLookSpeed;
    /// <summary>Reach in metres: a seen, grounded player this close is seized.</summary>
    public float catchDistance;

    // Runtime state; internal so the debug overlay and the tests can read it.
    internal float speedMagnitude;
    internal Animator animator = null!;
    internal bool chasing;
    internal bool losingPlayer;
    /// <summary>A <see cref="SearchState"/>.</summary>
    internal int searchState;
    internal HidePlace? suspectedHidePlace;
    internal AudioSource audioSource = null!;
    internal int wayPointIndex = -1;
    /// <summary>A <see cref="CatchStage"/>.</summary>
    internal int catchStage;
    internal Vector3 searchPoint;
    IKControl ikControl = null!;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>()!;
        TakeAgent();
        animator = GetComponent<Animator>()!;
        ikControl = GetComponent<IKControl>()!;
        searchPoint = Vector3.Zero;
        wayPointIndex = -1;
    }

    protected override void OnStart() => ApplyWalkSpeed();

    protected override void OnTick()
    {
        if (walkSpeed != appliedWalkSpeed) ApplyWalkSpeed();
        Perceive();
        UpdateCatch();
        OpenDoorsAhead();
        Investigate();
        Patrol();
        CheckHidePlace();
        if (AgentEnabled)
        {
            speedMagnitude = agent.Velocity.Length();
            animator.SetFloat(EnemyAnimator.Magnitude, speedMagnitude);
        }
        else animator.SetFloat(EnemyAnimator.Magnitude, 0f);
        lastTickPosition = Transform.Position;
    }

    /// <summary>The player went into a hide place in sight of the enemy.</summary>
    public void SendHidePlace()
    {
        searchPoint = Vector3.Zero;
        suspectedHidePlace = player.hidePlace;
    }

    /// <summary>A noise calls the enemy to a point, unless it sees the player.</summary>
    public void CallEnemy(Vector3 pos)
    {
        if (seePlayer) return;
        searchPoint = SnapToNavMesh(pos, 1f);
        searchState = SearchState.Seeking;
    }

    /// <summary>
    /// Back to the start of a life, after the level controller moved the enemy to its spawn. It forgets
    /// what it saw, heard and suspected, so it starts a fresh patrol from there: a catch stops the
    /// sequences that would have ended the chase, and an enemy that kept them would walk straight
    /// to a player it cannot see.
    /// </summary>
    public void RestartEnemyStats()
    {
        ForgetThePlayer();
        StopAllSequences();
        ikControl.ikActive = false;
        AgentEnabled = true;
        catchStage = CatchStage.None;
    }

    /// <summary>Called by the walking animation's events at each step.</summary>
    public void FootStepPlay()
    {
        int i = Random.Range(1, footSteps.Length);
        audioSource.PlayOneShot(footSteps[i]);
    }

    /// <summary>Called by the strike animations' events at the moment of impact.</summary>
    public void PlayAnimationSound()
    {
        Audio.PlayClipAtPoint(hitSound, Transform.Position);
        player.CatchPlayer(CatchState.BlowLands, null);
    }

    void GoTo(Vector3 point)
    {
        if (!AgentEnabled) return;
        animator.SetBool(EnemyAnimator.Patrol, false);
        SetDestination(point);
    }

    void ResetPatrol()
    {
        wayPointIndex = -1;
        searchState = SearchState.Seeking;
        losingPlayer = false;
        animator.SetBool(EnemyAnimator.Patrol, false);
    }

    Vector3 SnapToNavMesh(Vector3 point, float radius) => NearestOnNavMesh(point, radius, out var hit) ? hit : point;
}
