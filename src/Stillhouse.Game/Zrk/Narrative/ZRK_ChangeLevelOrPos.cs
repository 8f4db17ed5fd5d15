using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A passage (tag "ChangeLevelObject") to another level or to another place in this one, always
/// behind the full-screen fade: asked with a Yes/No question when looked at, or taken at once when
/// the player walks into its trigger volume. It can also be observed.
/// </summary>
public sealed class ZRK_ChangeLevelOrPos : Component
{
    /// <summary>The scene object whose fade the passage waits for.</summary>
    public const string GameManagerName = "-GameManager";

    public List<string> observeKind = ["Normal", "Closeup"];
    /// <summary>0 text only, 1 text seen from <see cref="closeupCamera"/>.</summary>
    public int observeInt;
    public List<string> interactionKind = ["Change Level", "Change Position"];
    /// <summary>0 loads <see cref="levelToLoad"/>, 1 moves the player to <see cref="newPos"/>.</summary>
    public int interactionInt;
    public List<string> interactionType = ["Interaction", "OnTrigger"];
    /// <summary>0 look and confirm, 1 walk into the trigger volume.</summary>
    public int interactionTypeInt;
    /// <summary>The player's new local position.</summary>
    public Vector3 newPos;
    public SceneObject? inGameCamera, closeupCamera;
    public SceneObject? interactingCollider;
    /// <summary>Seconds the observe text stays.</summary>
    public float secToOserve = 1.3f;
    public SceneObject? changeLevelUI;
    public string levelToLoad = "";
    public string messageToShow_English = "", messageToShow_Italian = "", messageToShow_Spanish = "", messageToShow_German = "";
    public string messageToShow_French = "", messageToShow_Japanese = "", messageToShow_Chinese = "", messageToShow_Russian = "";
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
    /// <summary>Write the question to the observe text line and clear it afterwards.</summary>
    public bool showChangeLevelText = true;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "";
    public string observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";

    ZRK_FadeCamera? fadeCamera;
    bool isChanging;
    bool reportedUnknownLevel;
    readonly ZRK_ViewHold hold = new();
    readonly ZRK_ViewHold closeupHold = new();

    internal bool IsChanging => isChanging;

    protected override void OnStart()
    {
        if (Find(GameManagerName)?.GetComponent<ZRK_FadeCamera>() is { } fade && fadeCamera == null) fadeCamera = fade;
        if (fadeCamera == null) Log.Warning($"ZRK_ChangeLevelOrPos on '{Name}': no ZRK_FadeCamera on \"{GameManagerName}\"; the change happens without a fade.");
        isChanging = false;
        changeLevelUI?.SetActive(false);
    }

    public void ShowChangeLevel()
    {
        if (changeLevelUI == null)
        {
            Log.Warning($"ZRK_ChangeLevelOrPos on '{Name}' has no question panel (changeLevelUI); it asks nothing.");
            return;
        }
        changeLevelUI.SetActive(true);
        Log.Info($"Asking: '{Name}'.");
        hold.TakeControl(freeCursor: true);
        ZRK_ChangeLevel_ButtonUI.interactObj = SceneObject;
        if (showChangeLevelText) ShowLocalized(messageToShow_English, messageToShow_Spanish, messageToShow_Italian, messageToShow_German,
            messageToShow_French, messageToShow_Japanese, messageToShow_Chinese, messageToShow_Russian);
    }

    /// <summary>Control stays withheld: it comes back with the fade back or with the next level.</summary>
    public void YesButton()
    {
        changeLevelUI?.SetActive(false);
        hold.LockCursor();
        StartChange();
    }

    void StartChange()
    {
        if (showChangeLevelText) ClearLine();
        isChanging = true;
        ZRK_ChangeLevel_ButtonUI.interactObj = null;
        fadeCamera?.FadeOut();
    }

    public void NoButton()
    {
        changeLevelUI?.SetActive(false);
        hold.GiveBack();
        ZRK_ControlManager.isScreenLocked = ZRK_ControlManager.canBeControlled = true;
        isChanging = false;
        ZRK_ChangeLevel_ButtonUI.interactObj = null;
        if (showChangeLevelText) ClearLine();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player" && interactionTypeInt == 1) StartChange();
    }

    protected override void OnTick()
    {
        // Without a fade there is nothing to wait for.
        if (!isChanging || (fadeCamera != null && fadeCamera.alpha != 1f)) return;
        if (interactionInt == 0)
        {
            if (Scenes.IsRegistered(levelToLoad))
            {
                isChanging = false;
                Scenes.Load(levelToLoad);
                return;
            }
            if (!reportedUnknownLevel) Log.Error($"ZRK_ChangeLevelOrPos on '{Name}': there is no level \"{levelToLoad}\" to load; the player stays.");
            reportedUnknownLevel = true;
            isChanging = false;
            StartSequence(nameof(FadeBack));
        }
        else if (interactionInt == 1)
        {
            if (FindWithTag("Player") is { } player) player.Transform.LocalPosition = newPos;
            else Log.Error($"ZRK_ChangeLevelOrPos on '{Name}': no scene object tagged \"Player\" to move.");
            isChanging = false;
            StartSequence(nameof(FadeBack));
        }
        else isChanging = false;
    }

    IEnumerator FadeBack()
    {
        isChanging = false;
        fadeCamera?.FadeIn();
        yield return Wait.Seconds(1f);
        hold.GiveBack();
        ZRK_ControlManager.canBeControlled = true;
    }

    public void Observe()
    {
        if (observeInt == 0) StartSequence(nameof(PrivateObserve_Normal));
        else if (observeInt == 1) StartSequence(nameof(PrivateObserve_Closeup));
    }

    IEnumerator PrivateObserve_Normal() => ZRK_Observation.Normal(ObserveText, secToOserve);

    IEnumerator PrivateObserve_Closeup() => ZRK_Observation.Closeup(this, closeupHold, inGameCamera, closeupCamera, interactingCollider, ObserveText, secToOserve);

    void ObserveText() => ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German,
        observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    static void ShowLocalized(string en, string es, string it, string de, string fr, string ja, string zh, string ru) =>
        ZRK_LanguageManager.ShowLocalized(en, es, it, de, fr, ja, zh, ru);

    static void ClearLine()
    {
        if (ZRK_LanguageManager.static_observeTextMesh is { } line) line.text = "";
    }

    protected override void OnDisable()
    {
        if (ZRK_ChangeLevel_ButtonUI.interactObj == SceneObject) ZRK_ChangeLevel_ButtonUI.interactObj = null;
        hold.GiveBack();
        closeupHold.GiveBack();
    }
}
