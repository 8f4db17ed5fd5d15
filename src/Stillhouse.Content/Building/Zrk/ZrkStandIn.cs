using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// Stands in for the ZRK component that will answer the look ray on this object (collectable,
/// observable, device, reader, level change, battery, door) until that component exists: it only
/// writes what it received to the log.
/// </summary>
public sealed class ZrkStandIn : Component
{
    /// <summary>The component this one stands in for, named in its log lines.</summary>
    public string standsInFor = "";

    public void ObtainObj() => Received(ZRK_Messages.ObtainObj);
    public void Observe() => Received(ZRK_Messages.Observe);
    public void Interact() => Received(ZRK_Messages.Interact);
    public void ShowChangeLevel() => Received(ZRK_Messages.ShowChangeLevel);
    public void ShowText() => Received(ZRK_Messages.ShowText);
    public void OpenDoor() => Received(ZRK_Messages.OpenDoor);

    void Received(string message) => Log.Info($"Stand-in for {standsInFor} on '{Name}' received \"{message}\".");
}
