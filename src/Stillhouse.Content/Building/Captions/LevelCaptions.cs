using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Captions;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Captions;

/// <summary>
/// Captions of a level: <see cref="Build"/> once; it captions the game's own sounds that matter
/// (the enemy, doors, noises that call the enemy, scares). A level adds its own sounds with
/// <c>captions.Add(clip, key)</c> and their words with <c>captions.texts.Set(language, key, text)</c>.
/// </summary>
public static class LevelCaptions
{
    public const string ObjectName = "Captions";

    /// <summary>Keys of the game's captioned sounds.</summary>
    public const string Footsteps = "footsteps", Scream = "scream", Blow = "blow", DoorOpens = "door.opens", DoorCloses = "door.closes",
        DoorLocked = "door.locked", LockClicks = "lock.clicks", PadlockFalls = "padlock.falls", BottleFalls = "bottle.falls",
        PanClangs = "pan.clangs", VaseBreaks = "vase.breaks", DoorSlams = "door.slams", FloorCreaks = "floor.creaks",
        BulbBuzzes = "bulb.buzzes", Shriek = "shriek", Howl = "howl";

    public static CaptionDisplay Build(Scene scene, Graphic? screenCover, params SceneObject?[] hideWhile)
    {
        var captions = scene.CreateObject(ObjectName).AddComponent<CaptionDisplay>();
        captions.screenCover = screenCover;
        captions.hideWhile.AddRange(hideWhile);
        Words(captions.texts);
        foreach (var step in GameSounds.EnemyFootsteps) captions.Add(step, Footsteps);
        foreach (var step in GameSounds.EnemyFarSteps) captions.Add(step, Footsteps);
        (AudioClip clip, string what)[] sounds =
        [
            (GameSounds.CatchScream, Scream), (GameSounds.HitThud, Blow),
            (GameSounds.DoorOpen, DoorOpens), (GameSounds.DoorClose, DoorCloses), (GameSounds.DoorLocked, DoorLocked),
            (GameSounds.UnlockClick, LockClicks), (GameSounds.PadlockDrop, PadlockFalls),
            (GameSounds.BottleKnock, BottleFalls), (GameSounds.PanClang, PanClangs), (GameSounds.VaseBreak, VaseBreaks),
            (GameSounds.DoorSlam, DoorSlams), (GameSounds.FloorCreak, FloorCreaks), (GameSounds.BulbBuzz, BulbBuzzes),
            (GameSounds.JumpScare, Shriek), (GameSounds.EnemySpotted, Howl),
        ];
        foreach (var (clip, what) in sounds) captions.Add(clip, what);
        return captions;
    }

    /// <summary>
    /// The captions of a level made with <see cref="LevelController"/>: hidden behind its pause, game-over and win panels and its fade,
    /// in the language the player chose on the settings screen, else the desktop's.
    /// </summary>
    public static CaptionDisplay Build(Scene scene, LevelInterface ui)
    {
        var captions = Build(scene, ui.Fade.GetComponent<Image>(), ui.PausePanel, ui.GameOverPanel, ui.GameWinPanel);
        // Under the level's message line: a stack of lines growing up from higher covered the
        // objective shown at the start, when the first footsteps are heard.
        captions.bottomMargin = 20f;
        captions.SceneObject.AddComponent<CaptionLanguage>().captions = captions;
        return captions;
    }

    /// <summary>The words of the game's captioned sounds and places in the eight languages.</summary>
    public static void Words(CaptionTexts t)
    {
        CaptionWords.Places(t);
        CaptionWords.GameSounds(t);
    }
}
