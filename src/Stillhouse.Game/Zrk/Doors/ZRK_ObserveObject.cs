using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// An object that can be looked at closely. Its presence is what makes an interactive object or a
/// battery observable for the look ray; the close-up itself comes with the observable objects.
/// </summary>
public sealed class ZRK_ObserveObject : Component
{
}
