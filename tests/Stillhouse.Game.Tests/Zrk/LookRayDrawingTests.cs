/*
 * Checks where and when ZRK_PlayerRay draws its pointer and its touch buttons. RayDrawing holds
 * the draw calls of the latest frame, so a test changes the scene, steps once and then reads it.
 * PointerDrawn and Buttons split those calls by their texture. Positions are given in units of a
 * 1280 by 720 screen, whose centre is 640, 360.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Zrk;

public class LookRayDrawingTests
{
    const string Small = "small", Large = "large", ThirdPerson = "third person";

    /// <summary>
    /// What the ray draws looking at nothing and looking at an observable thing, for each layout;
    /// "-" draws no pointer. Buttons are drawn on mobile only, after the pointer.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, true, "pointerText " + Small, "pointer_Observe " + Large)]
    [InlineData(false, 0, false, true, "pointerText " + Small, "pointerText " + Small)]
    [InlineData(false, 1, true, true, "-", "pointer_Observe " + ThirdPerson)]
    [InlineData(true, 0, true, true, "pointerText " + Small, "pointerText " + Small)]
    [InlineData(true, 0, true, false, "pointerText " + Small, "pointer_Observe " + Large)]
    [InlineData(true, 1, true, true, "-", "pointer_Observe " + ThirdPerson)]
    [InlineData(false, 2, true, true, "-", "-")]
    [InlineData(true, 2, true, true, "-", "-")]
    public void ThePointerIsDrawnAsTheLayoutSays(bool mobile, int playerType, bool icons, bool standardOnly, string atNothing, string atObject)
    {
        // Player type 0 has a pointer even when nothing is in sight, type 1 only over an object,
        // and type 2 none at all. Type 2 on mobile still gets its button, as the last assertion
        // shows. The standard-pointer switch makes a difference in the mobile rows of type 0: set,
        // it keeps the small pointer; cleared, it lets the icon through.
        using var z = new ZrkFixture(f =>
        {
            f.Target.Tag = Game.Zrk.ZRK_Tags.ObserveObject;
            // Starts off to the side so that one fixture covers both halves: first nothing in
            // sight, then the target moved ahead.
            f.Target.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
            f.Ray.isOnMobile = mobile;
            f.Ray.playerType = playerType;
            f.Ray.showInteractionIcon = icons;
            f.Ray.showOnlyStandardPointer = standardOnly;
        });
        z.Test.Step();
        Assert.Equal(atNothing, PointerDrawn(z));
        Assert.Empty(Buttons(z));

        z.Target.Transform.Position = ZrkFixture.Ahead;
        z.Test.Step();
        Assert.Equal(atObject, PointerDrawn(z));
        Assert.Equal(mobile ? [new Rect(1079, 632, 100, 100)] : Array.Empty<Rect>(), Buttons(z));
    }

    static string PointerDrawn(ZrkFixture z)
    {
        // A button's own box has no texture. The null-conditional then yields null, which is not
        // equal to false, so the box drops out here along with the button pictures.
        var pointer = z.RayDrawing.Where(c => c.Texture?.Name.StartsWith("mobileButton", StringComparison.Ordinal) == false).ToArray();
        if (pointer.Length == 0) return "-";
        // Two pointers in one frame would be a failure, so exactly one is required.
        var c = Assert.Single(pointer);
        // Worked from the centre: 640 - 4.5 = 635.5 for the 9-unit pointer and 640 - 103.5 = 536.5
        // for the 207-unit icon, whose top is 360 - 103 = 257. An unknown box is returned as its
        // numbers, so a failed comparison shows where it was drawn.
        string size = c.Rect == new Rect(635.5f, 355.5f, 9, 9) ? Small
            : c.Rect == new Rect(536.5f, 257f, 207, 207) ? Large
            : c.Rect == new Rect(1f, 500f, 207, 207) ? ThirdPerson
            : c.Rect.ToString();
        return $"{c.Texture!.Name} {size}";
    }

    /// <summary>The buttons' own boxes (their pictures sit inside, within the skin's padding).</summary>
    static Rect[] Buttons(ZrkFixture z) => z.RayDrawing.Where(c => c.Texture == null).Select(c => c.Rect).ToArray();

    [Fact]
    public void OnAWiderScreenReferenceUnitsScaleEachAxisAndTheCentreIsWholePixels()
    {
        // The odd size makes the rounding visible: half of 1921 is 960.5 and half of 1081 is
        // 540.5, yet the centre is 960, 540. Offsets and sizes are scaled per axis and not
        // rounded, so 207 units become about 310.7 pixels wide.
        using var z = new ZrkFixture(f =>
        {
            f.Test.Input.ScreenWidth = 1921;
            f.Test.Input.ScreenHeight = 1081;
            f.Target.Tag = Game.Zrk.ZRK_Tags.ObserveObject;
        });
        z.Test.Step();
        var c = Assert.Single(z.RayDrawing);
        float sx = 1921f / 1280f, sy = 1081f / 720f;
        Assert.Equal(960f - 103.5f * sx, c.Rect.X, 0.01f);
        Assert.Equal(540f - 103f * sy, c.Rect.Y, 0.01f);
        Assert.Equal(207f * sx, c.Rect.Width, 0.01f);
        Assert.Equal(207f * sy, c.Rect.Height, 0.01f);
    }

    [Fact]
    public void TheSecondTouchButtonSitsBesideTheFirst()
    {
        using var z = new ZrkFixture(f =>
        {
            f.Target.Tag = Game.Zrk.ZRK_Tags.InteractObject;
            // This component makes an interactable object observable too, which brings in the
            // second button.
            f.Target.AddComponent<ZRK_ObserveObject>();
            f.Ray.isOnMobile = true;
        });
        z.Test.Step();
        // The first box ends at x 1179 and the second begins at 1178, so they share a strip one
        // unit wide between y 632 and 665.
        Assert.Equal([new Rect(1079, 632, 100, 100), new Rect(1178, 565, 100, 100)], Buttons(z));
    }

    [Fact]
    public void NothingIsDrawnWhileControlIsOff()
    {
        using var z = new ZrkFixture(f => { f.Target.Tag = Game.Zrk.ZRK_Tags.ObserveObject; f.Ray.isOnMobile = true; f.Ray.showOnlyStandardPointer = false; });
        z.Test.Step();
        // Shows that pointer and button were there, so the empty result below can be put down to
        // control being switched off.
        Assert.NotEmpty(z.RayDrawing);
        ZRK_ControlManager.canBeControlled = false;
        z.Test.Step();
        Assert.Empty(z.RayDrawing);
    }
}
