using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// What every ZRK level holds once: the control manager with its pause screen, the language
/// manager with the observe and cutscene text lines, the item store, the screen fade, and the
/// testing keys for languages and prompt styles.
/// </summary>
public static class ZrkLevelRig
{
    public sealed record Parts(ZRK_ControlManager Control, ZRK_LanguageManager Language, ZRK_FadeCamera Fade, SceneObject Canvas, Text ObserveLine, SceneObject PauseScreen);

    static readonly Lazy<Texture2D> black = new(() =>
    {
        var t = new Texture2D(4, 4, "ZrkFadeBlack") { mipmaps = false };
        t.Fill(Color.Black);
        t.Apply();
        return t;
    });

    /// <summary>The black the screen fades through.</summary>
    public static Texture2D FadeTexture => black.Value;

    public static Parts Build(Scene scene, ZRK_PlayerRay ray)
    {
        var canvas = scene.CreateObject("ZrkCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        // The settings screen sits on the pause screen; its key bindings store is created before the
        // control manager, which reads it when the scene is activated.
        var pauseScreen = PauseScreen(canvas);
        // Made before the screen it opens, so the screen covers it.
        var openSettings = LevelUi.Button(pauseScreen, "SettingsButton", "", new Vector2(0.5f, 0.5f), new Vector2(0, -260));
        Localized(openSettings, "Settings", "Ajustes", "Impostazioni", "Einstellungen", "Paramètres", "設定", "设置", "Настройки");
        var settings = SettingsScreen.Build(canvas, pauseScreen);
        openSettings.onClick.Add(settings.Pages, nameof(SettingsPages.Open));

        var managers = scene.CreateObject("ZrkManagers");
        var control = managers.AddComponent<ZRK_ControlManager>();
        control.sharedKeys = ReboundKeys;
        managers.AddComponent<ZRK_InventoryManager>().contentTextures = ZrkItemIcons.Content;
        var observeLine = LevelUi.Label(canvas, "ObserveText", "", 30, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1180, 70));
        observeLine.color = new Color(0.93f, 0.9f, 0.84f);
        var cutsceneLine = LevelUi.Label(canvas, "CutsceneText", "", 30, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1180, 70));

        var language = managers.AddComponent<ZRK_LanguageManager>();
        language.observeTextMesh = observeLine;
        language.cutsceneTextMesh = cutsceneLine;
        ZrkLanguagePicker.Apply(language);
        managers.AddComponent<ZrkLanguagePicker>().ray = ray;

        control.pauseUI = pauseScreen;
        var sceneKeys = new SceneKeys(control.interactButton, control.showTextButton, control.interactDoorButton, control.showInventoryButton, control.pauseButton);
        settings.Pages.onClose.Add(() => FollowBindings(control, sceneKeys), "the ZRK keys follow the bindings");

        var fadeObject = scene.CreateObject(ZRK_ChangeLevelOrPos.GameManagerName);
        var fade = fadeObject.AddComponent<ZRK_FadeCamera>();
        fade.fadeText = black.Value;
        fade.fadeSpeed = 0.6f;
        return new Parts(control, language, fade, canvas, observeLine, control.pauseUI);
    }

    /// <summary>
    /// A ZRK key shared with one of the game's actions follows the player's binding once the player
    /// has rebound that action; until then the level's own key stays, which its prompts name.
    /// </summary>
    static KeyCode ReboundKeys(string action, KeyCode sceneKey)
    {
        // Asked as the control manager is created, before the store's own start reads the file.
        GameInput.Key?.EnsureLoaded();
        foreach (var a in SettingsScreen.Actions)
            if (a.Action == action)
            {
                var bound = GameInput.CurrentKey(action, a.Key);
                return bound != a.Key && bound != KeyCode.None ? bound : sceneKey;
            }
        return sceneKey;
    }

    readonly record struct SceneKeys(KeyCode Interact, KeyCode Read, KeyCode Door, KeyCode Inventory, KeyCode Pause);

    /// <summary>
    /// A key the player rebinds on this level's own settings screen acts as soon as the screen
    /// closes, not only from the next load: the shared keys are asked again, field and mirror alike.
    /// </summary>
    static void FollowBindings(ZRK_ControlManager control, SceneKeys scene)
    {
        ZRK_ControlManager.static_interactButton = control.interactButton = ReboundKeys(ZRK_SharedActions.Interact, scene.Interact);
        ZRK_ControlManager.static_showTextButton = control.showTextButton = ReboundKeys(ZRK_SharedActions.Interact, scene.Read);
        ZRK_ControlManager.static_interactDoorButton = control.interactDoorButton = ReboundKeys(ZRK_SharedActions.Interact, scene.Door);
        ZRK_ControlManager.static_showInventoryButton = control.showInventoryButton = ReboundKeys(ZRK_SharedActions.Inventory, scene.Inventory);
        ZRK_ControlManager.static_pauseButton = control.pauseButton = ReboundKeys(ZRK_SharedActions.Pause, scene.Pause);
    }

    static SceneObject PauseScreen(SceneObject canvas)
    {
        var screen = LevelUi.FullScreen(canvas, "ZrkPauseScreen", new Color(0.02f, 0.02f, 0.03f, 0.78f));
        var title = LevelUi.Label(screen, "Title", "", 60, new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(900, 90));
        screen.AddComponent<LocalizedLabel>().label = title;
        screen.GetComponent<LocalizedLabel>()!.Texts("Paused", "En pausa", "In pausa", "Pausiert", "Pause", "一時停止中", "已暂停", "Пауза");
        var hint = LevelUi.Label(screen, "Resume", "", 30, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1000, 50));
        var resume = hint.SceneObject.AddComponent<LocalizedLabel>();
        resume.label = hint;
        const string key = LocalizedLabel.PauseKey;
        resume.Texts($"Press {key} to resume", $"Pulsa {key} para continuar", $"Premi {key} per riprendere", $"Drücke {key}, um weiterzuspielen",
            $"Appuyez sur {key} pour reprendre", $"{key}キーで再開", $"按 {key} 继续", $"Нажмите {key}, чтобы продолжить");
        var legend = LevelUi.Label(screen, "Keys", "", 22, new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1200, 36));
        legend.color = new Color(0.78f, 0.74f, 0.68f);
        const string take = LocalizedLabel.TakeKey, look = LocalizedLabel.ObserveKey, use = LocalizedLabel.UseKey, gate = LocalizedLabel.LevelKey;
        var keys = legend.SceneObject.AddComponent<LocalizedLabel>();
        keys.label = legend;
        keys.Texts($"{take} take · {look} observe or talk · {use} use, read, doors · {gate} leave by the gate",
            $"{take} coger · {look} observar o hablar · {use} usar, leer, puertas · {gate} salir por la verja",
            $"{take} prendere · {look} osservare o parlare · {use} usare, leggere, porte · {gate} uscire dal cancello",
            $"{take} nehmen · {look} betrachten oder sprechen · {use} benutzen, lesen, Türen · {gate} durch das Tor gehen",
            $"{take} prendre · {look} observer ou parler · {use} utiliser, lire, portes · {gate} sortir par le portail",
            $"{take} 取る · {look} 調べる／話す · {use} 使う・読む・ドア · {gate} 門から出る",
            $"{take} 拿取 · {look} 查看/交谈 · {use} 使用、阅读、开门 · {gate} 从大门离开",
            $"{take} взять · {look} осмотреть или поговорить · {use} использовать, читать, двери · {gate} уйти через ворота");

        // The way out of a paused level: the passage component of the scene flow does the leaving.
        var passage = screen.AddComponent<LoadLevel>();
        Localized(LevelUi.Button(screen, "MainMenuButton", "", new Vector2(0.5f, 0.5f), new Vector2(0, -120), passage, nameof(LoadLevel.MainMenu)),
            "Main menu", "Menú principal", "Menu principale", "Hauptmenü", "Menu principal", "メインメニュー", "主菜单", "Главное меню");
        Localized(LevelUi.Button(screen, "QuitButton", "", new Vector2(0.5f, 0.5f), new Vector2(0, -190), passage, nameof(LoadLevel.ApplicationExit)),
            "Quit", "Salir", "Esci", "Beenden", "Quitter", "終了", "退出", "Выход");
        LevelUi.Label(screen, "Testing", $"Testing: {ZrkLanguagePicker.NextLanguageKey} next language, {ZrkLanguagePicker.PromptStyleKey} icons or text prompts",
            20, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1000, 40)).color = new Color(0.6f, 0.58f, 0.55f);
        return screen;
    }

    static void Localized(Button button, params string[] texts)
    {
        var caption = button.SceneObject.GetComponentInChildren<Text>()!;
        var label = caption.SceneObject.AddComponent<LocalizedLabel>();
        label.label = caption;
        label.Texts(texts);
    }
}
