/*
 * Builds the opening scene in code: a black camera, a canvas with the title lines, a looping score
 * and the objects that can end the scene. Build turns the Lines table into labels under one panel
 * and writes an alpha curve for each into a single clip, which a ClipPlayer on that panel starts
 * by itself. SkipIntro, on a separate object beside VideoTest, watches for a key or click.
 */
using System.Numerics;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Intro;

/// <summary>
/// The game's first scene: a title sequence of lines fading in and out over a drone, then the
/// title, for the intro's 46 seconds; any key or click skips it.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";
    public const string TitlesClip = "Titles";

    /// <summary>Each line of the sequence: text, size, height on the reference screen, when it shows and for how long.</summary>
    static readonly (string text, int size, float y, float at, float hold)[] Lines =
    [
        ("Somewhere past the last streetlight", 34, 20f, 1.5f, 5f),
        ("there is a house that keeps its lights off.", 34, -30f, 7.5f, 5f),
        ("Nobody who went in at night", 34, 20f, 15f, 5f),
        ("has told anyone what walks its halls.", 34, -30f, 21f, 5f),
        ("Tonight you wake up inside.", 38, 0f, 28.5f, 5f),
        ("STILLHOUSE", 112, 20f, 36f, 9f),
    ];

    public static void Build(Scene scene)
    {
        MenuUi.BlankCamera(scene, Color.Black);
        var canvas = MenuUi.Canvas(scene);
        var titles = MenuUi.Panel(canvas, "Titles");
        var clip = AnimationClip.Create(TitlesClip, VideoTest.IntroLength, WrapMode.Once).Interpolate(KeyInterpolation.Linear);
        for (int i = 0; i < Lines.Length; i++)
        {
            var (text, size, y, at, hold) = Lines[i];
            string name = $"Line{i}";
            var label = MenuUi.Label(titles, name, text, size, new Vector2(0, y), new Vector2(1200, size * 1.6f));
            // Starts transparent, so the line cannot show before the clip first sets its alpha.
            label.color = label.color.WithAlpha(0f);
            // The curve finds its label by object name, so both use the same string. Each fade
            // takes 1.5 s out of hold: the first line rises from 1.5 to 3, stays until 5 and is
            // gone at 6.5, before the next begins at 7.5. A hold under 3 would put the keys out of
            // order.
            clip.Float(name, Fades.TextAlpha, (0f, 0f), (at, 0f), (at + 1.5f, 1f), (at + hold - 1.5f, 1f), (at + hold, 0f));
        }
        var rule = MenuUi.FullScreen(titles, "Rule", new Color(0.55f, 0.08f, 0.06f, 0f));
        rule.GetComponent<Platform.Interface.RectTransform>()!.SetAnchoredBox(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(520, 3), new Vector2(0.5f, 0.5f));
        // Gone at 45, together with the title, whose 36 + 9 gives the same second.
        clip.Float("Rule", Fades.ImageAlpha, (0f, 0f), (37f, 0f), (39f, 0.9f), (43.5f, 0.9f), (45f, 0f));
        var hint = MenuUi.Label(canvas, "SkipHint", "Press any key to skip", 20, new Vector2(0, 40), new Vector2(600, 30), new Vector2(0.5f, 0f));
        hint.color = hint.color.WithAlpha(0.35f);
        var player = titles.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.clip = clip;
        player.playAutomatically = true;

        // Relies on MenuUi.Canvas having put an AudioSource on the canvas; without one the next
        // line throws.
        var score = canvas.GetComponent<AudioSource>()!;
        score.clip = GameSounds.TitleScore;
        score.loop = true;
        score.playOnAwake = true;
        score.volume = 0.8f;
        score.outputGroup = GameMixer.Music(scene);

        var intro = scene.CreateObject("Intro");
        intro.AddComponent<VideoTest>();
        intro.AddComponent<SkipIntro>();
    }
}
