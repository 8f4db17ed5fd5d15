using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Flow;

/// <summary>
/// A pause menu on its own: every Escape press pauses and shows it; only <see cref="ResumeGame"/>
/// closes it. Independent of the level controller's pause.
/// </summary>
public sealed class GamePauseMenu : Component
{
    public SceneObject pauseMenuUi = null!;

    public static bool IsPaused;

    protected override void OnTick()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        bool wasPaused = IsPaused;
        IsPaused = !IsPaused;
        if (wasPaused) return;
        // The pause leaves the flag false again, so the next Escape pauses once more.
        Time.TimeScale = 0f;
        Input.CursorLockState = CursorLockMode.None;
        Input.CursorVisible = true;
        IsPaused = false;
        pauseMenuUi.SetActive(true);
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        Input.CursorVisible = false;
        IsPaused = false;
        pauseMenuUi.SetActive(false);
    }

    internal static void ResetStatics() => IsPaused = false;
}
