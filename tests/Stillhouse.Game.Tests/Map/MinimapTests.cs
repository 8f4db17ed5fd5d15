/*
 * Checks the minimap overlay in the House scene: icon positions, compass, zoom limits, marks, the
 * full-screen plan and the cases where the map hides. A test gets its running level from
 * MinimapFixture, sets options through the preferences or places the player, then steps frames,
 * because the results it reads belong to the last drawn frame. Positions on the map are pixels
 * with y growing downwards, and MetresPerPixel of the current view turns them into metres and
 * back. The full-screen tests also watch the host's input block, which must be released when the
 * plan closes or the level is left.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Map;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;
using Xunit;

namespace Stillhouse.Game.Tests.Map;

public sealed class MinimapTests
{
    [Theory]
    [InlineData(MinimapIconKind.Door, false)]
    [InlineData(MinimapIconKind.Door, true)]
    [InlineData(MinimapIconKind.Item, false)]
    [InlineData(MinimapIconKind.HidePlace, true)]
    [InlineData(MinimapIconKind.SavePoint, false)]
    [InlineData(MinimapIconKind.Exit, true)]
    public void AnIconFollowsItsObjectOnTheCornerMap(MinimapIconKind kind, bool compass)
    {
        using var f = new MinimapFixture();
        MinimapOptions.SetCompass(f.House.Test.Preferences, compass);
        // Facing east: with the compass east is up, north up it is to the right.
        f.House.PlacePlayer(MinimapFixture.Corridor, 90f);
        // Widens the corner map so that the chosen icon is inside it both before and after its
        // move.
        f.Map.ZoomCorner(100f);
        f.Step(2);
        // Takes the icon of this kind nearest to the player, the likeliest to be within the map.
        // First throws if the level has none of the kind.
        var icon = f.Map.Icons.Where(i => i.kind == kind).OrderBy(i => Vector3.Distance(i.Transform.Position, MinimapFixture.Corridor)).First();
        var before = f.DrawnAt(icon);
        Assert.NotNull(before);

        icon.Transform.Position += new Vector3(1f, 0f, 0f);
        f.Step();

        var moved = f.DrawnAt(icon)!.Value - before!.Value;
        float pixelsPerMetre = 1f / f.Map.View.MetresPerPixel;
        // Negative y is up on the map. With 0.2 metres per pixel a metre is 5 pixels, so the icon
        // moves by (0, -5) with the compass and by (5, 0) with north up.
        var expected = compass ? new Vector2(0f, -pixelsPerMetre) : new Vector2(pixelsPerMetre, 0f);
        Assert.True(Vector2.Distance(expected, moved) < 0.05f, $"moved {moved}, expected {expected}");
    }

    [Fact]
    public void ThePlayerStaysInTheMiddleWhileTheHouseMovesPastIt()
    {
        using var f = new MinimapFixture();
        f.House.PlacePlayer(MinimapFixture.Corridor, 0f);
        f.Step(10);
        var player = f.Map.Icons.Single(i => i.kind == MinimapIconKind.Player);
        var door = f.Map.Icons.Where(i => i.kind == MinimapIconKind.Door).OrderBy(i => Vector3.Distance(i.Transform.Position, MinimapFixture.Corridor)).First();
        var playerAt = f.DrawnAt(player)!.Value;
        var doorAt = f.DrawnAt(door)!.Value;
        // The position really reached is kept and not the one asked for, since the mover may stop
        // the player short.
        var from = f.House.Player.Transform.Position;

        f.House.PlacePlayer(MinimapFixture.Corridor + new Vector3(0f, 0f, 1f), 0f);
        f.Step();

        // The view snaps to a quarter texel of the corner picture, well under a screen pixel.
        Assert.True(Vector2.Distance(playerAt, f.DrawnAt(player)!.Value) < 0.6f);
        // However far the mover let the player go, the door went the other way on the map.
        var went = f.House.Player.Transform.Position - from;
        // Without a real step by the player, a door that stayed where it was would pass the check
        // below.
        Assert.True(went.Z > 0.2f);
        // The map moves against the player, and north is up at yaw 0. A walk of 0.5 metres north
        // at 0.1 metres per pixel puts the door 5 pixels lower, hence the plus sign on Z and the
        // minus sign on X.
        var expected = doorAt + new Vector2(-went.X, went.Z) / f.Map.View.MetresPerPixel;
        Assert.True(Vector2.Distance(expected, f.DrawnAt(door)!.Value) < 0.75f, $"{f.DrawnAt(door)} instead of {expected}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEnemyIsOnTheMapOnlyWhileTheOptionAllowsIt(bool showEnemy)
    {
        using var f = new MinimapFixture();
        MinimapOptions.SetShowEnemy(f.House.Test.Preferences, showEnemy);
        f.Map.ZoomCorner(100f);
        // Three metres away is well inside the widened map, so the option alone decides whether
        // the enemy is drawn.
        f.House.Enemy.Transform.Position = f.House.Player.Transform.Position + new Vector3(3f, 0f, 0f);
        f.Step(2);
        Assert.Equal(showEnemy, f.Map.Drawn.Any(d => d.Kind == MinimapIconKind.Enemy));
    }

    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(90f, true, 90f)]
    [InlineData(225f, true, 225f)]
    [InlineData(90f, false, 0f)]
    [InlineData(225f, false, 0f)]
    public void TheCornerMapTurnsWithThePlayerOnlyInCompassMode(float yaw, bool compass, float heading)
    {
        using var f = new MinimapFixture();
        MinimapOptions.SetCompass(f.House.Test.Preferences, compass);
        f.House.PlacePlayer(MinimapFixture.Corridor, yaw);
        f.Step(2);
        Assert.Equal(heading, f.Map.View.Heading, 2);
        // The player's arrow points up with the compass, along the heading north up.
        var player = f.Map.Icons.Single(i => i.kind == MinimapIconKind.Player);
        // The angle on screen is the player's heading less that of the view: at yaw 225 it is 0
        // with the compass and 225 with north up, where the view's heading stays 0.
        Assert.Equal(compass ? 0f : yaw, f.Map.View.ScreenAngle(MinimapOverlay.Heading(player.Transform)), 2);
    }

    [Theory]
    [InlineData(KeyCode.Equals, 8f)]
    [InlineData(KeyCode.KeypadPlus, 8f)]
    [InlineData(KeyCode.Minus, 64f)]
    [InlineData(KeyCode.KeypadMinus, 64f)]
    public void CornerZoomStopsAtItsLimitsAndIsKept(KeyCode key, float limit)
    {
        using var f = new MinimapFixture();
        // Twenty taps are more than enough to reach either end, so the later ones push against the
        // limit. The exact comparison then shows that the span stops on it and does not overshoot.
        for (int i = 0; i < 20; i++) f.Tap(key);
        Assert.Equal(limit, f.Map.CornerSpan);
        // The preference must hold the limited span too, or a value outside the range could be
        // kept for the next start.
        Assert.Equal(limit, f.House.Test.Preferences.GetFloat(MinimapOptions.ZoomKey));
    }

    [Fact]
    public void TheMouseWheelZoomsTheCornerMap()
    {
        using var f = new MinimapFixture();
        float start = f.Map.CornerSpan;
        f.House.Test.Input.Scroll(1f);
        f.Step();
        Assert.True(f.Map.CornerSpan < start);
        f.House.Test.Input.Scroll(-1f);
        f.Step();
        // One notch in and one notch out must cancel each other, so zooming back and forth does
        // not let the span drift.
        Assert.Equal(start, f.Map.CornerSpan, 3);
    }

    [Theory]
    [InlineData(0.01f, 8f)]
    [InlineData(100f, 120f)]
    public void FullScreenZoomStopsAtItsLimits(float factor, float limit)
    {
        using var f = new MinimapFixture();
        f.Tap(KeyCode.Tab);
        Assert.True(f.Map.IsFullScreen);
        // The row's factor just picks the direction: 0.01 gives steps of 0.8 and 100 gives steps
        // of 1.25. Thirty steps of 1.25 multiply to about 800, while the range from 8 to 120 is a
        // factor of 15.
        for (int i = 0; i < 30; i++) f.Map.ZoomFullScreen(factor > 1 ? 1.25f : 0.8f);
        Assert.Equal(limit, f.Map.FullScreenSpan, 3);
    }

    [Fact]
    public void MarksSurviveAPauseAndGoWithTheLevel()
    {
        using var f = new MinimapFixture();
        f.Tap(KeyCode.B);
        Assert.Single(f.Map.Marks);

        f.Tap(KeyCode.Escape);
        Assert.Equal(0f, f.House.Test.Host.Time.TimeScale);
        Assert.False(f.Map.Shown);
        f.Tap(KeyCode.Escape);
        f.Step();
        // Marks are what the map remembers and DrawnMarks what it drew last. Both are checked,
        // since a mark could outlast the pause and still not be drawn again.
        Assert.Single(f.Map.Marks);
        Assert.Single(f.Map.DrawnMarks);

        // Loading the same scene again is enough to lose the marks: they belong to the run of the
        // level and not to its name.
        f.House.Test.Host.Scenes.LoadImmediately(HouseScene.Name);
        f.Step();
        Assert.Empty(f.Map.Marks);
    }

    [Fact]
    public void TheMarkKeyTakesAwayTheMarkWhereThePlayerStands()
    {
        using var f = new MinimapFixture();
        f.Tap(KeyCode.B);
        // The player has not moved, so the second press finds the first mark underfoot and removes
        // it where it would otherwise add another.
        f.Tap(KeyCode.B);
        Assert.Empty(f.Map.Marks);
    }

    [Fact]
    public void TheFullScreenPlanIsDraggedAndMarkedWithTheMouseAndHoldsThePlayer()
    {
        using var f = new MinimapFixture();
        var input = f.House.Test.Input;
        f.Tap(KeyCode.Tab);
        Assert.True(f.Map.IsFullScreen);
        Assert.True(f.House.Test.Host.Input.IsBlocked);

        // A drag of 100 pixels to the right brings ground from the west into view.
        var start = f.Map.FullScreenCentre;
        float mpp = f.Map.View.MetresPerPixel;
        input.SetMousePosition(new Vector2(640, 360));
        input.Press(KeyCode.Mouse0);
        // The step between press and move lets the drag begin at the first position; without it
        // the plan would see just the end point and have no distance to follow.
        f.Step();
        input.SetMousePosition(new Vector2(740, 360));
        f.Step();
        input.Release(KeyCode.Mouse0);
        f.Step();
        // The ground follows the pointer, so the centre goes the other way: at 0.05 metres per
        // pixel, 100 pixels to the right move it 5 metres west.
        Assert.Equal(start.X - 100f * mpp, f.Map.FullScreenCentre.X, 2);
        Assert.Empty(f.Map.Marks);

        // A click places a mark under the pointer (y up from the bottom); a second click there takes it away.
        var player = f.House.Player.Transform.Position;
        input.SetMousePosition(new Vector2(900, 500));
        input.Press(KeyCode.Mouse0);
        f.Step();
        input.Release(KeyCode.Mouse0);
        f.Step();
        var mark = Assert.Single(f.Map.Marks);
        // Pointer y is turned to count from the top and then taken from the centre of a 1280 by
        // 720 screen: (900, 500) becomes (260, -140).
        var expected = f.Map.View.ToGround(new Vector2(900 - 640, (720 - 500) - 360));
        Assert.True(Vector2.Distance(expected, mark) < 0.01f);
        // The pointer has stayed where it was, so this click falls on the mark just placed.
        input.Press(KeyCode.Mouse0);
        f.Step();
        input.Release(KeyCode.Mouse0);
        f.Step();
        Assert.Empty(f.Map.Marks);

        input.Press(KeyCode.W);
        f.House.Test.RunSeconds(1f);
        input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(player, f.House.Player.Transform.Position) < 0.05f, "the player stands while the plan is open");

        // Tab closes it; the game gets its keys back once Tab is up, so the same press does not reopen it.
        input.Press(KeyCode.Tab);
        f.Step(3);
        // Tab is still held here. If the block ended during the press, the game could take the
        // same key as a new request to open the plan.
        Assert.True(f.House.Test.Host.Input.IsBlocked);
        input.Release(KeyCode.Tab);
        f.Step(3);
        Assert.False(f.Map.IsFullScreen);
        Assert.False(f.House.Test.Host.Input.IsBlocked);
    }

    [Fact]
    public void LeavingTheLevelWithThePlanOpenGivesTheInputBack()
    {
        using var f = new MinimapFixture();
        f.Tap(KeyCode.Tab);
        Assert.True(f.House.Test.Host.Input.IsBlocked);
        // The block sits on the host's input, which outlives the scene. If the leaving map did not
        // lift it, the newly loaded level would not get its keys.
        f.House.Test.Host.Scenes.LoadImmediately(HouseScene.Name);
        f.Step();
        Assert.False(f.House.Test.Host.Input.IsBlocked);
    }

    [Fact]
    public void TheMapHidesInACloseUp()
    {
        using var f = new MinimapFixture();
        f.Step();
        Assert.True(f.Map.Shown);
        var closeUp = f.House.Test.Host.Scenes.Active!.CreateObject("CloseUp").AddComponent<Camera>();
        closeUp.depth = 5;
        f.Step();
        Assert.False(f.Map.Shown);
        // Switching the component off is enough to bring the map back; the camera's object stays
        // in the scene.
        closeUp.Enabled = false;
        f.Step();
        Assert.True(f.Map.Shown);
    }

    [Fact]
    public void TurnedOffTheMapDrawsNothingAndTabDoesNotOpenIt()
    {
        using var f = new MinimapFixture();
        MinimapOptions.SetEnabled(f.House.Test.Preferences, false);
        f.Tap(KeyCode.Tab);
        Assert.False(f.Map.Shown);
        Assert.False(f.Map.IsFullScreen);
        // Filtered by owner, because other overlays may go on drawing while the map is off.
        Assert.DoesNotContain(f.House.Test.Host.GetSystem<Platform.Interface.InterfaceSystem>().Commands, c => c.Owner == f.Map);
    }
}
