/*
 * Runs ZRK_ObserveObject on a ZrkFixture target and checks the shown text, the swap from the
 * player's view to a close-up camera, and the return of control. Each test builds its scene with
 * Level, releases L to start the observation, then advances simulated time and asserts around the
 * expected moments. Control is read from static state on ZRK_ControlManager, so each fixture is
 * disposed at the end of its test.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Zrk;

public class ObservationTests
{
    /// <summary>
    /// The callback fills look and close while ZrkFixture is being constructed, so both are set by
    /// the time the tuple is returned. A kind of 0 asks for plain text and 1 for a close-up.
    /// </summary>
    static (ZrkFixture z, ZRK_ObserveObject look, SceneObject close) Level(int kind, bool withCloseup = true)
    {
        ZRK_ObserveObject look = null!;
        SceneObject close = null!;
        var z = new ZrkFixture(f =>
        {
            f.Target.Tag = ZRK_Tags.ObserveObject;
            look = f.Target.AddComponent<ZRK_ObserveObject>();
            look.observeInt = kind;
            look.observMessage_English = "Blood on the straw.";
            close = f.PauseScreen.Scene.CreateObject("Close-up");
            close.SetActive(false);
            look.inGameCamera = f.Ray.SceneObject;
            if (withCloseup) look.closeupCamera = close;
            look.interactingCollider = f.Target;
        });
        return (z, look, close);
    }

    [Fact]
    public void ANormalObservationShowsItsTextForTwoPointThreeSeconds()
    {
        var (z, _, _) = Level(0);
        using (z)
        {
            z.Release(KeyCode.L);
            Assert.Equal("Blood on the straw.", z.ObserveLine.text);
            // 2.2 s falls just short of the 2.3 s limit; the further 0.15 s makes 2.35 s and
            // passes it.
            z.Test.RunSeconds(2.2f);
            Assert.Equal("Blood on the straw.", z.ObserveLine.text);
            z.Test.RunSeconds(0.15f);
            Assert.Equal("", z.ObserveLine.text);
        }
    }

    [Fact]
    public void ACloseupHoldsThePlayerForTwoPointSevenSecondsAndCannotStartTwice()
    {
        var (z, _, close) = Level(1);
        using (z)
        {
            var view = z.Ray.SceneObject;
            z.Release(KeyCode.L);
            Assert.False(view.ActiveSelf);
            Assert.True(close.ActiveSelf);
            Assert.False(z.Target.GetComponent<BoxCollider>()!.Enabled);
            Assert.False(ZRK_ControlManager.canBeControlled);
            z.Test.RunSeconds(0.15f);
            Assert.Equal("Blood on the straw.", z.ObserveLine.text);
            // The ray is on the switched-off view: nothing starts a second close-up.
            z.Release(KeyCode.L);
            // With the earlier 0.15 s this makes about 2.45 s: the text has gone, but the view
            // stays off until about 2.7 s.
            z.Test.RunSeconds(2.3f);
            Assert.Equal("", z.ObserveLine.text);
            Assert.False(view.ActiveSelf);
            z.Test.RunSeconds(0.25f);
            Assert.True(view.ActiveSelf);
            Assert.False(close.ActiveSelf);
            Assert.True(z.Target.GetComponent<BoxCollider>()!.Enabled);
            Assert.True(ZRK_ControlManager.canBeControlled);
            // One received message shows that the second key release sent nothing.
            Assert.Single(z.Recorder.Received);
        }
    }

    [Fact]
    public void ACloseupWithoutItsCameraIsANormalObservation()
    {
        var (z, _, _) = Level(1, withCloseup: false);
        using (z)
        {
            z.Release(KeyCode.L);
            Assert.True(z.Ray.SceneObject.ActiveSelf);
            Assert.True(ZRK_ControlManager.canBeControlled);
            Assert.Equal("Blood on the straw.", z.ObserveLine.text);
            Assert.Empty(z.Test.Errors());
        }
    }

    [Fact]
    public void ACloseupCutShortByItsObjectGivesTheViewAndControlBack()
    {
        var (z, _, close) = Level(1);
        using (z)
        {
            z.Release(KeyCode.L);
            z.Target.SetActive(false);
            // No step runs after the deactivation, so the view and control must come back within
            // SetActive itself.
            Assert.True(z.Ray.SceneObject.ActiveSelf);
            Assert.False(close.ActiveSelf);
            Assert.True(ZRK_ControlManager.canBeControlled);
        }
    }
}
