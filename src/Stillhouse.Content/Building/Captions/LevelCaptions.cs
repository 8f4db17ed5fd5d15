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
        English(captions.texts);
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

    /// <summary>The captions of a level made with <see cref="LevelController"/>: hidden behind its pause, game-over and win panels and its fade.</summary>
    public static CaptionDisplay Build(Scene scene, LevelInterface ui) =>
        Build(scene, ui.Fade.GetComponent<Image>(), ui.PausePanel, ui.GameOverPanel, ui.GameWinPanel);

    /// <summary>The English words; another language sets the same keys under its own number.</summary>
    public static void English(CaptionTexts t)
    {
        const int en = CaptionTexts.English;
        t.Set(en, CaptionTexts.Format, "{0}, {1}, {2}").Set(en, CaptionTexts.Separator, ", ")
            .Set(en, CaptionTexts.Ahead, "ahead").Set(en, CaptionTexts.Behind, "behind you")
            .Set(en, CaptionTexts.Left, "left").Set(en, CaptionTexts.Right, "right")
            .Set(en, CaptionTexts.Above, "above you").Set(en, CaptionTexts.Below, "below you")
            .Set(en, CaptionTexts.Close, "close").Set(en, CaptionTexts.Near, "near").Set(en, CaptionTexts.Far, "far");
        t.Set(en, Footsteps, "Footsteps").Set(en, Scream, "Scream").Set(en, Blow, "Heavy blow")
            .Set(en, DoorOpens, "Door opens").Set(en, DoorCloses, "Door closes").Set(en, DoorLocked, "Locked door rattles")
            .Set(en, LockClicks, "Lock clicks").Set(en, PadlockFalls, "Padlock falls")
            .Set(en, BottleFalls, "Bottle knocked over").Set(en, PanClangs, "Pan clangs").Set(en, VaseBreaks, "Vase shatters")
            .Set(en, DoorSlams, "Door slams").Set(en, FloorCreaks, "Floor creaks").Set(en, BulbBuzzes, "Bulb buzzes")
            .Set(en, Shriek, "Shriek").Set(en, Howl, "Something howls");
    }
}
