/*
 * Plays the house level as a player would: stand somewhere, look at a thing, press E. Start
 * launches the level and wraps it in a Run, whose Use and Take do the walking up, aiming and
 * pressing, and whose finders look up doors, items and padlocks. The tests chain these steps in
 * the order the level demands, since each key must be in hand before its lock is tried.
 * HouseBoard.Solve works on the same Run.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Tests.House;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Lock = Stillhouse.Game.World.Lock;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.World;

/// <summary>The House level played through its doors and padlocks by a scripted player, the enemy switched off.</summary>
public sealed class HouseLoopTests
{
    /// <summary>
    /// Takes over the house fixture it is given: disposing the Run disposes the house.
    /// </summary>
    internal sealed class Run(HouseFixture house) : IDisposable
    {
        public HouseFixture House => house;
        public Inventory Inventory => house.Player.inventory;
        public Interact Probe => house.Player.GetComponentInChildren<Interact>()!;

        /// <summary>
        /// Only root objects are searched, and First throws when none has the name, so a renamed
        /// door stops the test at once.
        /// </summary>
        public T Find<T>(string name) where T : class => house.Test.Host.Scenes.Active.Roots.First(o => o.Name == name).GetComponent<T>()!;
        /// <summary>
        /// An item in the hand is parented to it and no longer a root, so this finds only items
        /// still lying in the scene. OfType drops the roots that have no Item.
        /// </summary>
        public Item ItemOf(int id) => house.Test.Host.Scenes.Active.Roots.Select(o => o.GetComponent<Item>()).OfType<Item>().First(i => i.itemID == id);
        public Lock[] PadlocksOf(Door door) => house.Test.Host.Scenes.Active.Roots.Select(o => o.GetComponent<Lock>()).OfType<Lock>().Where(l => l.door == door).ToArray();

        /// <summary>Stands the player at <paramref name="feet"/>, looks at <paramref name="target"/> and presses E.</summary>
        public void Use(Vector3 feet, Vector3 target)
        {
            // The order matters: the player is placed and given two steps before aiming, and one
            // more step lets the probe see the new view. The check on the button then reports a
            // missed aim here, not as a key press without effect.
            house.PlacePlayer(feet, 0f);
            house.Test.Step(2);
            InteractionFixture.Aim(house.Player, target);
            house.Test.Step();
            Assert.True(Probe.interactButton.SceneObject.ActiveSelf, $"nothing to use at {target}");
            house.Test.TapKey(KeyCode.E);
        }

        public void Take(int id, Vector3 feet) => Use(feet, InteractionFixture.Centre(ItemOf(id)));

        public void Dispose() => house.Dispose();
    }

    internal static Run Start()
    {
        var house = new HouseFixture().StartPlaying();
        // With the enemy off, nothing can catch the player during the long scripted walk.
        house.Enemy.Enabled = false;
        return new Run(house);
    }

    [Fact]
    public void TheBrassKeyFromTheNightstandOpensTheLivingRoomDoor()
    {
        using var r = Start();
        var door = r.Find<Door>("Living room door");
        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);

        // From the corridor: side B of the door.
        var leaf = door.Transform.Position + new Vector3(-0.15f, 1.5f, 0f);
        r.Use(new Vector3(3.85f, 0f, 7.1f), leaf);
        Assert.False(door.locked);
        // An id of -1 means an empty hand: unlocking used the key up.
        Assert.Equal(-1, r.Inventory.CurrentItemID);
        // The press inside Use only unlocked the door. The player still faces it, so a second
        // press is enough to open it.
        r.House.Test.TapKey(KeyCode.E);
        Assert.Equal(DoorState.OpenB, door.state);
        Assert.Empty(r.House.Test.Errors());
    }
    [Fact]
    public void KeysAndTheCrowbarOpenTheBoardedFrontDoorAndTheWayOutWins()
    {
        using var r = Start();
        var hatch = r.Find<Door>("Boarded front door");
        var padlocks = r.PadlocksOf(hatch);
        Assert.Equal(2, hatch.locksCount);

        // The way out rattles while it is boarded.
        r.Use(new Vector3(10.75f, 0f, 1.3f), InteractionFixture.Centre(hatch) + new Vector3(-0.3f, 0.5f, 0f));
        Assert.True(hatch.animationDoor.IsPlaying(DoorProps.HatchRattle));

        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        var livingRoomDoor = r.Find<Door>("Living room door");
        r.Use(new Vector3(3.85f, 0f, 7.1f), livingRoomDoor.Transform.Position + new Vector3(-0.15f, 1.5f, 0f));
        r.House.Test.TapKey(KeyCode.E);
        Assert.Equal(DoorState.OpenB, livingRoomDoor.state);

        // The red key lies in the cabinet under the living room's board, shut until the board is in order.
        HouseBoard.Solve(r);
        r.Take(ItemProps.RedKey, HouseBoard.BeforeCabinet);
        var redPadlock = padlocks.Single(p => p.needItem == ItemProps.RedKey);
        r.Use(new Vector3(10.75f, 0f, 1.1f), InteractionFixture.Centre(redPadlock));
        Assert.True(redPadlock.isOpen);
        // Each opened padlock takes one off the door's count: 2 at the start, 1 after the red key,
        // 0 after the crowbar.
        Assert.Equal(1, hatch.locksCount);

        r.Take(ItemProps.Crowbar, new Vector3(2.3f, 0f, 3.1f));
        var crowbarPadlock = padlocks.Single(p => p.needItem == ItemProps.Crowbar);
        r.House.Test.RunSeconds(1f);
        r.Use(new Vector3(10.75f, 0f, 1.1f), InteractionFixture.Centre(crowbarPadlock));
        Assert.True(crowbarPadlock.isOpen);
        Assert.Equal(0, hatch.locksCount);
        // Prising it off does not use the crowbar up.
        Assert.Equal(ItemProps.Crowbar, r.Inventory.CurrentItemID);

        r.House.Test.RunSeconds(3f);
        r.House.PlacePlayer(new Vector3(10.75f, 0f, 1.6f), 180f);
        // W is not released, so the player keeps walking while RunUntil waits up to 8 seconds for
        // the win panel.
        r.House.Test.Input.Press(KeyCode.W);
        Assert.True(r.House.Test.RunUntil(() => r.House.Level.gameWinPanel.ActiveSelf, 8f), "the way out stayed shut");
        Assert.Empty(r.House.Test.Errors());
    }
}
