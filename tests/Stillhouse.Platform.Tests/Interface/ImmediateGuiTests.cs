/*
 * Exercises the immediate-mode interface with a Pass component that runs a delegate supplied by
 * the test in its interface pass. Run builds the host, installs the delegate and steps once; the
 * caller then moves the pointer, steps again and inspects draw commands, click counts or scroll
 * positions. Scroll positions live in locals captured by the delegate, so each frame's result is
 * fed into the next. Run's caller owns the returned host and must dispose it.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Interface;

public class ImmediateGuiTests
{
    /// <summary>Runs a drawing routine in its interface pass every frame.</summary>
    sealed class Pass : Component
    {
        /// <summary>
        /// May be null: the component exists before a test assigns its routine, and a pass without
        /// one draws nothing.
        /// </summary>
        public Action<Pass>? Draw;
        public ImmediateGui Gui => GUI;
        public ImmediateLayout Layout => GUILayout;
        protected internal override void OnInterfacePass() => Draw?.Invoke(this);
    }

    /// <summary>
    /// The delegate can be set only once Load has created the component. The step that follows
    /// means a frame has already been drawn when this returns.
    /// </summary>
    static (TestHost t, Pass p) Run(Action<Pass> draw)
    {
        var t = new TestHost();
        Pass p = null!;
        t.Load(s => p = s.CreateObject("gui").AddComponent<Pass>());
        p.Draw = draw;
        t.Host.Step();
        return (t, p);
    }

    static IReadOnlyList<DrawCommand> Commands(TestHost t) => t.Host.GetSystem<InterfaceSystem>().Commands;

    // Pointer positions below are from the top left, as the immediate-mode interface counts them.
    static void PointerAt(TestHost t, float x, float y) => t.Host.TestInput!.SetMousePosition(new Vector2(x, 720 - y));

    [Fact]
    public void AButtonIsTrueOnceInTheFrameItsClickEnds()
    {
        int clicks = 0;
        var (t, _) = Run(p => { if (p.Gui.Button(new Rect(100, 100, 200, 50), "Equip")) clicks++; });
        using var _t = t;
        PointerAt(t, 150, 120);
        t.Host.TestInput!.Press(KeyCode.Mouse0);
        // Holding for three frames must not count, and neither may the frames after the release
        // add a second click. The delegate runs in every frame, so a result that stayed true would
        // be counted again.
        t.Host.Step(3);
        Assert.Equal(0, clicks);
        t.Host.TestInput.Release(KeyCode.Mouse0);
        t.Host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(20f, 20f, 150f, 120f)]   // pressed elsewhere, released on the button
    [InlineData(150f, 120f, 20f, 20f)]   // pressed on it, released elsewhere
    public void AButtonNeedsThePressAndTheReleaseOnIt(float downX, float downY, float upX, float upY)
    {
        int clicks = 0;
        var (t, _) = Run(p => { if (p.Gui.Button(new Rect(100, 100, 200, 50), "Back")) clicks++; });
        using var _t = t;
        PointerAt(t, downX, downY);
        t.Host.TestInput!.Press(KeyCode.Mouse0);
        t.Host.Step();
        PointerAt(t, upX, upY);
        t.Host.TestInput.Release(KeyCode.Mouse0);
        t.Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void GroupsOffsetAndClipWhatIsDrawnInside()
    {
        var (t, _) = Run(p =>
        {
            p.Gui.BeginGroup(new Rect(100, 50, 300, 200));
            p.Gui.Box(new Rect(0, 0, 300, 200), "Inventory");
            // Offsets add up: the inner box starts at x 100 + 10 + 5 = 115 and y 50 + 20 + 5 = 75.
            // It keeps its full 100 x 100 size, and the clip rectangle of the inner group cuts it
            // to 50 x 50.
            p.Gui.BeginGroup(new Rect(10, 20, 50, 50));
            p.Gui.Box(new Rect(5, 5, 100, 100), "");
            p.Gui.EndGroup();
            p.Gui.EndGroup();
        });
        using var _t = t;
        var boxes = Commands(t).Where(c => c.Kind == DrawKind.Rectangle).ToList();
        Assert.Equal(new Rect(100, 50, 300, 200), boxes[0].Rect);
        Assert.Equal(new Rect(115, 75, 100, 100), boxes[1].Rect);
        Assert.Equal(new Rect(110, 70, 50, 50), boxes[1].Clip);
        Assert.Contains(Commands(t), c => c.Kind == DrawKind.Text && c.Text == "Inventory" && c.Rect.Y >= 50);
    }

    [Fact]
    public void LowerDepthDrawsOnTopWhateverOrderThePassesRun()
    {
        using var t = new TestHost();
        Pass fade = null!, inventory = null!;
        t.Load(s =>
        {
            fade = s.CreateObject("fade").AddComponent<Pass>();
            inventory = s.CreateObject("inventory").AddComponent<Pass>();
        });
        fade.Draw = p => { p.Gui.Depth = -1000; p.Gui.Color = new Color(1, 1, 1, 0.5f); p.Gui.Box(new Rect(0, 0, 1280, 720), ""); };
        // This pass sets neither depth nor colour, so its plain skin alpha shows that the other
        // pass's settings do not carry over.
        inventory.Draw = p => p.Gui.Box(new Rect(10, 10, 100, 100), "");
        t.Host.Step();
        var owners = Commands(t).Select(c => c.Owner).ToList();
        // Commands are listed in drawing order, so the pass with depth -1000 comes last and covers
        // the other, although its object was created first.
        Assert.Equal([inventory, fade], owners);
        // Colour and depth belong to the pass that set them.
        Assert.Equal(0.5f * DefaultSkinBoxAlpha, Commands(t)[1].Color.A, 3);
        Assert.Equal(DefaultSkinBoxAlpha, Commands(t)[0].Color.A, 3);
    }

    /// <summary>
    /// Taken from the skin, so the expected alpha follows a change of the skin's box colour.
    /// </summary>
    static readonly float DefaultSkinBoxAlpha = ImmediateGui.DefaultSkin.box.normal.backgroundColor.A;

    [Fact]
    public void TheWheelScrollsAScrollViewWithinItsContent()
    {
        Vector2 scroll = Vector2.Zero;
        var (t, _) = Run(p =>
        {
            scroll = p.Gui.BeginScrollView(new Rect(100, 100, 300, 200), scroll, new Rect(0, 0, 280, 500));
            p.Gui.Label(new Rect(0, 0, 280, 500), "long text");
            p.Gui.EndScrollView();
        });
        using var _t = t;
        PointerAt(t, 200, 200);
        // A negative wheel value scrolls down, 40 units for each step, so -2 gives 80.
        t.Host.TestInput!.Scroll(-2);
        t.Host.Step();
        Assert.Equal(80f, scroll.Y);
        var label = Commands(t).First(c => c.Kind == DrawKind.Text);
        // The label starts at the top of the view, 100, moves up by the scrolled 80, and its text
        // is set in by 2.
        Assert.Equal(100 - 80 + 2, label.Rect.Y, 1);
        Assert.Equal(new Rect(100, 100, 300 - ImmediateGui.DefaultSkin.scrollbarSize, 200), label.Clip);
        // Far more than the content allows: 500 of content in a view of 200 leaves 300 to scroll.
        // The opposite turn afterwards stops at 0.
        t.Host.TestInput.Scroll(-100);
        t.Host.Step();
        Assert.Equal(300f, scroll.Y);
        t.Host.TestInput.Scroll(100);
        t.Host.Step();
        Assert.Equal(0f, scroll.Y);
    }

    [Fact]
    public void DraggingTheThumbScrollsAndTheWheelOutsideDoesNothing()
    {
        Vector2 scroll = Vector2.Zero;
        var (t, _) = Run(p =>
        {
            scroll = p.Gui.BeginScrollView(new Rect(0, 0, 300, 200), scroll, new Rect(0, 0, 280, 400));
            p.Gui.EndScrollView();
        });
        using var _t = t;
        PointerAt(t, 600, 600);
        t.Host.TestInput!.Scroll(-3);
        t.Host.Step();
        Assert.Equal(0f, scroll.Y);
        // Thumb: half the track (100 px) at the top; 100 px of travel covers the 200 px of extra content.
        PointerAt(t, 293, 50);
        t.Host.TestInput.Press(KeyCode.Mouse0);
        // The press gets its own frame before the pointer moves, so the drag starts from y 50,
        // inside the thumb.
        t.Host.Step();
        PointerAt(t, 293, 100);
        t.Host.Step();
        // The thumb moved 50 of its 100 pixels, which is half of the 200 extra units.
        Assert.Equal(100f, scroll.Y, 1);
        t.Host.TestInput.Release(KeyCode.Mouse0);
        t.Host.Step();
    }

    [Fact]
    public void ALayoutScrollViewFitsItsContentUpToTheMaximumHeight()
    {
        Vector2 scroll = Vector2.Zero;
        string text = "short";
        var (t, p) = Run(p =>
        {
            p.Gui.BeginGroup(new Rect(100, 50, 600, 550));
            scroll = p.Layout.BeginScrollView(scroll, ImmediateLayout.MaxHeight(550), ImmediateLayout.ExpandHeight(false), ImmediateLayout.Width(600));
            p.Layout.Label(text, ImmediateLayout.ExpandHeight(true));
            p.Layout.EndScrollView();
            p.Gui.EndGroup();
        });
        using var _t = t;
        t.Host.Step();
        var clip = Commands(t).First(c => c.Kind == DrawKind.Text).Clip!.Value;
        Assert.True(clip.Height < 60, $"a short text gets a short view, got {clip}");
        // The delegate reads this captured variable in every frame, so the longer text is laid out
        // from the next step on.
        text = string.Join(" ", Enumerable.Repeat("a line of words that wraps", 200));
        t.Host.Step(2);
        clip = Commands(t).First(c => c.Kind == DrawKind.Text).Clip!.Value;
        Assert.Equal(550f, clip.Height);
        PointerAt(t, 300, 300);
        t.Host.TestInput!.Scroll(-1000);
        t.Host.Step(2);
        // The expected height is measured at the width left for the text, 600 - 14 - 4, plus 4 of
        // vertical space. The scroll must stop where the content's end meets the bottom of the 550
        // view.
        float content = TextLayout.Height(text, 14, 600 - 14 - 4, true, new EstimatedTextMeasurer()) + 4;
        Assert.Equal(content - 550, scroll.Y, 0);
    }

    [Fact]
    public void TexturesAreDrawnStretchedAndButtonImagesKeepTheirShape()
    {
        var tex = new Texture2D(64, 32, "icon");
        var (t, _) = Run(p =>
        {
            p.Gui.DrawTexture(new Rect(1180, 620, 80, 80), tex);
            // The 64 x 32 image is twice as wide as high. Inside the button's margin of 4 it
            // becomes 100 x 50, centred vertically at (108 - 50) / 2 = 29.
            p.Gui.Button(new Rect(0, 0, 108, 108), tex);
        });
        using var _t = t;
        var drawn = Commands(t).Where(c => c.Kind == DrawKind.Texture).ToList();
        Assert.Equal(new Rect(1180, 620, 80, 80), drawn[0].Rect);
        Assert.Equal(new Rect(4, 29, 100, 50), drawn[1].Rect);
    }

    [Fact]
    public void AnUnmatchedEndIsLoggedNotThrown()
    {
        // The call runs in the frame that Run steps, so the message is already in the log when it
        // returns.
        var (t, _) = Run(p => p.Gui.EndGroup());
        using var _t = t;
        Assert.Contains(t.Host.Log.Lines, l => l.Text.Contains("EndGroup without a matching Begin"));
    }
}
