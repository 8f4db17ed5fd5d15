using System.Globalization;
using System.Text;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Settings;

/// <summary>
/// The key bindings: gameplay asks for an action by name ("Forward", "Crouch"…) and this store
/// answers from the key bound to it. It owns the settings screen's rebinding buttons, reads and
/// writes input.settings in the settings folder, restores the defaults, and keeps the input
/// layer's movement axes on the bound movement keys.
/// </summary>
public sealed partial class GameInput : Component
{
    public const string Forward = "Forward", Back = "Back", Left = "Left", Right = "Right";
    public const string Interact = "Interact", Crouch = "Crouch", Drop = "Drop", LeaveHide = "LeaveHide";
    public const string Inventory = "Inventory", Flashlight = "Flashlight", Pause = "Pause";

    /// <summary>Larger files are not bindings: they are set aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    readonly string fileName = "input.settings";
    /// <summary>The action buttons, in the order the file is written.</summary>
    public InputComponent[] _input = [];

    /// <summary>The store created last.</summary>
    public static GameInput? Key => key;
    static GameInput? key;

    internal static void ResetStatics() => key = null;

    public string FilePath => Host.Folders.ApplicationDataPath + "/" + fileName;

    protected override void OnCreate() => key = this;

    protected override void OnStart() => Key?.EnsureLoaded();

    protected override void OnDestroyed()
    {
        if (key == this) key = null;
    }

    protected override void OnTick() => FeedAxes();

    /// <summary>True while the key (or game pad button) bound to <paramref name="name"/> is held.</summary>
    public bool GetKey(string name) => ButtonFor(name) is { } b && (Held(b.keyCode) || Held(b.gamepadButton));
    public bool GetKeyDown(string name) => ButtonFor(name) is { } b && (Down(b.keyCode) || Down(b.gamepadButton));
    public bool GetKeyUp(string name) => ButtonFor(name) is { } b && (Up(b.keyCode) || Up(b.gamepadButton));

    bool Held(KeyCode k) => k != KeyCode.None && Input.GetKey(k);
    bool Down(KeyCode k) => k != KeyCode.None && Input.GetKeyDown(k);
    bool Up(KeyCode k) => k != KeyCode.None && Input.GetKeyUp(k);

    KeyCode FindKeyCode(string name) => ButtonFor(name)?.keyCode ?? KeyCode.None;

    InputComponent? ButtonFor(string name)
    {
        foreach (var b in _input) if (b._defaultKeyName == name) return b;
        return null;
    }

    /// <summary>The key bound to an action now; <see cref="KeyCode.None"/> when no button carries that name.</summary>
    public KeyCode KeyFor(string name) => FindKeyCode(name);

    /// <summary>Whether a button carries the action.</summary>
    public bool HasAction(string name) => ButtonFor(name) != null;

    /// <summary>
    /// The key bound to <paramref name="name"/> in the current store, or <paramref name="fallback"/>
    /// while there is none or it has no such action: code outside the settings screen (the other
    /// interaction layer, levels without a store) asks here.
    /// </summary>
    public static KeyCode CurrentKey(string name, KeyCode fallback) =>
        Key is { } store && store.IsAlive && store.ButtonFor(name) is { } b ? b.keyCode : fallback;

    /// <summary>An action went down this frame: through the store when it has the action, else by its fallback key.</summary>
    public static bool ActionDown(Component asker, string name, KeyCode fallback) =>
        Key is { } store && store.IsAlive && store.HasAction(name) ? store.GetKeyDown(name) : asker.Input.GetKeyDown(fallback);

    public void ButtonSave() => SaveSettings();
    public void ButtonDefault() => DefaultSettings();

    public void DefaultSettings()
    {
        foreach (var b in _input) b.Bind(b._defaultKeyCode);
        FeedAxes();
    }

    public void SaveSettings()
    {
        var text = new StringBuilder();
        foreach (var b in _input)
            text.Append(b._defaultKeyName).Append('=').Append(((int)b.keyCode).ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            TextFiles.WriteAllText(FilePath, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{this} The key bindings could not be saved to {FilePath} ({e.Message}); they stay as they are for this run.");
            return;
        }
        Log.Info($"{this} Save ...: {FilePath}");
    }

    /// <summary>The bindings the input layer's axes were last set from.</summary>
    KeyCode[] fed = [];

    /// <summary>
    /// Runs every frame, since a capture may rebind at any moment; the input layer hears only
    /// changes. The arrows always move too, unless the player bound one of them to an action.
    /// </summary>
    void FeedAxes()
    {
        if (Unchanged()) return;
        fed = _input.Select(b => b.keyCode).ToArray();
        KeyCode forward = FindKeyCode(Forward), back = FindKeyCode(Back), right = FindKeyCode(Right), left = FindKeyCode(Left);
        Input.SetAxisKeys("Vertical", Keys(forward, KeyCode.UpArrow), Keys(back, KeyCode.DownArrow));
        Input.SetAxisKeys("Horizontal", Keys(right, KeyCode.RightArrow), Keys(left, KeyCode.LeftArrow));
    }

    bool Unchanged()
    {
        if (fed.Length != _input.Length) return false;
        for (int i = 0; i < fed.Length; i++) if (fed[i] != _input[i].keyCode) return false;
        return true;
    }

    IEnumerable<KeyCode> Keys(KeyCode bound, KeyCode arrow)
    {
        yield return bound;
        bool taken = false;
        foreach (var b in _input) if (b.keyCode == arrow && b.keyCode != bound) taken = true;
        if (!taken) yield return arrow;
    }
}
