/*
 * Checks the minimap overlay in the barn scenes: which icons it draws, how zoom, compass and marks
 * behave, and when it has to give way to something else. A test makes a Barn, which owns a
 * GameTestHost, loads a start scene and runs past the fade-in. The test then sends keys, mouse
 * moves or direct component calls, steps frames so that the overlay can react, and reads what was
 * last drawn or the Shown and IsFullScreen flags. Whether the player has control is read from
 * static members of ZRK_ControlManager, which belong to no single Barn, so a test that takes
 * control also checks or waits for its return where that matters.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Map;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Xunit;

namespace Stillhouse.Game.Tests.Map;

public sealed class BarnMapTests
{
    /// <summary>The barn started in one of its start scenes, past its fade-in.</summary>
    sealed class Barn : IDisposable
    {
        /// <summary>
        /// The initialiser runs before the constructor body, so the host exists by the time the
        /// scenes are registered on it.
        /// </summary>
        public GameTestHost Test { get; } = new();

        public Barn(string scene = BarnStarts.AtTheTackDoorName)
        {
            // Scenes are registered before the load because LoadImmediately is given just a name
            // to find them by.
            ContentScenes.RegisterAll(Test.Host.Scenes);
            Test.Host.Scenes.LoadImmediately(scene);
            Test.RunSeconds(1.5f);
        }

        /// <summary>
        /// Looked up again at each access, so after a scene load it gives the overlay that lives
        /// then and not one kept from the old scene.
        /// </summary>
        public MinimapOverlay Map => Test.Host.FindObjectOfType<MinimapOverlay>()!;
        public SceneObject Body => Test.Host.FindWithTag("Player")!;
        public SceneObject Named(string name) => Test.Host.Scenes.Active.AllObjects().First(o => o.Name == name);
        public MinimapIcon IconOf(string name) => Named(name).GetComponent<MinimapIcon>()!;
        /// <summary>
        /// The cast to a nullable makes FirstOrDefault give null for an icon that was not drawn.
        /// Without it the result would be (0, 0), which could also be a real place on the map.
        /// </summary>
        public Vector2? DrawnAt(MinimapIcon icon) => Map.Drawn.Where(d => d.Icon == icon).Select(d => (Vector2?)d.At).FirstOrDefault();

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void TheBarnShowsItsPlayerItemsDoorsAndWaysOut()
    {
        using var b = new Barn();
        Assert.True(b.Map.Shown);
        // A lookup gives an empty sequence for a kind with no icons, so a missing kind fails in
        // the assertion below and not with a missing key.
        var kinds = b.Map.Icons.ToLookup(i => i.kind, i => i.SceneObject.Name);
        Assert.Equal(ZrkPlayerRig.BodyName, Assert.Single(kinds[MinimapIconKind.Player]));
        // Superset takes the required names first: further items may appear on the map, but none
        // of these may be missing. Doors are checked the same way.
        Assert.Superset(new HashSet<string> { BarnProps.KeyName, BarnItems.PliersName, BarnItems.CrowbarName }, kinds[MinimapIconKind.Item].ToHashSet());
        Assert.Superset(new HashSet<string> { BarnProps.TackDoorName, BarnProps.FeedDoorName, BarnDoors.NailedDoorName, BarnDoors.FeedBinName, BarnDoors.StallGateName },
            kinds[MinimapIconKind.Door].ToHashSet());
        // Exits must match exactly, with none missing and none extra. The names are sorted before
        // the comparison, so the expected array has to stay in sorted order too.
        Assert.Equal(new[] { BarnCorridor.BackDoorName, BarnProps.GateName, BarnPassages.LooseBoardsName, BarnPassages.BackDoorName, BarnPassages.TrapdoorName }, kinds[MinimapIconKind.Exit].Order());
        Assert.Empty(b.Test.Errors());
    }

    [Theory]
    [InlineData(BarnProps.KeyName, false)]
    [InlineData(BarnProps.TackDoorName, true)]
    [InlineData(BarnPassages.TrapdoorName, false)]
    [InlineData(BarnDoors.FeedBinName, true)]
    public void ABarnIconFollowsItsObject(string name, bool compass)
    {
        using var b = new Barn();
        MinimapOptions.SetCompass(b.Test.Preferences, compass);
        // A wide zoom keeps the icon inside the corner map, before and after its move; outside it
        // DrawnAt would give null.
        b.Map.ZoomCorner(100f);
        b.Test.Step(2);
        var icon = b.IconOf(name);
        var before = b.DrawnAt(icon);
        Assert.NotNull(before);

        // The icon is a component of the named object, so this moves the object itself, one metre
        // to the east.
        icon.Transform.Position += new Vector3(1f, 0f, 0f);
        b.Test.Step();

        // The start faces east: with the compass east is up, north up it is to the right.
        float pixelsPerMetre = 1f / b.Map.View.MetresPerPixel;
        // Map y grows downwards, so up is negative. At 0.1 metres per pixel a metre is 10 pixels,
        // and the icon should move by (0, -10) with the compass or (10, 0) with north up.
        var expected = compass ? new Vector2(0f, -pixelsPerMetre) : new Vector2(pixelsPerMetre, 0f);
        var moved = b.DrawnAt(icon)!.Value - before!.Value;
        Assert.True(Vector2.Distance(expected, moved) < 0.05f, $"moved {moved}, expected {expected}");
    }

    [Fact]
    public void TheBarnsCornerMapZoomsTurnsWithThePlayerAndTakesMarks()
    {
        using var b = new Barn();
        float span = b.Map.CornerSpan;
        b.Test.TapKey(KeyCode.Equals);
        Assert.True(b.Map.CornerSpan < span);
        b.Test.TapKey(KeyCode.Minus);
        // The first Minus takes back the zoom step made by Equals; the second is needed to get
        // wider than the starting span.
        b.Test.TapKey(KeyCode.Minus);
        Assert.True(b.Map.CornerSpan > span);

        // The mouse turns the body, and the compass map turns with it.
        Assert.Equal(90f, b.Map.View.Heading, 0);
        b.Test.Input.MoveMouse(40f, 0f);
        b.Test.Step(2);
        float heading = MinimapOverlay.Heading(b.Body.Transform);
        Assert.NotEqual(90f, heading, 0);
        // The view turns in half-degree steps: a body heading of 97.3 doubles to 194.6, rounds to
        // 195 and gives a view heading of 97.5.
        Assert.Equal(MathF.Round(heading * 2f) / 2f, b.Map.View.Heading, 1);

        b.Test.TapKey(KeyCode.B);
        var mark = Assert.Single(b.Map.Marks);
        // Ground turns the body's position into the flat coordinates that marks are kept in, so
        // height plays no part in the distance.
        Assert.True(Vector2.Distance(MinimapView.Ground(b.Body.Transform.Position), mark) < 0.01f);
        Assert.Single(b.Map.DrawnMarks);
    }

    [Fact]
    public void ATakenItemLeavesTheMapAndOneGivenBackReturns()
    {
        using var b = new Barn();
        b.Map.ZoomCorner(100f);
        var pliers = b.Named(BarnItems.PliersName).GetComponent<ZRK_InventoryInteractObject>()!;
        var crowbar = b.Named(BarnItems.CrowbarName).GetComponent<ZRK_InventoryInteractObject>()!;
        b.Test.Step();
        Assert.NotNull(b.DrawnAt(b.IconOf(BarnItems.PliersName)));

        // Taking the item is not instant for the map, so two seconds pass before the icon is
        // expected to be gone.
        pliers.ObtainObj();
        b.Test.RunSeconds(2f);
        Assert.Null(b.DrawnAt(b.IconOf(BarnItems.PliersName)));

        // The crowbar is carried in exchange: the pliers go back on the workbench, and on the map.
        crowbar.ObtainObj();
        b.Test.RunSeconds(2f);
        Assert.Null(b.DrawnAt(b.IconOf(BarnItems.CrowbarName)));
        Assert.NotNull(b.DrawnAt(b.IconOf(BarnItems.PliersName)));
    }

    /// <summary>
    /// Each value needs a row in the theory and a case in both switches below: one that takes the
    /// view and one that gives it back.
    /// </summary>
    public enum Hold { Pause, Inventory, Reader, CloseUp, AnyViewHold, Ad }

    [Theory]
    [InlineData(Hold.Pause)]
    [InlineData(Hold.Inventory)]
    [InlineData(Hold.Reader)]
    [InlineData(Hold.CloseUp)]
    [InlineData(Hold.AnyViewHold)]
    [InlineData(Hold.Ad)]
    public void TheBarnMapStaysAwayWhileSomethingElseHoldsTheView(Hold hold)
    {
        using var b = new Barn();
        Assert.True(b.Map.Shown);
        // Created for all the cases, but it takes control in AnyViewHold alone, standing for a
        // holder the map has no special knowledge of in this test.
        var viewHold = new ZRK_ViewHold();
        // Calls made straight on a component are followed by steps, so the overlay has had a frame
        // to notice the hold before Shown is read.
        switch (hold)
        {
            case Hold.Pause: b.Test.TapKey(KeyCode.P); break;
            case Hold.Inventory: b.Test.TapKey(KeyCode.Y); break;
            case Hold.Reader: b.Named(BarnProps.NoteName).GetComponent<ZRK_ShowTextFile_GUI>()!.ShowText(); b.Test.Step(); break;
            case Hold.CloseUp: b.Named(BarnProps.PhotoName).GetComponent<ZRK_ObserveObject>()!.Observe(); b.Test.Step(2); break;
            case Hold.AnyViewHold: viewHold.TakeControl(freeCursor: true); b.Test.Step(); break;
            case Hold.Ad: ShowAd(b.Test); break;
        }
        Assert.False(b.Map.Shown);
        // Nor can the plan be opened from under it.
        b.Test.TapKey(KeyCode.Tab);
        Assert.False(b.Map.IsFullScreen);

        switch (hold)
        {
            case Hold.Pause: b.Test.TapKey(KeyCode.P); break;
            case Hold.Inventory: b.Test.TapKey(KeyCode.Y); break;
            // A reader switched off closes; the close-up ends by itself.
            case Hold.Reader: b.Named(BarnProps.NoteName).GetComponent<ZRK_ShowTextFile_GUI>()!.Enabled = false; break;
            // Nothing here ends the close-up; the test waits for control to come back and fails if
            // that takes more than ten seconds.
            case Hold.CloseUp: Assert.True(b.Test.RunUntil(() => ZRK_ControlManager.canBeControlled, 10f)); break;
            case Hold.AnyViewHold: viewHold.GiveBack(); break;
            // Close is called again at each check until no ad is showing, so a call that comes too
            // early to work does not fail the test.
            case Hold.Ad: Assert.True(b.Test.RunUntil(() => { b.Test.Ads.Close(); return b.Test.Ads.Showing == null; }, 10f)); break;
        }
        b.Test.Step(2);
        Assert.True(b.Map.Shown);
    }

    [Fact]
    public void TheMapMakesWayForTheScaresFaceWhileItFlashes()
    {
        // This start stands just before the scare, so walking forward is enough to set it off.
        using var b = new Barn(BarnScares.BeforeTheScareName);
        Assert.True(b.Map.Shown);
        b.Test.Input.Press(KeyCode.W);
        // The log line marks the moment of the scare. Running for a fixed time instead could miss
        // the short flash during which the map is hidden.
        Assert.True(b.Test.RunUntil(() => b.Test.Host.Log.Lines.Any(l => l.Text.StartsWith("Jump scare", StringComparison.Ordinal)), 6f));
        b.Test.Input.Release(KeyCode.W);
        b.Test.Step();
        Assert.False(b.Map.Shown);
        b.Test.RunSeconds(0.5f);
        Assert.True(b.Map.Shown);
    }

    [Fact]
    public void TheFullScreenPlanFreesThePointerWhileOpenAndLocksItAgainAfter()
    {
        using var b = new Barn();
        var input = b.Test.Input;
        Assert.Equal(CursorLockMode.Locked, input.CursorMode);

        b.Test.TapKey(KeyCode.Tab);
        Assert.True(b.Map.IsFullScreen);
        Assert.True(b.Map.Shown);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(ZRK_ControlManager.isScreenLocked);
        // The control manager itself asks for a free pointer now, not only the input block.
        Assert.Equal(CursorLockMode.None, b.Test.Host.Input.CursorLockState);
        Assert.Equal((CursorLockMode.None, true), (input.CursorMode, input.CursorVisible));

        // Dragging and marking work with the pointer it freed; the player stands meanwhile.
        var feet = b.Body.Transform.Position;
        var start = b.Map.FullScreenCentre;
        // Read while the plan is open, since the scale belongs to the current view and the corner
        // map has its own span.
        float mpp = b.Map.View.MetresPerPixel;
        input.SetMousePosition(new Vector2(640, 360));
        input.Press(KeyCode.Mouse0);
        b.Test.Step();
        input.SetMousePosition(new Vector2(540, 360));
        // The pointer has gone 100 pixels to the left with the button down, which pulls the ground
        // left and moves the centre east. At 0.05 metres per pixel that is 5 metres more in X.
        b.Test.Step(3);
        input.Release(KeyCode.Mouse0);
        b.Test.Step();
        Assert.Equal(start.X + 100f * mpp, b.Map.FullScreenCentre.X, 2);
        input.SetMousePosition(new Vector2(700, 400));
        input.Press(KeyCode.Mouse0);
        b.Test.Step();
        input.Release(KeyCode.Mouse0);
        b.Test.Step();
        // A single mark also shows that the drag before left none behind, though it too ended with
        // a button release.
        var mark = Assert.Single(b.Map.Marks);
        // The screen centre is (640, 360) and the mouse counts y upwards while the view counts it
        // downwards, so a click at (700, 400) is (60, -40) from the centre.
        Assert.True(Vector2.Distance(b.Map.View.ToGround(new Vector2(60, -(400 - 360))), mark) < 0.01f);
        input.Press(KeyCode.W);
        b.Test.RunSeconds(0.5f);
        input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(feet, b.Body.Transform.Position) < 0.05f, "the player stands while the plan is open");

        b.Test.TapKey(KeyCode.Tab);
        b.Test.Step(2);
        Assert.False(b.Map.IsFullScreen);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.Equal((CursorLockMode.Locked, false), (input.CursorMode, input.CursorVisible));
        Assert.Single(b.Map.Marks);
        Assert.True(b.Map.Shown);

        // The player walks again, and the pause key pauses the barn again.
        input.Press(KeyCode.W);
        // The same key for the same time as while the plan was open. That the player now moves
        // shows the earlier standing still came from the plan and not from a key without effect.
        b.Test.RunSeconds(0.5f);
        input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(feet, b.Body.Transform.Position) > 0.3f, "the player walks once the plan is closed");
        b.Test.TapKey(KeyCode.P);
        Assert.True(ZRK_ControlManager.isOnPause);
    }

    [Fact]
    public void LeavingTheBarnWithThePlanOpenHandsTheControlOn()
    {
        using var b = new Barn();
        b.Test.TapKey(KeyCode.Tab);
        Assert.True(b.Map.IsFullScreen);
        // The scene goes away with the plan still open, so Tab never closes it: the input block
        // and the player's control have to be released by the change of scene itself.
        b.Test.Host.Scenes.LoadImmediately(BarnScene.AtTheKeyName);
        b.Test.RunSeconds(1.5f);
        Assert.False(b.Test.Host.Input.IsBlocked);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Empty(b.Map.Marks);
        Assert.True(b.Map.Shown);
    }

    /// <summary>
    /// Brings an interstitial onto the screen by going through the whole sequence: settings,
    /// initialisation, load, wait until ready, show. The steps depend on each other in that order,
    /// and the waits fail the test if one does not finish.
    /// </summary>
    static void ShowAd(GameTestHost t)
    {
        var ads = t.Ads;
        // A failure share of zero and equal lower and upper delays take chance out of the load, so
        // the waits below have a known length.
        ads.Settings = ads.Settings with { FailureShare = 0f, LoadDelayMin = 0.1f, LoadDelayMax = 0.1f, InterstitialSeconds = 5f, HouseAds = true };
        if (!ads.IsInitialized)
        {
            ads.SetSdkKey(new string('a', 86));
            ads.InitializeSdk();
            Assert.True(t.RunUntil(() => ads.IsInitialized, 5f));
        }
        const string unit = "00000000000000aa";
        ads.LoadInterstitial(unit);
        Assert.True(t.RunUntil(() => ads.IsInterstitialReady(unit), 5f));
        ads.ShowInterstitial(unit);
        t.Step(2);
        // Makes sure an ad is really up; otherwise a hidden map in the calling test would say
        // nothing about ads.
        Assert.NotNull(ads.Showing);
    }
}
