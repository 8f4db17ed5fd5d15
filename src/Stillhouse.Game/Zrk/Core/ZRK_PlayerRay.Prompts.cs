/*
 * Supplies the text side of the look ray's prompts. With icons off, Offer passes a PromptKind to
 * ShowLocalizedPrompt, as DoorRow does for a dragged door. ShowPromptText turns the kind into its
 * eight language fields and hands them to ZRK_LanguageManager.ShowLocalized, which picks one by
 * gameLanguage and writes it to the shared observe line. RememberPrompt then reads the line back
 * into writtenPrompt, which ResetPrompt uses to tell the ray's own prompt from text written by
 * others. A new kind needs an enum member, a field per language and a case in the switch.
 */
namespace Stillhouse.Game.Zrk;

/// <summary>The prompt texts, one field per language and kind; only the English ones have defaults, the rest come with the scene.</summary>
public sealed partial class ZRK_PlayerRay
{
    /// <summary>
    /// The key letters are plain words in the text. The ray tests the key codes held in
    /// ZRK_ControlManager, so changing a key there does not change the prompt, and the two have to
    /// be kept in agreement by hand.
    /// </summary>
    public string english_inventoryObjMessage = "Press K to put in inventory";
    /// <summary>
    /// The _Observe variants are for targets that can also be observed. Row chooses between the
    /// pair on every tick, from canBeObserved on inventory, level change and door objects, and from
    /// the presence of a ZRK_ObserveObject on interact and battery objects.
    /// </summary>
    public string english_inventoryObjMessage_Observe = "Press K to put in inventory or L to Observe";
    public string english_observeObjMessage = "Press L to Observe";
    /// <summary>
    /// Interact, level change and door prompts all say J, yet the ray reads a separate key field
    /// for each: static_interactButton, static_interactChangeLevelButton and
    /// static_interactDoorButton.
    /// </summary>
    public string english_interactObjMessage = "Press J to Interact";
    public string english_interactObjMessage_Observe = "Press J to Interact or L to Observe";
    public string english_changeLvlObjMessage = "Press J to change level";
    public string english_changeLvlObjMessage_Observe = "Press J to change level or L to Observe";
    /// <summary>
    /// Talking and reading name the same letter as observing. Their rows pass an observableNow that
    /// returns false, so even when the key codes coincide, one release sends "Talk" or "ShowText"
    /// without an "Observe" after it.
    /// </summary>
    public string english_dialogObjMessage = "Press L to talk";
    public string english_showTextMessage = "Press L to read";
    /// <summary>
    /// Only the wording sets batteries apart from inventory objects here: both rows use
    /// static_inventoryObjButton, send "ObtainObj" and share the same two pointer icons.
    /// </summary>
    public string english_batteryObjMessage = "Press K to take battery";
    public string english_batteryObjMessage_Observe = "Press K to take battery or L to Observe";
    public string english_doorObjMessage = "Press J to open/close door";
    public string english_doorObjMessage_Observe = "Press J to open/close the door or L to Observe";
    /// <summary>
    /// There is no plain counterpart: a dragged door that cannot be observed changes the pointer
    /// only and writes no text.
    /// </summary>
    public string english_dragDoorObjMessage_Observe = "Use mouse to open the door or L to Observe";

    /// <summary>
    /// Pick returns the field of the current language as it stands, with no fallback to English, so
    /// the scene has to supply all fourteen texts for each language it offers.
    /// </summary>
    public string italian_inventoryObjMessage = "";
    public string italian_inventoryObjMessage_Observe = "";
    public string italian_observeObjMessage = "";
    public string italian_interactObjMessage = "";
    public string italian_interactObjMessage_Observe = "";
    public string italian_changeLvlObjMessage = "";
    public string italian_changeLvlObjMessage_Observe = "";
    public string italian_dialogObjMessage = "";
    public string italian_showTextMessage = "";
    public string italian_batteryObjMessage = "";
    public string italian_batteryObjMessage_Observe = "";
    public string italian_doorObjMessage = "";
    public string italian_doorObjMessage_Observe = "";
    public string italian_dragDoorObjMessage_Observe = "";

    public string german_inventoryObjMessage = "";
    public string german_inventoryObjMessage_Observe = "";
    public string german_observeObjMessage = "";
    public string german_interactObjMessage = "";
    public string german_interactObjMessage_Observe = "";
    public string german_changeLvlObjMessage = "";
    public string german_changeLvlObjMessage_Observe = "";
    public string german_dialogObjMessage = "";
    public string german_showTextMessage = "";
    public string german_batteryObjMessage = "";
    public string german_batteryObjMessage_Observe = "";
    public string german_doorObjMessage = "";
    public string german_doorObjMessage_Observe = "";
    public string german_dragDoorObjMessage_Observe = "";

    /// <summary>
    /// The language blocks are declared in a different order from the parameters of ShowLocalized,
    /// where Spanish comes second and French fifth. Do not copy the order of the blocks into a
    /// call.
    /// </summary>
    public string spanish_inventoryObjMessage = "";
    public string spanish_inventoryObjMessage_Observe = "";
    public string spanish_observeObjMessage = "";
    public string spanish_interactObjMessage = "";
    public string spanish_interactObjMessage_Observe = "";
    public string spanish_changeLvlObjMessage = "";
    public string spanish_changeLvlObjMessage_Observe = "";
    public string spanish_dialogObjMessage = "";
    public string spanish_showTextMessage = "";
    public string spanish_batteryObjMessage = "";
    public string spanish_batteryObjMessage_Observe = "";
    public string spanish_doorObjMessage = "";
    public string spanish_doorObjMessage_Observe = "";
    public string spanish_dragDoorObjMessage_Observe = "";

    public string japanese_inventoryObjMessage = "";
    public string japanese_inventoryObjMessage_Observe = "";
    public string japanese_observeObjMessage = "";
    public string japanese_interactObjMessage = "";
    public string japanese_interactObjMessage_Observe = "";
    public string japanese_changeLvlObjMessage = "";
    public string japanese_changeLvlObjMessage_Observe = "";
    public string japanese_dialogObjMessage = "";
    public string japanese_showTextMessage = "";
    public string japanese_batteryObjMessage = "";
    public string japanese_batteryObjMessage_Observe = "";
    public string japanese_doorObjMessage = "";
    public string japanese_doorObjMessage_Observe = "";
    public string japanese_dragDoorObjMessage_Observe = "";

    public string french_inventoryObjMessage = "";
    public string french_inventoryObjMessage_Observe = "";
    public string french_observeObjMessage = "";
    public string french_interactObjMessage = "";
    public string french_interactObjMessage_Observe = "";
    public string french_changeLvlObjMessage = "";
    public string french_changeLvlObjMessage_Observe = "";
    public string french_dialogObjMessage = "";
    public string french_showTextMessage = "";
    public string french_batteryObjMessage = "";
    public string french_batteryObjMessage_Observe = "";
    public string french_doorObjMessage = "";
    public string french_doorObjMessage_Observe = "";
    public string french_dragDoorObjMessage_Observe = "";

    /// <summary>
    /// Used when gameLanguage is Chinese, which comes from the debug language, a stored choice or
    /// the generic Chinese device value. A device that reports simplified or traditional Chinese,
    /// with neither of the first two set, gets the English fields.
    /// </summary>
    public string chinese_inventoryObjMessage = "";
    public string chinese_inventoryObjMessage_Observe = "";
    public string chinese_observeObjMessage = "";
    public string chinese_interactObjMessage = "";
    public string chinese_interactObjMessage_Observe = "";
    public string chinese_changeLvlObjMessage = "";
    public string chinese_changeLvlObjMessage_Observe = "";
    public string chinese_dialogObjMessage = "";
    public string chinese_showTextMessage = "";
    public string chinese_batteryObjMessage = "";
    public string chinese_batteryObjMessage_Observe = "";
    public string chinese_doorObjMessage = "";
    public string chinese_doorObjMessage_Observe = "";
    public string chinese_dragDoorObjMessage_Observe = "";

    public string russian_inventoryObjMessage = "";
    public string russian_inventoryObjMessage_Observe = "";
    public string russian_observeObjMessage = "";
    public string russian_interactObjMessage = "";
    public string russian_interactObjMessage_Observe = "";
    public string russian_changeLvlObjMessage = "";
    public string russian_changeLvlObjMessage_Observe = "";
    public string russian_dialogObjMessage = "";
    public string russian_showTextMessage = "";
    public string russian_batteryObjMessage = "";
    public string russian_batteryObjMessage_Observe = "";
    public string russian_doorObjMessage = "";
    public string russian_doorObjMessage_Observe = "";
    public string russian_dragDoorObjMessage_Observe = "";

    /// <summary>The kinds of prompt, in the order their fields are declared.</summary>
    public enum PromptKind
    {
        /// <summary>
        /// ShowPromptText matches members by name, so their numeric values play no part in choosing
        /// a text.
        /// </summary>
        InventoryObjMessage,
        InventoryObjMessage_Observe,
        /// <summary>
        /// The observe row passes this kind as both its observable and its plain prompt, since its
        /// target is treated as observable in either case.
        /// </summary>
        ObserveObjMessage,
        InteractObjMessage,
        InteractObjMessage_Observe,
        ChangeLvlObjMessage,
        ChangeLvlObjMessage_Observe,
        DialogObjMessage,
        ShowTextMessage,
        BatteryObjMessage,
        BatteryObjMessage_Observe,
        DoorObjMessage,
        DoorObjMessage_Observe,
        /// <summary>
        /// Requested by DoorRow itself instead of through Row. If a target carries both door
        /// components, Row writes the ordinary door prompt first and this one then replaces it in
        /// the same tick.
        /// </summary>
        DragDoorObjMessage_Observe,
    }

    /// <summary>Writes the current language's variant of a prompt into the observe text line.</summary>
    internal void ShowLocalizedPrompt(PromptKind kind)
    {
        // The write has to come first, because RememberPrompt copies whatever the line holds. In
        // the reverse order writtenPrompt would hold the text from before this prompt, and
        // ResetPrompt could fail to recognise the new prompt as the ray's own when control goes
        // off.
        ShowPromptText(kind);
        RememberPrompt();
    }

    /// <summary>
    /// With icons off this runs again on each tick that the target stays in view, so a change of
    /// gameLanguage or of a prompt field shows on the next tick.
    /// </summary>
    void ShowPromptText(PromptKind kind)
    {
        // There is no default case: a kind added to the enum without a case here compiles, but
        // leaves the line as it was.
        switch (kind)
        {
            // Arguments are positional and all strings, so the compiler cannot catch two swapped
            // languages. The order in every case is English, Spanish, Italian, German, French,
            // Japanese, Chinese, Russian.
            case PromptKind.InventoryObjMessage: ZRK_LanguageManager.ShowLocalized(english_inventoryObjMessage, spanish_inventoryObjMessage, italian_inventoryObjMessage, german_inventoryObjMessage, french_inventoryObjMessage, japanese_inventoryObjMessage, chinese_inventoryObjMessage, russian_inventoryObjMessage); break;
            case PromptKind.InventoryObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_inventoryObjMessage_Observe, spanish_inventoryObjMessage_Observe, italian_inventoryObjMessage_Observe, german_inventoryObjMessage_Observe, french_inventoryObjMessage_Observe, japanese_inventoryObjMessage_Observe, chinese_inventoryObjMessage_Observe, russian_inventoryObjMessage_Observe); break;
            case PromptKind.ObserveObjMessage: ZRK_LanguageManager.ShowLocalized(english_observeObjMessage, spanish_observeObjMessage, italian_observeObjMessage, german_observeObjMessage, french_observeObjMessage, japanese_observeObjMessage, chinese_observeObjMessage, russian_observeObjMessage); break;
            case PromptKind.InteractObjMessage: ZRK_LanguageManager.ShowLocalized(english_interactObjMessage, spanish_interactObjMessage, italian_interactObjMessage, german_interactObjMessage, french_interactObjMessage, japanese_interactObjMessage, chinese_interactObjMessage, russian_interactObjMessage); break;
            case PromptKind.InteractObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_interactObjMessage_Observe, spanish_interactObjMessage_Observe, italian_interactObjMessage_Observe, german_interactObjMessage_Observe, french_interactObjMessage_Observe, japanese_interactObjMessage_Observe, chinese_interactObjMessage_Observe, russian_interactObjMessage_Observe); break;
            case PromptKind.ChangeLvlObjMessage: ZRK_LanguageManager.ShowLocalized(english_changeLvlObjMessage, spanish_changeLvlObjMessage, italian_changeLvlObjMessage, german_changeLvlObjMessage, french_changeLvlObjMessage, japanese_changeLvlObjMessage, chinese_changeLvlObjMessage, russian_changeLvlObjMessage); break;
            case PromptKind.ChangeLvlObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_changeLvlObjMessage_Observe, spanish_changeLvlObjMessage_Observe, italian_changeLvlObjMessage_Observe, german_changeLvlObjMessage_Observe, french_changeLvlObjMessage_Observe, japanese_changeLvlObjMessage_Observe, chinese_changeLvlObjMessage_Observe, russian_changeLvlObjMessage_Observe); break;
            case PromptKind.DialogObjMessage: ZRK_LanguageManager.ShowLocalized(english_dialogObjMessage, spanish_dialogObjMessage, italian_dialogObjMessage, german_dialogObjMessage, french_dialogObjMessage, japanese_dialogObjMessage, chinese_dialogObjMessage, russian_dialogObjMessage); break;
            case PromptKind.ShowTextMessage: ZRK_LanguageManager.ShowLocalized(english_showTextMessage, spanish_showTextMessage, italian_showTextMessage, german_showTextMessage, french_showTextMessage, japanese_showTextMessage, chinese_showTextMessage, russian_showTextMessage); break;
            case PromptKind.BatteryObjMessage: ZRK_LanguageManager.ShowLocalized(english_batteryObjMessage, spanish_batteryObjMessage, italian_batteryObjMessage, german_batteryObjMessage, french_batteryObjMessage, japanese_batteryObjMessage, chinese_batteryObjMessage, russian_batteryObjMessage); break;
            case PromptKind.BatteryObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_batteryObjMessage_Observe, spanish_batteryObjMessage_Observe, italian_batteryObjMessage_Observe, german_batteryObjMessage_Observe, french_batteryObjMessage_Observe, japanese_batteryObjMessage_Observe, chinese_batteryObjMessage_Observe, russian_batteryObjMessage_Observe); break;
            case PromptKind.DoorObjMessage: ZRK_LanguageManager.ShowLocalized(english_doorObjMessage, spanish_doorObjMessage, italian_doorObjMessage, german_doorObjMessage, french_doorObjMessage, japanese_doorObjMessage, chinese_doorObjMessage, russian_doorObjMessage); break;
            case PromptKind.DoorObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_doorObjMessage_Observe, spanish_doorObjMessage_Observe, italian_doorObjMessage_Observe, german_doorObjMessage_Observe, french_doorObjMessage_Observe, japanese_doorObjMessage_Observe, chinese_doorObjMessage_Observe, russian_doorObjMessage_Observe); break;
            case PromptKind.DragDoorObjMessage_Observe: ZRK_LanguageManager.ShowLocalized(english_dragDoorObjMessage_Observe, spanish_dragDoorObjMessage_Observe, italian_dragDoorObjMessage_Observe, german_dragDoorObjMessage_Observe, french_dragDoorObjMessage_Observe, japanese_dragDoorObjMessage_Observe, chinese_dragDoorObjMessage_Observe, russian_dragDoorObjMessage_Observe); break;
        }
    }

    /// <summary>What the ray itself last wrote to the observe line, so that control going off clears only its own prompt.</summary>
    string? writtenPrompt;

    /// <summary>
    /// Reading the line back avoids repeating the language choice, and gives null when no line is
    /// published. Example: the ray writes "Press L to read" and remembers it. If control then goes
    /// off with that text still there, ResetPrompt finds the two equal and clears the line; if a
    /// reader has already put its own text there, they differ and that text stays. Either way
    /// writtenPrompt is then set to null.
    /// </summary>
    void RememberPrompt() => writtenPrompt = ZRK_LanguageManager.static_observeTextMesh?.text;
}
