using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Building.Menus;

/// <summary>Gives the pointer back when a menu scene starts: a level left behind a fade may still hold it for mouse look.</summary>
public sealed class FreePointer : Component
{
    protected override void OnStart()
    {
        Input.CursorLockState = CursorLockMode.None;
        Input.CursorVisible = true;
    }
}
