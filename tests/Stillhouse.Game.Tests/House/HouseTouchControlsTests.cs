/*
 * Checks that the touch controls stay undrawn until the first touch and remain once the finger has
 * lifted. It judges by the interface's draw commands, so a control that is active but not drawn
 * does not count.
 */
using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.House;

public sealed class HouseTouchControlsTests
{
    static string[] TouchControlsDrawn(HouseFixture house)
    {
        // A command belongs to a touch control when its owner sits under the touch panel; Distinct
        // folds several commands of one control into one name.
        var panel = LevelController.TouchPanel(house.Level);
        return house.Test.Host.GetSystem<InterfaceSystem>().Commands
            .Where(c => c.Owner != null && c.Owner.Transform.IsChildOf(panel))
            .Select(c => c.Owner!.SceneObject.Name).Distinct().ToArray();
    }

    [Fact]
    public void NoTouchControlIsDrawnUntilATouchArrivesAndThenTheyStay()
    {
        using var house = new HouseFixture().StartPlaying();
        house.Enemy.Enabled = false;
        // Hidden in a hide place and holding an item, every control would have a reason to show.
        house.Player.Hide(1);
        house.Test.Step();
        Assert.Empty(TouchControlsDrawn(house));

        house.Test.Input.SetTouches(new Touch(0, new Vector2(640, 360), Vector2.Zero, TouchPhase.Began));
        house.Test.Step(2);
        // An empty touch list lifts the finger, so the names read next belong to controls that
        // outlived the touch.
        house.Test.Input.SetTouches();
        house.Test.Step(2);
        var drawn = TouchControlsDrawn(house);
        foreach (var name in new[] { "Joystick", "PauseButton", "CrouchButton", "ExitHidePlaceButton" })
            Assert.Contains(name, drawn);
        Assert.Empty(house.Test.Errors());
    }
}
