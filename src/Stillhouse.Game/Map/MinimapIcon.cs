using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Map;

/// <summary>
/// Puts its object on the level's minimap. The icon follows the object and shows while the object
/// is active and the component enabled; it finds the level's <see cref="MinimapOverlay"/> itself.
/// </summary>
public sealed class MinimapIcon : Component
{
    public MinimapIconKind kind = MinimapIconKind.Item;
    /// <summary>When set, the icon shows only while this is enabled too: a collectable that was taken may stay active with its collider off.</summary>
    public Component? shownWhileEnabled;

    MinimapOverlay? overlay;

    protected override void OnEnable()
    {
        overlay ??= FindObjectOfType<MinimapOverlay>(includeInactive: true);
        overlay?.Register(this);
    }

    protected override void OnDisable() => overlay?.Unregister(this);

    protected override void OnDestroyed() => overlay?.Unregister(this);
}
