using System.Collections;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A wall switch, lever or button (tag "InteractObject"). On "Interact" it plays its clip and then,
/// by kind, switches its lights on or off for good, toggles them, or sends a named message. The
/// one-time kinds record their use under <see cref="keyToSave"/>, so a later visit starts with the
/// effect applied and the switch out of reach.
/// </summary>
public sealed class ZRK_LightSwitch : Component
{
    public const int SwitchLightKind = 0, ToggleLightKind = 1, SendMessageKind = 2;
    public const int On = 0, Off = 1;

    public List<string> interactionKind = ["Switch Light", "Toggle Light", "SendMessage"];
    /// <summary>0 switch the lights once, 1 toggle them, 2 send <see cref="messageToSend"/>.</summary>
    public int interactionInt;
    /// <summary>The switch's own clip player.</summary>
    public ClipPlayer? objToAnimate;
    /// <summary>Clip played on every use.</summary>
    public string switchAnim = "";
    public List<SceneObject?> lightsToSwitch = new();
    /// <summary>Seconds from the clip's start to the effect.</summary>
    public float switchLightAfter;
    public List<string> switchKind = ["On", "Off"];
    /// <summary>Switch Light: 0 activates the lights, 1 deactivates them.</summary>
    public int switchInt;
    /// <summary>Switch Light: also send <see cref="messageToSend"/> after the effect.</summary>
    public bool sendMessOnEnd;
    /// <summary>Seconds more before the message.</summary>
    public float sendMessageAfter;
    public string messageToSend = "";
    public SceneObject? sendMessageTo;
    /// <summary>Records the use (1). Left empty, nothing is recorded: every switch without a key would share it.</summary>
    public string keyToSave = "";

    protected override void OnStart()
    {
        bool used = ZRK_ControlManager.LoadBool(Preferences, keyToSave);
        if (!used) return;
        if (interactionInt == SwitchLightKind)
        {
            SetLights(switchInt == On);
            DisableCollider();
        }
        else if (interactionInt == SendMessageKind) DisableCollider();
    }

    public void Interact()
    {
        switch (interactionInt)
        {
            case SwitchLightKind: StartSequence(nameof(SwitchLight)); break;
            case ToggleLightKind: StartSequence(nameof(ToggleLight)); break;
            case SendMessageKind: StartSequence(nameof(SendMess)); break;
            default: Log.Error($"ZRK_LightSwitch on '{Name}' has an unknown kind {interactionInt}: it does nothing."); break;
        }
    }

    /// <summary>Times the effect to the end of the clip; for setting up the content.</summary>
    public void SetSwitchAfter()
    {
        if (objToAnimate != null) switchLightAfter = objToAnimate.GetClipLength(switchAnim);
    }

    public IEnumerator SwitchLight()
    {
        Animate();
        yield return Wait.Seconds(switchLightAfter);
        SetLights(switchInt == On);
        if (sendMessOnEnd)
        {
            yield return Wait.Seconds(sendMessageAfter);
            Send();
        }
        ZRK_ControlManager.SaveBool(Preferences, keyToSave, true);
    }

    public IEnumerator ToggleLight()
    {
        Animate();
        yield return Wait.Seconds(switchLightAfter);
        // The first light's state stands for them all; entries left empty are skipped.
        var first = lightsToSwitch.FirstOrDefault(l => l != null);
        if (first == null) yield break;
        SetLights(!first.ActiveSelf);
    }

    public IEnumerator SendMess()
    {
        Animate();
        yield return Wait.Seconds(switchLightAfter + sendMessageAfter);
        Send();
        ZRK_ControlManager.SaveBool(Preferences, keyToSave, true);
    }

    void Animate()
    {
        if (objToAnimate != null) objToAnimate.CrossFade(switchAnim);
    }

    void SetLights(bool on)
    {
        foreach (var light in lightsToSwitch) light?.SetActive(on);
    }

    void Send() => sendMessageTo?.SendMessage(messageToSend, receiverRequired: true);

    void DisableCollider()
    {
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
    }
}
