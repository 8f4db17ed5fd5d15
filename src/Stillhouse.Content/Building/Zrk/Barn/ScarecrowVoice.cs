using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>The scarecrow's answer to "Talk": one line in the current language, on the observe text line.</summary>
public sealed class ScarecrowVoice : Component
{
    public string english = "", spanish = "", italian = "", german = "", french = "", japanese = "", chinese = "", russian = "";

    public void Talk()
    {
        ZRK_LanguageManager.ShowLocalized(english, spanish, italian, german, french, japanese, chinese, russian);
        Log.Info($"'{Name}' says: {english}");
    }
}
