/*
 * These tests hold the real registered scenes to the lint. SceneNames supplies one theory case per
 * scene, and each theory asks the shared LintedScenes fixture for that scene's result: the first
 * request loads the scene, runs the rules and plays it, and later ones reuse the stored findings
 * and log lines. A failure prints the findings themselves, one per line. The last test needs no
 * scene; it uses reflection to keep the clip rule's field tables complete.
 */
using System.Reflection;
using Stillhouse.Content;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>Every registered scene passes every rule of the content lint, and plays two seconds without a warning or an error.</summary>
public class ContentLintTests(LintedScenes scenes) : IClassFixture<LintedScenes>
{
    /// <summary>
    /// A static member, as MemberData requires, so it cannot use the fixture and opens a
    /// short-lived host only to read the names. They are copied into data before the host is
    /// disposed.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        using var host = new GameHost(new HostOptions { Folders = Platform.Storage.AppFolders.Temporary(), LogToFile = false });
        ContentScenes.RegisterAll(host.Scenes);
        // Ordinal sorting keeps the order of cases the same whatever the registration order or the
        // machine's culture.
        foreach (var n in host.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal)) data.Add(n);
        return data;
    }

    /// <summary>
    /// The rule name is a key of Findings, which holds an entry for each rule even when it found
    /// nothing, so an empty array means a pass and an unknown name throws.
    /// </summary>
    void AssertClean(string scene, string rule)
    {
        var found = scenes.For(scene).Findings[rule];
        Assert.True(found.Length == 0, string.Join("\n", found));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneBuildsAndRunsTwoSecondsWithoutWarningsOrErrors(string scene)
    {
        // Read from the same cached result as the rule findings, so the two seconds are not played
        // again for this test.
        var log = scenes.For(scene).LogProblems;
        Assert.True(log.Length == 0, string.Join("\n", log));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryRequiredReferenceIsSet(string scene) => AssertClean(scene, nameof(ContentLint.RequiredReferences));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryEventListEntryNamesAnOperationOfItsTarget(string scene) => AssertClean(scene, nameof(ContentLint.EventListEntries));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryAnimationEventHasAReceiver(string scene) => AssertClean(scene, nameof(ContentLint.AnimationEventReceivers));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryAnimatorParameterReadOrSetIsDeclared(string scene) => AssertClean(scene, nameof(ContentLint.AnimatorParameters));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryClipNamedInAFieldIsThereToPlay(string scene) => AssertClean(scene, nameof(ContentLint.ClipNamesInFields));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void NoTwoSaveableObjectsShareASaveId(string scene) => AssertClean(scene, nameof(ContentLint.UniqueSaveIds));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryLookRayTargetCanBeHitAndHasWhatItsRowNeeds(string scene) => AssertClean(scene, nameof(ContentLint.LookRayTargets));

    /// <summary>A new field that names clips joins the clip rule's table (or its list of look-alikes), so the rule sees it.</summary>
    [Fact]
    public void EveryGameFieldThatLooksLikeAClipNameIsKnownToTheLint()
    {
        // Flattens both tables into pairs of component type and field name. The type is part of
        // the key, so listing a field for one component does not cover a field of the same name on
        // another.
        var known = ContentLint.ClipFields.SelectMany(e => e.Fields.Select(f => (e.Component, f)))
            .Concat(ContentLint.NotClipFields).ToHashSet();
        // Takes public instance string fields whose name contains "Anim" or "Name",
        // case-sensitively: "openNameA" matches, "levelname" would not. DeclaredOnly ties an
        // inherited field to the class that declares it, so it needs listing once, under that
        // class.
        var unknown = typeof(GameStatics).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)))
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).Select(f => (t, f)))
            .Where(x => x.f.FieldType == typeof(string) && (x.f.Name.Contains("Anim") || x.f.Name.Contains("Name")))
            .Where(x => !known.Contains((x.t, x.f.Name)))
            .Select(x => $"{x.t.Name}.{x.f.Name}");
        // The query is lazy and runs here; a failure shows the unknown fields as Type.field.
        Assert.Empty(unknown);
    }
}
