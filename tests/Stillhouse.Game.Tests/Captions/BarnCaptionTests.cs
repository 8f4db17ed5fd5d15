/*
 * Checks captions and the full-screen plan's hint in the barn, whose language comes from the ZRK
 * layer, and in the house, which follows the stored setting. Barn tests go through Start, which
 * loads a scene chosen for its starting place, and then use real doors or walk until a sound is
 * captioned. House tests use the minimap fixture and play a clip at a known offset from the
 * listener. The last test checks the text tables themselves for gaps and for untranslated sound
 * names.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Captions;
using Stillhouse.Content.Building.Map;
using Stillhouse.Content.Building.Zrk;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Captions;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Tests.Map;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;
using Xunit;

namespace Stillhouse.Game.Tests.Captions;

public sealed class BarnCaptionTests
{
    /// <summary>Outside the barn's doorway, facing in.</summary>
    const string OutsideTheDoor = "BarnOutsideTheDoor";

    /// <summary>
    /// The order matters: scenes are registered, then the hook runs, then the scene loads, so
    /// preferences set in the hook are in place before the scene's objects exist. The 1.5 seconds
    /// afterwards let the scene settle before a test acts. The caller disposes the host.
    /// </summary>
    static GameTestHost Start(string scene, Action<GameTestHost>? before = null)
    {
        var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.Register(OutsideTheDoor, s => BarnScene.Build(s, new Vector3(5f, 0.05f, 4.5f), 0f, icons: true));
        before?.Invoke(t);
        t.Host.Scenes.LoadImmediately(scene);
        t.RunSeconds(1.5f);
        return t;
    }

    static CaptionDisplay Captions(GameTestHost t) => t.Host.FindObjectOfType<CaptionDisplay>()!;

    static ZRK_DoorObject Door(GameTestHost t, string name) =>
        t.Host.Scenes.Active.AllObjects().First(o => o.Name == name).GetComponent<ZRK_DoorObject>()!;

    /// <summary>
    /// Holds W until the condition is met, so the sound comes from the player's own movement
    /// through the scene; the test fails if the time runs out first.
    /// </summary>
    static void Walk(GameTestHost t, Func<bool> until, float seconds)
    {
        t.Input.Press(KeyCode.W);
        Assert.True(t.RunUntil(until, seconds), "the sound was heard");
        t.Input.Release(KeyCode.W);
    }

    public enum Sound { LockedDoor, LidOpens, LidCloses, StepsOverhead, CreakBelow, Scare }

    /// <summary>
    /// The expected lines also fix the word order: name, distance, ahead or behind, left or right,
    /// then above or below. The scare's line is its bare name, without distance or side.
    /// </summary>
    [Theory]
    [InlineData(Sound.LockedDoor, "Locked door rattles, close, ahead")]
    [InlineData(Sound.LidOpens, "Door opens, close, ahead")]
    [InlineData(Sound.LidCloses, "Door closes, close, ahead")]
    [InlineData(Sound.StepsOverhead, "Footsteps, near, ahead, above you")]
    [InlineData(Sound.CreakBelow, "Floor creaks, near, ahead, left, below you")]
    [InlineData(Sound.Scare, "Shriek")]
    public void TheBarnsSoundsThatMatterAreCaptionedWithTheirSideAndDistance(Sound sound, string line)
    {
        // The starting place decides the expected wording, since distance and direction are
        // measured from where the player stands. Moving one of these starts can change a line
        // without any fault in the captions.
        string scene = sound switch
        {
            Sound.StepsOverhead => OutsideTheDoor,
            Sound.CreakBelow => BarnPassages.FromCellarName,
            Sound.Scare => BarnScares.BeforeTheScareName,
            _ => BarnStarts.AtTheTackDoorName,
        };
        using var t = Start(scene);
        var captions = Captions(t);
        // True for any caption at all; whether it is the right one is decided by the text check
        // after the switch.
        bool Heard() => captions.Lines.Count > 0;
        switch (sound)
        {
            // The tack room door wants the rusty key; the feed bin's lid opens and falls shut by itself.
            case Sound.LockedDoor: Door(t, BarnProps.TackDoorName).OpenDoor(); t.Step(); break;
            case Sound.LidOpens: Door(t, BarnDoors.FeedBinName).OpenDoor(); t.Step(); break;
            case Sound.LidCloses:
                Door(t, BarnDoors.FeedBinName).OpenDoor();
                // The lid's opening is captioned first, so the test waits for the closing line by
                // name. It has to be listed at some moment between about 3.5 and 7.5 seconds after
                // the lid was opened.
                t.RunSeconds(3.5f);
                Assert.True(t.RunUntil(() => captions.Lines.Any(l => l.What == LevelCaptions.DoorCloses), 4f));
                break;
            case Sound.StepsOverhead: Walk(t, Heard, 4f); break;
            case Sound.CreakBelow: Assert.True(t.RunUntil(Heard, 2f)); break;
            case Sound.Scare: Walk(t, Heard, 6f); break;
        }
        // Other sounds may have lines at the same moment, so one matching line is enough; on
        // failure the message lists the lines that were there.
        Assert.True(captions.Lines.Any(l => l.Text == line), string.Join(" | ", captions.Lines.Select(l => l.Text)));
        Assert.True(captions.Shown);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheBarnsCaptionsHideWhileItsPauseScreenIsUp()
    {
        using var t = Start(BarnStarts.AtTheTackDoorName);
        Door(t, BarnProps.TackDoorName).OpenDoor();
        t.Step();
        // Without this check the test would also pass if the captions had never come up before the
        // pause.
        Assert.True(Captions(t).Shown);
        t.TapKey(KeyCode.P);
        Assert.False(Captions(t).Shown);
    }

    /// <summary>
    /// The first number is the stored language, an index in LanguagesEnum: 1 gives Spanish, 4
    /// French and 5 Japanese. In the last row 1 is stored again, but the debug language wins and
    /// the line is German.
    /// </summary>
    [Theory]
    [InlineData(1, null, "Traquetea una puerta cerrada, muy cerca, delante")]
    [InlineData(4, null, "Une porte verrouillée tremble, tout près, devant")]
    [InlineData(5, null, "鍵のかかったドアががたつく（すぐ近く・前）")]
    // The ZRK layer's current language is the one its manager chose, here the testing key's over the settings.
    [InlineData(1, LanguagesEnum.German, "Eine verschlossene Tür rüttelt, ganz nah, vor dir")]
    public void TheBarnsCaptionsSpeakTheZrkLayersCurrentLanguage(int chosen, LanguagesEnum? debug, string line)
    {
        using var t = Start(BarnStarts.AtTheTackDoorName, before: t =>
        {
            t.Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, chosen);
            // The debug language is static, so the rows without one write null too and do not
            // depend on what an earlier test left there.
            ZrkLanguagePicker.DebugLanguage = debug;
        });
        Door(t, BarnProps.TackDoorName).OpenDoor();
        t.Step();
        Assert.Equal(line, Assert.Single(Captions(t).Lines).Text);
    }

    /// <summary>
    /// With null nothing is stored and the line is English. The other rows store an index, for
    /// example 3 for German or 7 for Russian.
    /// </summary>
    [Theory]
    [InlineData(null, "Door opens, near, ahead")]
    [InlineData(3, "Eine Tür geht auf, nah, vor dir")]
    [InlineData(2, "Una porta si apre, vicino, davanti")]
    [InlineData(6, "门开了（附近，前方）")]
    [InlineData(7, "Открывается дверь, рядом, впереди")]
    public void TheHousesCaptionsSpeakTheLanguageChosenInTheSettings(int? chosen, string line)
    {
        using var f = new MinimapFixture();
        // With the enemy switched off, it cannot open a door and disturb the one opening line the
        // test looks for.
        f.House.Enemy.SceneObject.SetActive(false);
        // The house is already running when the preference is written, so the captions have to
        // pick the language up during play, not just at load.
        if (chosen is { } c) f.House.Test.Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, c);
        f.House.PlacePlayer(MinimapFixture.Corridor, 0f);
        f.Step(2);
        var audio = f.House.Test.Host.GetSystem<AudioSystem>();
        // The clip is taken from the captions' own list, which ties it to the DoorOpens name.
        // Played six units ahead of the ears, it must read as near and ahead.
        var clip = f.Captions.sounds.First(s => s.what == LevelCaptions.DoorOpens).clip;
        audio.PlayClipAtPoint(clip, audio.Listener!.Transform.Position + new Vector3(0f, 0f, 6f));
        f.Step();
        Assert.Equal(line, Assert.Single(f.Captions.Lines, l => l.What == LevelCaptions.DoorOpens).Text);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    public void TheHousesFullScreenPlanSpeaksTheLanguageChosenInTheSettings(int? chosen, int line)
    {
        using var f = new MinimapFixture();
        if (chosen is { } c) f.House.Test.Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, c);
        f.Step();
        Assert.Equal(MinimapHint.Lines[line], f.Map.fullScreenHint);
    }

    [Fact]
    public void TheBarnsFullScreenPlanSpeaksTheZrkLayersCurrentLanguage()
    {
        using var t = Start(BarnStarts.AtTheTackDoorName, before: t => t.Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, 0));
        var map = t.Host.FindObjectOfType<Stillhouse.Game.Map.MinimapOverlay>()!;
        Assert.Equal(MinimapHint.Lines[0], map.fullScreenHint);
        // The layer's language is changed behind the stored preference, which still holds 0. One
        // step later the hint must follow the layer, not the preference.
        ZRK_LanguageManager.gameLanguage = LanguagesEnum.German;
        t.Step();
        Assert.Equal(MinimapHint.Lines[(int)LanguagesEnum.German], map.fullScreenHint);
        Assert.Equal(CaptionTexts.LanguageCount, MinimapHint.Lines.Count);
    }

    [Fact]
    public void EveryCaptionWordExistsInEachOfTheEightLanguages()
    {
        using var t = Start(BarnStarts.AtTheTackDoorName);
        var captions = Captions(t);
        string[] places = [CaptionTexts.Format, CaptionTexts.Separator, CaptionTexts.Ahead, CaptionTexts.Behind, CaptionTexts.Left, CaptionTexts.Right,
            CaptionTexts.Above, CaptionTexts.Below, CaptionTexts.Close, CaptionTexts.Near, CaptionTexts.Far];
        // Several sounds may share a name, so names are reduced to distinct ones before being
        // paired with the languages.
        var keys = captions.sounds.Select(s => s.what).Concat(places).Distinct().ToArray();
        // Pairs every language with every key and collects the gaps, so a failure names all
        // missing words at once instead of stopping at the first.
        var missing = from language in Enumerable.Range(0, CaptionTexts.LanguageCount)
                      from key in keys
                      where !captions.texts.Has(language, key)
                      select $"{(LanguagesEnum)language} {key}";
        Assert.Empty(missing);
        // Each language's names are its own, not copies of the English ones (the Format rows may match).
        for (int language = 1; language < CaptionTexts.LanguageCount; language++)
            Assert.All(captions.sounds.Select(s => s.what).Distinct(), key => Assert.NotEqual(captions.texts.Get(0, key), captions.texts.Get(language, key)));
    }
}
