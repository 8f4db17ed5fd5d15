/*
 * Checks the rig that shows a held item: a second camera draws the item layer into a texture, and
 * each hand carries the clip for using its items. The tests take a player from InteractionFixture,
 * add items through the inventory, and look at the cameras, the hand transforms and the item
 * records.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.World;

public class HandRigTests
{
    [Fact]
    public void OnlyTheHandCameraDrawsTheHeldItemLayer()
    {
        using var f = InteractionFixture.Create();
        var cameras = f.Player.GetComponentsInChildren<Camera>();
        var eye = cameras.Single(c => c.targetTexture == null);
        var hands = cameras.Single(c => c.targetTexture != null);
        // The layer number becomes a bit in the culling mask; layer 3, for example, would be 1 <<
        // 3 = 8. The eye must lack this bit and the hand camera must have no other.
        int held = 1 << PropLayers.HeldItem;

        Assert.Equal(0, eye.cullingMask & held);
        Assert.Equal(held, hands.cullingMask);
        // The hand camera draws into its own picture, so the eye stays the camera on the screen.
        Assert.Same(eye, f.Test.Host.GetSystem<RenderWorld>().ActiveCamera);
    }

    [Fact]
    public void TheHandCameraRunsOnlyWhileSomethingIsHeld()
    {
        using var f = InteractionFixture.Create();
        var hands = f.Player.GetComponentsInChildren<Camera>(includeInactive: true).Single(c => c.targetTexture != null);
        var picture = hands.SceneObject.Transform.Parent!.Find("HandViewQuad")!.SceneObject.GetComponent<MeshRenderer>()!;
        // The or inside False requires both the camera and its picture to be off; the and further
        // down requires both to be on.
        Assert.False(hands.Enabled || picture.Enabled);

        var key = ItemProps.Create(f.Test.Host.Scenes.Active, ItemProps.IronKey, new Vector3(2f, 0.1f, 0f));
        f.Inventory.AddItem(ItemProps.IronKey, key.SceneObject);
        f.Step();
        Assert.True(hands.Enabled && picture.Enabled);

        f.Inventory.DropItem();
        f.Step();
        Assert.False(hands.Enabled || picture.Enabled);
    }

    [Fact]
    public void EveryItemHasARecordWhoseHandHasItsUseClip()
    {
        using var f = InteractionFixture.Create();
        foreach (var (_, id, handPosID) in ItemProps.Catalogue)
        {
            // First follows the inventory's own rule, tested below, that the earliest record with
            // an id wins.
            var record = f.Inventory.database.Items.First(r => r.id == id);
            Assert.Equal(handPosID, record.handPosID);
            var clips = f.Inventory.handsPos[record.handPosID].SceneObject.GetComponent<ClipPlayer>()!;
            Assert.NotNull(clips.GetClip(handPosID == InteractionRig.KeyHand ? InteractionRig.TurnKeyClip : InteractionRig.UseToolClip));
        }
    }

    [Fact]
    public void TheFirstOfTwoRecordsWithOneIdChoosesTheHand()
    {
        using var f = InteractionFixture.Create();
        // The two records with id 42 name different hands, so a lookup that took the last one
        // would put the item in the key hand. The object itself is a brass key, but it is added
        // under 42, so the records decide.
        f.Inventory.database.Items.Insert(0, new Database { name = "Odd key", id = 42, handPosID = InteractionRig.ToolHand });
        f.Inventory.database.Items.Add(new Database { name = "Odd key again", id = 42, handPosID = InteractionRig.KeyHand });
        var item = ItemProps.Create(f.Test.Host.Scenes.Active, ItemProps.BrassKey, new Vector3(2f, 0.1f, 0f));
        f.Inventory.AddItem(42, item.SceneObject);
        Assert.Same(f.Inventory.handsPos[InteractionRig.ToolHand], item.Transform.Parent);
    }

    [Fact]
    public void TheUseClipReturnsTheHandToRest()
    {
        using var f = InteractionFixture.Create();
        var hand = f.Inventory.handsPos[InteractionRig.KeyHand];
        var rest = (hand.LocalPosition, hand.LocalRotation);
        f.Inventory.PlayItemAnim(InteractionRig.TurnKeyClip);
        // Half a second falls inside the clip, which proves that the hand moves at all; without
        // this check a clip that does nothing would pass the return to rest.
        f.RunSeconds(0.5f);
        Assert.NotEqual(rest.LocalRotation, hand.LocalRotation);
        f.RunSeconds(1f);
        Assert.True(Vector3.Distance(rest.LocalPosition, hand.LocalPosition) < 1e-3f);
        // The dot product of two equal unit quaternions is 1. A value above 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(rest.LocalRotation, hand.LocalRotation) > 0.9999f);
    }
}
