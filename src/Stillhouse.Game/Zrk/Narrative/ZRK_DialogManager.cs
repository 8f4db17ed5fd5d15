/*
 * Hands one level's dialog panels, texts and sounds to static fields, so dialog code can reach
 * them without holding this component. OnCreate does the copying and picks the text speed; a
 * manager created later overwrites the values of an earlier one. OnTick then follows the static
 * isEnabled flag, which this class itself only ever clears, in ResetStatics, and passes the stored
 * volumes through Clamp01 to the published audio sources.
 */
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A level's dialog interface: publishes its panels, text elements and audio sources, keeps the
/// dialog text speed, shows the dialog panel while a dialog is open and applies the stored voice and
/// effects volumes on every frame, so a change in the settings is heard at once.
/// </summary>
public sealed class ZRK_DialogManager : Component
{
    public const string DialogSpeedKey = "keyDialogSpeed", CharaVoiceVolumeKey = "keyCharaVoiceVolume", GameplayFXVolumeKey = "keyGameplayFXVolume";

    /// <summary>
    /// OnCreate copies these once, so assigning one later does not reach its static twin; OnTick
    /// uses dialogUI directly.
    /// </summary>
    public SceneObject? dialogUI, questionUI, nextButton;
    public Text? dialogText, nameText, question01Text, question02Text, question03Text, question04Text;
    public SceneObject? question01Obj, question02Obj, question03Obj, question04Obj;
    public AudioSource? charaVoice, gameplayFX;
    public bool typewriterStyleShow;
    public float baseDialogSpeed = 0.05f;
    public float maxDialogSpeed = 0.1f;

    /// <summary>A dialog is open.</summary>
    public static bool isEnabled;
    public static SceneObject? thisObj;
    public static float dialogSpeed;
    public static SceneObject? staticDialogUI, staticQuestionUI, staticNextButton;
    public static Text? staticDialogText, staticNameText, staticQuestion01Text, staticQuestion02Text, staticQuestion03Text, staticQuestion04Text;
    public static SceneObject? staticQuestion01Obj, staticQuestion02Obj, staticQuestion03Obj, staticQuestion04Obj;
    public static AudioSource? staticCharaVoice, staticGameplayFX;
    public static bool staticTypewriterStyleShow;
    public static float staticMaxDialogSpeed;

    protected override void OnCreate()
    {
        thisObj = SceneObject;
        // Read once here, unlike the volumes: a speed stored later counts when a manager is next
        // created or other code writes the static.
        dialogSpeed = Preferences.HasKey(DialogSpeedKey) ? Preferences.GetFloat(DialogSpeedKey) : baseDialogSpeed;
        (staticDialogUI, staticQuestionUI, staticNextButton) = (dialogUI, questionUI, nextButton);
        (staticDialogText, staticNameText) = (dialogText, nameText);
        (staticQuestion01Text, staticQuestion02Text, staticQuestion03Text, staticQuestion04Text) = (question01Text, question02Text, question03Text, question04Text);
        (staticQuestion01Obj, staticQuestion02Obj, staticQuestion03Obj, staticQuestion04Obj) = (question01Obj, question02Obj, question03Obj, question04Obj);
        (staticCharaVoice, staticGameplayFX) = (charaVoice, gameplayFX);
        staticTypewriterStyleShow = typewriterStyleShow;
        staticMaxDialogSpeed = maxDialogSpeed;
    }

    protected override void OnTick()
    {
        if (isEnabled)
        {
            dialogUI?.SetActive(true);
            // Repeated on each tick while the dialog is open, so a lock set elsewhere does not
            // last; closing leaves the flag as it is.
            ZRK_ControlManager.isScreenLocked = false;
        }
        else dialogUI?.SetActive(false);
        // A stored volume outside 0..1 (a hand-edited file) is held to the nearest end.
        if (staticCharaVoice != null && Preferences.TryGetFloat(CharaVoiceVolumeKey, out float voice)) staticCharaVoice.volume = Clamp01(voice);
        if (staticGameplayFX != null && Preferences.TryGetFloat(GameplayFXVolumeKey, out float fx)) staticGameplayFX.volume = Clamp01(fx);
    }

    /// <summary>
    /// A stored 1.4 gives 1 and -0.2 gives 0; NaN has no nearest end, so it becomes full volume
    /// before the clamp.
    /// </summary>
    static float Clamp01(float v) => float.IsNaN(v) ? 1f : Maths.Clamp01(v);

    /// <summary>
    /// Static fields outlive the level that filled them, so a newly published one needs a line here
    /// as well as in OnCreate. dialogSpeed stays 0 until the next OnCreate.
    /// </summary>
    internal static void ResetStatics()
    {
        isEnabled = false;
        thisObj = staticDialogUI = staticQuestionUI = staticNextButton = null;
        staticDialogText = staticNameText = staticQuestion01Text = staticQuestion02Text = staticQuestion03Text = staticQuestion04Text = null;
        staticQuestion01Obj = staticQuestion02Obj = staticQuestion03Obj = staticQuestion04Obj = null;
        staticCharaVoice = staticGameplayFX = null;
        staticTypewriterStyleShow = false;
        dialogSpeed = staticMaxDialogSpeed = 0f;
    }
}
