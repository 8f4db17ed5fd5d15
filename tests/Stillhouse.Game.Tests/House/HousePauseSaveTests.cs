/*
 * Follows one save through its whole round: take the key, pause, press the panel's button, read
 * the written XML, arrive in the main menu, continue, and compare the restored House with what was
 * saved. All of it runs in one host, so the save file and preferences written in the first half
 * are what the menu finds in the second. The pause sets the time scale to zero, and leaving the
 * level has to work in spite of that.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.Tests.World;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.House;

/// <summary>The pause panel's "Save and quit": saving with the game stopped still leaves the level, and continue brings it back.</summary>
public sealed class HousePauseSaveTests
{
    [Fact]
    public void SaveAndQuitWhilePausedSavesReachesTheMenuAndContinueRestoresTheHouse()
    {
        using var r = HouseLoopTests.Start();
        var test = r.House.Test;
        var key = r.ItemOf(ItemProps.BrassKey);
        // Kept from before the key is taken, to tell a save of the held position from a save of
        // the old one.
        var onTheNightstand = key.Transform.Position;
        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);
        // A fresh level starts with 3 lives, so 2 can only come back through the save.
        r.House.Level.lifeCount = 2;

        test.TapKey(KeyCode.Escape);
        Assert.True(r.House.Level.IsPaused);
        Assert.Equal(0f, test.Host.Time.TimeScale);
        var button = r.House.Level.pausePanel.Transform.Find("SaveAndQuitButton")!.SceneObject.GetComponent<Button>()!;
        Assert.Equal("Save and quit", button.GetComponentInChildren<Text>()!.text);
        var manager = r.House.Level.GetComponent<SaveGameManager>()!;
        button.onClick.Invoke();

        Assert.True(File.Exists(manager.SavePath));
        Assert.Equal(1, test.Preferences.GetInt(SceneNames.HasSaveGameKey));
        // Items are saved under a base id plus their item id, so the key's record is found without
        // knowing its name.
        var saved = XElement.Parse(File.ReadAllText(manager.SavePath)).Elements("instance")
            .Single(e => (int)e.Attribute("id")! == HouseSaving.FirstItemID + ItemProps.BrassKey);
        var savedAt = new Vector3(Read(saved, "x"), Read(saved, "y"), Read(saved, "z"));
        Assert.True(Vector3.Distance(savedAt, onTheNightstand) > 0.1f, "the key held in the hand was saved where it lay");
        // Game time stands still from the pause until the menu sets it going again; the way there must not wait on it.
        Assert.True(test.RunUntil(() => test.Host.Scenes.Active.Name == SceneNames.MainMenu, 5f), $"stuck in {test.Host.Scenes.Active.Name}");
        Assert.Equal(1f, test.Host.Time.TimeScale);

        var menu = test.Host.FindObjectOfType<MainMenu>()!;
        Assert.True(menu.continueButton.interactable);
        menu.StartGame(1);
        // The log line marks the end of the restore; the scene's name alone would already match
        // before the saved state was applied.
        Assert.True(test.RunUntil(() => test.Host.Log.Contains("GameLoaded!"), 10f), $"continue never restored the House ({test.Host.Scenes.Active.Name})");
        Assert.Equal(HouseScene.Name, test.Host.Scenes.Active.Name);
        var level = test.Host.FindObjectOfType<Stillhouse.Game.Level.GameControll>()!;
        Assert.Equal(2, level.lifeCount);
        var restored = test.Host.FindObjectsOfType<Stillhouse.Game.World.Item>().Single(i => i.itemID == ItemProps.BrassKey);
        // What was in the hand is not put back there: the key lies in the world at its saved
        // place, give or take 0.3 for settling.
        Assert.Equal(-1, level.player.inventory.CurrentItemID);
        Assert.True(Vector3.Distance(restored.Transform.Position, savedAt) < 0.3f, $"the key lies at {restored.Transform.Position}, saved at {savedAt}");
        Assert.Empty(test.Errors());
    }

    /// <summary>
    /// The file writes numbers with a decimal point, so they are read the same way whatever the
    /// machine's locale.
    /// </summary>
    static float Read(XElement e, string name) => float.Parse((string)e.Attribute(name)!, CultureInfo.InvariantCulture);
}
