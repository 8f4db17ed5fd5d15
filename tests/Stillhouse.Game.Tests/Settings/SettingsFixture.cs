/*
 * Starts a test host, builds the settings screen into a scene of its own and opens it. The
 * constructor's order matters: files are planted before the host starts, beforeScene then changes
 * the running host, and only after that is the scene loaded. Tests reach the screen and its key
 * bindings through the properties, and disposing the fixture disposes the host.
 */
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Tests.Settings;

/// <summary>The real settings screen on a canvas of its own, its scene started and the screen open; files may be planted first.</summary>
public sealed class SettingsFixture : IDisposable
{
    public GameTestHost Test { get; }
    public SettingsScreen Screen { get; private set; } = null!;

    public SettingsFixture(string? bindingsFile = null, Action<AppFolders>? plant = null, Action<GameTestHost>? beforeScene = null, Action<Scene>? extra = null)
    {
        Test = new GameTestHost(beforeStart: folders =>
        {
            // Null writes no file, while an empty string still writes an empty one. The plant
            // callback runs afterwards, so it can replace this file.
            if (bindingsFile != null)
            {
                Directory.CreateDirectory(folders.ApplicationDataPath);
                File.WriteAllText(Path.Combine(folders.ApplicationDataPath, "input.settings"), bindingsFile);
            }
            plant?.Invoke(folders);
        });
        beforeScene?.Invoke(Test);
        Test.Load(scene =>
        {
            var canvas = MenuUi.Canvas(scene);
            Screen = SettingsScreen.Build(canvas, canvas);
            extra?.Invoke(scene);
        }, "SettingsFixture");
        Test.Step();
        Screen.Pages.Open();
        Test.Step();
    }

    public GameInput Bindings => Screen.Bindings;
    /// <summary>
    /// Single throws unless exactly one binding has this default name, so a mistyped action fails
    /// here.
    /// </summary>
    public InputComponent Button(string action) => Bindings._input.Single(b => b._defaultKeyName == action);
    public string BindingsPath => Path.Combine(Test.Folders.ApplicationDataPath, "input.settings");

    public void Dispose() => Test.Dispose();
}
