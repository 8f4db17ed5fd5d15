using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// A drop-down list: shows the selected option's text in <see cref="captionText"/>; a click opens the
/// list of <see cref="options"/> below it (above when there is no room), a click on an option selects it.
/// </summary>
public sealed partial class Dropdown : Selectable
{
    public sealed class OptionData
    {
        public string text;
        public OptionData(string text = "") => this.text = text;
        public override string ToString() => text;
    }

    public Text? captionText;
    public List<OptionData> options = new();
    public ValueEvent<int> onValueChanged = new();
    /// <summary>Height of one row of the open list, canvas units; 0 uses the control's own height.</summary>
    public float itemHeight;
    public Color listColor = new(0.12f, 0.12f, 0.14f, 0.97f);
    public Color itemHighlightColor = new(0.3f, 0.32f, 0.4f, 1f);
    public Color itemTextColor = new(0.92f, 0.92f, 0.92f);
    /// <summary>Canvas units; 0 uses the caption's size.</summary>
    public int itemFontSize;

    int value;

    /// <summary>The selected index, kept within the options; a change shows the option and runs <see cref="onValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded { get; private set; }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        int next = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (next == value) return;
        value = next;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(next, this);
    }

    /// <summary>Writes the selected option's text into the caption (empty without options).</summary>
    public void RefreshShownValue()
    {
        if (captionText == null) return;
        captionText.text = value >= 0 && value < options.Count ? options[value].text : "";
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
    }

    public void AddOptions(IEnumerable<OptionData> items) => options.AddRange(items);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void Show()
    {
        if (!IsInteractable() || IsExpanded) return;
        IsExpanded = true;
        listScroll = Math.Max(0, Math.Min(value, options.Count - 1));
        Interface.Open(this);
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        Interface.Close(this);
    }

    protected internal override void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
