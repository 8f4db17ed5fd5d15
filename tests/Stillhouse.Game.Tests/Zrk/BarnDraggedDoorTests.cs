/*
 * Drags the feed store door open as a player does: loads the scene that starts at the door, holds
 * the mouse button, turns the view for ten frames and lets go. The door's final angle is then
 * compared with the player's yaw, so the test depends on the order in which the drag and the
 * player's turn run within a frame.
 */
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Zrk;

public class BarnDraggedDoorTests
{
    [Fact]
    public void TheFeedStoreDoorSwingsOpenAsThePlayerInTheHallHoldsItAndTurnsRight()
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(BarnDraggedDoors.AtTheFeedDoorName);
        t.Step(3);
        var door = t.Host.Find(BarnDraggedDoors.FeedDoorName)!.GetComponent<ZRK_DoorObject_Drag>()!;
        var body = t.Host.Find(ZrkPlayerRig.BodyName)!.Transform;
        Assert.Equal(1f, door.openDirection); // the hall side's trigger
        float before = door.Transform.EulerAngles.Y, yawBefore = body.EulerAngles.Y;

        t.Input.Press(KeyCode.Mouse0);
        t.Step();
        float seen = yawBefore;
        for (int i = 0; i < 10; i++)
        {
            t.Input.MoveMouse(20f, 0f);
            // The drag step comes before the frame's ticks: it sees the turn of the frames before.
            seen = body.EulerAngles.Y;
            t.Step();
        }
        t.Input.Release(KeyCode.Mouse0);
        t.Step();

        float turned = ZRK_DoorObject_Drag.DeltaAngle(yawBefore, seen);
        Assert.True(turned > 5f, $"the player turned {turned}");
        // The door turns two degrees for each degree of the player's turn, up to maxRot: a turn of
        // 10 adds 20, unless the limit comes first.
        Assert.Equal(Math.Min(before + 2f * turned, door.maxRot), door.Transform.EulerAngles.Y, 1);
        Assert.Empty(t.Errors());
    }
}
