using Stillhouse.Content.Building.Zrk;
using Stillhouse.Content.Sounds;

namespace Stillhouse.Content;

/// <summary>
/// Every process-wide value of the content layer, reset between tests like <see cref="Game.GameStatics"/>.
/// Scenes are built fresh by their builders; the one value kept across loads is the testing language of
/// the ZRK levels. The generated assets the scenes share are caches, listed apart because they hold
/// the same value whoever made them first.
/// </summary>
public static class ContentStatics
{
    /// <summary>The static fields <see cref="Reset"/> puts back, by owner and field name.</summary>
    public static readonly IReadOnlyList<(Type Owner, string Field)> Fields =
    [
        (typeof(ZrkLanguagePicker), nameof(ZrkLanguagePicker.DebugLanguage)),
    ];

    /// <summary>Static caches of generated assets, kept for the whole process on purpose.</summary>
    public static readonly IReadOnlyList<(Type Owner, string Field)> Caches =
    [
        (typeof(GameSounds), "cache"),
    ];

    public static void Reset() => ZrkLanguagePicker.ResetStatics();
}
