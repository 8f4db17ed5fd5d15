using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// Tells the player, at the top of the screen, that nothing this run can be kept because the
/// game's folders cannot be written (the log says which and why): for a while after the level
/// starts, and again whenever one of <see cref="alsoWhileShown"/> is open. Hidden when all is well.
/// </summary>
public sealed class StorageNotice : Component
{
    public const string Message = "Progress and settings cannot be kept this run: a game folder cannot be written (see the log).";

    /// <summary>The bar with the text; shown and hidden as a whole.</summary>
    public SceneObject? bar;
    /// <summary>Panels (pause, game over, win) over which the notice shows again.</summary>
    public SceneObject[] alsoWhileShown = [];
    /// <summary>Seconds of real time the notice stays once the level has started.</summary>
    public float showSeconds = 20f;

    bool needed;
    float startedAt;

    public bool Showing => bar is { ActiveSelf: true };

    /// <summary>A notice on <paramref name="canvas"/>, created last so it draws over the fades and panels.</summary>
    public static StorageNotice Add(SceneObject canvas, params SceneObject[] alsoWhileShown)
    {
        var holder = LevelUi.Element(canvas, "StorageNotice");
        holder.GetComponent<RectTransform>()!.Stretch();
        // Below the banner ad, which sits at the top centre and draws over the interface.
        var bar = LevelUi.Box(holder, "Bar", new Vector2(0.5f, 1f), new Vector2(-20, -100), new Vector2(1040, 44), new Color(0.12f, 0.05f, 0.04f, 0.85f));
        bar.GetComponent<Image>()!.raycastTarget = false;
        LevelUi.Label(bar, "Text", Message, 21, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1020, 44));
        var notice = holder.AddComponent<StorageNotice>();
        notice.bar = bar;
        notice.alsoWhileShown = alsoWhileShown;
        return notice;
    }

    protected override void OnStart()
    {
        needed = !Host.Storage.AllUsable;
        startedAt = Time.UnscaledTime;
        bar?.SetActive(needed);
    }

    protected override void OnTick()
    {
        if (!needed || bar == null) return;
        bool show = Time.UnscaledTime - startedAt < showSeconds || alsoWhileShown.Any(p => p.ActiveInHierarchy);
        if (show != bar.ActiveSelf) bar.SetActive(show);
    }
}
