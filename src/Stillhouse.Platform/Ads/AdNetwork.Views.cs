/*
 * Keeps the banners and medium rectangles, one AdView per format and unit, held in views.
 * CreateView starts a chain in which LoadView waits out a load, reports it and queues the next
 * one, so a view goes on loading whether it is shown or hidden. SetVisible sets the flag that
 * Output and UpdateViews read and may raise revenue, and UpdateViews, run in each FrameStart,
 * turns presses on shown views into clicks.
 */
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Ads;

public sealed partial class AdNetwork
{
    /// <summary>A banner or medium rectangle: created hidden, loaded and refreshed by the network.</summary>
    public sealed class AdView
    {
        internal AdView(AdFormat format, string unit, AdViewPosition position) { Format = format; Unit = unit; Position = position; }
        public AdFormat Format { get; }
        public string Unit { get; }
        public AdViewPosition Position { get; internal set; }
        public bool Visible { get; internal set; }
        public Color Background { get; internal set; } = Color.Clear;
        /// <summary>The house ad it shows, or null until a load succeeds.</summary>
        public HouseAdCreative? Creative { get; internal set; }
        /// <summary>
        /// Counts how often the view was created again. A load remembers the number it started with
        /// and stops when it no longer matches: after one more create it is 1, so callbacks from
        /// chain 0 fall away and one chain remains.
        /// </summary>
        internal int Generation;
    }

    readonly Dictionary<(AdFormat, string), AdView> views = new();

    public IEnumerable<AdView> Views => views.Values;

    public AdView? FindView(AdFormat format, string unit) => views.GetValueOrDefault((format, unit));

    public void CreateBanner(string unit, AdViewPosition position) => CreateView(AdFormat.Banner, unit, position);
    public void CreateMRec(string unit, AdViewPosition position) => CreateView(AdFormat.MRec, unit, position);
    public void SetBannerBackgroundColor(string unit, Color colour)
    {
        Note($"banner background colour for unit {unit} set");
        if (FindView(AdFormat.Banner, unit) is { } v) v.Background = colour;
    }
    public void ShowBanner(string unit) => SetVisible(AdFormat.Banner, unit, true);
    public void HideBanner(string unit) => SetVisible(AdFormat.Banner, unit, false);
    public void ShowMRec(string unit) => SetVisible(AdFormat.MRec, unit, true);
    public void HideMRec(string unit) => SetVisible(AdFormat.MRec, unit, false);

    ViewAdEvents ViewEvents(AdFormat f) => f == AdFormat.Banner ? Banner : MRec;

    void CreateView(AdFormat format, string unit, AdViewPosition position)
    {
        Note($"create {Label(format)} for unit {unit} at {position}");
        // Creating again moves the view and restarts its loads; what it showed stays until the next load.
        if (views.TryGetValue((format, unit), out var view)) { view.Generation++; view.Position = position; }
        else views[(format, unit)] = view = new AdView(format, unit, position);
        LoadView(view, view.Generation);
    }

    void LoadView(AdView view, int generation)
    {
        // The outcome is settled now, so a view created before the SDK is initialised fails this
        // load and can first succeed in a load after the refresh.
        var (error, creative) = Outcome(view.Unit);
        var events = ViewEvents(view.Format);
        Later(LoadDelay(), gameTime: true, () =>
        {
            if (view.Generation != generation) return;
            if (error != null)
            {
                Note($"{Label(view.Format)} for unit {view.Unit} failed to load: {error.CodeName} ({error.Message})");
                Raise($"{Label(view.Format)} load failed", () => events.RaiseLoadFailed(view.Unit, error));
            }
            else
            {
                // A failed load never gets here, so the view keeps showing its last creative.
                view.Creative = creative;
                Note($"{Label(view.Format)} for unit {view.Unit} loaded (house ad '{creative!.Name}')");
                Raise($"{Label(view.Format)} loaded", () => events.RaiseLoaded(view.Unit, Info(view.Format, view.Unit, creative)));
                if (view.Visible && Settings.HouseAds) Raise($"{Label(view.Format)} revenue paid", () => events.RaiseRevenue(view.Unit, Info(view.Format, view.Unit, creative)));
            }
            // Queued after a success and a failure alike. The wait starts when the load ends: a
            // load of 1 second and a refresh of 30 would make a cycle of 31 seconds of game time.
            Later(Settings.RefreshSeconds, gameTime: true, () => { if (view.Generation == generation) LoadView(view, generation); });
        });
    }

    void SetVisible(AdFormat format, string unit, bool visible)
    {
        Note($"{(visible ? "show" : "hide")} {Label(format)} for unit {unit}");
        if (FindView(format, unit) is not { } v)
        {
            Note($"there is no {Label(format)} for unit {unit}; create it first");
            return;
        }
        // Revenue is paid on the change from hidden to shown, so showing twice pays once; a view
        // shown while still empty is paid by LoadView when its creative arrives.
        if (visible && !v.Visible && v.Creative != null && Settings.HouseAds)
            Raise($"{Label(format)} revenue paid", () => ViewEvents(format).RaiseRevenue(unit, Info(format, unit, v.Creative)));
        v.Visible = visible;
    }

    void UpdateViews()
    {
        // A full-screen ad owns the pointer; a locked cursor points at nothing.
        if (showing != null || !Settings.HouseAds || Host.Input.CursorLockState == CursorLockMode.Locked) return;
        if (PressedAt() is not { } p) return;
        foreach (var v in views.Values)
        {
            // An empty view is drawn as a bare box but takes no clicks. The loop does not stop at
            // the first hit, so views that overlap each get the press.
            if (!v.Visible || v.Creative == null || !ViewRect(v).Contains(p)) continue;
            Note($"{Label(v.Format)} for unit {v.Unit} clicked (a house ad opens nothing)");
            var info = Info(v.Format, v.Unit, v.Creative);
            Raise($"{Label(v.Format)} clicked", () => ViewEvents(v.Format).RaiseClicked(v.Unit, info));
        }
    }
}
