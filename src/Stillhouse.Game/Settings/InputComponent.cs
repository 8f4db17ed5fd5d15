using System.Collections;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Settings;

/// <summary>
/// One action's rebinding button on the settings screen: its name, default key and the key bound
/// now. A click starts a capture: the next key that goes down becomes the binding (in memory; the
/// screen's save button writes the file), Escape cancels it.
/// </summary>
public sealed class InputComponent : Component
{
    public const string CaptureCaption = "Press Key";

    public Text _buttonText = null!;
    /// <summary>The action's name: the key of its line in the bindings file and of every lookup.</summary>
    public string _defaultKeyName = "";
    public KeyCode _defaultKeyCode;
    /// <summary>The game pad button that also works the action (none: the pad has no button for it).</summary>
    public KeyCode gamepadButton;

    KeyCode bound;
    Sequence? waitRoutine;
    string previousText = "";

    static readonly KeyCode[] everyKey = Enum.GetValues<KeyCode>().Distinct().OrderBy(k => (int)k).ToArray();

    public Text buttonText => _buttonText;
    public string defaultKeyName => _defaultKeyName;
    public KeyCode defaultKeyCode => _defaultKeyCode;

    /// <summary>The key bound now; 0 until the bindings are loaded.</summary>
    public KeyCode keyCode
    {
        get => bound;
        set => bound = value;
    }

    /// <summary>A capture is waiting for a key.</summary>
    public bool IsCapturing => waitRoutine != null;

    /// <summary>Starts the key capture.</summary>
    public void ButtonSetKey()
    {
        if (waitRoutine != null) StopSequence(waitRoutine);
        else previousText = _buttonText.text;
        _buttonText.text = CaptureCaption;
        waitRoutine = StartSequence(WaitForKey());
        Log.Info($"Key capture for \"{_defaultKeyName}\": waiting for a key.");
    }

    /// <summary>Binds a key and shows its name.</summary>
    internal void Bind(KeyCode code)
    {
        bound = code;
        _buttonText.text = InputState.KeyName((int)code);
    }

    IEnumerator WaitForKey()
    {
        // The press that started the capture is not the key to bind.
        yield return Wait.Frame;
        while (true)
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                _buttonText.text = previousText;
                Log.Info($"Key capture for \"{_defaultKeyName}\" cancelled; it stays {InputState.KeyName((int)bound)}.");
                break;
            }
            bool any = false;
            // Ascending order: when several keys went down in one frame the highest code wins.
            foreach (var k in everyKey)
            {
                if (k == KeyCode.None || !Input.GetKeyDown(k)) continue;
                Bind(k);
                any = true;
            }
            if (any)
            {
                Log.Info($"Key capture: \"{_defaultKeyName}\" = {InputState.KeyName((int)bound)} ({(int)bound}).");
                break;
            }
            yield return Wait.Frame;
        }
        waitRoutine = null;
    }

    protected override void OnDisable()
    {
        // Closing the screen mid-capture leaves the old binding and caption.
        if (waitRoutine == null) return;
        StopSequence(waitRoutine);
        waitRoutine = null;
        _buttonText.text = previousText;
    }
}
