using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Level;

public sealed partial class GameControll
{
    /// <summary>
    /// The save file replaced <see cref="lifeCount"/>. The level's start may already have put the
    /// lives screen up with the scene's count; it shows the restored one instead.
    /// </summary>
    internal void LivesRestored()
    {
        if (lifesCountScreen is not { SceneObject.ActiveSelf: true }) return;
        lifesCountScreen.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.text =
            lifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
