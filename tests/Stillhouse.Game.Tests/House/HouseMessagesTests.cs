/*
 * Plays the House with a scripted player and compares the texts on screen with the exact expected
 * wording. Messages come from the MessageLine held by the player's Interact component, while the
 * name of the thing aimed at is read from the probe's own label. Messages fade with game time, so
 * the tests wait between two actions whenever an old text could be mistaken for a new one.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Tests.World;
using Stillhouse.Game.World;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

/// <summary>What the House tells the player: the objective, what the dot is on, what was taken, why a way stays shut.</summary>
public sealed class HouseMessagesTests
{
    static MessageLine Messages(HouseFixture house) => house.Player.GetComponentInChildren<Interact>()!.messages!;

    [Fact]
    public void TheObjectiveAppearsWhenTheLevelLetsThePlayerMoveAndThenGoes()
    {
        using var house = new HouseFixture();
        // The player is still held at 2.5 seconds and must be released within one more, which
        // brackets the moment the objective may appear. StartPlaying is left out because that very
        // moment is under test.
        house.Test.RunSeconds(2.5f);
        Assert.True(house.Player.locked);
        Assert.Null(Messages(house).Current);

        Assert.True(house.Test.RunUntil(() => !house.Player.locked, 1f));
        house.Test.Step();
        Assert.Equal("Get out. The front door is boarded and locked.", Messages(house).Current);
        // Nothing is pressed in this time, so the line has to go away by itself.
        house.Test.RunSeconds(7.5f);
        Assert.Null(Messages(house).Current);
    }

    [Fact]
    public void TheDotNamesTheKeyItWouldTakeAndTakingItShowsItsName()
    {
        using var r = HouseLoopTests.Start();
        var key = r.ItemOf(ItemProps.BrassKey);
        r.House.PlacePlayer(new Vector3(2.75f, 0f, 13.3f), 0f);
        r.House.Test.Step(2);
        // Aiming only turns the player; the step after it lets the probe find the key and refresh
        // the label and dot.
        InteractionFixture.Aim(r.House.Player, InteractionFixture.Centre(key));
        r.House.Test.Step();
        Assert.Equal("Brass key", r.Probe.lookAtLabel!.text);
        Assert.Equal(r.Probe.dotTargetSize, r.Probe.centreDot!.RectTransform!.sizeDelta.X);

        r.House.Test.TapKey(KeyCode.E);
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);
        Assert.Equal("Brass key", Messages(r.House).Current);
        Assert.True(r.House.Test.Host.Log.Contains("Message shown: Brass key"));
        // In the hand it is no longer something to take.
        Assert.Equal("", r.Probe.lookAtLabel.text);
        // The dot has to shrink back as well as the label empty, since both depend on having a
        // target.
        Assert.Equal(r.Probe.dotSize, r.Probe.centreDot.RectTransform!.sizeDelta.X);
    }

    /// <summary>
    /// An item id of -1 stands for an empty hand. The first text picks the target: one starting
    /// with "door" means the living room door, "boarded door" the front door, and anything else the
    /// padlock that needs the red key.
    /// </summary>
    [Theory]
    [InlineData("door, empty hand", -1, "Locked.")]
    [InlineData("door, wrong key", ItemProps.IronKey, "Locked. It needs the brass key.")]
    [InlineData("boarded door", -1, "Locked. Padlocks hold it shut.")]
    [InlineData("padlock, wrong key", ItemProps.BrassKey, "Locked. It needs the red-tag key.")]
    [InlineData("padlock, empty hand", -1, "Locked.")]
    public void AWayThatStaysShutSaysLockedAndWithTheWrongThingInHandWhatItNeeds(string what, int held, string expected)
    {
        using var r = HouseLoopTests.Start();
        if (held == ItemProps.IronKey) r.Take(ItemProps.IronKey, new Vector3(7.8f, 0f, 10.4f));
        if (held == ItemProps.BrassKey) r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        Assert.Equal(held, r.Inventory.CurrentItemID);
        r.House.Test.RunSeconds(4f); // the taken item's name has gone

        var hatch = r.Find<Door>("Boarded front door");
        if (what.StartsWith("door"))
            r.Use(new Vector3(3.85f, 0f, 7.1f), r.Find<Door>("Living room door").Transform.Position + new Vector3(-0.15f, 1.5f, 0f));
        else if (what == "boarded door")
            r.Use(new Vector3(10.75f, 0f, 1.3f), InteractionFixture.Centre(hatch) + new Vector3(-0.3f, 0.5f, 0f));
        else
            r.Use(new Vector3(10.75f, 0f, 1.1f), InteractionFixture.Centre(r.PadlocksOf(hatch).Single(p => p.needItem == ItemProps.RedKey)));

        Assert.Equal(expected, Messages(r.House).Current);
        // A refused key must stay in the hand, and an empty hand must stay empty.
        Assert.Equal(held, r.Inventory.CurrentItemID);
    }
    [Fact]
    public void TheRightKeySaysUnlockedAndTheDoorThenOpensWithoutAMessage()
    {
        using var r = HouseLoopTests.Start();
        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        // Lets the name of the picked-up key disappear before the door is used.
        r.House.Test.RunSeconds(4f);
        var door = r.Find<Door>("Living room door");
        r.Use(new Vector3(3.85f, 0f, 7.1f), door.Transform.Position + new Vector3(-0.15f, 1.5f, 0f));
        Assert.Equal("Unlocked.", Messages(r.House).Current);

        // "Unlocked." must be gone before the second press, or the check for no message would fail
        // on the old one.
        r.House.Test.RunSeconds(4f);
        // The first use only spent the key on the lock; it takes this second press to swing the
        // door.
        r.House.Test.TapKey(KeyCode.E);
        Assert.Equal(2, door.state);
        Assert.Null(Messages(r.House).Current);
    }
}
