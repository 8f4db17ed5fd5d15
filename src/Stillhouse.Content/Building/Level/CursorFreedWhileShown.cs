using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// Frees and shows the mouse cursor while its panel is up, so the buttons of an end screen can be
/// clicked with the mouse without going through the pause menu first.
/// </summary>
public sealed class CursorFreedWhileShown : Component
{
    protected override void OnEnable()
    {
        Input.CursorLockState = CursorLockMode.None;
        Input.CursorVisible = true;
    }
}
