using Stillhouse.Content.Building.Menus;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Epilogue;

/// <summary>
/// On a menu shown over another: while it is up, the keys of the menu under it rest, so Enter
/// chooses only what the player sees lit.
/// </summary>
public sealed class CoveringMenu : Component
{
    public MenuKeys covered = null!;

    protected override void OnEnable() => covered.paused = true;

    protected override void OnDisable() => covered.paused = false;
}
