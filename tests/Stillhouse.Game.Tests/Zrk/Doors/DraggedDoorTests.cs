/*
 * Checks a door that the player drags open by holding the mouse button and turning the view.
 * DragLevel builds the scene, and its Press, DragTo and Let each change the input or view and then
 * step one frame; Swing joins them into a whole drag. The door's yaw moves by twice the player's
 * turn, with the sign taken from the side trigger the player stands in, and is held between minRot
 * and maxRot. Locked doors are checked through the message line, the stored unlock flag and the
 * door type.
 */
using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Doors;

public class DraggedDoorTests
{
    const string UnlockKey = "keyTestDragDoor";

    /// <summary>
    /// The ZRK fixture with a camera on the view, the view tagged "Player" (turning it is the player's
    /// turn), a dragged door as the target two metres ahead, and the two side triggers: the In one
    /// around the player, the Out one far away until a test moves it.
    /// </summary>
    sealed class DragLevel : IDisposable
    {
        public ZrkFixture Level = null!;
        public ZRK_DoorObject_Drag Door = null!;
        public SceneObject Player = null!, InSide = null!, OutSide = null!;

        public DragLevel(Action<ZRK_DoorObject_Drag>? fit = null, float doorYaw = 0f)
        {
            Level = new ZrkFixture(f =>
            {
                f.Control.SceneObject.AddComponent<Inv>();
                Player = f.Ray.SceneObject;
                Player.Tag = "Player";
                // The player carries a collider around the eye, so this layer keeps the look ray
                // from hitting the player instead of the door.
                Player.Layer = PhysicsWorld.IgnoreRaycastLayer;
                Player.AddComponent<Camera>();
                Player.AddComponent<SphereCollider>().radius = 0.2f;
                // Kinematic, so the body can touch the side triggers while its position and yaw
                // stay under the test's control.
                Player.AddComponent<Rigidbody>().isKinematic = true;
                f.Target.Tag = ZRK_Tags.DoorObject;
                f.Target.Transform.EulerAngles = new Vector3(0, doorYaw, 0);
                Door = f.Target.AddComponent<ZRK_DoorObject_Drag>();
                Door.hasBeenUnlockedKey = UnlockKey;
                Door.minRot = 0f;
                Door.maxRot = 180f;
                Door.lockedMessage_English = "Locked.";
                Door.wrongItemMessage_English = "Wrong item.";
                // Runs after the defaults above, so a test can replace any of them, such as the
                // rotation limits.
                fit?.Invoke(Door);
                // The side triggers keep a reference to Door, so they are made only once it
                // exists.
                InSide = Side(f, "In side", dirEnum.In, ZrkFixture.Eye);
                OutSide = Side(f, "Out side", dirEnum.Out, new Vector3(0, 1.6f, -30f));
            });
            // Lets the In trigger notice the player before a test begins; openDirection is already
            // expected to be 1 here.
            Level.Test.Step(2);
        }

        SceneObject Side(ZrkFixture f, string name, dirEnum dir, Vector3 at)
        {
            var side = f.Target.Scene.CreateObject(name);
            side.Transform.Position = at;
            var box = side.AddComponent<BoxCollider>();
            box.size = Vector3.One;
            box.isTrigger = true;
            // The In box encloses the eye, and on this layer it does not block the look ray.
            side.Layer = PhysicsWorld.IgnoreRaycastLayer;
            var t = side.AddComponent<ZRK_DoorDrag_DirTrigger>();
            t.openCloseDir = dir;
            t.doorObj = Door;
            return side;
        }

        /// <summary>
        /// Moves the two triggers rather than the player, so the distance to the door and the aim
        /// stay as they were. The steps let physics register leaving one box and entering the
        /// other.
        /// </summary>
        public void StandOutside()
        {
            InSide.Transform.Position = new Vector3(0, 1.6f, -30f);
            OutSide.Transform.Position = ZrkFixture.Eye;
            Level.Test.Step(3);
        }

        public void Turn(float yaw) => Player.Transform.EulerAngles = new Vector3(0, yaw, 0);

        /// <summary>
        /// The view at this frame is where the drag's turn is counted from, so a test must set the
        /// yaw before pressing.
        /// </summary>
        public void Press() { Level.Input.Press(KeyCode.Mouse0); Level.Test.Step(); }
        public void DragTo(float yaw) { Turn(yaw); Level.Test.Step(); }
        public void Let() { Level.Input.Release(KeyCode.Mouse0); Level.Test.Step(); }

        /// <summary>
        /// A whole drag: press facing the door, turn by <paramref name="turn"/>, let go. With
        /// <paramref name="lookBack"/> the player faces the door again before letting go, so the look
        /// ray, which clears the message line when it sees nothing, leaves the door's message standing.
        /// </summary>
        public void Swing(float turn, bool lookBack = false)
        {
            // Faces the door with the button still up, so the turn back from an earlier swing does
            // not move it.
            Turn(0f);
            Level.Test.Step();
            Press();
            DragTo(turn);
            if (lookBack) DragTo(0f);
            Let();
        }

        public float Yaw => Door.Transform.EulerAngles.Y;
        public string Line => Level.ObserveLine.text;
        public int Stored => Level.Test.Preferences.GetInt(UnlockKey, 0);

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void ThirtyDegreesOfPlayerTurnSwingTheDoorSixtyAndTheOutSideReversesIt()
    {
        using var d = new DragLevel(doorYaw: 90f);
        Assert.Equal(1f, d.Door.openDirection);
        d.Swing(30f);
        // 90 + 2 x 30 = 150.
        Assert.Equal(150f, d.Yaw, 2);

        d.Swing(60f);
        Assert.Equal(180f, d.Yaw, 2); // 120 more would pass the limit

        d.StandOutside();
        Assert.Equal(-1f, d.Door.openDirection);
        // Direction is now -1, so the same turn to the right closes the door: 180 - 2 x 30 = 120.
        d.Swing(30f);
        Assert.Equal(120f, d.Yaw, 2);
    }

    [Fact]
    public void ANewDragStartsWhereTheDoorWasLeftAndAPressWithoutATurnMovesNothing()
    {
        using var d = new DragLevel(doorYaw: 45f);
        d.Turn(0f);
        d.Level.Test.Step();
        d.Press();
        d.Let();
        Assert.Equal(45f, d.Yaw, 2);

        // Each swing adds 2 x 10 to the yaw the last one left: 45, 65, 85. A drag counted from the
        // first yaw would end at 65 twice.
        d.Swing(10f);
        Assert.Equal(65f, d.Yaw, 2);
        d.Swing(10f);
        Assert.Equal(85f, d.Yaw, 2);
    }

    [Fact]
    public void TurningAcrossNorthCountsTheShortTurnAndTheYawStaysInsideLimitsBelowZero()
    {
        using var d = new DragLevel(door => { door.minRot = -20f; door.maxRot = 80f; }, doorYaw: -10f);
        d.Turn(350f);
        d.Level.Test.Step();
        d.Press();
        // From 350 to 355 is a turn of 5, so the door goes from -10 to 0.
        d.DragTo(355f);
        Assert.Equal(0f, d.Yaw, 2);
        // From 350 to 10 is 20 by the short way, giving -10 + 40 = 30. Taken as -340 it would push
        // the door to its lower limit.
        d.DragTo(10f);
        Assert.Equal(30f, d.Yaw, 2);
        // A turn of -10 from the press asks for -10 - 20 = -30, which is held at -20.
        d.DragTo(340f);
        Assert.Equal(340f, d.Yaw, 2); // -20, the lower limit, read back in [0, 360)
        d.Let();
    }

    [Theory]
    [InlineData(ZRK_DoorObject.Locked, -1, "Locked.")]
    [InlineData(ZRK_DoorObject.NeedEquippedObject, -1, "Locked.")]
    [InlineData(ZRK_DoorObject.NeedEquippedObject, 0, "Wrong item.")]
    [InlineData(ZRK_DoorObject.NeedActivatedKey, -1, "Locked.")]
    public void ADoorThatWillNotSwingSaysSoOnlyWhenLetGo(int type, int equipped, string line)
    {
        using var d = new DragLevel(door => { door.doorType = type; door.neededObject_Name = "Key"; door.neededKey = "keyLatch"; });
        Inv.AddInventoryItem("Pliers", "", "");
        // Item 0 is the pliers, which do not match the needed "Key". With -1 nothing is equipped,
        // and the door answers as a locked one.
        if (equipped >= 0) (Inv.equippedItem, Inv.equippedItem_Index) = ("Pliers", 0);
        d.Turn(0f);
        d.Level.Test.Step();
        d.Press();
        d.DragTo(30f);
        // Looks at the door again before letting go, so the empty line checked next comes from the
        // door's silence and not from the look ray clearing it.
        d.DragTo(0f);
        Assert.Equal("", d.Line);
        Assert.Equal(0f, d.Yaw, 2);
        d.Let();
        Assert.Equal(line, d.Line);
    }

    [Fact]
    public void TheRightItemUnlocksOnTheFirstDragFrameAndLeavesTheInventoryByName()
    {
        using var d = new DragLevel(door => { door.doorType = ZRK_DoorObject.NeedEquippedObject; door.neededObject_Name = "Key"; door.removeItemWhenUsed = true; });
        Inv.AddInventoryItem("Pliers", "", "");
        Inv.AddInventoryItem("Key", "", "");
        // The equipped position went stale: it points at the pliers.
        (Inv.equippedItem, Inv.equippedItem_Index) = ("Key", 0);
        d.Level.Test.Step();
        d.Press();
        // The press alone does not unlock; that waits for the first frame in which the drag turns
        // the door.
        Assert.Equal(0, d.Stored);
        d.DragTo(20f);

        Assert.Equal(1, d.Stored);
        // Removing by the stale position 0 would have taken the pliers and left the key.
        Assert.Equal(["Pliers"], Inv.inventoryName);
        Assert.Equal(("", -1, ZRK_DoorObject.NormallyOpen), (Inv.equippedItem, Inv.equippedItem_Index, d.Door.doorType));
        // The unlocking frame also swings the door: 2 x 20 = 40, so none of the turn is lost.
        Assert.Equal(40f, d.Yaw, 2);
        d.Let();
        Assert.Equal("", d.Line);
    }

    [Fact]
    public void AnEmptyNeededNameNeverUnlocksAnEmptyHand()
    {
        using var d = new DragLevel(door => door.doorType = ZRK_DoorObject.NeedEquippedObject);
        // Looks back so that the message survives until it is checked.
        d.Swing(30f, lookBack: true);
        Assert.Equal(0f, d.Yaw, 2);
        Assert.Equal(0, d.Stored);
        Assert.Equal(ZRK_DoorObject.NeedEquippedObject, d.Door.doorType);
        Assert.Equal("Locked.", d.Line);
    }

    [Fact]
    public void ADoorAnActivatedKeyFreesSwingsWhileTheKeyIsOnAndStaysThatType()
    {
        using var d = new DragLevel(door => { door.doorType = ZRK_DoorObject.NeedActivatedKey; door.neededKey = "keyLatch"; });
        d.Level.Test.Preferences.SetInt("keyLatch", 1);
        d.Swing(30f);
        Assert.Equal(60f, d.Yaw, 2);
        // Unlike a door opened with an item, this one does not become normally open and stores
        // nothing, so it still depends on its key.
        Assert.Equal((ZRK_DoorObject.NeedActivatedKey, 0), (d.Door.doorType, d.Stored));
    }

    [Fact]
    public void PressesWhileControlIsWithheldOrBeyondTheLookRaysReachAreIgnored()
    {
        using var d = new DragLevel(door => door.doorType = ZRK_DoorObject.Locked);
        ZRK_ControlManager.canBeControlled = false;
        d.Swing(30f, lookBack: true);
        Assert.Equal("", d.Line);
        ZRK_ControlManager.canBeControlled = true;

        // The door is two metres ahead, so a reach of 1 misses it and a reach of 3 finds it.
        d.Level.Ray.rayDistance = 1f;
        d.Swing(30f, lookBack: true);
        Assert.Equal("", d.Line);

        d.Level.Ray.rayDistance = 3f;
        // The same swing now draws the message, which shows that the silence before came from the
        // withheld control and the short reach.
        d.Swing(30f, lookBack: true);
        Assert.Equal("Locked.", d.Line);
    }

    [Fact]
    public void TheDoorStopsFollowingWhenControlIsTakenMidDrag()
    {
        using var d = new DragLevel();
        d.Turn(0f);
        d.Level.Test.Step();
        d.Press();
        d.DragTo(10f);
        Assert.Equal(20f, d.Yaw, 2);
        ZRK_ControlManager.canBeControlled = false;
        // Had the door kept following, 2 x 40 would have brought it to 80.
        d.DragTo(40f);
        Assert.Equal(20f, d.Yaw, 2);
        d.Let();
    }
}
