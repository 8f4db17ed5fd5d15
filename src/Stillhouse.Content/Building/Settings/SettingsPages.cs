using Stillhouse.Content.Building.Menus;
using Stillhouse.Game.Captions;
using Stillhouse.Game.Map;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Settings;

/// <summary>
/// The settings screen's frame: its tabs and pages, the look and touch choices that are stored as
/// soon as they change, Tab to the next page (Shift+Tab back), and closing (the back button or Escape) unless a key capture is waiting.
/// </summary>
public sealed class SettingsPages : Component
{
    public List<SceneObject> pages = new();
    public List<Button> tabs = new();
    /// <summary>The screen's keyboard walker: the shown page's controls and the back button; held while a key capture runs.</summary>
    public MenuKeys keys = null!;
    public Button back = null!;
    /// <summary>The keyboard walkers of the panel under the screen, held while it shows.</summary>
    public List<MenuKeys> covered = new();
    public GameInput bindings = null!;
    /// <summary>What closing does besides hiding the screen (store the sliders, show the panel below).</summary>
    public EventList onClose = new();
    public Toggle invertLook = null!;
    public Slider fieldOfView = null!;
    public Dropdown touchControls = null!;
    /// <summary>The language of the barn and of the captions: the desktop's, or one of the eight, each named in its own script.</summary>
    public Dropdown language = null!;

    /// <summary>Option 0 follows the desktop; option n is language n - 1 of the barn's eight.</summary>
    public static readonly string[] LanguageNames =
        ["Desktop language", "English", "Español", "Italiano", "Deutsch", "Français", "日本語", "中文", "Русский"];
    public Text fieldOfViewValue = null!;
    public Toggle minimap = null!, minimapCompass = null!, minimapEnemy = null!, captions = null!;
    public Dropdown captionSize = null!;

    static readonly Color TabOn = new(0.5f, 0.16f, 0.12f, 0.95f);

    int current;

    public int CurrentPage => current;

    public bool Capturing => bindings._input.Any(b => b.IsCapturing);

    protected override void OnCreate()
    {
        invertLook.onValueChanged.Add(on => Preferences.SetInt(PlayerPreferences.InvertLookKey, on ? 1 : 0), "store invert look");
        fieldOfView.onValueChanged.Add(v =>
        {
            Preferences.SetFloat(PlayerPreferences.FieldOfViewKey, v);
            ShowFieldOfView(v);
        }, "store the field of view");
        touchControls.onValueChanged.Add(v => Preferences.SetInt(PlayerPreferences.TouchControlsKey, v), "store the touch controls mode");
        minimap.onValueChanged.Add(on => MinimapOptions.SetEnabled(Preferences, on), "store the corner map");
        minimapCompass.onValueChanged.Add(on => MinimapOptions.SetCompass(Preferences, on), "store the map's turning");
        minimapEnemy.onValueChanged.Add(on => MinimapOptions.SetShowEnemy(Preferences, on), "store the enemy on the map");
        captions.onValueChanged.Add(on => CaptionOptions.SetEnabled(Preferences, on), "store the captions");
        captionSize.onValueChanged.Add(v => CaptionOptions.SetSize(Preferences, v), "store the caption size");
        language.onValueChanged.Add(v =>
        {
            if (v == 0) Preferences.DeleteKey(ZRK_LanguageManager.ChosenLanguageKey);
            else Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, v - 1);
        }, "store the barn's language");
    }

    protected override void OnEnable()
    {
        invertLook.SetIsOnWithoutNotify(Preferences.GetInt(PlayerPreferences.InvertLookKey) == 1);
        fieldOfView.SetValueWithoutNotify(PlayerPreferences.FieldOfView(Preferences));
        ShowFieldOfView(fieldOfView.Value);
        touchControls.SetValueWithoutNotify(Math.Clamp(Preferences.GetInt(PlayerPreferences.TouchControlsKey), 0, 2));
        touchControls.RefreshShownValue();
        language.SetValueWithoutNotify(Preferences.TryGetInt(ZRK_LanguageManager.ChosenLanguageKey, out int chosen) && chosen is >= 0 and <= 7 ? chosen + 1 : 0);
        language.RefreshShownValue();
        minimap.SetIsOnWithoutNotify(MinimapOptions.Enabled(Preferences));
        minimapCompass.SetIsOnWithoutNotify(MinimapOptions.Compass(Preferences));
        minimapEnemy.SetIsOnWithoutNotify(MinimapOptions.ShowEnemy(Preferences));
        captions.SetIsOnWithoutNotify(CaptionOptions.Enabled(Preferences));
        captionSize.SetValueWithoutNotify(CaptionOptions.Size(Preferences));
        captionSize.RefreshShownValue();
        foreach (var k in covered) k.paused = true;
        ShowPage(current);
    }

    protected override void OnDisable()
    {
        foreach (var k in covered) k.paused = false;
    }

    void ShowFieldOfView(float v) => fieldOfViewValue.text = $"{MathF.Round(v):0}°";

    public void ShowPage(int index)
    {
        if (Capturing) return;
        current = (index % pages.Count + pages.Count) % pages.Count;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == current);
            if (tabs[i].targetGraphic is Image face) face.color = i == current ? TabOn : Level.LevelUi.ButtonFace;
        }
        keys.items.Clear();
        keys.items.AddRange(pages[current].GetComponentsInChildren<Selectable>(includeInactive: true));
        keys.items.Add(back);
        // Off and on again: the walk starts afresh on the new page.
        keys.Enabled = false;
        keys.Enabled = true;
        Log.Info($"Settings page: {pages[current].Name}");
    }

    protected override void OnTick()
    {
        bool capturing = Capturing;
        keys.paused = capturing;
        if (capturing || !Input.GetKeyDown(KeyCode.Tab)) return;
        bool backwards = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        ShowPage(current + (backwards ? -1 : 1));
    }

    /// <summary>Closes the screen; a waiting key capture keeps it open (Escape cancels the capture first).</summary>
    public void Close()
    {
        if (Capturing) return;
        onClose.Invoke(this);
        SceneObject.SetActive(false);
        Log.Info("Settings closed.");
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        Log.Info("Settings opened.");
    }
}
