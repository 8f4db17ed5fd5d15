/*
 * Drives buttons, sliders, toggles, drop-downs and a custom pointer component, and checks their
 * callbacks, values and draw commands. Pointer tests build their controls in the InterfaceFixture
 * callback, which steps the host once before positions are read. Its pointer helpers set the input
 * and step, so Click takes two frames, one for the press and one for the release. Tests of values
 * alone use a bare TestHost with no canvas or pointer.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Interface;

public class ControlEventTests
{
    /// <summary>
    /// On the default 1280 x 720 screen the button covers x 540 to 740 and y 330 to 390. Tests rely
    /// on these numbers when they pick points beside it or place other controls over it.
    /// </summary>
    static Button MakeButton(Canvas c, List<string> log)
    {
        var b = DefaultControls.CreateButton(c.Transform, "Play", "Play", DefaultControls.Center, Vector2.Zero, new Vector2(200, 60));
        b.onClick.Add(() => log.Add("click"));
        return b;
    }

    [Fact]
    public void AButtonClicksOnceWhenPressedAndReleasedOverIt()
    {
        var log = new List<string>();
        Button b = null!;
        using var f = new InterfaceFixture(c => b = MakeButton(c, log));
        var at = InterfaceFixture.CenterOf(b);
        f.Down(at);
        Assert.Empty(log);
        Assert.True(b.IsPointerDown);
        f.Up(at);
        // Further frames without input would add entries to the log if one release could click
        // more than once.
        f.Test.Host.Step(3);
        Assert.Equal(["click"], log);
    }

    [Theory]
    [InlineData(true, false)]  // released away from the button
    [InlineData(false, true)]  // not usable
    public void AButtonDoesNotClick(bool releaseOutside, bool disabled)
    {
        var log = new List<string>();
        Button b = null!;
        using var f = new InterfaceFixture(c => b = MakeButton(c, log));
        b.interactable = !disabled;
        var at = InterfaceFixture.CenterOf(b);
        f.Down(at);
        // The point (5, 5) is far outside the button, so the press and the release have different
        // targets. In the other case both land on the button and only the interactable flag stops
        // the click.
        f.Up(releaseOutside ? new Vector2(5, 5) : at);
        Assert.Empty(log);
    }

    [Fact]
    public void AButtonsLabelDoesNotStealTheClickAndTheTintFollowsTheState()
    {
        var log = new List<string>();
        Button b = null!;
        using var f = new InterfaceFixture(c => b = MakeButton(c, log));
        var image = b.GetComponent<Image>()!;
        var at = InterfaceFixture.CenterOf(b);
        f.MoveTo(at);
        Assert.True(b.IsPointerInside);
        Assert.Equal(b.colors.Highlighted, image.Tint);
        f.Down(at);
        Assert.Equal(b.colors.Pressed, image.Tint);
        f.Up(at);
        // The pointer has to leave before the normal tint is checked, because a button with the
        // pointer over it shows the highlighted one.
        f.MoveTo(new Vector2(5, 5));
        Assert.False(b.IsPointerInside);
        Assert.Equal(b.colors.Normal, image.Tint);
        Assert.Equal(["click"], log);
    }

    /// <summary>What a menu puts on a button to hear it: pointer enter and click.</summary>
    sealed class ClickSounds : Component
    {
        /// <summary>
        /// One list for the three events keeps their order, which the test compares as well as
        /// their number.
        /// </summary>
        public readonly List<string> Heard = new();
        protected internal override void OnPointerEnter(PointerEventData e) => Heard.Add("hover");
        protected internal override void OnPointerExit(PointerEventData e) => Heard.Add("exit");
        protected internal override void OnPointerClick(PointerEventData e) => Heard.Add("click");
    }

    [Fact]
    public void AComponentBesideAButtonHearsHoverAndClickEvenWhenTheButtonIsNotUsable()
    {
        var log = new List<string>();
        Button b = null!;
        ClickSounds sounds = null!;
        using var f = new InterfaceFixture(c =>
        {
            b = MakeButton(c, log);
            // The component shares the button's scene object, so pointer events reach both. The
            // button's interactable flag holds back its own onClick but not the events its
            // neighbour receives.
            sounds = b.SceneObject.AddComponent<ClickSounds>();
        });
        b.interactable = false;
        var at = InterfaceFixture.CenterOf(b);
        f.MoveTo(at);
        // A move of 3 pixels stays within the button, so it must not add a second "hover".
        f.MoveTo(at + new Vector2(3, 0));
        f.Click(at);
        f.MoveTo(new Vector2(1, 1));
        Assert.Equal(["hover", "click", "exit"], sounds.Heard);
        Assert.Empty(log);
    }

    [Fact]
    public void PressingAndDraggingASliderFollowsThePointerAndReportsEachChange()
    {
        Slider s = null!;
        var values = new List<float>();
        using var f = new InterfaceFixture(c =>
        {
            s = DefaultControls.CreateSlider(c.Transform, "Volume", DefaultControls.Center, Vector2.Zero, new Vector2(300, 30), 0, 10, 5);
            s.onValueChanged.Add(values.Add);
        });
        // The handle travels over the slide area: the slider inset by 9 units each side (282 wide from x 499).
        var area = s.handleRect!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        float y = area.Center.Y;
        // The press alone sets the value, with no drag needed: a quarter of the way along a range
        // of 0 to 10 is 2.5.
        f.Down(new Vector2(area.X + area.Width * 0.25f, y));
        Assert.Equal(2.5f, s.Value, 3);
        // The pointer is now 50 pixels past the end of the slide area. The drag still belongs to
        // the slider, and the value is held at the maximum of 10.
        f.MoveTo(new Vector2(area.XMax + 50, y));
        Assert.Equal(10f, s.Value);
        f.Up(new Vector2(area.XMax + 50, y));
        // With the button up, this move to the left end must change nothing. If the drag were
        // still active the value would fall to 0.
        f.MoveTo(new Vector2(area.X, y));
        Assert.Equal(10f, s.Value);
        // The release happened where the last drag ended, so it adds no third entry.
        Assert.Equal([2.5f, 10f], values);
        // The fill reaches the value and the handle sits there.
        Assert.Equal(1f, s.fillRect!.anchorMax.X);
        // Both anchors hold the value as a fraction of the range, so 10 in a range of 0 to 10
        // gives 1.
        Assert.Equal(1f, s.handleRect.anchorMin.X);
    }

    [Fact]
    public void SliderValuesAreClampedRoundedAndOnlyChangesNotify()
    {
        using var t = new TestHost();
        Slider s = null!;
        t.Load(scene => s = scene.CreateObject("s").AddComponent<Slider>());
        var values = new List<float>();
        s.onValueChanged.Add(values.Add);
        // The listener is already attached, so the expected list also shows that setting the
        // limits and the rounding reports nothing.
        s.minValue = 1; s.maxValue = 100; s.wholeNumbers = true;
        // 50.4 rounds to 50 and is reported. 50.2 also rounds to 50, which is no change, so it
        // stays silent. 400 is cut to the maximum and reported as 100.
        s.Value = 50.4f;
        s.Value = 50.2f;
        s.Value = 400;
        // The value changes to 3, but the list must still end at 100.
        s.SetValueWithoutNotify(3);
        Assert.Equal([50f, 100f], values);
        Assert.Equal(3f, s.Value);
    }

    [Fact]
    public void ClickingAToggleFlipsItAndHidesTheCheckMarkWhenOff()
    {
        Toggle tg = null!;
        var values = new List<bool>();
        using var f = new InterfaceFixture(c =>
        {
            tg = DefaultControls.CreateToggle(c.Transform, "VSync", "Vertical sync", DefaultControls.Center, Vector2.Zero, new Vector2(300, 30));
            tg.onValueChanged.Add(values.Add);
        });
        // The toggle starts switched on, so the first click turns it off.
        f.Click(InterfaceFixture.CenterOf(tg));
        Assert.False(tg.IsOn);
        // The check mark is looked up by the owner of each draw command. Click ends with a step,
        // so the commands already reflect the new state.
        Assert.DoesNotContain(f.Interface.Commands, cmd => cmd.Owner == tg.graphic);
        f.Click(InterfaceFixture.CenterOf(tg));
        Assert.True(tg.IsOn);
        Assert.Contains(f.Interface.Commands, cmd => cmd.Owner == tg.graphic);
        Assert.Equal([false, true], values);
    }

    [Fact]
    public void ADropDownOpensOnClickAndAClickedOptionBecomesTheValue()
    {
        Dropdown d = null!;
        Button under = null!;
        var chosen = new List<int>();
        var clicks = new List<string>();
        using var f = new InterfaceFixture(c =>
        {
            under = MakeButton(c, clicks);
            // The button moves down to cover y 260 to 320. The control covers y 340 to 380, so its
            // second row, y 260 to 300, lies wholly over the button.
            under.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -70);
            d = DefaultControls.CreateDropdown(c.Transform, "Quality", ["Fastest", "Fast", "Simple"], DefaultControls.Center, Vector2.Zero, new Vector2(300, 40));
            d.onValueChanged.Add(chosen.Add);
        });
        Assert.Equal("Fastest", d.captionText!.text);
        var own = d.GetComponent<RectTransform>()!.ScreenRect;
        f.Click(own.Center);
        Assert.True(d.IsExpanded);
        // "Simple" is not the selected caption, so its text can only come from the open list.
        Assert.Contains(f.Interface.Commands, cmd => cmd.Kind == DrawKind.Text && cmd.Text == "Simple");
        // The list opens below: rows of the control's height; the second row lies over the button, which must not click.
        var secondRow = new Vector2(own.Center.X, own.Y - own.Height * 1.5f);
        f.Click(secondRow);
        Assert.False(d.IsExpanded);
        Assert.Equal(1, d.Value);
        Assert.Equal("Fast", d.captionText.text);
        Assert.Equal([1], chosen);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AClickOutsideAnOpenDropDownClosesItAndGoesNowhereElse()
    {
        Dropdown d = null!;
        Button other = null!;
        var clicks = new List<string>();
        using var f = new InterfaceFixture(c =>
        {
            other = MakeButton(c, clicks);
            // The button sits 200 above the centre, clear of the list, which opens downward. Only
            // the open list can keep the click from it.
            other.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 200);
            d = DefaultControls.CreateDropdown(c.Transform, "Res", ["a", "b"], DefaultControls.Center, Vector2.Zero, new Vector2(300, 40));
        });
        f.Click(InterfaceFixture.CenterOf(d));
        // This click is used up by closing the list: the button stays silent and the first option
        // remains selected.
        f.Click(InterfaceFixture.CenterOf(other));
        Assert.False(d.IsExpanded);
        Assert.Empty(clicks);
        Assert.Equal(0, d.Value);
    }

    [Fact]
    public void DropDownValuesStayWithinTheOptionsAndRefreshShowsTheSelection()
    {
        using var t = new TestHost();
        Dropdown d = null!;
        Text caption = null!;
        t.Load(scene =>
        {
            d = scene.CreateObject("d").AddComponent<Dropdown>();
            caption = scene.CreateObject("caption").AddComponent<Text>();
        });
        d.captionText = caption;
        d.options = new List<Dropdown.OptionData>();
        d.AddOptions(["Low", "Medium", "High"]);
        var changes = new List<int>();
        d.onValueChanged.Add(changes.Add);
        // The silent setter still updates the caption, though it leaves the listener uncalled.
        d.SetValueWithoutNotify(2);
        Assert.Equal("High", caption.text);
        Assert.Empty(changes);
        // The caption is overwritten by hand while the value stays at 2, so only RefreshShownValue
        // can bring "High" back.
        caption.text = "stale";
        d.RefreshShownValue();
        Assert.Equal("High", caption.text);
        // Three options allow the indexes 0 to 2, so 9 becomes 2.
        d.Value = 9;
        Assert.Equal(2, d.Value);
        // Clearing the options also takes the value back to 0, since index 2 no longer exists.
        d.ClearOptions();
        Assert.Equal(0, d.Value);
        Assert.Equal("", caption.text);
    }

    /// <summary>An on-screen stick: press and drag move it, release centres it.</summary>
    sealed class Stick : Component
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// The last pointer position measured from the element's pivot, in its own units. Releasing
        /// sets it back to zero.
        /// </summary>
        public Vector2 Local;
        protected internal override void OnPointerDown(PointerEventData e) => Handle("down", e);
        protected internal override void OnDrag(PointerEventData e) => Handle("drag", e);
        protected internal override void OnPointerUp(PointerEventData e) { Events.Add("up"); Local = Vector2.Zero; }

        /// <summary>
        /// Shared by press and drag, so both log and convert in the same way. The event's camera
        /// must be null here, and it is passed on to the conversion, which writes Local directly.
        /// </summary>
        void Handle(string what, PointerEventData e)
        {
            Events.Add(what);
            Assert.Null(e.PressEventCamera);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(GetComponent<RectTransform>()!, e.Position, e.PressEventCamera, out Local);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PressDragAndReleaseReachTheElementWithScreenPositionsFromMouseOrFinger(bool touch)
    {
        Stick stick = null!;
        using var f = new InterfaceFixture(c =>
        {
            var img = DefaultControls.CreateImage(c.Transform, "Joystick", Rendering.Color.Gray, DefaultControls.BottomLeft, new Vector2(100, 100), new Vector2(200, 200));
            // With the pivot in the middle, the position (100, 100) becomes the centre of the
            // element, and a press there gives a local point of zero.
            img.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
            stick = img.SceneObject.AddComponent<Stick>();
        });
        var centre = InterfaceFixture.CenterOf(stick);
        Assert.Equal(new Vector2(100, 100), centre);
        if (touch)
        {
            // Each touch phase gets a frame of its own, and the first argument stays the same
            // through all of them. The final call with no touches clears the finger after it has
            // ended.
            f.Input.SetTouches(new Touch(3, centre, Vector2.Zero, TouchPhase.Began)); f.Test.Host.Step();
            f.Input.SetTouches(new Touch(3, centre + new Vector2(250, 40), new Vector2(250, 40), TouchPhase.Moved)); f.Test.Host.Step();
            Assert.Equal(new Vector2(250, 40), stick.Local);
            f.Input.SetTouches(new Touch(3, centre + new Vector2(250, 40), Vector2.Zero, TouchPhase.Ended)); f.Test.Host.Step();
            f.Input.SetTouches(); f.Test.Host.Step();
        }
        else
        {
            f.Down(centre);
            // The target is (350, 140), outside the element, which covers 0 to 200 on both axes.
            // The drag must still reach the element that was pressed.
            f.MoveTo(centre + new Vector2(250, 40));
            Assert.Equal(new Vector2(250, 40), stick.Local);
            f.Up(centre + new Vector2(250, 40));
        }
        // The release comes at the position of the last drag, so no second "drag" is expected.
        // Mouse and finger must produce this same sequence.
        Assert.Equal(["down", "drag", "up"], stick.Events);
        Assert.Equal(Vector2.Zero, stick.Local);
    }

    [Fact]
    public void ALockedCursorReachesNoElement()
    {
        var log = new List<string>();
        Button b = null!;
        using var f = new InterfaceFixture(c => b = MakeButton(c, log));
        // The lock is set after the scene is built and before the click. The pointer position is
        // the middle of the button, so only the lock explains the missing click.
        f.Test.Host.Input.CursorLockState = CursorLockMode.Locked;
        f.Click(InterfaceFixture.CenterOf(b));
        Assert.Empty(log);
        Assert.False(f.Interface.IsPointerOverElement());
    }

    [Fact]
    public void TheHigherSortingOrderIsOnTopForDrawingAndForThePointer()
    {
        var low = new List<string>();
        var high = new List<string>();
        Canvas top = null!;
        using var f = new InterfaceFixture(c =>
        {
            MakeButton(c, low);
            top = DefaultControls.CreateCanvas(c.SceneObject.Scene, "Top", sortingOrder: 5);
            // Both buttons have the same place and size, so only the sorting order of their
            // canvases decides which one the pointer reaches.
            MakeButton(top, high);
        });
        f.Click(new Vector2(640, 360));
        Assert.Empty(low);
        Assert.Equal(["click"], high);
        // Each rectangle is traced from its owner to the parent object, which for these buttons is
        // the canvas. The list follows drawing order, so its last entry is what lies on top.
        var owners = f.Interface.Commands.Where(cmd => cmd.Kind == DrawKind.Rectangle).Select(cmd => cmd.Owner!.SceneObject.Transform.Parent!.SceneObject).ToList();
        Assert.Equal(top.SceneObject, owners[^1]);
    }
}
