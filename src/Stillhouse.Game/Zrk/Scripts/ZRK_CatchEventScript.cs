using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A piece of level scripting that needs no player action: it deactivates objects or sends a named
/// message when a stored value matches (tested again on every frame, so it keeps acting while the
/// value holds), or when something touches its trigger volume or collider.
/// </summary>
public sealed class ZRK_CatchEventScript : Component
{
    public const int PlayerPrefRetrieve = 0, OnTriggerEnterEvent = 1, OnCollisionEnterEvent = 2;
    public const int FloatKey = 0, IntKey = 1, StringKey = 2, BoolKey = 3;
    public const int DeactivateObject = 0, SendMessageAction = 1;

    public List<string> eventTypeArray = ["PlayerPref Retrieve", "OnTriggerEnter", "OnCollisionEnter"];
    /// <summary>0 tests a stored value; 1 and 2 mark the script as placed for trigger or solid contacts.</summary>
    public int eventType;
    /// <summary>Contact filter of Deactivate Object: the other object is tagged "Player"; when off, it is <see cref="collObj"/>.</summary>
    public bool collideWithPlayer = true;
    public SceneObject? collObj;
    public string neededKey = "";
    public List<string> keyTypeArray = ["Float", "Int", "String", "Bool"];
    public int keyType;
    public float valueToCheck_Float;
    public int valueToCheck_Int;
    public string valueToCheck_String = "";
    public bool valueToCheck_Bool;
    public List<string> actionTypeArray = ["Deactivate Object", "SendMessage"];
    public int actionType;
    public SceneObject? sendMessageTo;
    public string messageToSend = "";
    /// <summary>Deactivate Object: this script's own object; when off, every object of <see cref="objList"/>.</summary>
    public bool toggleThisObj = true;
    public List<SceneObject?> objList = [];

    protected override void OnStart() => TestStoredValue();

    protected override void OnTick() => TestStoredValue();

    void TestStoredValue()
    {
        if (eventType == PlayerPrefRetrieve && StoredValueMatches()) Act();
    }

    bool StoredValueMatches()
    {
        // An empty key is the content's omission, shared by every script that left it empty: it reads as absent.
        bool present = neededKey.Length > 0;
        return keyType switch
        {
            FloatKey => (present ? Preferences.GetFloat(neededKey) : 0f) == valueToCheck_Float,
            IntKey => (present ? Preferences.GetInt(neededKey) : 0) == valueToCheck_Int,
            StringKey => (present ? Preferences.GetString(neededKey) : "") == valueToCheck_String,
            BoolKey => (present && Preferences.GetInt(neededKey) == 1) == valueToCheck_Bool,
            _ => false,
        };
    }

    protected override void OnTriggerEnter(Collider other) => Contact(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.SceneObject);

    void Contact(SceneObject other)
    {
        // A message goes out for every contact; only deactivating waits for the filter.
        if (actionType == SendMessageAction || (actionType == DeactivateObject && PassesFilter(other))) Act();
    }

    bool PassesFilter(SceneObject other) => collideWithPlayer ? other.Tag == "Player" : collObj != null && other == collObj;

    void Act()
    {
        if (actionType == DeactivateObject)
        {
            if (toggleThisObj) SceneObject.SetActive(false);
            else
                foreach (var o in objList)
                    if (o is { IsAlive: true }) o.SetActive(false);
        }
        else if (actionType == SendMessageAction && sendMessageTo != null) sendMessageTo.SendMessage(messageToSend, null, receiverRequired: true);
    }
}
