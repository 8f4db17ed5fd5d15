using Stillhouse.Content.Building.Captions;
using Stillhouse.Game.Map;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Map;

/// <summary>Keeps the full-screen plan's line of instructions in the level's language, as its captions are.</summary>
public sealed class MinimapHint : Component
{
    public MinimapOverlay map = null!;
    /// <summary>Follow the ZRK layer's current language instead of the settings' choice.</summary>
    public bool zrkLayer;

    /// <summary>The line in the captions' eight languages, in their order.</summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        MinimapOverlay.EnglishFullScreenHint,
        "Arrastra para mover   ·   rueda o + / - para acercar   ·   clic para poner o quitar una marca   ·   Tab para cerrar",
        "Trascina per spostare   ·   rotella o + / - per lo zoom   ·   clic per mettere o togliere un segno   ·   Tab per chiudere",
        "Ziehen zum Verschieben   ·   Mausrad oder + / - zum Zoomen   ·   Klick setzt oder entfernt eine Markierung   ·   Tab schließt",
        "Glisser pour déplacer   ·   molette ou + / - pour zoomer   ·   clic pour poser ou retirer une marque   ·   Tab pour fermer",
        "ドラッグで移動   ·   ホイールか + / - でズーム   ·   クリックで印を付ける・消す   ·   Tab で閉じる",
        "拖动以移动   ·   滚轮或 + / - 缩放   ·   点击放置或移除标记   ·   Tab 关闭",
        "Перетаскивайте, чтобы двигать   ·   колесо или + / - меняет масштаб   ·   щелчок ставит или убирает метку   ·   Tab закрывает",
    ];

    /// <summary>Puts the map's words in the level's language from now on.</summary>
    public static MinimapHint Follow(MinimapOverlay map, bool zrkLayer)
    {
        var hint = map.SceneObject.AddComponent<MinimapHint>();
        (hint.map, hint.zrkLayer) = (map, zrkLayer);
        return hint;
    }

    protected override void OnTick() => map.fullScreenHint = Lines[CaptionLanguage.Current(this, zrkLayer)];
}
