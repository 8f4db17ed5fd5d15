using System.Numerics;
using Stillhouse.Content.Building.Effects;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The blood the enemy leaves where it has been: a splash every few metres it walks, and where it
/// stands still a pool spreading under it with streaks down the nearest wall. Each dries, fades and
/// goes by itself; the oldest give way when too many lie about.
/// </summary>
public sealed class EnemyBloodTrail : Component
{
    /// <summary>Metres walked between splashes.</summary>
    public float splashEvery = 3.5f;
    /// <summary>Seconds standing before a pool gathers.</summary>
    public float stillSeconds = 1.2f;
    public int maxSplashes = 14, maxPools = 3, maxStreaks = 3;

    // A source of its own, seeded the same every run: the trail's scatter never shifts the level's
    // own chances (the enemy's choices, the ads' timers), so a run goes as it would without blood.
    readonly RandomSource scatter = new(4177);
    Vector3 last;
    float walked, still;
    bool pooledHere;
    readonly Queue<SceneObject> splashes = new(), pools = new(), streaks = new();

    public int Splashes => Live(splashes);
    public int Pools => Live(pools);
    public int Streaks => Live(streaks);

    protected override void OnStart() => last = Transform.Position;

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var p = Transform.Position;
        var moved = p - last;
        last = p;
        float step = new Vector2(moved.X, moved.Z).Length();
        // A respawn puts the enemy elsewhere at once: no trail across the house.
        if (step > 2f) { walked = still = 0f; pooledHere = false; return; }
        if (step > 0.25f * dt)
        {
            walked += step;
            still = 0f;
            pooledHere = false;
        }
        else still += dt;
        if (walked >= splashEvery)
        {
            walked = 0f;
            var at = Floor(p) + new Vector3(scatter.Range(-0.25f, 0.25f), 0f, scatter.Range(-0.25f, 0.25f));
            Keep(splashes, maxSplashes, "Blood splash", at, o => SurfaceEffectRig.Splash(o, scatter.Range(0.35f, 0.6f)));
        }
        if (still >= stillSeconds && !pooledHere)
        {
            pooledHere = true;
            Keep(pools, maxPools, "Blood pool", Floor(p), o => SurfaceEffectRig.Pool(o, 1.5f));
            StreakOnNearestWall(p);
        }
    }

    Vector3 Floor(Vector3 feet) =>
        Physics.Raycast(feet + new Vector3(0f, 0.5f, 0f), Vector3.UnitY * -1f, out var hit, 1.5f) ? hit.Point : feet;

    void StreakOnNearestWall(Vector3 feet)
    {
        var eye = feet + new Vector3(0f, 1.7f, 0f);
        RaycastHit? best = null;
        foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            if (Physics.Raycast(eye, dir, out var hit, 1.2f) && MathF.Abs(hit.Normal.Y) < 0.3f && IsWall(hit.Collider)
                && (best == null || hit.Distance < best.Value.Distance))
                best = hit;
        if (best is not { } wall) return;
        var n = Vector3.Normalize(new Vector3(wall.Normal.X, 0f, wall.Normal.Z));
        Keep(streaks, maxStreaks, "Blood streak", wall.Point + n * 0.012f - new Vector3(0f, 0.55f, 0f), o =>
        {
            o.Transform.Rotation = Maths.LookRotation(-n);
            SurfaceEffectRig.Streak(o, 0.55f, 1.1f).randomSource = scatter;
        });
    }

    // A door swings away from its streak, and a body moves: only what stands still takes one.
    static bool IsWall(Collider c) =>
        c.GetComponent<Rigidbody>() == null && c.SceneObject.Layer is not (Building.EnemyRig.DoorLayer or Building.EnemyRig.DoorFrameLayer);

    void Keep(Queue<SceneObject> kept, int most, string name, Vector3 at, Action<SceneObject> fit)
    {
        while (kept.Count > 0 && (!kept.Peek().IsAlive || Live(kept) >= most))
        {
            var old = kept.Dequeue();
            if (old.IsAlive) Destroy(old);
        }
        var o = CreateObject(name);
        o.Transform.Position = at;
        o.Transform.Rotation = Maths.Euler(0f, scatter.Range(0f, 360f), 0f) * o.Transform.Rotation;
        fit(o);
        kept.Enqueue(o);
    }

    static int Live(Queue<SceneObject> kept) => kept.Count(o => o.IsAlive);
}
