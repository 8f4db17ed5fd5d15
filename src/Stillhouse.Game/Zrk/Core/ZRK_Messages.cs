namespace Stillhouse.Game.Zrk;

/// <summary>The named messages the look ray sends to what the player looks at.</summary>
public static class ZRK_Messages
{
    public const string ObtainObj = "ObtainObj";
    public const string Observe = "Observe";
    public const string Interact = "Interact";
    public const string ShowChangeLevel = "ShowChangeLevel";
    /// <summary>Sent by key with a receiver required: a dialog object without one is a logged error.</summary>
    public const string Talk = "Talk";
    public const string ShowText = "ShowText";
    public const string OpenDoor = "OpenDoor";
}
