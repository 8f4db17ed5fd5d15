/*
 * Turns the enemy's live state into text without changing it. Lines is a lazy iterator that reads
 * each value as its line is requested, so the overlay gets the current state on each draw. Mode
 * takes the first matching case, so a catch stage outranks sight, and sight outranks searching;
 * PlayDigest prints the same label, so rewording one changes the digests too.
 */
using System.Globalization;

namespace Stillhouse.Game.Enemy;

/// <summary>The lines of the enemy debug overlay, kept apart from the drawing so tests can read them.</summary>
public static class EnemyDebugText
{
    public static IEnumerable<string> Lines(Enemy enemy)
    {
        var i = CultureInfo.InvariantCulture;
        // Keep the mode first: the overlay draws the first line in yellow.
        yield return string.Create(i, $"Enemy: {Mode(enemy)}");
        yield return string.Create(i, $"seePlayer {enemy.seePlayer}  chasing {enemy.chasing}  losingPlayer {enemy.losingPlayer}");
        yield return string.Create(i, $"searchState {enemy.searchState}  catchStage {enemy.catchStage}  wayPointIndex {enemy.wayPointIndex}");
        yield return string.Create(i, $"searchPoint {Format(enemy.searchPoint)}  speed {enemy.speedMagnitude:0.00}  agent {(enemy.AgentEnabled ? "on" : "off")}");
        yield return string.Create(i, $"suspected hide place {enemy.suspectedHidePlace?.Name ?? "none"}");
        var p = enemy.player;
        // Without a player the sequence ends here, after five lines instead of seven.
        if (p == null) yield break;
        yield return string.Create(i, $"Player: locked {p.locked}  lockedMovement {p.lockedMovement}  canBeCatchen {p.canBeCatchen}");
        yield return string.Create(i, $"playerMoving {p.playerMoving}  crouch {p.crouch}  hidePlace {p.hidePlace?.Name ?? "none"}");
    }

    /// <summary>The movement mode or catch stage the enemy is in, in words.</summary>
    public static string Mode(Enemy enemy) => enemy.catchStage switch
    {
        CatchStage.Turning => "catch: turning",
        CatchStage.Struck => "catch: struck",
        CatchStage.OpeningHidePlace => "catch: opening hide place",
        CatchStage.PulledOut => "catch: pulled out",
        _ when !enemy.AgentEnabled && enemy.searchState == SearchState.WatchingHidePlace => "watching hide place",
        _ when enemy.seePlayer => "chase",
        _ when enemy.chasing => "follow after losing sight",
        _ when enemy.suspectedHidePlace != null => "going to hide place",
        _ when enemy.searchState == SearchState.LookingAround => "search: looking around",
        _ when enemy.searchPoint != System.Numerics.Vector3.Zero && enemy.searchState == SearchState.Seeking => "search",
        _ when enemy.losingPlayer => "holding",
        _ => "patrol",
    };

    /// <summary>
    /// Exactly zero counts as no point, as in Mode, so a point at the origin also reads "none";
    /// (1.26, 0, -3) gives "(1.3, 0.0, -3.0)".
    /// </summary>
    static string Format(System.Numerics.Vector3 v) =>
        v == System.Numerics.Vector3.Zero ? "none" : string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
