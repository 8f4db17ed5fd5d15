using System.Reflection;
using Stillhouse.Content;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>
/// Every registered scene builds and runs headless without an error line, and every event-list
/// entry names an operation of the component it is bound to.
/// </summary>
public class ContentLintTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        using var host = new GameHost(new HostOptions { Folders = Platform.Storage.AppFolders.Temporary(), LogToFile = false });
        ContentScenes.RegisterAll(host.Scenes);
        foreach (var n in host.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal)) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneBuildsAndRunsTwoSecondsWithoutErrors(string scene)
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        t.RunSeconds(2f);
        Assert.Empty(t.Errors());
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryEventListEntryNamesAnOperationOfItsTarget(string scene)
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        var problems = new List<string>();
        foreach (var obj in t.Host.Scenes.Active.AllObjects())
            foreach (var c in obj.Components)
                foreach (var (field, list) in EventListsOf(c))
                    foreach (var e in list.Entries)
                        if (!e.Resolves) problems.Add($"{obj.Name}/{c.GetType().Name}.{field}: '{e.Description}' names no operation of its target");
        Assert.Empty(problems);
    }

    static IEnumerable<(string, EventList)> EventListsOf(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetValue(c) is EventList list) yield return (f.Name, list);
                else if (f.GetValue(c) is IEnumerable<EventList> lists)
                    foreach (var l in lists) yield return (f.Name, l);
            }
    }
}
