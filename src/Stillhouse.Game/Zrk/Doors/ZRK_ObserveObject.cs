using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A short description of a thing in each language, shown on the observe line when the player
/// observes it: from the player's own view (Normal) or from a close-up camera (Closeup), during
/// which the player cannot move or look. Its presence also makes an interactive object or a battery
/// observable for the look ray.
/// </summary>
public sealed class ZRK_ObserveObject : Component
{
    public List<string> observeKind = ["Normal", "Closeup"];
    /// <summary>0 Normal, 1 Closeup.</summary>
    public int observeInt;
    public SceneObject? inGameCamera, closeupCamera;
    /// <summary>Its collider is off during a close-up.</summary>
    public SceneObject? interactingCollider;
    public float secToOserve = 2.3f;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "";
    public string observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";

    readonly ZRK_ViewHold hold = new();

    public void Observe()
    {
        Log.Info($"Observing '{Name}'.");
        if (observeInt == 0) StartSequence(nameof(PrivateObserve_Normal));
        else if (observeInt == 1) StartSequence(nameof(PrivateObserve_Closeup));
    }

    IEnumerator PrivateObserve_Normal() => ZRK_Observation.Normal(ShowText, secToOserve);

    IEnumerator PrivateObserve_Closeup() => ZRK_Observation.Closeup(this, hold, inGameCamera, closeupCamera, interactingCollider, ShowText, secToOserve);

    void ShowText() => ZRK_LanguageManager.ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German,
        observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    // A close-up cut short by the object's end or its level's gives the player's camera back.
    protected override void OnDisable() => hold.GiveBack();
}
