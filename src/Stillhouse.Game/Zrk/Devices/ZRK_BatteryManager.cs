using System.Collections;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// The flashlight on the player's hand rig: its charge runs down while it is lit and the player
/// has control, shows on a gauge and as a percentage, the switch key turns it off and on with the
/// hand's clips, and where the level allows it spare batteries are kept and used on demand. The
/// charge and the spare count are shared by every level of a run.
/// </summary>
public sealed class ZRK_BatteryManager : Component
{
    public const string BatteriesNumKey = "keyBatteriesNum";

    /// <summary>Charge in percent; a pickup may leave it above 100 until the next frame tick.</summary>
    public static int batteryLife = 100;
    public static bool isLightOn;
    /// <summary>Spare batteries, kept under <see cref="BatteriesNumKey"/>.</summary>
    public static int batteriesNum;

    public SceneObject? batteryUI;
    public Text? batteryLifeTextMesh;
    /// <summary>Seconds of lit, controllable play per percent of charge.</summary>
    public float drainLifeEvery = 2f;
    public SceneObject? flashlight_LightObj;
    public bool animateHand = true;
    public ClipPlayer? handObj;
    public string showHand_Ani = "Up", hideHand_Ani = "Down", idleHand_Ani = "Idle", switchLight_Ani = "SwitchLight";
    public Image? batterySprite;
    public Sprite? sprite_Empty, sprite_One, sprite_Two, sprite_Three, sprite_Four;
    public bool storeBatteries;
    public SceneObject? batteriesInventoryIcon;
    public Text? batteriesInventoryIcon_Lablel;

    float drainTimer;
    bool canSwitch;

    protected override void OnStart()
    {
        isLightOn = true;
        canSwitch = true;
        if (!storeBatteries)
        {
            batteriesInventoryIcon?.SetActive(false);
            return;
        }
        if (Preferences.HasKey(BatteriesNumKey))
        {
            batteriesInventoryIcon?.SetActive(true);
            batteriesNum = Preferences.GetInt(BatteriesNumKey, 0);
        }
        else batteriesNum = 0;
    }

    protected override void OnTick()
    {
        bool control = ZRK_ControlManager.canBeControlled;
        batteryUI?.SetActive(control);
        if (batteryLife > 100) batteryLife = 100;
        if (isLightOn)
        {
            if (control && batteryLife > 0)
            {
                drainTimer += Time.DeltaTime;
                if (drainTimer >= drainLifeEvery)
                {
                    drainTimer = 0f;
                    batteryLife--;
                    WriteLife();
                }
            }
            if (batterySprite != null) batterySprite.sprite = Gauge(batteryLife);
        }
        if (!control) return;
        if (batteryLife > 0 && Input.GetKeyUp(ZRK_ControlManager.static_switchFlashlight) && canSwitch)
        {
            canSwitch = false;
            StartSequence(SwitchLightAni());
        }
        if (batteryLife <= 0) flashlight_LightObj?.SetActive(false);
        if (!storeBatteries) return;
        if (batteriesInventoryIcon_Lablel != null) batteriesInventoryIcon_Lablel.text = batteriesNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Input.GetKeyUp(ZRK_ControlManager.static_useBatteries))
        {
            if (batteriesNum == 0) StartSequence(NoBatteriesMessage());
            else
            {
                batteryLife = Math.Min(batteryLife + 21, 100);
                batteriesNum--;
                Preferences.SetInt(BatteriesNumKey, batteriesNum);
                WriteLife();
            }
        }
    }

    Sprite? Gauge(int life) => life switch
    {
        > 80 => sprite_Four,
        > 60 => sprite_Three,
        > 40 => sprite_Two,
        > 20 => sprite_One,
        _ => sprite_Empty,
    };

    void WriteLife()
    {
        if (batteryLifeTextMesh != null) batteryLifeTextMesh.text = batteryLife.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    IEnumerator SwitchLightAni()
    {
        if (isLightOn)
        {
            if (animateHand) yield return HandClip(switchLight_Ani);
            flashlight_LightObj?.SetActive(false);
            yield return Wait.Seconds(0.1f);
            if (animateHand) yield return HandClip(hideHand_Ani);
        }
        else
        {
            if (animateHand)
            {
                yield return HandClip(showHand_Ani);
                yield return HandClip(switchLight_Ani);
            }
            flashlight_LightObj?.SetActive(true);
            if (animateHand) handObj?.CrossFade(idleHand_Ani);
        }
        isLightOn = !isLightOn;
        canSwitch = true;
    }

    /// <summary>Cross-fades the hand to a clip and waits its length; a hand without the clip is a content error and does not wait.</summary>
    WaitInstruction? HandClip(string clip)
    {
        if (handObj == null || handObj.GetClip(clip) == null)
        {
            Log.Error($"ZRK_BatteryManager on '{Name}' has no hand clip '{clip}' (handObj): the hand does not move.");
            return null;
        }
        handObj.CrossFade(clip);
        return Wait.Seconds(handObj.GetClipLength(clip));
    }

    IEnumerator NoBatteriesMessage()
    {
        ZRK_InventoryInteractObject.Write(NoBatteriesText(ZRK_LanguageManager.gameLanguage));
        yield return Wait.Seconds(2.5f);
        ZRK_InventoryInteractObject.Write("");
    }

    public static string NoBatteriesText(LanguagesEnum language) => language switch
    {
        LanguagesEnum.English => "I've got no batteries.",
        LanguagesEnum.Spanish => "No tengo bateria.",
        LanguagesEnum.Italian => "Non ho nessuna bateria.",
        LanguagesEnum.German => "Ich habe keine Batterien bekam.",
        LanguagesEnum.French => "Je ne bateria.",
        _ => "",
    };

    internal static void ResetStatics()
    {
        batteryLife = 100;
        isLightOn = false;
        batteriesNum = 0;
    }
}
