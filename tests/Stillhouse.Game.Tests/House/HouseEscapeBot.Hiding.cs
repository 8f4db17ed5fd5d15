using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

public sealed partial class HouseEscapeBot
{
    /// <summary>Metres within which the careful player hears the enemy's steps and takes cover.</summary>
    public const float HearSteps = 8f;
    /// <summary>Metres within which the careful player notices the enemy in plain view (its eyes glow).</summary>
    public const float SeeEnemy = 16f;
    /// <summary>Out of cover once nothing has alarmed the player for <see cref="QuietFor"/> seconds and the enemy is this far; out of a hide place at <see cref="StepsGone"/>.</summary>
    const float CoverQuiet = 6.6f, StepsGone = 11f, QuietFor = 3f;

    /// <summary>Places out of the way, one or a few a room, where a player can keep still.</summary>
    static readonly Vector3[] CoverSpots =
    [
        new(0.7f, 0, 5.3f), new(7.3f, 0, 5.3f), new(7.3f, 0, 1.4f), new(0.7f, 0, 2.0f),   // living room
        new(8.7f, 0, 0.8f), new(12.4f, 0, 5.4f), new(12.3f, 0, 1.2f),                     // hall
        new(13.7f, 0, 5.4f), new(17.6f, 0, 0.8f), new(18.6f, 0, 5.5f),                     // kitchen
        new(0.7f, 0, 7.3f), new(19.4f, 0, 7.3f),                                           // corridor ends
        new(0.7f, 0, 10.5f), new(5.0f, 0, 14.3f), new(6.4f, 0, 11.2f),                     // bedroom
        new(11.7f, 0, 9.2f), new(19.3f, 0, 9.2f), new(15.5f, 0, 11.5f),                    // stair hall
    ];

    enum Safety { None, ToHidePlace, Hidden, ToCover, InCover, Fleeing }

    Safety safety;
    HidePlace? hidePlace;
    Vector3 cover;
    float quietSince;
    float lastAmbient;
    int hides;

    /// <summary>The careful player's ears and eyes: true while keeping safe takes this frame.</summary>
    bool KeepSafe()
    {
        float distance = Vector3.Distance(enemy.Transform.Position, Feet);
        bool steps = distance < HearSteps && enemyAgent.Velocity.Length() > 0.15f;
        // In plain view and near, or looking this way.
        bool inView = distance < SeeEnemy && EnemyInPlainView() && (distance < 7f || FacesThePlayer());
        // The danger music rises while the enemy has the player in sight.
        float ambient = level.dangerAmbient.volume;
        bool seen = ambient > lastAmbient + 1e-5f;
        lastAmbient = ambient;
        if (seen) lastSeen = Now;
        bool alarm = steps || inView || distance < 4f;
        if (alarm) quietSince = Now;
        bool longQuiet = Now - quietSince > QuietFor && distance > CoverQuiet;

        switch (safety)
        {
            case Safety.None:
                if (!alarm && !seen) return false;
                TakeCover();
                return true;
            case Safety.ToHidePlace:
                if (player.hidePlace == hidePlace)
                {
                    Input.ReleaseAll();
                    safety = Safety.Hidden;
                    return true;
                }
                // Going in while it watches gives the hide place away.
                if (seen || Now - lastSeen < 0.5f) { Flee(); return true; }
                if (WalkTo(Flat(hidePlace!.outPlace.Position)))
                {
                    LookAt(Centre(hidePlace.Transform.Find("Body")!.SceneObject));
                    if (Now - lastPress > 0.4f && probe.FindTarget() != null)
                    {
                        lastPress = Now;
                        Tap(KeyCode.E);
                    }
                }
                return true;
            case Safety.Hidden:
                if (player.hidePlace == null) safety = Safety.None;
                else if (longQuiet && distance > StepsGone)
                {
                    Tap(KeyCode.Q);
                    safety = Safety.None;
                    path.Clear();
                }
                return true;
            case Safety.ToCover:
                if (seen) { Flee(); return true; }
                if (WalkTo(cover))
                {
                    if (!player.crouch) Tap(KeyCode.C);
                    safety = Safety.InCover;
                }
                return true;
            case Safety.InCover:
                Input.Release(KeyCode.W);
                if (seen) { Flee(); return true; }
                // Found out here after all: somewhere else, while it is still out of sight.
                if (inView && InSightOfTheEnemy(Feet) && distance < 8f) { TakeCover(); return true; }
                if (longQuiet)
                {
                    StandUp();
                    safety = Safety.None;
                    path.Clear();
                }
                return true;
            case Safety.Fleeing:
                // It keeps after a player it has just lost for a while, then searches where the player
                // was by then: on well past that before taking cover.
                if (WalkTo(cover))
                {
                    if (Now - lastSeen > 2f) TakeCover();
                    else Flee();
                }
                return true;
        }
        return false;
    }

    float lastSeen = -10f;

    Vector3[]? spots;

    /// <summary>The cover spots, each moved onto the floor a body can stand on.</summary>
    Vector3[] Spots() => spots ??= CoverSpots
        .Select(p => navMesh.SamplePosition(p, out var hit, 1f) ? hit.Position : p).ToArray();

    bool FacesThePlayer()
    {
        var to = Flat(Feet - enemy.Transform.Position);
        return to.LengthSquared() > 1e-6f && Platform.Core.Maths.Angle(Flat(enemy.head.Forward), to) < 85f;
    }

    /// <summary>A clear line from the player's eyes to the enemy's.</summary>
    bool EnemyInPlainView()
    {
        var eyes = player.cameraTransform.Position;
        var to = enemy.head.Position - eyes;
        float length = to.Length();
        return length > 1e-3f && !physics.Raycast(eyes, to / length, out _, length - 0.2f, PlayerRig.ObstacleLayers);
    }

    void StandUp()
    {
        if (player.crouch) Tap(KeyCode.C);
    }

    /// <summary>Into a hide place the enemy cannot beat the player to, else the best cover spot out of its sight.</summary>
    void TakeCover()
    {
        if (Now - lastSeen < 0.5f)
        {
            Flee();
            return;
        }
        Trace("takes cover");
        hides++;
        var feet = Feet;
        var enemyFeet = enemy.Transform.Position;
        foreach (var place in host.FindObjectsOfType<HidePlace>())
        {
            var at = Flat(place.outPlace.Position);
            float mine = PathLength(feet, at);
            if (mine < 10f && PathLength(enemyFeet, at) > mine + 2f && Outruns(feet, Corners(feet, at), enemyFeet))
            {
                hidePlace = place;
                safety = Safety.ToHidePlace;
                path.Clear();
                return;
            }
        }
        var best = BestSpot(feet, enemyFeet, requireHidden: true) ?? BestSpot(feet, enemyFeet, requireHidden: false);
        StandUp();
        if (best is { } spot)
        {
            cover = spot;
            safety = Safety.ToCover;
        }
        else
        {
            cover = feet;
            safety = Safety.InCover;
            if (!player.crouch) Tap(KeyCode.C);
        }
        path.Clear();
    }

    void Flee()
    {
        Trace("flees");
        StandUp();
        var feet = Feet;
        var enemyFeet = enemy.Transform.Position;
        // Cornered: the way that keeps farthest from it.
        var best = BestSpot(feet, enemyFeet, requireHidden: false, far: true)
            ?? Spots().Where(p => Vector3.Distance(p, feet) > 3f).OrderByDescending(p => Margin(feet, Corners(feet, p), enemyFeet)).First();
        cover = best;
        safety = Safety.Fleeing;
        path.Clear();
    }

    /// <summary>
    /// The spot to make for: out of the enemy's way (it cannot cut the player off on the way there,
    /// being the slower), nearest when taking cover, farthest from it when fleeing.
    /// </summary>
    Vector3? BestSpot(Vector3 feet, Vector3 enemyFeet, bool requireHidden, bool far = false)
    {
        Vector3? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var spot in Spots())
        {
            var route = Corners(feet, spot);
            float mine = Length(feet, route);
            if (mine > (far ? 24f : 12f) || (far && mine < 4f)) continue;
            if (!Outruns(feet, route, enemyFeet)) continue;
            float theirs = PathLength(enemyFeet, spot);
            if (theirs < mine + 1.5f) continue;
            if (requireHidden && InSightOfTheEnemy(spot)) continue;
            float score = far ? theirs : theirs - 1.5f * mine;
            if (score > bestScore)
            {
                bestScore = score;
                best = spot;
            }
        }
        return best;
    }

    /// <summary>Every point of the way is reached with room to spare before the enemy could get there.</summary>
    bool Outruns(Vector3 feet, List<Vector3> route, Vector3 enemyFeet) => Margin(feet, route, enemyFeet) > 2.5f;

    /// <summary>The least room, in metres, the enemy leaves the player anywhere along the way, walking after it.</summary>
    float Margin(Vector3 feet, List<Vector3> route, Vector3 enemyFeet)
    {
        float ratio = enemy.walkSpeed / player.walkSpeed;
        float walked = 0, least = float.PositiveInfinity;
        var from = feet;
        foreach (var to in route)
        {
            float leg = Vector3.Distance(from, to);
            for (float t = 0; t <= leg; t += 0.5f)
            {
                var p = Vector3.Lerp(from, to, leg > 0 ? t / leg : 0);
                least = MathF.Min(least, Vector3.Distance(Flat(p), Flat(enemyFeet)) - (walked + t) * ratio);
            }
            walked += leg;
            from = to;
        }
        return least;
    }

    bool InSightOfTheEnemy(Vector3 spot)
    {
        var eyes = enemy.head.Position;
        var body = spot + new Vector3(0, PlayerRig.StandingCentreHeight * 0.6f, 0);
        var to = body - eyes;
        float length = to.Length();
        return !physics.Raycast(eyes, to / length, out _, length - 0.3f, PlayerRig.ObstacleLayers);
    }
}
