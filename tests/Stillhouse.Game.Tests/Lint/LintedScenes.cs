using Stillhouse.Content;
using Stillhouse.Game.Tests.Fixtures;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>
/// Builds each registered scene once for all the lint's tests: the rules' findings right after the
/// scene is built, then the warning and error lines of two seconds of play.
/// </summary>
public sealed class LintedScenes
{
    public sealed record Result(IReadOnlyDictionary<string, string[]> Findings, string[] LogProblems);

    readonly Dictionary<string, Result> results = new();

    public Result For(string scene)
    {
        if (results.TryGetValue(scene, out var r)) return r;
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        // What a player brings to the loading screens: a scene to load and a level to pass to.
        t.Preferences.SetString(Game.Flow.SceneNames.SceneNameKey, Game.Flow.SceneNames.MainMenu);
        Game.Flow.LoadLevel.levelName = Game.Flow.SceneNames.MainMenu;
        var loaded = t.Host.Scenes.LoadImmediately(scene);
        var findings = ContentLint.Rules.ToDictionary(rule => rule.Key, rule => rule.Value(loaded).ToArray());
        t.RunSeconds(2f);
        return results[scene] = new Result(findings, ContentLint.LogProblems(t.Host.Log));
    }
}
