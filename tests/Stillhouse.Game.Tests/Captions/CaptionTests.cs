/*
 * Tests in the house what a caption says, how long it lasts, how it is drawn and when it is
 * hidden. Most tests get a fixture from North, which puts the player in the corridor facing north,
 * and make sounds through PlayAt, whose offsets then read directly as right, up and ahead. The
 * results are read from the caption display's lines or from the interface's draw commands. Tests
 * that count all lines switch the enemy off first, since its footsteps are captioned too.
 */
using System.Numerics;
using Stillhouse.Content.Building.Captions;
using Stillhouse.Game.Captions;
using Stillhouse.Game.Map;
using Stillhouse.Game.Tests.Map;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;
using Xunit;

namespace Stillhouse.Game.Tests.Captions;

public sealed class CaptionTests
{
    static AudioClip Clip(MinimapFixture f, string what) => f.Captions.sounds.First(s => s.what == what).clip;

    /// <summary>Plays a captioned sound at an offset from the listener's ears (x right, z ahead: the player faces north).</summary>
    static void PlayAt(MinimapFixture f, string what, Vector3 offset)
    {
        var ears = f.House.Test.Host.GetSystem<AudioSystem>().Listener!.Transform.Position;
        // The offset is added along the world's axes and is not turned with the player, so it
        // matches the wording only at yaw 0. The step after it lets the captions take up the new
        // sound.
        f.House.Test.Host.GetSystem<AudioSystem>().PlayClipAtPoint(Clip(f, what), ears + offset);
        f.Step();
    }

    /// <summary>
    /// Pass false when a test counts all lines. The enemy is then switched off and 3.1 seconds run,
    /// long enough for a line it already caused to expire. The player is placed last, so the wait
    /// cannot move them from the spot.
    /// </summary>
    static MinimapFixture North(bool withEnemy = true)
    {
        var f = new MinimapFixture();
        if (!withEnemy)
        {
            f.House.Enemy.SceneObject.SetActive(false);
            // Its last steps' line runs out.
            f.House.Test.RunSeconds(3.1f);
        }
        f.House.PlacePlayer(MinimapFixture.Corridor, 0f);
        f.Step(2);
        return f;
    }

    /// <summary>
    /// The rows bracket the distance words: (2, 0, 2) is about 2.8 units away and close, 3 units is
    /// near, (-5, 0, 5) is about 7.1 and still near, 12 is far. Height counts towards the distance.
    /// A diagonal names two sides, but (6, 0, 0.5) is so nearly sideways that it is only right, and
    /// a sound straight overhead gets no side.
    /// </summary>
    [Theory]
    [InlineData(LevelCaptions.Footsteps, -1.5f, 0f, -1.5f, "Footsteps, close, behind you, left")]
    [InlineData(LevelCaptions.Scream, 4f, 0f, 0f, "Scream, near, right")]
    [InlineData(LevelCaptions.Blow, 0f, 0f, 2f, "Heavy blow, close, ahead")]
    [InlineData(LevelCaptions.DoorOpens, 0f, 0f, 6f, "Door opens, near, ahead")]
    [InlineData(LevelCaptions.DoorCloses, 3f, 0f, -3f, "Door closes, near, behind you, right")]
    [InlineData(LevelCaptions.DoorLocked, -12f, 0f, 0f, "Locked door rattles, far, left")]
    [InlineData(LevelCaptions.LockClicks, 1f, 0f, 1f, "Lock clicks, close, ahead, right")]
    [InlineData(LevelCaptions.PadlockFalls, 0f, 0f, -20f, "Padlock falls, far, behind you")]
    [InlineData(LevelCaptions.BottleFalls, 2f, 0f, 2f, "Bottle knocked over, close, ahead, right")]
    [InlineData(LevelCaptions.PanClangs, -5f, 0f, 5f, "Pan clangs, near, ahead, left")]
    [InlineData(LevelCaptions.VaseBreaks, 6f, 0f, 0.5f, "Vase shatters, near, right")]
    [InlineData(LevelCaptions.DoorSlams, 0f, 0f, 15f, "Door slams, far, ahead")]
    [InlineData(LevelCaptions.FloorCreaks, 0f, 0f, -2f, "Floor creaks, close, behind you")]
    [InlineData(LevelCaptions.BulbBuzzes, 0f, 3f, 0f, "Bulb buzzes, near, above you")]
    [InlineData(LevelCaptions.Shriek, 2f, -3f, 2f, "Shriek, near, ahead, right, below you")]
    public void EachSoundThatMattersGetsACaptionSayingWhatAndWhere(string what, float x, float y, float z, string line)
    {
        using var f = North();
        PlayAt(f, what, new Vector3(x, y, z));
        // The enemy walks the house meanwhile, so its steps may have a line of their own.
        var caption = Assert.Single(f.Captions.Lines, l => l.What == what);
        Assert.Equal(line, caption.Text);
        Assert.True(f.Captions.Shown);
    }

    [Fact]
    public void TheEnemysOwnStepsAreCaptionedFromWhereItWalks()
    {
        using var f = North();
        var audio = f.House.Test.Host.GetSystem<AudioSystem>();
        // The age limit catches the line just after a step. Later the enemy would have walked on,
        // and its present position could give another direction than the one captioned.
        Assert.True(f.House.Test.RunUntil(() => f.Captions.Lines.Any(l => l.What == LevelCaptions.Footsteps && l.Age < 0.02f), 10f), "the enemy stepped");
        var step = f.Captions.Lines.First(l => l.What == LevelCaptions.Footsteps);
        var ears = audio.Listener!.Transform;
        // The expected direction comes from the same CaptionPlace calculation, fed with the
        // enemy's real position. The test therefore proves where the sound was placed, not that
        // the calculation is right.
        Assert.Equal(CaptionPlace.Of(f.House.Enemy.Transform.Position, ears.Position, ears.Forward).Direction, step.Place.Direction);
    }

    [Fact]
    public void ARepeatedSoundRefreshesItsLineAndOldLinesGo()
    {
        using var f = North(withEnemy: false);
        PlayAt(f, LevelCaptions.Footsteps, new Vector3(0f, 0f, 5f));
        f.House.Test.RunSeconds(2f);
        // The same sound comes again two seconds later from the right instead of ahead. There must
        // still be one line, now with the new place, and it must be gone 3.1 seconds after that.
        PlayAt(f, LevelCaptions.Footsteps, new Vector3(5f, 0f, 0f));
        var line = Assert.Single(f.Captions.Lines);
        Assert.Equal("Footsteps, near, right", line.Text);
        f.House.Test.RunSeconds(3.1f);
        Assert.Empty(f.Captions.Lines);
    }

    [Fact]
    public void SoundsBeyondHearingAndSoundsNotInTheListGetNoCaption()
    {
        using var f = North(withEnemy: false);
        // Two different reasons for silence: the slam is in the list but 40 units away, while the
        // click is audible interface sound that has no entry.
        PlayAt(f, LevelCaptions.DoorSlams, new Vector3(0f, 0f, 40f));
        f.House.Test.Host.GetSystem<AudioSystem>().PlayClipAtPoint(Content.Sounds.GameSounds.UiClick, Vector3.Zero);
        f.Step();
        Assert.Empty(f.Captions.Lines);
    }

    [Theory]
    [InlineData(0, 22)]
    [InlineData(1, 28)]
    [InlineData(2, 36)]
    public void TheCaptionSizeOptionSetsTheTextSize(int size, int pixels)
    {
        using var f = North(withEnemy: false);
        CaptionOptions.SetSize(f.House.Test.Preferences, size);
        PlayAt(f, LevelCaptions.DoorOpens, new Vector3(0f, 0f, 4f));
        // Single also requires that the one caption is drawn with exactly one text command; a
        // second text command from the captions would fail here.
        var text = f.House.Test.Host.GetSystem<Platform.Interface.InterfaceSystem>().Commands
            .Single(c => c.Owner == f.Captions && c.Kind == Platform.Interface.DrawKind.Text);
        Assert.Equal(pixels, text.FontSize);
    }

    /// <summary>
    /// Size 2 has the tallest text and is tried with two lines, the smaller sizes with three.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void CaptionLinesStayUnderTheHousesMessageLine(int size, int count)
    {
        using var f = North(withEnemy: false);
        CaptionOptions.SetSize(f.House.Test.Preferences, size);
        // The sounds must differ, because a repeated one would refresh its line and the count
        // would fall short.
        string[] sounds = [LevelCaptions.DoorOpens, LevelCaptions.PanClangs, LevelCaptions.FloorCreaks];
        for (int i = 0; i < count; i++) PlayAt(f, sounds[i], new Vector3(0f, 0f, 3f + i));
        Assert.Equal(count, f.Captions.Lines.Count);
        var message = f.House.Test.Host.Scenes.Active.AllObjects().First(o => o.Name == "MessageLine").GetComponent<Platform.Interface.RectTransform>()!.ScreenRect;
        // The message's lower edge, in pixels from the top as the captions are drawn.
        float messageBottom = f.House.Test.Input.ScreenHeight - message.Y;
        var drawn = f.House.Test.Host.GetSystem<Platform.Interface.InterfaceSystem>().Commands.Where(c => c.Owner == f.Captions).ToArray();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.True(c.Rect.Y >= messageBottom, $"a caption at {c.Rect.Y} reaches above the message line's edge at {messageBottom}"));
    }

    [Fact]
    public void TurnedOffCaptionsShowNothing()
    {
        using var f = North(withEnemy: false);
        // The option is changed while the house is running and must take effect on the next sound.
        // No line may even be recorded, so turning captions on again would not bring up an old
        // one.
        CaptionOptions.SetEnabled(f.House.Test.Preferences, false);
        PlayAt(f, LevelCaptions.DoorOpens, new Vector3(0f, 0f, 4f));
        Assert.False(f.Captions.Shown);
        Assert.Empty(f.Captions.Lines);
    }

    public enum Cover { Pause, Ad, GameOver }

    [Theory]
    [InlineData(Cover.Pause)]
    [InlineData(Cover.Ad)]
    [InlineData(Cover.GameOver)]
    public void MapAndCaptionsHideWhilePausedUnderAnAdAndBehindTheEndPanels(Cover cover)
    {
        using var f = North();
        PlayAt(f, LevelCaptions.DoorOpens, new Vector3(0f, 0f, 4f));
        // Both must be showing first, or the checks for hiding would prove nothing.
        Assert.True(f.Map.Shown);
        Assert.True(f.Captions.Shown);

        switch (cover)
        {
            case Cover.Pause: f.Tap(KeyCode.Escape); break;
            case Cover.GameOver: f.House.Level.GameOver(); f.Step(); break;
            case Cover.Ad: ShowAd(f); break;
        }
        Assert.False(f.Map.Shown);
        Assert.False(f.Captions.Shown);
        // The Shown flags alone could be right while something is still drawn, so the draw
        // commands are searched as well.
        Assert.DoesNotContain(f.House.Test.Host.GetSystem<Platform.Interface.InterfaceSystem>().Commands,
            c => c.Owner == f.Map || c.Owner == f.Captions);
        // The line waits: paused time does not age it.
        if (cover == Cover.Pause)
        {
            // Five seconds is longer than a line survives in normal play, where it is gone within
            // 3.1 seconds, so finding it still there shows that its age stood still.
            f.House.Test.RunSeconds(5f);
            Assert.Single(f.Captions.Lines, l => l.What == LevelCaptions.DoorOpens);
            f.Tap(KeyCode.Escape);
            f.Step();
            Assert.True(f.Map.Shown);
            Assert.True(f.Captions.Shown);
        }
    }

    /// <summary>
    /// Brings a real interstitial up through the ad platform. The order is fixed: initialise, load,
    /// wait until ready, then show. Initialising and loading finish only as time runs, hence the
    /// waits.
    /// </summary>
    static void ShowAd(MinimapFixture f)
    {
        var ads = f.House.Test.Ads;
        // No load may fail, and equal minimum and maximum delays make each one take 0.1 seconds,
        // so the test does not depend on chance.
        ads.Settings = ads.Settings with { FailureShare = 0f, LoadDelayMin = 0.1f, LoadDelayMax = 0.1f, InterstitialSeconds = 5f, HouseAds = true };
        if (!ads.IsInitialized)
        {
            ads.SetSdkKey(new string('a', 86));
            ads.InitializeSdk();
            Assert.True(f.House.Test.RunUntil(() => ads.IsInitialized, 5f));
        }
        const string unit = "00000000000000aa";
        ads.LoadInterstitial(unit);
        Assert.True(f.House.Test.RunUntil(() => ads.IsInterstitialReady(unit), 5f));
        ads.ShowInterstitial(unit);
        f.Step(2);
        Assert.NotNull(ads.Showing);
    }
}
