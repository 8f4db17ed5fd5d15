using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>Deletes every key of the preferences store, the game layer's too, when its scene starts.</summary>
public sealed class ZRK_Example_ClearPreferences : Component
{
    protected override void OnStart() => Preferences.DeleteAll();
}
