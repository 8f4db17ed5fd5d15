using System.Numerics;
using Stillhouse.Game.Map;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Captions;

/// <summary>
/// Captions for the sounds that matter: every sound started whose clip is in <see cref="sounds"/>
/// gets a line at the bottom of the screen naming it and saying where it is from the listener
/// ("Footsteps, close, behind you, left"). A sound already captioned refreshes its line instead of
/// adding one. Hidden (and held) while the level is paused, under a full-screen ad and behind the
/// level's panels; the options in <see cref="CaptionOptions"/> are read every frame.
/// </summary>
public sealed class CaptionDisplay : Component
{
    public List<CaptionedSound> sounds = new();
    public CaptionTexts texts = new();
    /// <summary>The language of the words (see <see cref="CaptionTexts"/>).</summary>
    public int language = CaptionTexts.English;
    /// <summary>Seconds of game time a line stays after its sound last started.</summary>
    public float seconds = 3f;
    public int maxLines = 3;
    /// <summary>Metres: sounds further from the listener get no caption.</summary>
    public float maxDistance = 30f;
    /// <summary>Reference pixels from the bottom of the screen to the lowest line.</summary>
    public float bottomMargin = 110f;
    public List<SceneObject?> hideWhile = new();
    public Graphic? screenCover;

    /// <summary>One line on screen.</summary>
    public sealed record Line(string What, CaptionPlace Place, string Text, float Age);

    readonly List<Line> lines = new();
    Dictionary<AudioClip, string>? byClip;
    long lastVoice;
    GuiStyle? style;

    public IReadOnlyList<Line> Lines => lines;
    /// <summary>The lines were drawn in the last interface pass.</summary>
    internal bool Shown { get; private set; }

    /// <summary>Gives a sound a caption.</summary>
    public void Add(AudioClip clip, string what)
    {
        sounds.Add(new CaptionedSound { clip = clip, what = what });
        byClip = null;
    }

    protected override void OnStart()
    {
        // Sounds of the level's first frame are heard like any other, older ones are not.
        lastVoice = Audio.History.Count > 0 ? Audio.History.Max(v => v.Id) : 0;
    }

    protected override void OnInterfacePass()
    {
        Shown = false;
        bool on = CaptionOptions.Enabled(Preferences);
        bool hidden = OverlayGate.Hidden(this, hideWhile, screenCover);
        Hear(on && !hidden);
        Age();
        if (!on || hidden || lines.Count == 0) return;
        Shown = true;
        Draw();
    }

    void Hear(bool listening)
    {
        if (byClip == null)
        {
            byClip = new(ReferenceEqualityComparer.Instance);
            foreach (var s in sounds)
                if (s.clip != null) byClip[s.clip] = s.what;
        }
        long newest = lastVoice;
        foreach (var v in Audio.History)
        {
            if (v.Id <= lastVoice) continue;
            newest = Math.Max(newest, v.Id);
            if (!listening || !byClip.TryGetValue(v.Clip, out var what)) continue;
            if (v.Source is { mute: true }) continue;
            var place = PlaceOf(v);
            if (place == null) continue;
            Raise(what, place.Value);
        }
        lastVoice = newest;
    }

    /// <summary>Null for a sound too far away to caption.</summary>
    CaptionPlace? PlaceOf(AudioVoice v)
    {
        var listener = Audio.Listener;
        bool spatial = v.Source == null || v.Source.spatialBlend >= 0.5f;
        if (listener == null || !spatial) return CaptionPlace.Nowhere;
        var ears = listener.Transform;
        if (Vector3.Distance(v.Position, ears.Position) > maxDistance) return null;
        return CaptionPlace.Of(v.Position, ears.Position, ears.Forward);
    }

    void Raise(string what, CaptionPlace place)
    {
        string text = texts.Line(language, what, place);
        int i = lines.FindIndex(l => l.What == what);
        if (i >= 0)
        {
            lines[i] = new Line(what, place, text, 0f);
            return;
        }
        lines.Add(new Line(what, place, text, 0f));
        while (lines.Count > Math.Max(1, maxLines)) lines.RemoveAt(0);
    }

    void Age()
    {
        float dt = Time.DeltaTime;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            var l = lines[i] with { Age = lines[i].Age + dt };
            if (l.Age >= seconds) lines.RemoveAt(i);
            else lines[i] = l;
        }
    }

    void Draw()
    {
        float ui = Math.Max(1, Input.ScreenHeight) / 720f;
        float size = CaptionOptions.FontSizes[CaptionOptions.Size(Preferences)] * ui;
        style ??= new GuiStyle { alignment = TextAnchor.MiddleCenter, padding = RectOffset.All(0) };
        style.fontSize = (int)MathF.Round(size);
        style.normal.textColor = new Color(1f, 0.97f, 0.9f);
        float lineHeight = size * 1.45f;
        float y = Input.ScreenHeight - bottomMargin * ui - lineHeight * lines.Count;
        foreach (var l in lines)
        {
            float width = Interface.TextMeasurer.Width(l.Text, style.fontSize) + size;
            var box = new Rect((Input.ScreenWidth - width) / 2, y, width, lineHeight - 4f * ui);
            // Fades out over its last half second.
            float alpha = Math.Clamp((seconds - l.Age) / 0.5f, 0f, 1f);
            GUI.Color = new Color(0f, 0f, 0f, 0.6f * alpha);
            GUI.DrawTexture(box, Shade);
            GUI.Color = new Color(1f, 1f, 1f, alpha);
            GUI.Label(box, l.Text, style);
            y += lineHeight;
        }
    }

    Texture2D? shade;
    Texture2D Shade => shade ??= White();

    static Texture2D White()
    {
        var t = new Texture2D(1, 1, "CaptionShade") { mipmaps = false };
        t.Fill(Color.White);
        t.Apply();
        return t;
    }
}
