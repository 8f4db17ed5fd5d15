/*
 * Checks what the dialog manager does on each frame: it copies stored volume preferences to its
 * two audio sources, and it shows the dialog panel and frees the cursor while the static isEnabled
 * flag is set. Each test loads a small scene into its own host, then changes a preference or the
 * flag and steps one frame to see the effect.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Game.Tests.Zrk;

public class DialogManagerTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void StoredVolumesApplyOnTheNextFrameHeldWithinZeroToOne(float stored, float heard)
    {
        using var test = new GameTestHost();
        AudioSource voice = null!, fx = null!;
        test.Load(s =>
        {
            var o = s.CreateObject("Dialogs");
            voice = o.AddComponent<AudioSource>();
            fx = o.AddComponent<AudioSource>();
            var m = o.AddComponent<ZRK_DialogManager>();
            (m.charaVoice, m.gameplayFX) = (voice, fx);
        });
        test.Step();
        // Before the test stores a volume, the voice plays at full volume.
        Assert.Equal(1f, voice.volume);
        // Both keys get the same value, so one expected result serves both sources: 1.7 is heard
        // as 1 and -0.5 as 0.
        test.Preferences.SetFloat(ZRK_DialogManager.CharaVoiceVolumeKey, stored);
        test.Preferences.SetFloat(ZRK_DialogManager.GameplayFXVolumeKey, stored);
        test.Step();
        Assert.Equal(heard, voice.volume, 5);
        Assert.Equal(heard, fx.volume, 5);
    }

    [Fact]
    public void AnOpenDialogShowsItsPanelAndFreesTheCursor()
    {
        using var test = new GameTestHost();
        Platform.Core.SceneObject panel = null!;
        test.Load(s =>
        {
            panel = s.CreateObject("Dialog panel");
            s.CreateObject("Dialogs").AddComponent<ZRK_DialogManager>().dialogUI = panel;
        });
        test.Step();
        // The closed state is checked first, so the panel seen active later was opened by the
        // flag.
        Assert.False(panel.ActiveSelf);
        ZRK_DialogManager.isEnabled = true;
        test.Step();
        Assert.True(panel.ActiveSelf);
        Assert.False(ZRK_ControlManager.isScreenLocked);
    }
}
