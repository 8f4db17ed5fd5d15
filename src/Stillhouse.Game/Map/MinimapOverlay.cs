using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Map;

/// <summary>
/// The level's map. A round corner map around the player, turned with the player's heading
/// (compass) or north up, zoomed with the zoom keys or the mouse wheel; and a full-screen plan,
/// north up, that the mouse drags and the player marks with clicks. Icons come from the level's
/// <see cref="MinimapIcon"/> objects, the picture from the level's <see cref="plan"/>. It stays
/// away while the level is paused, under a full-screen ad, in a close-up and behind the level's
/// panels; the options in <see cref="MinimapOptions"/> are read every frame.
/// </summary>
/// <remarks>
/// While the full-screen plan is open it takes the input (as an ad does): the player stands, the
/// world goes on. Sizes are pixels of a 1280 × 720 screen, scaled with the screen's height.
/// </remarks>
public sealed partial class MinimapOverlay : Component
{
    public MinimapPlan plan = null!;
    /// <summary>What the map centres on and turns with: the player's body.</summary>
    public Transform player = null!;
    /// <summary>While another camera draws the screen (a close-up), the map is hidden. None: never for that reason.</summary>
    public Camera? viewCamera;
    /// <summary>Closes the full-screen plan when this player is locked (caught).</summary>
    public PlayerController? playerController;
    /// <summary>Hidden while any of these is shown (pause, game-over and win panels).</summary>
    public List<SceneObject?> hideWhile = new();
    /// <summary>Hidden while this cover (the level's black fade) is mostly opaque.</summary>
    public Graphic? screenCover;
    /// <summary>Hidden while this answers true: a level's own reasons, such as another part of it holding the view. Asked every frame.</summary>
    public Func<bool>? hiddenWhile;
    /// <summary>
    /// Told true as the full-screen plan opens and false as it closes (however it closes): a level
    /// whose own code locks the pointer or moves the player takes its view here and gives it back.
    /// </summary>
    public Action<bool>? takesView;

    public KeyCode fullScreenKey = KeyCode.Tab;
    public const string EnglishFullScreenHint = "Drag to move   ·   wheel or + / - to zoom   ·   click to place or take away a mark   ·   Tab to close";
    /// <summary>The full-screen plan's line of instructions; the level keeps it in its language.</summary>
    public string fullScreenHint = EnglishFullScreenHint;
    public KeyCode zoomInKey = KeyCode.Equals;
    public KeyCode zoomOutKey = KeyCode.Minus;
    /// <summary>Places a mark where the player stands, or takes away the one there.</summary>
    public KeyCode markKey = KeyCode.B;
    /// <summary>Takes away every mark (full-screen plan only).</summary>
    public KeyCode clearMarksKey = KeyCode.Delete;

    /// <summary>Reference pixels: side of the corner map and its distance from the top left corner.</summary>
    public float cornerSize = 220f, cornerMargin = 20f;
    /// <summary>Texels across the corner map's picture.</summary>
    public int cornerResolution = 192;
    /// <summary>Metres across the corner map; the stored zoom replaces it when the level starts.</summary>
    public float cornerSpan = 20f;
    /// <summary>Metres, the closest and widest corner zoom.</summary>
    public float cornerMinSpan = 8f, cornerMaxSpan = 64f;
    /// <summary>Metres across the screen's height, the closest and widest full-screen zoom.</summary>
    public float fullMinSpan = 8f, fullMaxSpan = 120f;
    /// <summary>Each zoom step shows this many times less (or more) ground.</summary>
    public float zoomStep = 1.25f;
    public int maxMarks = 16;
    /// <summary>Metres: the mark key takes away a mark this close to the player instead of placing one.</summary>
    public float markPickDistance = 1.5f;
    /// <summary>Reference pixels.</summary>
    public float iconSize = 14f, playerIconSize = 22f;

    readonly List<MinimapIcon> icons = new();
    readonly List<Vector2> marks = new();
    MinimapTextures textures = null!;
    Texture2D cornerTexture = null!;

    /// <summary>What the last interface pass drew, for tests: each icon's kind and centre in screen pixels.</summary>
    internal readonly List<(MinimapIconKind Kind, Vector2 At, MinimapIcon? Icon)> Drawn = new();
    internal readonly List<Vector2> DrawnMarks = new();
    /// <summary>The map was drawn in the last interface pass.</summary>
    internal bool Shown { get; private set; }
    internal MinimapView View { get; private set; }

    /// <summary>Ground points (x, z) the player marked. They last as long as the level.</summary>
    public IReadOnlyList<Vector2> Marks => marks;
    public IReadOnlyList<MinimapIcon> Icons => icons;
    public bool IsFullScreen => fullScreen;

    float Ui => Math.Max(1, Input.ScreenHeight) / 720f;

    internal void Register(MinimapIcon icon)
    {
        if (!icons.Contains(icon)) icons.Add(icon);
    }

    internal void Unregister(MinimapIcon icon) => icons.Remove(icon);

    protected override void OnCreate()
    {
        textures = MinimapTextures.Shared;
        cornerTexture = new Texture2D(cornerResolution, cornerResolution, "MinimapCorner")
        {
            mipmaps = false, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp,
        };
        float stored = Preferences.GetFloat(MinimapOptions.ZoomKey, 0f);
        if (stored > 0f) cornerSpan = stored;
        cornerSpan = Math.Clamp(cornerSpan, cornerMinSpan, cornerMaxSpan);
    }

    /// <summary>Hidden for a reason of the moment (options aside).</summary>
    bool Away() => OverlayGate.Hidden(this, hideWhile, screenCover) || InCloseUp() || hiddenWhile?.Invoke() == true;

    bool InCloseUp() => viewCamera != null && Graphics.ActiveCamera != viewCamera;

    protected override void OnTick()
    {
        bool hidden = !MinimapOptions.Enabled(Preferences) || Away();
        if (fullScreen)
        {
            FullScreenTick(hidden);
            return;
        }
        if (hidden) return;
        if (Input.GetKeyDown(fullScreenKey))
        {
            OpenFullScreen();
            return;
        }
        if (Input.GetKeyDown(zoomInKey) || Input.GetKeyDown(KeyCode.KeypadPlus) || Input.ScrollDelta > 0f) ZoomCorner(1f / zoomStep);
        if (Input.GetKeyDown(zoomOutKey) || Input.GetKeyDown(KeyCode.KeypadMinus) || Input.ScrollDelta < 0f) ZoomCorner(zoomStep);
        if (Input.GetKeyDown(markKey)) ToggleMark(MinimapView.Ground(player.Position), markPickDistance);
    }

    /// <summary>Metres across the corner map now.</summary>
    public float CornerSpan => cornerSpan;

    /// <summary>Shows <paramref name="factor"/> times the ground (below 1 zooms in), within the limits; the choice is kept.</summary>
    public void ZoomCorner(float factor)
    {
        float next = Math.Clamp(cornerSpan * factor, cornerMinSpan, cornerMaxSpan);
        if (next == cornerSpan) return;
        cornerSpan = next;
        Preferences.SetFloat(MinimapOptions.ZoomKey, cornerSpan);
    }

    /// <summary>Compass heading of a transform's forward: degrees clockwise from north (+Z), 0..360.</summary>
    public static float Heading(Transform t)
    {
        var f = t.Forward;
        float deg = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        return deg < 0f ? deg + 360f : deg;
    }

    protected override void OnInterfacePass()
    {
        Drawn.Clear();
        DrawnMarks.Clear();
        Shown = false;
        if (!MinimapOptions.Enabled(Preferences) || Away() || closingKey != null) return;
        Shown = true;
        if (fullScreen) DrawFullScreen();
        else DrawCorner();
    }

    void DrawIcon(MinimapIconKind kind, Vector2 at, float heading, MinimapView view, MinimapIcon? icon)
    {
        bool isPlayer = kind == MinimapIconKind.Player;
        float size = (isPlayer ? playerIconSize : iconSize) * Ui;
        var texture = isPlayer ? textures.Arrow(view.ScreenAngle(heading)) : textures.For(kind);
        GUI.Color = IconColour(kind);
        GUI.DrawTexture(new Rect(at.X - size / 2, at.Y - size / 2, size, size), texture);
        Drawn.Add((kind, at, icon));
    }

    void DrawMark(Vector2 at)
    {
        float size = (iconSize + 4f) * Ui;
        GUI.Color = new Color(1f, 0.3f, 0.25f, 0.95f);
        GUI.DrawTexture(new Rect(at.X - size / 2, at.Y - size / 2, size, size), textures.Pin);
        DrawnMarks.Add(at);
    }

    static Color IconColour(MinimapIconKind kind) => kind switch
    {
        MinimapIconKind.Player => new Color(1f, 1f, 1f, 1f),
        MinimapIconKind.Item => new Color(1f, 0.85f, 0.3f, 1f),
        MinimapIconKind.Door => new Color(0.85f, 0.6f, 0.35f, 1f),
        MinimapIconKind.HidePlace => new Color(0.45f, 0.9f, 0.55f, 1f),
        MinimapIconKind.SavePoint => new Color(0.45f, 0.7f, 1f, 1f),
        MinimapIconKind.Exit => new Color(0.9f, 1f, 0.9f, 1f),
        _ => new Color(1f, 0.2f, 0.2f, 1f),
    };

    bool IconShown(MinimapIcon icon, bool showEnemy) =>
        icon.IsActiveAndEnabled && icon.SceneObject.ActiveInHierarchy && icon.shownWhileEnabled is not { Enabled: false }
        && (icon.kind != MinimapIconKind.Enemy || showEnemy);
}
