/*
 * Tests the hiding pieces as the content builder makes them, one run per kind, rather than
 * hand-made ones. HideScene.Playing builds a level around the named piece; the probe puts the
 * player in, Q lets it out, and clips, sounds and positions are compared with the piece's own
 * HidePlace fields. A geometry test checks that the enemy has room to stand and search.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.HidePlaces;

public class HidePlaceContentTests
{
    /// <summary>
    /// These names are handed to HideScene.Playing to choose the piece, so a new kind added here
    /// runs through both theories.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "bed", "bed from foot", "chest", "wardrobe" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheProbeGetsThePlayerInAndQGetsItOutWithClipsAndSoundsAtThePiece(string kind)
    {
        using var s = HideScene.Playing(kind);
        var h = s.Hide;
        // Whatever the level had narrowed the look to, leaving gives the full range back.
        s.Player.clampXaxis = new Vector2(-30f, 30f);

        s.UseWithProbe();
        Assert.Same(h, s.Player.hidePlace);
        Assert.Equal(h.enterPlace.Position, s.Player.Transform.Position);
        Assert.True(h.hidePlaceAnimation!.IsPlaying(h.hidePlaceHideAnimationName));
        // Single fails if the hide sound is started twice by one use.
        var hideVoice = Assert.Single(s.Audio.History, v => v.Clip == h.hideSound);
        Assert.Equal(h.Transform.Position, hideVoice.Position);

        s.RunSeconds(1f);
        // By now the hide clip has ended, and the player must still be exactly at the enter place,
        // not carried off by the clip or by gravity.
        Assert.False(h.hidePlaceAnimation.isPlaying);
        Assert.Equal(h.enterPlace.Position, s.Player.Transform.Position);

        s.Test.TapKey(Platform.Input.KeyCode.Q);
        Assert.Null(s.Player.hidePlace);
        Assert.Equal(new Vector2(-90f, 90f), s.Player.clampXaxis);
        Assert.True(h.hidePlaceAnimation.IsPlaying(h.hidePlaceUnhideAnimationName));
        Assert.Contains(s.Audio.History, v => v.Clip == h.unhideSound && v.Position == h.Transform.Position);

        // Out in front of the piece, free of it: the player lands and walks away.
        s.RunSeconds(0.5f);
        Assert.True(s.Player.canBeCatchen);
        Assert.True(Vector3.Distance(h.outPlace.Position, s.Player.Transform.Position) < 0.1f, $"{s.Player.Transform.Position}");
        var from = s.Player.Transform.Position;
        s.Test.Input.Press(Platform.Input.KeyCode.W);
        s.RunSeconds(1f);
        s.Test.Input.Release(Platform.Input.KeyCode.W);
        // Needs 1.5 units in a second of walking, so a player caught on the piece's collider
        // fails.
        Assert.True(Vector3.Distance(from, s.Player.Transform.Position) > 1.5f, "the way out is clear");
        Assert.Empty(s.Test.Errors());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheEnemysSearchSpotLiesClearOfThePieceAndFacesIt(string kind)
    {
        using var s = HideScene.Playing(kind);
        var stand = s.Hide.enemyPosition;
        var body = s.Hide.SceneObject.Transform.Find("Body")!.SceneObject.GetComponent<BoxCollider>()!;
        // Measuring in the body's own space makes the test independent of how the piece is turned.
        var local = body.Transform.InverseTransformPoint(stand.Position);
        var half = body.size / 2;
        // The larger of the two overhangs is the gap. With half sizes 0.5 and 1 and a local point
        // at X 1.2, Z 0.3, they are 0.7 and -0.7, giving 0.7; a point inside the box gives a
        // negative number and fails the range.
        float clearance = MathF.Max(MathF.Abs(local.X) - half.X, MathF.Abs(local.Z) - half.Z);
        // The lower limit leaves the agent's radius plus 0.1 free; the upper one keeps the enemy
        // within reach of the piece.
        Assert.InRange(clearance, EnemyRig.AgentRadius + 0.1f, 1.2f);
        Assert.Equal(0f, stand.Position.Y, 3);

        var toPiece = body.Transform.Position - stand.Position;
        toPiece.Y = 0;
        Assert.True(Maths.Angle(stand.Forward, toPiece) < 60f, "the enemy faces the piece it searches");
    }

    [Fact]
    public void LeavingAHidePlaceThePlayerIsNotInStillMovesThePlayerToItsOutPlace()
    {
        using var s = HideScene.Playing("chest");
        // Called without entering first, so the move to the out place must not depend on the
        // player's hidePlace being set.
        s.Hide.ExitHidePlace();
        Assert.Equal(s.Hide.outPlace.Position, s.Player.Transform.Position);
        Assert.Null(s.Player.hidePlace);
    }
}
