/*
 * Holds the translated prompt wording for the look ray and copies it into the ray's own text
 * fields by reflection. Translations gives seven strings for a prompt kind, and Apply turns the
 * kind's name and a language prefix into a field name, then stores the string there. A string's
 * position in its array is the only thing that ties it to a language, so the arrays and the prefix
 * list in Apply must keep the same order. With 14 kinds and seven languages, a complete run sets
 * 98 fields.
 */
using Stillhouse.Game.Zrk;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// The look ray's prompts in the seven languages beside English. They name the same keys as the
/// English texts, so every language tells the player the same thing.
/// </summary>
public static class ZrkPromptTexts
{
    /// <summary>Spanish, Italian, German, French, Japanese, Chinese, Russian, for each kind in declaration order.</summary>
    public static readonly IReadOnlyDictionary<ZRK_PlayerRay.PromptKind, string[]> Translations = new Dictionary<ZRK_PlayerRay.PromptKind, string[]>
    {
        [ZRK_PlayerRay.PromptKind.InventoryObjMessage] =
        [
            "Pulsa K para guardarlo en el inventario", "Premi K per metterlo nell'inventario", "Drücke K, um es ins Inventar zu legen",
            "Appuyez sur K pour le mettre dans l'inventaire", "Kキーでインベントリに入れる", "按 K 放入物品栏", "Нажмите K, чтобы положить в инвентарь",
        ],
        [ZRK_PlayerRay.PromptKind.InventoryObjMessage_Observe] =
        [
            "Pulsa K para guardarlo en el inventario o L para observar", "Premi K per metterlo nell'inventario o L per osservare",
            "Drücke K, um es ins Inventar zu legen, oder L zum Betrachten", "Appuyez sur K pour le mettre dans l'inventaire ou sur L pour observer",
            "Kキーでインベントリに入れる／Lキーで調べる", "按 K 放入物品栏，按 L 查看", "Нажмите K, чтобы положить в инвентарь, или L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.ObserveObjMessage] =
        [
            "Pulsa L para observar", "Premi L per osservare", "Drücke L zum Betrachten", "Appuyez sur L pour observer",
            "Lキーで調べる", "按 L 查看", "Нажмите L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.InteractObjMessage] =
        [
            "Pulsa J para interactuar", "Premi J per interagire", "Drücke J zum Benutzen", "Appuyez sur J pour interagir",
            "Jキーで使う", "按 J 互动", "Нажмите J, чтобы взаимодействовать",
        ],
        [ZRK_PlayerRay.PromptKind.InteractObjMessage_Observe] =
        [
            "Pulsa J para interactuar o L para observar", "Premi J per interagire o L per osservare", "Drücke J zum Benutzen oder L zum Betrachten",
            "Appuyez sur J pour interagir ou sur L pour observer", "Jキーで使う／Lキーで調べる", "按 J 互动，按 L 查看",
            "Нажмите J, чтобы взаимодействовать, или L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.ChangeLvlObjMessage] =
        [
            "Pulsa J para cambiar de nivel", "Premi J per cambiare livello", "Drücke J, um das Level zu wechseln", "Appuyez sur J pour changer de niveau",
            "Jキーでエリアを移動する", "按 J 切换关卡", "Нажмите J, чтобы сменить уровень",
        ],
        [ZRK_PlayerRay.PromptKind.ChangeLvlObjMessage_Observe] =
        [
            "Pulsa J para cambiar de nivel o L para observar", "Premi J per cambiare livello o L per osservare",
            "Drücke J, um das Level zu wechseln, oder L zum Betrachten", "Appuyez sur J pour changer de niveau ou sur L pour observer",
            "Jキーでエリアを移動する／Lキーで調べる", "按 J 切换关卡，按 L 查看", "Нажмите J, чтобы сменить уровень, или L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.DialogObjMessage] =
        [
            "Pulsa L para hablar", "Premi L per parlare", "Drücke L zum Sprechen", "Appuyez sur L pour parler",
            "Lキーで話す", "按 L 交谈", "Нажмите L, чтобы поговорить",
        ],
        [ZRK_PlayerRay.PromptKind.ShowTextMessage] =
        [
            "Pulsa L para leer", "Premi L per leggere", "Drücke L zum Lesen", "Appuyez sur L pour lire",
            "Lキーで読む", "按 L 阅读", "Нажмите L, чтобы прочитать",
        ],
        [ZRK_PlayerRay.PromptKind.BatteryObjMessage] =
        [
            "Pulsa K para coger la pila", "Premi K per prendere la batteria", "Drücke K, um die Batterie zu nehmen", "Appuyez sur K pour prendre la pile",
            "Kキーで電池を取る", "按 K 拿取电池", "Нажмите K, чтобы взять батарейку",
        ],
        [ZRK_PlayerRay.PromptKind.BatteryObjMessage_Observe] =
        [
            "Pulsa K para coger la pila o L para observar", "Premi K per prendere la batteria o L per osservare",
            "Drücke K, um die Batterie zu nehmen, oder L zum Betrachten", "Appuyez sur K pour prendre la pile ou sur L pour observer",
            "Kキーで電池を取る／Lキーで調べる", "按 K 拿取电池，按 L 查看", "Нажмите K, чтобы взять батарейку, или L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.DoorObjMessage] =
        [
            "Pulsa J para abrir o cerrar la puerta", "Premi J per aprire o chiudere la porta", "Drücke J, um die Tür zu öffnen oder zu schließen",
            "Appuyez sur J pour ouvrir ou fermer la porte", "Jキーでドアを開け閉めする", "按 J 开门或关门", "Нажмите J, чтобы открыть или закрыть дверь",
        ],
        [ZRK_PlayerRay.PromptKind.DoorObjMessage_Observe] =
        [
            "Pulsa J para abrir o cerrar la puerta o L para observar", "Premi J per aprire o chiudere la porta o L per osservare",
            "Drücke J, um die Tür zu öffnen oder zu schließen, oder L zum Betrachten", "Appuyez sur J pour ouvrir ou fermer la porte ou sur L pour observer",
            "Jキーでドアを開け閉めする／Lキーで調べる", "按 J 开门或关门，按 L 查看", "Нажмите J, чтобы открыть или закрыть дверь, или L, чтобы осмотреть",
        ],
        [ZRK_PlayerRay.PromptKind.DragDoorObjMessage_Observe] =
        [
            "Usa el ratón para abrir la puerta o pulsa L para observar", "Usa il mouse per aprire la porta o premi L per osservare",
            "Öffne die Tür mit der Maus oder drücke L zum Betrachten", "Ouvrez la porte avec la souris ou appuyez sur L pour observer",
            "マウスでドアを開ける／Lキーで調べる", "用鼠标开门，按 L 查看", "Откройте дверь мышью или нажмите L, чтобы осмотреть",
        ],
    };

    /// <summary>Sets every non-English prompt field of a ray.</summary>
    public static void Apply(ZRK_PlayerRay ray)
    {
        // These are the first halves of the field names, in the order of the strings in
        // Translations. Swapping two entries here would raise no error but would put one
        // language's text into another's fields.
        string[] prefixes = ["spanish", "italian", "german", "french", "japanese", "chinese", "russian"];
        // Only kinds that have an entry in the map are visited, so a kind added to the enum
        // without one leaves its translated fields as they were.
        foreach (var (kind, texts) in Translations)
        {
            // The field name carries the enum member's name with just its first letter lowered:
            // InventoryObjMessage_Observe becomes inventoryObjMessage_Observe, and the Spanish
            // field is spanish_inventoryObjMessage_Observe. The invariant form matters because
            // several kinds start with I, which a Turkish culture would lower to a dotless i that
            // matches no field. Renaming a kind or a field on one side alone still compiles and
            // shows up only when Apply runs.
            string suffix = char.ToLowerInvariant(kind.ToString()[0]) + kind.ToString()[1..];
            // The prefix list sets the count, so an array with fewer than seven strings fails with
            // an index error at the missing one, while an eighth string would be ignored until a
            // prefix is added for it.
            for (int i = 0; i < prefixes.Length; i++)
            {
                // GetField with a name alone is case-sensitive and finds public fields only, so a
                // private field or a property of that name also ends in the exception. Throwing
                // here makes a mismatch visible by name instead of leaving a prompt untranslated,
                // but the fields set before it keep their new texts.
                var field = typeof(ZRK_PlayerRay).GetField($"{prefixes[i]}_{suffix}")
                    ?? throw new InvalidOperationException($"ZRK_PlayerRay has no prompt field {prefixes[i]}_{suffix}.");
                // Replaces whatever the field held, so calling Apply again on the same ray gives
                // the same result. The field's type is checked only now, at run time, and must
                // accept a string.
                field.SetValue(ray, texts[i]);
            }
        }
    }
}
