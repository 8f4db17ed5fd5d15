using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// What a solved device does: sends a named message, or writes a preferences value of one of four
/// types. A device holds one of these as a block of its public fields and calls <see cref="Run"/>
/// when solved and <see cref="IsAlreadySolved"/> when it starts.
/// </summary>
public sealed class ZRK_CompletionAction
{
    public const int SendMessage = 0, SetVar = 1;
    public const int FloatKey = 0, IntKey = 1, StringKey = 2, BoolKey = 3;

    public List<string> onOkArray = ["SendMessage", "SetVar"];
    /// <summary>0 send <see cref="messageToSend"/>, 1 write <see cref="neededKey"/>.</summary>
    public int onOk;
    /// <summary>Enable the device's collider again after success, so it can be used again.</summary>
    public bool reEnableOnOk;
    public SceneObject? sendMessageTo;
    public string messageToSend = "";
    public List<string> keyTypeArray = ["Float", "Int", "String", "Bool"];
    /// <summary>0 float, 1 int, 2 string, 3 bool (int 1 or 0).</summary>
    public int keyType;
    /// <summary>Preferences key written with "SetVar". Empty writes nothing: an empty key would be shared by every device left without one.</summary>
    public string neededKey = "";
    public float valueToSet_Float;
    public int valueToSet_Int;
    public string valueToSet_String = "";
    public bool valueToSet_Bool;

    /// <summary>
    /// The action's three steps: the write or the message, then the collider again with
    /// <see cref="reEnableOnOk"/>. <paramref name="deviceKind"/> names the device in the warning for a
    /// missing receiver ("ZRK_NumPad_Interactor").
    /// </summary>
    public void Run(Component device, Collider? deviceCollider, string deviceKind)
    {
        if (onOk == SetVar) Write(device);
        if (onOk == SendMessage)
        {
            if (sendMessageTo != null) sendMessageTo.SendMessage(messageToSend, receiverRequired: true);
            else device.Log.Warning($"No receiver for message - {deviceKind} {device.Name}");
        }
        if (reEnableOnOk && deviceCollider != null) deviceCollider.Enabled = true;
    }

    void Write(Component device)
    {
        if (neededKey.Length == 0)
        {
            device.Log.Warning($"{device.GetType().Name} on '{device.Name}' sets a value but has no key (neededKey): nothing is written.");
            return;
        }
        var preferences = device.Preferences;
        switch (keyType)
        {
            case FloatKey: preferences.SetFloat(neededKey, valueToSet_Float); break;
            case IntKey: preferences.SetInt(neededKey, valueToSet_Int); break;
            case StringKey: preferences.SetString(neededKey, valueToSet_String ?? ""); break;
            case BoolKey: ZRK_ControlManager.SaveBool(preferences, neededKey, valueToSet_Bool); break;
            default: device.Log.Error($"{device.GetType().Name} on '{device.Name}' has an unknown key type {keyType}: nothing is written."); break;
        }
    }

    /// <summary>
    /// With "SetVar": the value to set is already stored under <see cref="neededKey"/>. An absent key
    /// is never solved, even when the value to set equals what an absent key reads as.
    /// </summary>
    public bool IsAlreadySolved(Preferences preferences)
    {
        if (onOk != SetVar || neededKey.Length == 0 || !preferences.HasKey(neededKey)) return false;
        return keyType switch
        {
            FloatKey => preferences.TryGetFloat(neededKey, out float f) && f == valueToSet_Float,
            IntKey => preferences.TryGetInt(neededKey, out int i) && i == valueToSet_Int,
            StringKey => preferences.TryGetString(neededKey, out string s) && s == (valueToSet_String ?? ""),
            BoolKey => preferences.TryGetInt(neededKey, out int b) && (b == 1) == valueToSet_Bool,
            _ => false,
        };
    }

    /// <summary>The already-solved test when the device starts: a solved device's collider is disabled, so the look ray no longer finds it.</summary>
    public void DisableIfAlreadySolved(Preferences preferences, Collider? deviceCollider)
    {
        if (deviceCollider != null && IsAlreadySolved(preferences)) deviceCollider.Enabled = false;
    }
}
