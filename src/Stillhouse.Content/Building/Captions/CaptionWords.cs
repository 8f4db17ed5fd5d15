/*
 * Fills a level's caption table with words, one row per key and one column per language.
 * LevelCaptions.Words runs both methods on the texts of a new CaptionDisplay, before Build ties
 * the clips to their keys, and the number CaptionLanguage.Current returns picks the language.
 * Place and layout keys come from CaptionTexts, sound keys from LevelCaptions. Columns are matched
 * by position alone, so a swapped pair would still compile and show the wrong language.
 */
using Stillhouse.Game.Captions;

namespace Stillhouse.Content.Building.Captions;

/// <summary>
/// The captions' words in the game's eight languages, each row in their order: English, Spanish,
/// Italian, German, French, Japanese, Chinese, Russian. A level's own sounds add rows the same way.
/// </summary>
public static class CaptionWords
{
    /// <summary>The words that say where a sound is, and how a line is put together.</summary>
    public static void Places(CaptionTexts t)
    {
        // A translation may move the three placeholders but has to keep them: filled with a, b and
        // c, the English pattern gives "a, b, c" and the Japanese one "a（b・c）".
        t.SetEach(CaptionTexts.Format, "{0}, {1}, {2}", "{0}, {1}, {2}", "{0}, {1}, {2}", "{0}, {1}, {2}", "{0}, {1}, {2}", "{0}（{1}・{2}）", "{0}（{1}，{2}）", "{0}, {1}, {2}");
        // The Japanese and Chinese marks take no space after them, unlike the comma of the other
        // six.
        t.SetEach(CaptionTexts.Separator, ", ", ", ", ", ", ", ", ", ", "・", "、", ", ");
        // Place words start in lower case where the script has it, while the sound names below
        // start with a capital.
        t.SetEach(CaptionTexts.Ahead, "ahead", "delante", "davanti", "vor dir", "devant", "前", "前方", "впереди");
        // Spanish, Italian and German address the player familiarly and French uses "vous"; the
        // rows for above and below keep to the same forms.
        t.SetEach(CaptionTexts.Behind, "behind you", "detrás de ti", "dietro di te", "hinter dir", "derrière vous", "後ろ", "身后", "сзади");
        t.SetEach(CaptionTexts.Left, "left", "a la izquierda", "a sinistra", "links", "à gauche", "左", "左侧", "слева");
        t.SetEach(CaptionTexts.Right, "right", "a la derecha", "a destra", "rechts", "à droite", "右", "右侧", "справа");
        // The Japanese here and in the next row says "from above" and "from below", not just the
        // position.
        t.SetEach(CaptionTexts.Above, "above you", "encima de ti", "sopra di te", "über dir", "au-dessus de vous", "上から", "上方", "сверху");
        t.SetEach(CaptionTexts.Below, "below you", "debajo de ti", "sotto di te", "unter dir", "en dessous de vous", "下から", "下方", "снизу");
        // The nearest of three steps, closer than Near: Spanish has "muy cerca" here against
        // "cerca" there.
        t.SetEach(CaptionTexts.Close, "close", "muy cerca", "molto vicino", "ganz nah", "tout près", "すぐ近く", "很近", "совсем рядом");
        t.SetEach(CaptionTexts.Near, "near", "cerca", "vicino", "nah", "près", "近く", "附近", "рядом");
        t.SetEach(CaptionTexts.Far, "far", "lejos", "lontano", "weit weg", "loin", "遠く", "远处", "далеко");
    }

    /// <summary>The names of the game's own captioned sounds (<see cref="LevelCaptions"/>).</summary>
    public static void GameSounds(CaptionTexts t)
    {
        // LevelCaptions.Build gives this key to both the enemy's near and far step clips, so the
        // words have to suit either.
        t.SetEach(LevelCaptions.Footsteps, "Footsteps", "Pasos", "Passi", "Schritte", "Bruits de pas", "足音", "脚步声", "Шаги");
        t.SetEach(LevelCaptions.Scream, "Scream", "Grito", "Urlo", "Schrei", "Cri", "悲鳴", "尖叫", "Крик");
        t.SetEach(LevelCaptions.Blow, "Heavy blow", "Golpe fuerte", "Colpo pesante", "Schwerer Schlag", "Coup violent", "重い一撃", "重击", "Тяжёлый удар");
        t.SetEach(LevelCaptions.DoorOpens, "Door opens", "Se abre una puerta", "Una porta si apre", "Eine Tür geht auf", "Une porte s'ouvre", "ドアが開く", "门开了", "Открывается дверь");
        t.SetEach(LevelCaptions.DoorCloses, "Door closes", "Se cierra una puerta", "Una porta si chiude", "Eine Tür geht zu", "Une porte se ferme", "ドアが閉まる", "门关上了", "Закрывается дверь");
        // DoorRig sets this key's clip as the door's tryOpenSound, so the line describes a failed
        // try at a locked door; a successful unlocking has the clip of the next row.
        t.SetEach(LevelCaptions.DoorLocked, "Locked door rattles", "Traquetea una puerta cerrada", "Una porta chiusa sbatacchia", "Eine verschlossene Tür rüttelt", "Une porte verrouillée tremble", "鍵のかかったドアががたつく", "锁着的门哐哐作响", "Дребезжит запертая дверь");
        t.SetEach(LevelCaptions.LockClicks, "Lock clicks", "Chasquea una cerradura", "Scatta una serratura", "Ein Schloss klickt", "Une serrure cliquette", "錠がカチリと鳴る", "锁咔哒一响", "Щёлкает замок");
        t.SetEach(LevelCaptions.PadlockFalls, "Padlock falls", "Cae un candado", "Cade un lucchetto", "Ein Vorhängeschloss fällt", "Un cadenas tombe", "南京錠が落ちる", "挂锁掉落", "Падает навесной замок");
        t.SetEach(LevelCaptions.BottleFalls, "Bottle knocked over", "Se vuelca una botella", "Una bottiglia si rovescia", "Eine Flasche kippt um", "Une bouteille se renverse", "瓶が倒れる", "瓶子被碰倒", "Опрокидывается бутылка");
        t.SetEach(LevelCaptions.PanClangs, "Pan clangs", "Resuena una sartén", "Una padella risuona", "Eine Pfanne scheppert", "Une casserole résonne", "鍋がガランと鳴る", "锅哐啷作响", "Звенит сковорода");
        t.SetEach(LevelCaptions.VaseBreaks, "Vase shatters", "Se rompe un jarrón", "Un vaso va in frantumi", "Eine Vase zerbricht", "Un vase se brise", "花瓶が割れる", "花瓶碎了", "Разбивается ваза");
        // A slam has its own clip and key, so its words stay distinct from those of a door that
        // merely closes.
        t.SetEach(LevelCaptions.DoorSlams, "Door slams", "Un portazo", "Una porta sbatte", "Eine Tür knallt zu", "Une porte claque", "ドアが激しく閉まる", "门砰地关上", "Хлопает дверь");
        t.SetEach(LevelCaptions.FloorCreaks, "Floor creaks", "Cruje el suelo", "Il pavimento scricchiola", "Der Boden knarrt", "Le plancher grince", "床がきしむ", "地板嘎吱作响", "Скрипит пол");
        t.SetEach(LevelCaptions.BulbBuzzes, "Bulb buzzes", "Zumba una bombilla", "Una lampadina ronza", "Eine Glühbirne summt", "Une ampoule grésille", "電球がジジッと鳴る", "灯泡嗡嗡作响", "Жужжит лампочка");
        // Belongs to the jump-scare clip, while Scream belongs to the catch.
        t.SetEach(LevelCaptions.Shriek, "Shriek", "Chillido", "Strillo", "Kreischen", "Hurlement", "金切り声", "尖啸", "Вопль");
        // Tied to the EnemySpotted clip, yet the words leave open what is howling.
        t.SetEach(LevelCaptions.Howl, "Something howls", "Algo aúlla", "Qualcosa ulula", "Etwas heult", "Quelque chose hurle", "何かが吠える", "有东西在嚎叫", "Что-то воет");
    }
}
