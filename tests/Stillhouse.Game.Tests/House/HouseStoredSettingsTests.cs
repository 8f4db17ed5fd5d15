/*
 * Plays the House over damaged stored settings or a blocked data folder and checks both the values
 * the run takes and what it leaves on disk. The callback given to HouseFixture prepares the
 * folders, and the tests then drive the level frame by frame. Tests of writing read the file back
 * through OnDisk, because the live Preferences would also show values that were never written.
 */
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Ads;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Tests.House;

/// <summary>The House started over bad stored settings, and what a run leaves behind.</summary>
public sealed class HouseStoredSettingsTests
{
    /// <summary>
    /// A value that cannot be used falls back to volume 1 or sensitivity 5, while a readable one is
    /// clamped to 0..1 or 1..100: volume 7 gives 1 and -3 gives 0, sensitivity 100000 gives 100 and
    /// 0 gives 1. "1e39" is beyond the float range, so it counts as unusable. The int 0 row expects
    /// volume 1, which shows that an int is not converted. A null last column skips the log check.
    /// </summary>
    public static TheoryData<string, float, float, string?> BadSettings => new()
    {
        // preferences.json, master volume, look sensitivity, a line the log must hold
        { """{"Volume":{"float":null},"Sensitivity":{"float":"20"}}""", 1f, 20f, "entry \"Volume\"" },
        { """{"Sensitivity":{"float":"NaN"},"Volume":{"float":"0.5"}}""", 0.5f, 5f, "entry \"Sensitivity\"" },
        { """{"Sensitivity":{"float":"Infinity"},"Volume":{"float":"0.25"}}""", 0.25f, 5f, "entry \"Sensitivity\"" },
        { """{"Sensitivity":{"float":"1e39"},"Volume":{"float":"-Infinity"}}""", 1f, 5f, "entry \"Volume\"" },
        { """{"Volume":{"int":1},"Sensitivity":{"string":"fast"}}""", 1f, 5f, "Preference \"Sensitivity\" holds a string" },
        { """{"Volume":{"int":0},"Sensitivity":{"float":"30"}}""", 1f, 30f, "Preference \"Volume\" holds an int" },
        { """{"Volume":{"float":"7"},"Sensitivity":{"float":"100000"}}""", 1f, 100f, null },
        { """{"Volume":{"float":"-3"},"Sensitivity":{"float":"0"}}""", 0f, 1f, null },
        { "\uFEFF{\"Volume\":{\"float\":\"0.6\"},\"Sensitivity\":{\"float\":\"40\"}}", 0.6f, 40f, null },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void BadStoredSettingsLeaveTheHousePlayableWithTheGoodOnesKept(string file, float volume, float sensitivity, string? logged)
    {
        using var f = new HouseFixture(folders => File.WriteAllText(Path.Combine(folders.PersistentDataPath, Preferences.FileName), file)).StartPlaying();
        Assert.Equal(volume, f.Level.Audio.MasterVolume, 4);
        Assert.Equal(sensitivity, f.Player.mouseSensetivity, 4);
        if (logged != null) Assert.True(f.Test.Host.Log.Contains(logged), string.Join("\n", f.Test.Host.Log.Lines));

        // The look turns and stays finite.
        float yaw = f.Player.Transform.EulerAngles.Y;
        for (int i = 0; i < 30; i++)
        {
            f.Test.Input.MoveMouse(6f, 0f);
            f.Test.Step();
        }
        f.Test.RunSeconds(1f);
        // NaN differs from every number, so the not-equal check below would pass on a broken yaw
        // without this one.
        Assert.True(float.IsFinite(f.Player.Transform.Position.X) && float.IsFinite(f.Player.Transform.EulerAngles.Y));
        Assert.NotEqual(yaw, f.Player.Transform.EulerAngles.Y);
        Assert.DoesNotContain(f.Test.Errors(), e => !e.Contains("could not be read in full"));
    }

    [Fact]
    public void ThereIsOneAdControllerAfterTenHouseReloads()
    {
        using var f = new HouseFixture();
        f.Test.Step();
        var first = AdController.Instance;
        Assert.NotNull(first);
        for (int n = 0; n < 10; n++)
        {
            f.Test.Host.Scenes.LoadImmediately(HouseScene.Name);
            f.Test.Step(2);
        }
        // Inactive objects are included so that a duplicate that was only switched off would still
        // be counted.
        Assert.Same(first, Assert.Single(f.Test.Host.FindObjectsOfType<AdController>(includeInactive: true)));
        // The first load and ten reloads make 11 scene starts, each expected to request a banner.
        Assert.True(first!.BannerRequests >= 11);
    }

    public static TheoryData<string> Writes => new() { "level start", "apply", "game over", "win", "menu exit" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void PreferencesReachTheDiskWhenASettingIsAppliedAndWhenTheLevelStartsOrEnds(string moment)
    {
        using var f = new HouseFixture();
        string path = f.Test.Preferences.FilePath;
        // The marker is set before the first step, so finding it on disk afterwards shows that the
        // level start wrote the file.
        f.Test.Preferences.SetString("marker", moment);
        f.Test.Step();
        Assert.Equal(moment, OnDisk(path).GetString("marker"));

        f.Test.RunSeconds(3.2f);
        switch (moment)
        {
            case "apply":
                f.Level.volumeSlider.Value = 0.3f;
                f.Level.ConfigureApply();
                Assert.Equal(0.3f, OnDisk(path).GetFloat("Volume"), 4);
                return;
            case "game over": f.Level.GameOver(); break;
            case "win": f.Level.GameWin(); break;
            case "menu exit": f.Level.MainMenuExit(1); break;
            default: return;
        }
        // The default of -1 tells a missing key from a stored 0; only the menu exit, called with
        // 1, keeps the save.
        Assert.Equal(moment == "menu exit" ? 1 : 0, OnDisk(path).GetInt("HasSaveGame", -1));
    }

    /// <summary>
    /// The separate log keeps anything this second reader reports out of the error counts of the
    /// run.
    /// </summary>
    static Preferences OnDisk(string path) => new(path, new Log());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHouseTellsThePlayerWhenNothingCanBeKeptThisRun(bool dataFolderIsAFile)
    {
        using var f = new HouseFixture(folders =>
        {
            if (!dataFolderIsAFile) return;
            // This delete is not recursive and throws unless the folder is still empty. The file
            // then takes the folder's path, so nothing can be stored beneath it.
            Directory.Delete(folders.PersistentDataPath);
            File.WriteAllText(folders.PersistentDataPath, "in the way");
        }).StartPlaying();
        var notice = f.Test.Host.FindObjectOfType<StorageNotice>()!;
        Assert.Equal(dataFolderIsAFile, notice.Showing);
        Assert.Equal(dataFolderIsAFile ? 1 : 0, f.Test.Errors().Length);

        // Twenty seconds outlast the notice; pausing must bring it back, but only when storage
        // failed.
        f.Test.RunSeconds(20f);
        Assert.False(notice.Showing);
        f.Level.PauseGame();
        f.Test.Step();
        Assert.Equal(dataFolderIsAFile, notice.Showing);

        // Writing then does nothing and says nothing more.
        f.Level.ConfigureApply();
        f.Level.GameOver();
        f.Test.Step(2);
        Assert.Equal(dataFolderIsAFile ? 1 : 0, f.Test.Errors().Length);
    }
}
