/*
 * Plays the sliding puzzle that guards the red key, and checks that saving and continuing restores
 * the House. The save tests use two fixtures in turn: the first is played and saved, its file is
 * carried over as a string, and the second starts with that file already in its folder. The load
 * flag must be set before the second fixture's first step, because that step applies the save.
 * Tiles are compared by both slot and position, with the gap counted as one more piece.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.Tests.World;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using DoorState = Stillhouse.Game.World.DoorState;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Tests.House;

/// <summary>The House's puzzle, triggers and tape recorder, played through by a scripted player with the enemy switched off.</summary>
public sealed class HouseSaveRunTests
{
    /// <summary>
    /// Full brightness of the hall lamp. The restored lamp is expected at this times its dimmedTo,
    /// so it has to follow the value used in the scene.
    /// </summary>
    const float HallSconceIntensity = 0.8f;

    static Puzzle Board(HouseLoopTests.Run r) => Named<Puzzle>(r.House, HousePuzzle.BoardName);

    /// <summary>A component of the House's object of that name, wherever it hangs in the hierarchy.</summary>
    static T Named<T>(HouseFixture house, string name) where T : class =>
        house.Test.Host.Scenes.Active.AllObjects().First(o => o.Name == name).GetComponent<T>()!;

    [Fact]
    public void TheBoardStartsShuffledAndSolvingItBySlidingOpensTheCabinetWithTheRedKey()
    {
        using var r = HouseLoopTests.Start();
        var board = Board(r);
        Assert.False(board.IsSolved());
        var key = r.ItemOf(ItemProps.RedKey);
        r.House.PlacePlayer(HouseBoard.BeforeBoard, 0f);
        r.House.Test.Step(2);
        // Shut, the cabinet hides the key from the probe.
        InteractionFixture.Aim(r.House.Player, InteractionFixture.Centre(key));
        r.House.Test.Step();
        // The probe may find the cabinet or nothing at all; it only must not reach the key.
        Assert.NotEqual(key.SceneObject, r.Probe.FindTarget());
        Assert.Equal(HousePuzzle.TilePrompt, AimAndRead(r, board.blocks[0]));

        // The solution lists indexes into the board's blocks, and their order matters because
        // every slide moves the gap that the next one needs.
        foreach (int tile in HouseBoard.Solution(board)) HouseBoard.Slide(r, board.blocks[tile]);
        Assert.True(board.IsSolved());
        Assert.True(board.activated);
        // Inactive objects are searched too, so the line is found even if its panel is hidden.
        Assert.Equal(HousePuzzle.OpenedLine, r.House.Level.gameControllPanel.GetComponentInChildren<MessageLine>(includeInactive: true)?.Current);

        // The cabinet door needs time to swing out of the way before the key can be aimed at.
        r.House.Test.RunSeconds(1.2f);
        r.Take(ItemProps.RedKey, HouseBoard.BeforeCabinet);
        Assert.Equal(ItemProps.RedKey, r.Inventory.CurrentItemID);
        Assert.Empty(r.House.Test.Errors());
    }

    [Fact]
    public void TheRedKeyCannotBeTakenFromTheShutCabinetAndCanOnceTheBoardIsSolved()
    {
        using var r = HouseLoopTests.Start();
        var key = r.ItemOf(ItemProps.RedKey);
        // Pins the key's starting place, so that the later check can tell that it has not moved.
        Assert.True(Vector3.Distance(HousePuzzle.KeyInCabinet, key.Transform.Position) < 0.05f, $"the red key lies at {key.Transform.Position}");
        var cabinet = Named<PuzzleCabinet>(r.House, HousePuzzle.CabinetName);

        // Reaching for it from where it is taken later: the shut door is what the probe finds.
        r.House.PlacePlayer(HouseBoard.BeforeCabinet, 0f);
        r.House.Test.Step(2);
        InteractionFixture.Aim(r.House.Player, InteractionFixture.Centre(key));
        r.House.Test.Step();
        Assert.False(cabinet.IsOpen);
        Assert.NotEqual(key.SceneObject, r.Probe.FindTarget());
        // The press lands on the shut door. The key must then be in no hand, have no parent and
        // lie where it was.
        r.House.Test.TapKey(KeyCode.E);
        r.House.Test.Step(2);
        Assert.Equal(-1, r.Inventory.CurrentItemID);
        Assert.Null(key.Transform.Parent);
        Assert.True(Vector3.Distance(HousePuzzle.KeyInCabinet, key.Transform.Position) < 0.05f, $"the red key moved to {key.Transform.Position}");

        HouseBoard.Solve(r);
        Assert.True(cabinet.IsOpen);
        r.Take(ItemProps.RedKey, HouseBoard.BeforeCabinet);
        Assert.Equal(ItemProps.RedKey, r.Inventory.CurrentItemID);
        Assert.Empty(r.House.Test.Errors());
    }

    /// <summary>
    /// Turns the player to the target and returns the label under the dot. The step between is
    /// needed, or the label would still describe what was aimed at before.
    /// </summary>
    static string AimAndRead(HouseLoopTests.Run r, Component target)
    {
        InteractionFixture.Aim(r.House.Player, InteractionFixture.Centre(target));
        r.House.Test.Step();
        return r.Probe.lookAtLabel!.text;
    }

    [Fact]
    public void AHouseSavedAtTheRecorderAndContinuedFindsEverythingWhereItWasLivesIncluded()
    {
        // Declared outside the block because they outlive the first house and are compared with
        // the second.
        Dictionary<int, string> saved;
        string file;
        Vector3[] tilesAt;
        int[] tileSlots;
        using (var r = HouseLoopTests.Start())
        {
            // A key taken, a door opened with it, the board solved, a trigger fired, a life lost.
            r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
            var livingRoomDoor = r.Find<Door>("Living room door");
            r.Use(new Vector3(3.85f, 0f, 7.1f), livingRoomDoor.Transform.Position + new Vector3(-0.15f, 1.5f, 0f));
            // The use before this spent the key on the lock; this press opens the door, so the
            // save holds an unlocked, open door and no key.
            r.House.Test.TapKey(KeyCode.E);
            Assert.Equal(DoorState.OpenB, livingRoomDoor.state);

            var slam = Named<TriggerEvents>(r.House, HouseTriggers.SlamName);
            Assert.False(slam.activated);
            // The volume's centre is brought down to floor height, as the player is placed by the
            // feet.
            r.House.PlacePlayer(HouseTriggers.SlamVolume.centre with { Y = 0f }, 90f);
            Assert.True(r.House.Test.RunUntil(() => slam.activated, 1f), "walking into the corridor fired nothing");
            var flicker = Named<TriggerEvents>(r.House, HouseTriggers.FlickerName);
            r.House.PlacePlayer(HouseTriggers.FlickerVolume.centre with { Y = 0f }, 180f);
            Assert.True(r.House.Test.RunUntil(() => flicker.activated, 1f), "walking into the hall fired nothing");
            // Lets the lamp finish stuttering, so that it is saved at its dimmed level.
            r.House.Test.RunSeconds(3f);

            var board = Board(r);
            r.House.PlacePlayer(HouseBoard.BeforeBoard, 0f);
            r.House.Test.Step(2);
            foreach (int tile in HouseBoard.Solution(board)) HouseBoard.Slide(r, board.blocks[tile]);
            Assert.True(board.activated);
            // The gap is added to the tiles because it has a slot and position of its own; leaving
            // it out would miss a gap restored in the wrong place.
            tilesAt = board.blocks.Append(board.emptyPuzzle).Select(b => b.Transform.Position).ToArray();
            tileSlots = board.blocks.Append(board.emptyPuzzle).Select(b => b.ID).ToArray();

            r.House.Level.lifeCount = 2;
            var recorder = Named<InteractCallEvent>(r.House, HouseSaving.RecorderName);
            // Saving at the recorder leaves for this scene. An empty one under that name gives the
            // change somewhere to go without loading anything.
            r.House.Test.Host.Scenes.Register("LoadScene", _ => { });
            var manager = r.House.Level.GetComponent<SaveGameManager>()!;
            // The ids are taken just before the save, after the key was used up, so they list what
            // the continued level should hold.
            saved = manager.objectsToSave.ToDictionary(o => o.objectID, o => o.Name);
            r.House.PlacePlayer(HouseSaving.RecorderAt with { X = 5.6f, Y = 0f }, 0f);
            r.House.Test.Step(2);
            Assert.Equal(HouseSaving.RecorderPrompt, AimAndRead(r, recorder));
            r.House.Test.TapKey(KeyCode.E);
            // Read inside the block, while the first house and its folder are still in use.
            file = File.ReadAllText(manager.SavePath);
            Assert.Equal(1, r.House.Test.Preferences.GetInt("HasSaveGame"));
            r.House.Test.Step(5);
            Assert.Equal("LoadScene", r.House.Test.Host.Scenes.Active.Name);
        }

        using var house = new HouseFixture(folders =>
            File.WriteAllText(folders.PersistentDataPath + "/" + SaveGameManager.FileName, file));
        // Set before the first step, which is when the level decides whether to load.
        house.Test.Preferences.SetInt(SaveGameManager.LoadGameKey, 1);
        var c = new HouseLoopTests.Run(house);
        house.Test.Step();
        Assert.Contains(house.Test.Host.Log.Lines, l => l.Text == "GameLoaded!");
        Assert.Equal(2, house.Level.lifeCount);

        // The key was used up on the door: it is gone, and the door stands open and unlocked.
        house.Test.Step();
        // Checked one step after loading, so that objects removed by the restore have gone.
        Assert.DoesNotContain(house.Test.Host.FindObjectsOfType<Item>(), i => i.itemID == ItemProps.BrassKey);
        var door = c.Find<Door>("Living room door");
        Assert.Equal((DoorState.OpenB, false), (door.state, door.locked));
        var board2 = house.Test.Host.FindObjectOfType<Puzzle>()!;
        // Slots and positions are compared in order, tile by tile, so two swapped tiles would fail
        // even though the set is the same.
        Assert.Equal(tileSlots, board2.blocks.Append(board2.emptyPuzzle).Select(b => b.ID));
        Assert.Equal(tilesAt, board2.blocks.Append(board2.emptyPuzzle).Select(b => b.Transform.Position));
        Assert.True(board2.IsSolved());
        Assert.True(Named<TriggerEvents>(house, HouseTriggers.SlamName).activated);
        Assert.True(Named<TriggerEvents>(house, HouseTriggers.FlickerName).activated);
        // This trigger was never entered. It shows that the restore brings back each trigger's own
        // state and does not mark them all as fired.
        Assert.False(Named<TriggerEvents>(house, HouseTriggers.CreakName).activated);
        // The stuttered lamp is back at its dimmed level, without stuttering again.
        var lamp = Named<LightFlicker>(house, HouseTriggers.FlickerName);
        house.Test.RunSeconds(1f);
        Assert.Equal(HallSconceIntensity * lamp.dimmedTo, lamp.lamp.intensity, 4);

        house.StartPlaying();
        // Starting play after the restore must not put the lives back to 3.
        Assert.Equal(2, house.Level.lifeCount);
        // The board's solved flag is not saved: the first tile touched finds it in order and opens the cabinet.
        house.PlacePlayer(HouseBoard.BeforeBoard, 0f);
        house.Test.Step(2);
        HouseBoard.Slide(c, board2.blocks[4]);
        Assert.True(board2.activated);
        Assert.True(house.Test.Host.FindObjectOfType<PuzzleCabinet>()!.IsOpen);
        // Every saveable object the level had at the save is there again, and nothing more.
        Assert.Equal(saved.Keys.Order(), house.Level.GetComponent<SaveGameManager>()!.objectsToSave.Select(o => o.objectID).Order());
        Assert.Empty(house.Test.Errors());
    }

    [Fact]
    public void ABoardSavedHalfSolvedIsContinuedAsItWasNotShuffledAgain()
    {
        // The board shuffles when the scene starts; the save must be applied after that.
        string file;
        int[] slots;
        Vector3[] at;
        using (var h = new HouseFixture())
        {
            h.Test.Step();
            var board = h.Test.Host.FindObjectOfType<Puzzle>()!;
            // One legal move on top of the shuffle: only a tile beside the gap can slide.
            board.MovePuzzle(board.blocks.First(board.IsNextToGap));
            slots = [.. board.blocks.Append(board.emptyPuzzle).Select(b => b.ID)];
            at = [.. board.blocks.Append(board.emptyPuzzle).Select(b => b.Transform.Position)];
            var manager = h.Level.GetComponent<SaveGameManager>()!;
            // Writes the file directly, so the level stays loaded and its path can still be read.
            Assert.True(manager.WriteSave());
            file = File.ReadAllText(manager.SavePath);
        }

        using var c = new HouseFixture(folders => File.WriteAllText(folders.PersistentDataPath + "/" + SaveGameManager.FileName, file));
        c.Test.Preferences.SetInt(SaveGameManager.LoadGameKey, 1);
        c.Test.Step();
        var restored = c.Test.Host.FindObjectOfType<Puzzle>()!;
        Assert.Contains(c.Test.Host.Log.Lines, l => l.Text == "GameLoaded!");
        Assert.Equal(slots, restored.blocks.Append(restored.emptyPuzzle).Select(b => b.ID));
        Assert.Equal(at, restored.blocks.Append(restored.emptyPuzzle).Select(b => b.Transform.Position));
        // An unfinished board must not come back as solved, which would open the cabinet.
        Assert.False(restored.activated);
    }

    [Fact]
    public void EveryItemDoorPadlockTileAndTriggerOfTheHouseIsSaveable()
    {
        using var house = new HouseFixture();
        var host = house.Test.Host;
        // Passing true includes inactive objects, so something hidden at the start cannot escape
        // the check.
        Component[] saveable =
        [
            .. host.FindObjectsOfType<Item>(true), .. host.FindObjectsOfType<Door>(true), .. host.FindObjectsOfType<Lock>(true),
            .. host.FindObjectsOfType<PuzzleBlock>(true), .. host.FindObjectsOfType<TriggerEvents>(true),
        ];
        // The names are gathered first so that one failure lists all the objects lacking an id,
        // not just the first.
        var missing = saveable.Where(c => c.GetComponent<ObjectSaveID>() == null).Select(c => c.SceneObject.Name).ToArray();
        Assert.True(missing.Length == 0, "not saveable: " + string.Join(", ", missing));
        Assert.NotNull(house.Level.GetComponent<SaveGameManager>());
    }
}
