/*
 * Checks the two ways of reading a note: a panel whose pages are turned with buttons, and a
 * scrolling reader that draws itself. PanelLevel and GuiLevel each put their reader on the
 * look-ray target, and the tests open it with the read key. ZRK_LanguageManager holds the open
 * object, the page number and the language as static state, while ZRK_ControlManager holds control
 * and the cursor lock. Opening must take control away, and each way of closing must give it back
 * and clear that state.
 */
using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Zrk;

public class ReaderTests
{
    /// <summary>The look-ray level with a reader panel and a paged text on the target, one page per entry of <paramref name="pages"/> (its existNextPage).</summary>
    sealed class PanelLevel : IDisposable
    {
        public readonly ZrkFixture Z;
        public ZRK_ShowTextFile_Sprite_Manager Manager = null!;
        public SceneObject Panel = null!, Back = null!, Next = null!;
        public Text PageText = null!;
        public ZRK_ShowTextFile_Sprite[] Pages = [];
        public readonly Dictionary<ButtonEnum, ZRK_ShowTextFile_Sprite_Buttons> Buttons = new();

        public PanelLevel(params bool[] pages)
        {
            Z = new ZrkFixture(z =>
            {
                z.Target.Tag = ZRK_Tags.ShowTextObject;
                var ui = z.PauseScreen.Scene.CreateObject("Reader");
                Manager = ui.AddComponent<ZRK_ShowTextFile_Sprite_Manager>();
                Panel = ui.CreateChild("Panel");
                Back = Panel.CreateChild("Back");
                Next = Panel.CreateChild("Next");
                PageText = Panel.CreateChild("Text").AddComponent<Text>();
                (Manager.showTextSpriteUI, Manager.showText_BackButton, Manager.showText_NextButton, Manager.showTextSprite_TextMesh) = (Panel, Back, Next, PageText);
                // One button is made per ButtonEnum value. They are separate from the Back and
                // Next objects above, whose visibility the tests read, so a press can be sent even
                // while Back or Next is hidden.
                foreach (var kind in Enum.GetValues<ButtonEnum>())
                {
                    var b = Panel.CreateChild(kind.ToString()).AddComponent<ZRK_ShowTextFile_Sprite_Buttons>();
                    b.buttonType = kind;
                    Buttons[kind] = b;
                }
                // Each page is its own component on the same target. Its neededInt is its index,
                // to be matched with showTextID, so three flags give pages 0, 1 and 2.
                Pages = pages.Select((more, i) =>
                {
                    var p = z.Target.AddComponent<ZRK_ShowTextFile_Sprite>();
                    p.neededInt = i;
                    p.existNextPage = more;
                    p.englishTextFile = $"page {i}";
                    p.germanTextFile = $"Seite {i}";
                    return p;
                }).ToArray();
            });
        }

        /// <summary>
        /// The extra step lets the panel catch up with the opened text before a test reads it.
        /// </summary>
        public void Open() { Z.Release(ZRK_ControlManager.static_showTextButton); Z.Test.Step(); }
        /// <summary>
        /// Calls the handler directly, with no pointer and no hit test.
        /// </summary>
        public void Press(ButtonEnum kind) { Buttons[kind].HandleButtonUp(); Z.Test.Step(); }
        public void Dispose() => Z.Dispose();
    }

    [Fact]
    public void AOnePageNoteShowsNeitherBackNorNextAndWithholdsControlUntilExit()
    {
        using var l = new PanelLevel(false);
        l.Open();
        Assert.True(l.Panel.ActiveSelf);
        Assert.Equal("page 0", l.PageText.text);
        Assert.False(l.Back.ActiveSelf);
        Assert.False(l.Next.ActiveSelf);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(ZRK_ControlManager.isScreenLocked);
        // The look ray stays quiet while reading: the read key does not reopen or resend.
        l.Z.Release(ZRK_ControlManager.static_showTextButton);
        // The one message is from the opening; the second key release added none.
        Assert.Single(l.Z.Recorder.Received);

        // Next is pressed although it is hidden, to show that the page number is guarded by more
        // than the button's visibility.
        l.Press(ButtonEnum.Next);
        Assert.Equal(0, ZRK_LanguageManager.showTextID);
        l.Press(ButtonEnum.Exit);
        Assert.False(l.Panel.ActiveSelf);
        Assert.Equal("", l.PageText.text);
        Assert.Null(ZRK_LanguageManager.showTextObj_Sprite);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
    }

    [Fact]
    public void PagesTurnWithNextAndBackAndBackOnPageZeroStaysAndExitStartsAgainAtZero()
    {
        using var l = new PanelLevel(true, true, false);
        l.Open();
        l.Press(ButtonEnum.Back);
        Assert.Equal(0, ZRK_LanguageManager.showTextID);
        l.Press(ButtonEnum.Next);
        // The tuple holds the text, then whether Back and Next are shown. The middle page shows
        // both; the last page shows only Back.
        Assert.Equal(("page 1", true, true), (l.PageText.text, l.Back.ActiveSelf, l.Next.ActiveSelf));
        l.Press(ButtonEnum.Next);
        Assert.Equal(("page 2", true, false), (l.PageText.text, l.Back.ActiveSelf, l.Next.ActiveSelf));
        l.Press(ButtonEnum.Back);
        Assert.Equal("page 1", l.PageText.text);
        l.Press(ButtonEnum.Exit);
        Assert.Equal(0, ZRK_LanguageManager.showTextID);
        // No page of the object keeps control after the close.
        l.Z.Test.Step(2);
        Assert.True(ZRK_ControlManager.canBeControlled);
        l.Open();
        Assert.Equal("page 0", l.PageText.text);
    }

    [Theory]
    [InlineData(new[] { false, true }, 0)] // the first page decides, whichever page a later one says
    [InlineData(new[] { true, true }, 1)]
    [InlineData(new[] { true }, 0)] // a next page promised but missing: the page stays
    public void NextIsDecidedByTheFirstPageAndNeverMovesToAMissingPage(bool[] pages, int expected)
    {
        using var l = new PanelLevel(pages);
        l.Open();
        l.Press(ButtonEnum.Next);
        Assert.Equal(expected, ZRK_LanguageManager.showTextID);
    }

    [Fact]
    public void AReaderButtonWithNoReaderDoesNothingAndReportsOnce()
    {
        using var l = new PanelLevel(false);
        // With no reader open, Exit is ignored without an error.
        l.Press(ButtonEnum.Exit);
        Assert.Empty(l.Z.Test.Errors());
        // The panel object has no page component, so Next finds no first page to ask. Two presses
        // log one error and the page number stays at 0.
        ZRK_LanguageManager.showTextObj_Sprite = l.Panel;
        l.Press(ButtonEnum.Next);
        l.Press(ButtonEnum.Next);
        Assert.Single(l.Z.Test.Errors());
        Assert.Equal(0, ZRK_LanguageManager.showTextID);
    }

    [Fact]
    public void ALanguageWithAnEmptyTextShowsAnEmptyPanel()
    {
        using var l = new PanelLevel(false);
        // PanelLevel fills in English and German only, so the French text is empty. The panel must
        // still open, since the player needs a way to exit.
        ZRK_LanguageManager.gameLanguage = LanguagesEnum.French;
        l.Open();
        Assert.True(l.Panel.ActiveSelf);
        Assert.Equal("", l.PageText.text);
    }

    [Fact]
    public void AnOpenReaderLeftBehindByItsLevelGivesControlBack()
    {
        using var l = new PanelLevel(false);
        l.Open();
        l.Z.Target.SetActive(false);
        // Nothing is stepped after the deactivation, so the clean-up has to happen as the object
        // is switched off.
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.Null(ZRK_LanguageManager.showTextObj_Sprite);
    }

    /// <summary>
    /// This reader needs no manager, panel or button objects, because it issues its own draw
    /// commands.
    /// </summary>
    static (ZrkFixture z, ZRK_ShowTextFile_GUI reader) GuiLevel()
    {
        ZRK_ShowTextFile_GUI reader = null!;
        var z = new ZrkFixture(f =>
        {
            f.Target.Tag = ZRK_Tags.ShowTextObject;
            reader = f.Target.AddComponent<ZRK_ShowTextFile_GUI>();
            reader.englishTextFile = "the note";
            reader.germanTextFile = "der Zettel";
        });
        return (z, reader);
    }

    [Fact]
    public void TheScrollingReaderDrawsItsPanelAndBackAtTheScreenFractionsAndBackRestoresControl()
    {
        var (z, reader) = GuiLevel();
        using (z)
        {
            // The language is chosen before opening, so the German text is the one expected below.
            ZRK_LanguageManager.gameLanguage = LanguagesEnum.German;
            z.Release(ZRK_ControlManager.static_showTextButton);
            z.Test.Step();
            Assert.Same(z.Target, ZRK_LanguageManager.showTextObj);
            Assert.False(ZRK_ControlManager.canBeControlled);
            Assert.False(ZRK_ControlManager.isScreenLocked);
            // Commands also holds what other owners drew, so the list is narrowed to this reader.
            var drawn = z.Test.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == reader).ToArray();
            Assert.Contains(drawn, c => c.Text == "der Zettel");
            // On a 1280 by 720 screen the fractions give a centred panel of 750 by 550 with its
            // corner at (265, 85).
            Assert.Contains(drawn, c => RectClose.Equals(c.Rect, new Rect(1280 * 0.5f - 1280 * 0.29296875f, 720 * 0.5f - 720 * 0.38194445f, 1280 * 0.5859375f, 720 * 0.7638889f)));
            var back = ZRK_ShowTextFile_GUI.BackRect(1280, 720);
            // The button spans x from 1020 to 1140 and y from 650 to 710, just beyond the panel's
            // lower right corner at (1015, 635).
            Assert.Equal(new Rect(1020, 650, 120, 60), back, RectClose);
            Assert.Contains(drawn, c => c.Text == "Back");
            Assert.Contains(drawn, c => RectClose.Equals(c.Rect, back));

            // Control is asserted again on every pass while open.
            ZRK_ControlManager.canBeControlled = true;
            z.Test.Step();
            Assert.False(ZRK_ControlManager.canBeControlled);

            // The point is the centre of the Back rectangle, so this goes through real pointer
            // input.
            z.ClickAt(new Vector2(1080, 680));
            Assert.Null(ZRK_LanguageManager.showTextObj);
            Assert.False(reader.IsShowing);
            Assert.True(ZRK_ControlManager.canBeControlled);
            Assert.True(ZRK_ControlManager.isScreenLocked);
            // A fresh pass is needed before looking at the commands, since the earlier ones were
            // drawn while the reader was open.
            z.Test.Step();
            Assert.DoesNotContain(z.Test.Host.GetSystem<InterfaceSystem>().Commands, c => c.Owner == reader);
        }
    }

    static readonly RectComparer RectClose = new();
    /// <summary>
    /// Treats rectangles as equal when each coordinate and size differs by less than half a pixel,
    /// which absorbs rounding in the screen fractions: widths of 120 and 120.4 match, 120 and 120.5
    /// do not.
    /// </summary>
    sealed class RectComparer : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) => MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f;
        /// <summary>
        /// Rectangles that count as equal must share a hash code, and a tolerance cannot be hashed
        /// by value, so the code is constant.
        /// </summary>
        public int GetHashCode(Rect r) => 0;
    }
}
