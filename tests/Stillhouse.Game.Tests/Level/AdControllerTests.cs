/*
 * Checks that one AdController lives on across scene loads, keeping its banner, and that a later
 * one gives way to it.
 */
using Stillhouse.Game.Ads;
using Stillhouse.Game.Tests.Fixtures;

namespace Stillhouse.Game.Tests.Level;

public sealed class AdControllerTests
{
    [Fact]
    public void TheFirstControllerSurvivesSceneChangesAndALaterOneDestroysItself()
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("Next", s => s.CreateObject("Another").AddComponent<AdController>());
        t.Load(s => s.CreateObject("Ads here").AddComponent<AdController>());
        var first = AdController.Instance!;
        // The object was created as "Ads here", so this shows that the controller renames its own
        // object.
        Assert.Equal(nameof(AdController), first.SceneObject.Name);
        first.showbanner();

        t.Host.Scenes.LoadImmediately("Next");
        // The step gives the second controller a frame in which to remove itself before the count.
        t.Step();
        Assert.Same(first, AdController.Instance);
        Assert.True(first.IsAlive);
        Assert.True(first.BannerVisible);
        Assert.Same(first, Assert.Single(t.Host.FindObjectsOfType<AdController>(includeInactive: true)));
    }

    [Fact]
    public void WithoutAControllerInAnySceneThereIsNoInstance()
    {
        using var t = new GameTestHost();
        t.Load(s => s.CreateObject("Empty"));
        Assert.Null(AdController.Instance);
    }
}
