/*
 * Plays the shed scene through simulated clicks, keys and direct component calls, and checks the
 * keypad code, the road to the epilogue and the switches restored from preferences. Each test gets
 * its host from Start, which registers the content scenes, loads the named one and steps it, then
 * acts and lets frames or seconds pass before asserting. Most results are read from scene objects
 * found by name, while the control flag is static on ZRK_ControlManager.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

public class BarnShedTests
{
    /// <summary>
    /// The plant callback runs before the scene is loaded, so stored preferences are already there
    /// when the scene's objects first read them.
    /// </summary>
    static GameTestHost Start(string scene, Action<GameTestHost>? plant = null)
    {
        var t = new GameTestHost();
        plant?.Invoke(t);
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        t.Step(2);
        return t;
    }

    /// <summary>A click at a pixel measured from the top left, as the touch manager sees it.</summary>
    static void Click(GameTestHost t, float x, float y)
    {
        // The input counts y from the bottom, so the top-left y is subtracted from the screen
        // height. Press and release each get a step of their own, or both would fall into one
        // frame.
        t.Input.SetMousePosition(new Vector2(x, t.Input.ScreenHeight - y));
        t.Input.Press(KeyCode.Mouse0);
        t.Step();
        t.Input.Release(KeyCode.Mouse0);
        t.Step();
    }

    [Fact]
    public void TheTerminalsThirdPageGivesTheCodeThatClickedOnTheKeypadOpensTheShedDoor()
    {
        using var t = Start(BarnDevices.AtTheShedName);
        t.TapKey(KeyCode.J);
        t.Step();
        var screen = t.Host.Find(BarnDevices.TerminalName)!.Transform.Find("Screen")!.SceneObject.GetComponent<MeshRenderer>()!;
        // Two clicks on the same spot turn two pages, from the first to the third, which is
        // recognised by its material name.
        Click(t, 841, 553);
        Click(t, 841, 553);
        Assert.Equal("ShedPageCode", screen.material!.Name);
        Click(t, 640, 553);
        Assert.True(ZRK_ControlManager.canBeControlled);

        var keypad = t.Host.Find(BarnDevices.KeypadName)!.GetComponent<ZRK_NumPad_Interactor>()!;
        Assert.Equal(BarnDevices.KeypadCode, keypad.codeToCheck);
        keypad.Interact();
        t.Step();
        (float x, float y)[] keys = [(552, 377), (552, 298), (552, 456), (640, 298)];
        foreach (var (x, y) in keys)
        {
            Click(t, x, y);
            t.RunSeconds(0.7f);
        }
        Click(t, 728, 535);
        // The door opens only some time after the last click, so the wait is 0.6 s plus the length
        // of the right-code sound.
        t.RunSeconds(0.6f + GameSoundsLength());
        var hinge = t.Host.Find(BarnDevices.ShedDoorName + " hinge")!.GetComponent<ClipPlayer>()!;
        Assert.True(hinge.IsPlaying("OpenDoor"));
        Assert.Equal(1, t.Preferences.GetInt(BarnDevices.ShedUnboltedKey));
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheShedsBackDoorLeadsDownTheRoadToTheEpilogueWithThePointerGivenBack()
    {
        using var t = Start(BarnDevices.AtTheShedName);
        var road = t.Host.Find(BarnPassages.BackDoorName)!.GetComponent<ZRK_ChangeLevelOrPos>()!;
        road.ShowChangeLevel();
        t.Step();
        road.YesButton();
        // The change of level takes an unstated number of frames, so the test polls for up to 10 s
        // and fails if the epilogue is not active by then.
        Assert.True(t.RunUntil(() => t.Host.Scenes.Active.Name == Content.Scenes.Epilogue.EpilogueScene.Name, 10f));
        t.Step(2);
        Assert.Equal(CursorLockMode.None, t.Host.Input.CursorLockState);
        Assert.Empty(t.Errors());
    }

    static float GameSoundsLength() => Content.Sounds.GameSounds.RightCode.Length;

    [Fact]
    public void TheShedsOneTimeSwitchesAreRestoredOnTheNextVisit()
    {
        using var t = Start(BarnDevices.AtTheShedName, h =>
        {
            h.Preferences.SetInt(BarnSwitches.BeaconKey, 1);
            h.Preferences.SetInt(BarnSwitches.ShedBulbKey, 1);
        });
        // The beacon and the porch lamp are expected to be inactive, so the search needs a list
        // that holds inactive objects too; First throws if a name is missing.
        var all = t.Host.Scenes.Active!.AllObjects().ToArray();
        Assert.False(all.First(o => o.Name == BarnSwitches.BeaconName).ActiveSelf);
        Assert.True(all.First(o => o.Name == BarnSwitches.ShedBulbName).ActiveSelf);
        Assert.False(all.First(o => o.Name == BarnSwitches.PorchLampName).ActiveSelf);
        Assert.False(all.First(o => o.Name == BarnSwitches.BulbLeverName).GetComponent<Platform.Physics.Collider>()!.Enabled);
    }
}
