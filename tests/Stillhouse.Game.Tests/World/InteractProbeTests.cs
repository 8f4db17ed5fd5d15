/*
 * Checks what the player's probe can target and what pressing interact then does. Each test puts
 * objects into the scene through InteractionFixture, aims the view, and reads whether the button
 * shows; most then press it and check the inventory, the object's parent and the sounds played.
 * Together they cover tag, reach, obstacles, the wider aim volume around small items, event lists
 * and refused items.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.World;

public class InteractProbeTests
{
    /// <summary>
    /// A spot just above the floor and one unit forward, which is within reach: the first row of
    /// the theory below uses the same distance.
    /// </summary>
    static readonly Vector3 Ahead = new(0f, 0.02f, 1f);

    [Theory]
    [InlineData("Interact", 1f, true)]
    [InlineData("Untagged", 1f, false)]  // the tag must match exactly
    [InlineData("interact", 1f, false)]
    [InlineData("Interact", 2.5f, false)] // beyond the probe's reach
    public void TheButtonShowsOnlyForATaggedObjectInReach(string tag, float distance, bool shown)
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            key = ItemProps.Create(scene, ItemProps.BrassKey, new Vector3(0f, 0.02f, distance));
            key.SceneObject.Tag = tag;
        });
        // The item has a body that physics moves, so it gets half a second to settle before its
        // centre is read for aiming.
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key));

        Assert.Equal(shown, f.ButtonShown);
        // Interact is pressed in the hidden cases as well, to show that a button not shown also
        // means nothing is taken.
        f.PressInteract();
        Assert.Equal(shown ? ItemProps.BrassKey : -1, f.Inventory.CurrentItemID);
        // Taking an item parents it to a hand, so having a parent marks it as held; these items
        // start as roots.
        Assert.Equal(shown, key.Transform.Parent != null);
    }

    [Fact]
    public void TappingTheOnScreenButtonActsLikeTheKey()
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene => key = ItemProps.Create(scene, ItemProps.IronKey, Ahead));
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key));
        // Calls the click handlers directly, without any key. The steps that follow give the
        // request frames in which to be carried out.
        f.Probe.interactButton.GetComponent<Platform.Interface.Button>()!.onClick.Invoke();
        f.Step(2);
        Assert.Equal(ItemProps.IronKey, f.Inventory.CurrentItemID);
    }

    [Fact]
    public void TheButtonHidesAgainWhenTheTargetLeavesTheView()
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene => key = ItemProps.Create(scene, ItemProps.IronKey, Ahead));
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key));
        Assert.True(f.ButtonShown);

        // A point behind the player, so the key leaves the view although it is still within reach.
        f.LookAt(new Vector3(0f, 1.6f, -5f));
        Assert.False(f.ButtonShown);
    }

    [Fact]
    public void TakingAnItemPlaysItsSoundAndShowsItInTheHandOfItsRecord()
    {
        Item bottle = null!;
        using var f = InteractionFixture.Create(scene => bottle = ItemProps.Create(scene, ItemProps.Bottle, Ahead));
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(bottle));
        f.PressInteract();

        Assert.Equal(ItemProps.Bottle, f.Inventory.CurrentItemID);
        // The bottle's record names the tool hand, so its parent shows that the record, not a
        // fixed hand, was used.
        Assert.Same(f.Inventory.handsPos[InteractionRig.ToolHand], bottle.Transform.Parent);
        Assert.Equal(PropLayers.HeldItem, bottle.SceneObject.Layer);
        Assert.Contains(GameSounds.Pickup, f.Played);
        Assert.True(f.Inventory.DropButton.SceneObject.ActiveSelf);
        // Held, the item is not a target of its own probe.
        f.Step();
        Assert.False(f.ButtonShown);
    }

    [Fact]
    public void PickingUpSecondItemDropsTheFirstOnTheItemLayer()
    {
        Item key = null!, crowbar = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            key = ItemProps.Create(scene, ItemProps.RedKey, Ahead);
            // Placed to the side and nearer, so that neither item stands in the way of aiming at
            // the other.
            crowbar = ItemProps.Create(scene, ItemProps.Crowbar, new Vector3(0.4f, 0.02f, 0.3f), yaw: 45f);
        });
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key));
        f.PressInteract();
        f.LookAt(InteractionFixture.Centre(crowbar));
        f.PressInteract();

        Assert.Equal(ItemProps.Crowbar, f.Inventory.CurrentItemID);
        Assert.Same(f.Inventory.handsPos[InteractionRig.ToolHand], crowbar.Transform.Parent);
        // Dropping has to undo all that holding did: no parent, back on the item layer so the
        // probe can find it again, and a body that physics moves.
        Assert.Null(key.Transform.Parent);
        Assert.Equal(f.Inventory.itemLayerID, key.SceneObject.Layer);
        Assert.False(key.GetComponent<Rigidbody>()!.isKinematic);

        // Taken before time runs on. The key must drop more than half a unit within a second,
        // which a body left hanging at hand height would not.
        var fromHand = key.Transform.Position;
        f.RunSeconds(1f);
        Assert.True(key.Transform.Position.Y < fromHand.Y - 0.5f, "the dropped key falls");
    }

    [Fact]
    public void AnObjectWithAnEventListAndAnItemOnlyRunsItsEventList()
    {
        Item item = null!;
        int calls = 0;
        using var f = InteractionFixture.Create(scene =>
        {
            item = ItemProps.Create(scene, ItemProps.BrassKey, Ahead);
            // The object now has both an item and an event list. The list wins, so the count rises
            // while the hand stays empty and no pickup sound plays.
            item.SceneObject.AddComponent<InteractCallEvent>().interactEvent.Add(() => calls++, "count");
        });
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(item));
        f.PressInteract();

        Assert.Equal(1, calls);
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.Null(item.Transform.Parent);
        Assert.DoesNotContain(GameSounds.Pickup, f.Played);
    }

    [Fact]
    public void AnEventListCallsNamedOperationsOnOtherObjects()
    {
        Switch target = null!;
        SceneObject lever = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            target = scene.CreateObject("Lamp").AddComponent<Switch>();
            lever = scene.CreateObject("Lever");
            lever.Tag = PropLayers.InteractTag;
            // The lever has a collider but no moving body, so it needs no time to settle before it
            // is aimed at. The lamp needs neither tag nor collider, as only the event list reaches
            // it.
            lever.Transform.Position = new Vector3(0f, 1.6f, 1f);
            lever.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            lever.AddComponent<InteractCallEvent>().interactEvent.Add(target, nameof(Switch.Flip));
        });
        f.LookAt(InteractionFixture.Centre(lever));
        f.PressInteract();
        Assert.True(target.on);
    }

    sealed class Switch : Component
    {
        public bool on;
        /// <summary>
        /// Toggling exposes a double call: one call turns the switch on, a second would turn it off
        /// again and fail the test.
        /// </summary>
        public void Flip() => on = !on;
    }

    [Fact]
    public void WallsBlockTheProbe()
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            key = ItemProps.Create(scene, ItemProps.BrassKey, new Vector3(0f, 0.02f, 1.2f));
            var wall = scene.CreateObject("Wall");
            // The wall spans heights 0 to 2 and depths 0.55 to 0.65, so it cuts the line to the
            // key at depth 1.2. The key is tagged and would otherwise be a candidate.
            wall.Transform.Position = new Vector3(0f, 1f, 0.6f);
            wall.AddComponent<BoxCollider>().size = new Vector3(3f, 2f, 0.1f);
        });
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key));
        Assert.False(f.ButtonShown);
    }
    [Theory]
    [InlineData(0.07f, 0f, true)]    // beside the key: inside its aim volume
    [InlineData(0f, 0.09f, true)]    // just above it
    [InlineData(0.3f, 0f, false)]    // well off to the side
    public void ASmallItemIsTakenWhenTheDotIsNearItNotOnlyExactlyOnIt(float side, float up, bool taken)
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene => key = ItemProps.Create(scene, ItemProps.BrassKey, Ahead));
        f.RunSeconds(0.5f);
        var centre = InteractionFixture.Centre(key);
        // The aim point misses the key's thin collider itself.
        var aim = centre + new Vector3(side, up, 0f);
        // Confirms that a plain ray along the aim does not hit the key, so a row that takes it can
        // only do so through the aim volume. Hitting something else, such as the floor, is
        // allowed.
        Assert.False(Physics(f).Raycast(f.Eye, aim - f.Eye, out var hit, 3f, f.Probe.interactLayers) && hit.SceneObject == key.SceneObject);
        f.LookAt(aim);

        Assert.Equal(taken, f.ButtonShown);
        f.PressInteract();
        Assert.Equal(taken ? ItemProps.BrassKey : -1, f.Inventory.CurrentItemID);
    }

    [Fact]
    public void AnItemBehindFurnitureIsNotTakenThroughItsAimVolume()
    {
        Item key = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            key = ItemProps.Create(scene, ItemProps.BrassKey, Ahead);
            // A low crate just in front of the key hides it from the eye; the aimed ray passes just over the crate.
            var crate = scene.CreateObject("Crate");
            // The crate fills heights 0 to 0.3 and depths 0.8 to 0.9, in front of the key at depth
            // 1. The aim is 0.1 above the key's centre, a miss that the aim volume alone might
            // forgive.
            crate.Transform.Position = new Vector3(0f, 0.15f, 0.85f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.3f, 0.1f);
        });
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(key) + new Vector3(0f, 0.1f, 0f));
        Assert.False(f.ButtonShown);
    }

    [Fact]
    public void AnItemTheHandRefusesStaysWhereItIsWithoutAPickupSound()
    {
        Item stray = null!;
        using var f = InteractionFixture.Create(scene =>
        {
            stray = ItemProps.Create(scene, ItemProps.Bottle, Ahead);
            // Changing the id after creation keeps the tag and collider, so the probe still
            // targets the bottle and the refusal comes from the inventory.
            stray.itemID = 99; // no catalogue record
        });
        f.RunSeconds(0.5f);
        f.LookAt(InteractionFixture.Centre(stray));
        f.PressInteract();

        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.Null(stray.Transform.Parent);
        Assert.DoesNotContain(GameSounds.Pickup, f.Played);
        // The refusal must also be logged with the item's id, so an item without a record does not
        // fail silently.
        Assert.Contains(f.Test.Errors(), e => e.Contains("Item 99"));
    }

    static PhysicsWorld Physics(InteractionFixture f) => f.Test.Host.GetSystem<PhysicsWorld>();
}
