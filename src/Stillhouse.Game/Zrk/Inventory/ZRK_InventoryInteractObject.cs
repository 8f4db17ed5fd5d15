using System.Collections;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A world object the player takes into the ZRK inventory (tag "InventoryObject"): "ObtainObj"
/// hides it, shows the obtain message and, after <see cref="secToOserve"/>, adds the item;
/// "Observe" shows its message, in place or through a close-up camera. Whether it was taken is
/// worked out at each scene start from the inventory under the current language's name.
/// </summary>
public sealed class ZRK_InventoryInteractObject : Component
{
    public List<string> observeMode = ["Normal", "Closeup"];
    /// <summary>0 normal, 1 close-up.</summary>
    public int observeInt;
    public SceneObject? inGameCamera, closeupCamera;
    /// <summary>Its collider is off during a close-up.</summary>
    public SceneObject? interactingCollider;

    /// <summary>Taking this object gives back another item (an exchange).</summary>
    public bool removeOtherObject;
    public bool restoreOtherObjectToObtain;
    public SceneObject? otherObject;
    public string otherObjName_English = "", otherObjName_Italian = "", otherObjName_Spanish = "", otherObjName_German = "",
        otherObjName_French = "", otherObjName_Japanese = "", otherObjName_Chinese = "", otherObjName_Russian = "";
    public bool otherObjectHasKey;
    public string otherObjKey = "";

    /// <summary>What disappears when taken; none = this object.</summary>
    public SceneObject? obtainedObj;
    public string objName_English = "", objName_Italian = "", objName_Spanish = "", objName_German = "",
        objName_French = "", objName_Japanese = "", objName_Chinese = "", objName_Russian = "";
    /// <summary>The icon; its name is the item's texture name, found again under "ItemTexture/".</summary>
    public Texture? obj_Texture;
    /// <summary>Also stay away while the preferences int under <see cref="neededKey"/> is 1 (the item was used up).</summary>
    public bool deleteIfKey;
    public string neededKey = "";

    public string obtainMessage_English = "", obtainMessage_Italian = "", obtainMessage_Spanish = "", obtainMessage_German = "",
        obtainMessage_French = "", obtainMessage_Japanese = "", obtainMessage_Chinese = "", obtainMessage_Russian = "";
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "",
        observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";
    public string description_English = "", description_Italian = "", description_Spanish = "", description_German = "",
        description_French = "", description_Japanese = "", description_Chinese = "", description_Russian = "";
    /// <summary>Seconds a message stays.</summary>
    public float secToOserve = 1.3f;

    readonly ZRK_ViewHold hold = new();

    public string ObjName => ZRK_LanguageManager.Pick(objName_English, objName_Spanish, objName_Italian, objName_German, objName_French, objName_Japanese, objName_Chinese, objName_Russian) ?? "";
    string OtherObjName => ZRK_LanguageManager.Pick(otherObjName_English, otherObjName_Spanish, otherObjName_Italian, otherObjName_German, otherObjName_French, otherObjName_Japanese, otherObjName_Chinese, otherObjName_Russian) ?? "";
    string Description => ZRK_LanguageManager.Pick(description_English, description_Spanish, description_Italian, description_German, description_French, description_Japanese, description_Chinese, description_Russian) ?? "";

    protected override void OnStart()
    {
        bool taken = ZRK_InventoryManager.HasObject(ObjName);
        if (deleteIfKey && Preferences.GetInt(neededKey, 0) == 1) HideAtStart();
        if (taken) HideAtStart();
    }

    void HideAtStart()
    {
        if (obtainedObj == null) { if (SceneObject.ActiveSelf) SceneObject.SetActive(false); }
        else if (obtainedObj.ActiveSelf) obtainedObj.SetActive(false);
    }

    public void ObtainObj()
    {
        // A full inventory refuses the take before the object goes: it stays where it lies. An
        // exchange gives its other item back first, so it always has room.
        bool exchange = removeOtherObject && ZRK_InventoryManager.HasObject(OtherObjName);
        if (!exchange && ZRK_InventoryManager.inventoryName.Count >= ZRK_InventoryManager.MaxItems)
        {
            Log.Info("Inventory Full");
            return;
        }
        if (exchange)
        {
            int at = ZRK_InventoryManager.inventoryName.IndexOf(OtherObjName);
            if (restoreOtherObjectToObtain && otherObject != null)
            {
                otherObject.SetActive(true);
                Show(otherObject, true);
            }
            ZRK_InventoryManager.RemoveInventoryItem(at);
            if (otherObjectHasKey && Preferences.HasKey(otherObjKey)) Preferences.DeleteKey(otherObjKey);
        }
        Show(obtainedObj ?? SceneObject, false);
        Log.Info($"ZRK object '{Name}' taken as \"{ObjName}\".");
        StartSequence(ObtainMessage());
    }

    /// <summary>Switches the looks and the colliders of an object and its parts; the object itself stays active.</summary>
    static void Show(SceneObject target, bool on)
    {
        foreach (var r in target.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Enabled = on;
        foreach (var c in target.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = on;
    }

    IEnumerator ObtainMessage()
    {
        ZRK_LanguageManager.ShowLocalized(obtainMessage_English, obtainMessage_Spanish, obtainMessage_Italian, obtainMessage_German, obtainMessage_French, obtainMessage_Japanese, obtainMessage_Chinese, obtainMessage_Russian);
        yield return Wait.Seconds(secToOserve);
        Write("");
        // Something else may have filled the last place meanwhile: then the object comes back.
        if (ZRK_InventoryManager.inventoryName.Count >= ZRK_InventoryManager.MaxItems)
        {
            Log.Info("Inventory Full");
            Show(obtainedObj ?? SceneObject, true);
            yield break;
        }
        ZRK_InventoryManager.AddInventoryItem(ObjName, obj_Texture?.Name ?? "", Description);
        ZRK_InventoryManager.SaveInventory();
    }

    public void Observe()
    {
        if (observeInt == 0) StartSequence(PrivateObserve_Normal());
        else if (observeInt == 1) StartSequence(PrivateObserve_Closeup());
    }

    void ShowObserveMessage() => ZRK_LanguageManager.ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German, observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    IEnumerator PrivateObserve_Normal() => ZRK_Observation.Normal(ShowObserveMessage, secToOserve);

    IEnumerator PrivateObserve_Closeup() => ZRK_Observation.Closeup(this, hold, inGameCamera, closeupCamera, interactingCollider, ShowObserveMessage, secToOserve);

    // A close-up cut short by the object's end or its level's gives the player's camera back.
    protected override void OnDisable() => hold.GiveBack();

    internal static void Write(string text)
    {
        if (ZRK_LanguageManager.static_observeTextMesh != null) ZRK_LanguageManager.static_observeTextMesh.text = text;
    }
}
