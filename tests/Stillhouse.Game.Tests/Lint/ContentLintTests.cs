using System.Reflection;
using Stillhouse.Content;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>
/// Every registered scene builds and runs headless without an error line, and every event-list
/// entry that names a method on a target object has a receiver there.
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
    public void EveryEventListEntryHasAReceiver(string scene)
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        var problems = new List<string>();
        foreach (var obj in t.Host.Scenes.Active.AllObjects())
            foreach (var c in obj.Components)
                foreach (var (field, list) in EventListsOf(c))
                    foreach (var e in list.Entries)
                    {
                        if (e.Target == null || e.Method == null) continue;
                        bool answered = e.Target.Components.Any(r => HasMethod(r.GetType(), e.Method));
                        if (!answered) problems.Add($"{obj.Name}/{c.GetType().Name}.{field}: '{e.Description}' has no receiver");
                    }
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

    static bool HasMethod(Type t, string name)
    {
        for (var x = t; x != null; x = x.BaseType)
            if (x.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(m => m.Name == name && m.GetParameters().Length <= 1))
                return true;
        return false;
    }
}
