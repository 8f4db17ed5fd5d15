/*
 * Checks how a RectTransform becomes a rectangle and how screen points are turned back into local
 * ones. CanvasRect is in canvas units and ScreenRect in pixels, both from the bottom left, while
 * local points are measured from the pivot. The fixture's default 1280 x 720 window gives a scale
 * of 1, so the two rectangles agree there; other window sizes pull them apart.
 */
using System.Numerics;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Interface;

public class RectLayoutTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected rect on a 1280 x 720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 200f, 100f, 20f, 590f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, -10f, 10f, 50f, 50f, 1220f, 10f, 50f, 50f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)] // stretched with margins (anchorMax set below)
    public void AnchorsPivotAndSizePlaceTheRectangle(float aMinX, float aMinY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        RectTransform rt = null!;
        using var f = new InterfaceFixture(c =>
        {
            rt = DefaultControls.CreateRect(c.Transform, "r", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            rt.anchorMin = new Vector2(aMinX, aMinY);
            // The stretched case spans the whole canvas; the others anchor at one point.
            rt.anchorMax = sizeX < 0 ? Vector2.One : new Vector2(aMinX, aMinY);
            rt.pivot = new Vector2(pivX, pivY);
            rt.anchoredPosition = new Vector2(posX, posY);
            // In the second case the anchor is the top left corner, (0, 720). Adding (20, -30)
            // puts the pivot, the rectangle's own top left, at (20, 690), so the bottom is 590. In
            // the stretched case the size is added to the canvas size: 1280 - 40 = 1240 and 720 -
            // 20 = 700.
            rt.sizeDelta = new Vector2(sizeX, sizeY);
        });
        Assert.Equal(new Rect(x, y, w, h), rt.CanvasRect);
        Assert.Equal(rt.CanvasRect, rt.ScreenRect);
    }

    [Fact]
    public void TheCanvasScalesTheReferenceScreenToTheWindow()
    {
        RectTransform rt = null!;
        // The anchor and the pivot are both the top right corner. In canvas units that corner is
        // at (1270, 710), so the rectangle starts at (1170, 660); the doubled window then doubles
        // every number on the screen.
        using var f = new InterfaceFixture(c => rt = DefaultControls.CreateRect(c.Transform, "r", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50)),
            width: 2560, height: 1440);
        Assert.Equal(2f, f.Canvas.ScaleFactor, 4);
        Assert.Equal(new Rect(1170, 660, 100, 50), rt.CanvasRect);
        Assert.Equal(new Rect(2340, 1320, 200, 100), rt.ScreenRect);
    }

    [Fact]
    public void ChildrenAreLaidOutInTheirParentAndScaledWithIt()
    {
        RectTransform parent = null!, child = null!;
        using var f = new InterfaceFixture(c =>
        {
            parent = DefaultControls.CreateRect(c.Transform, "p", DefaultControls.Center, Vector2.Zero, new Vector2(400, 200));
            child = DefaultControls.CreateRect(parent.Transform, "c", DefaultControls.BottomLeft, new Vector2(10, 10), new Vector2(50, 20));
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
        });
        // The parent doubles about its centre: 800 x 400 from (240, 160); the child sits 20 px in at double size.
        Assert.Equal(new Rect(240, 160, 800, 400), parent.CanvasRect);
        Assert.Equal(new Rect(260, 180, 100, 40), child.CanvasRect);
        // Rect is in the child's own units, measured from its bottom left pivot, so the parent's
        // scale does not show in it.
        Assert.Equal(new Rect(0, 0, 50, 20), child.Rect);
    }

    [Theory]
    [InlineData(640f, 360f, 0f, 0f, true)]
    [InlineData(690f, 360f, 50f, 0f, true)]
    [InlineData(540f, 410f, -100f, 50f, true)]
    [InlineData(0f, 0f, -640f, -360f, true)]
    public void ScreenPointsBecomeLocalPointsFromThePivot(float sx, float sy, float lx, float ly, bool ok)
    {
        RectTransform rt = null!;
        using var f = new InterfaceFixture(c => rt = DefaultControls.CreateRect(c.Transform, "pad", DefaultControls.Center, Vector2.Zero, new Vector2(200, 200)));
        // The pad covers x 540 to 740 and y 260 to 460. The point (0, 0) is outside it and still
        // succeeds, so the result says whether a conversion was possible, not whether the point
        // was hit.
        Assert.Equal(ok, RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(sx, sy), null, out var local));
        Assert.Equal(new Vector2(lx, ly), local);
    }

    [Fact]
    public void LocalPointsAreInTheElementsOwnUnitsOnAScaledScreenAndScaledObject()
    {
        RectTransform rt = null!;
        using var f = new InterfaceFixture(c =>
        {
            rt = DefaultControls.CreateRect(c.Transform, "pad", new Vector2(0, 0), new Vector2(100, 100), new Vector2(100, 100));
            // The anchored position places the pivot, so moving the pivot to the middle shifts the
            // rectangle and leaves the pivot at (100, 100).
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.Transform.LocalScale = new Vector3(2, 2, 1);
        }, width: 640, height: 360);
        // Half-size screen: the pivot (100, 100) is at pixel (50, 50); 50 px right is 100 canvas units, 50 local units at scale 2.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(100, 50), null, out var local));
        Assert.Equal(50f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
    }

    [Fact]
    public void AnElementOutsideAnyCanvasHasNoLocalPoint()
    {
        using var t = new TestHost();
        RectTransform rt = null!;
        // The object has no canvas above it, so there is nothing to relate screen pixels to, and
        // the conversion reports false instead of throwing.
        t.Load(s => rt = s.CreateObject("loose").AddComponent<RectTransform>());
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, Vector2.Zero, null, out _));
    }

    [Fact]
    public void LocalPositionAndAnchoredPositionAreTwoViewsOfOnePlace()
    {
        RectTransform rt = null!;
        using var f = new InterfaceFixture(c => rt = DefaultControls.CreateRect(c.Transform, "r", DefaultControls.TopLeft, new Vector2(10, -10), new Vector2(100, 50)));
        // Pivot top left at the canvas's top left corner, relative to the canvas centre.
        Assert.Equal(new Vector2(-630, 350), rt.LocalPosition);
        // Zero puts the pivot on the canvas centre. The pivot is the top left corner, so the
        // rectangle hangs below it, from y 310 to 360.
        rt.LocalPosition = new Vector2(0, 0);
        Assert.Equal(new Rect(640, 310, 100, 50), rt.CanvasRect);
    }
}
