/*
 * Loads each content scene first in turn, then a second scene on the same host, and checks after
 * both that the host's systems stand in one fixed order.
 */
using Stillhouse.Content;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Tests.Lint;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Hosting;

public class SceneSystemOrderTests
{
    /// <summary>
    /// A scene may create only some of these, but those it creates must keep this relative order.
    /// </summary>
    static readonly Type[] Pinned =
    [
        typeof(InterfaceSystem), typeof(AdNetwork), typeof(DebugDraw), typeof(NavMesh), typeof(PhysicsWorld),
        typeof(AnimationSystem), typeof(AudioSystem), typeof(RenderWorld), typeof(Platform.Analytics.AnalyticsSdk),
    ];

    /// <summary>Whichever scene a run loads first, its systems (and those of the next scene) run in the pinned order.</summary>
    [Theory]
    [MemberData(nameof(ContentLintTests.SceneNames), MemberType = typeof(ContentLintTests))]
    public void SystemsRunInThePinnedOrderWhateverSceneLoadsFirst(string first)
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(first);
        t.Step(3);
        AssertPinned(t);
        // Sandbox is followed by FirstScene and every other name by Sandbox, so systems that the
        // second load adds must fall into place too.
        t.Host.Scenes.LoadImmediately(first == "Sandbox" ? ContentScenes.FirstScene : "Sandbox");
        t.Step(3);
        AssertPinned(t);
    }

    static void AssertPinned(GameTestHost t)
    {
        var created = t.Host.Systems.Select(s => s.GetType()).ToArray();
        // Filtering keeps the pinned order, so NavMesh then AudioSystem passes and the reverse
        // fails. A created type missing from Pinned drops out of the expected side and fails as
        // well.
        Assert.Equal(Pinned.Where(created.Contains), created);
    }
}
