/*
 * Plays one long mouse session against the interface exhibit scene, first in the settings panel
 * and then in the notes box. The order matters: volume, vsync and quality are chosen before Apply
 * is clicked, and only then are the status text and the real audio and quality settings compared
 * with those choices.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.Sandbox;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Interface;

public class InterfaceExhibitTests
{
    [Fact]
    public void TheSettingsPanelAndTheNotesBoxAnswerTheMouse()
    {
        using var t = new TestHost();
        t.Load(InterfaceExhibit.Build);
        t.Host.Step();
        var input = t.Host.TestInput!;
        // Press and release are stepped separately, so the controls see the button down in one
        // frame and up in the next.
        void Click(Vector2 p) { input.SetMousePosition(p); input.Press(KeyCode.Mouse0); t.Host.Step(); input.Release(KeyCode.Mouse0); t.Host.Step(); }
        Vector2 Centre(string name) => t.Host.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;

        var slider = t.Host.FindObjectOfType<Slider>()!;
        var area = slider.handleRect!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Click(new Vector2(area.X + area.Width * 0.2f, area.Center.Y));
        // Read before the click, so the expected text and count hold whichever state the scene
        // starts in.
        bool vsyncBefore = t.Host.FindObjectOfType<Toggle>()!.IsOn;
        Click(Centre("VSyncToggle"));
        Click(Centre("QualityDropdown"));
        var dd = t.Host.FindObjectOfType<Dropdown>()!;
        var own = dd.GetComponent<RectTransform>()!.ScreenRect;
        // The previous click opened the list. Three and a half heights below the control is the
        // middle of the fourth row, index 3, which shows as "Good".
        Click(new Vector2(own.Center.X, own.Y - own.Height * 3.5f));
        Click(Centre("ApplyButton"));
        Assert.Equal($"Applied: volume 0.20, vsync {(vsyncBefore ? "off" : "on")}, Good", t.Host.Find("Status")!.GetComponent<Text>()!.text);
        // Apply really changes the settings.
        Assert.Equal(0.2f, t.Host.GetSystem<Stillhouse.Platform.Audio.AudioSystem>().MasterVolume, 2);
        Assert.Equal(3, t.Host.GetSystem<Stillhouse.Platform.Rendering.RenderWorld>().Quality.GetQualityLevel());
        Assert.Equal(vsyncBefore ? 0 : 1, t.Host.GetSystem<Stillhouse.Platform.Rendering.RenderWorld>().Quality.vSyncCount);
        Assert.Equal("Volume 0.20", t.Host.Find("VolumeLabel")!.GetComponent<Text>()!.text);

        var notes = t.Host.FindObjectOfType<InterfaceExhibitNotes>()!;
        // The notes are placed from the top of the screen but the input counts from the bottom,
        // hence 720 - 150.
        input.SetMousePosition(new Vector2(200, 720 - 150));
        input.Scroll(-1);
        t.Host.Step();
        Assert.True(notes.ScrollPosition.Y > 0);
        Click(new Vector2(200, 720 - 295));
        Assert.Equal(1, notes.Presses);
        Assert.Contains(t.Host.GetSystem<InterfaceSystem>().Commands, c => c.Text == InterfaceExhibit.LanguagesLine);
    }
}
