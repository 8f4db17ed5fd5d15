/*
 * Plays the barn's scripted scare and the passage behind the stalls by loading a scene that starts
 * at the right place, then walking or moving the player and waiting for the effects. Start
 * prepares the host, Named finds scene objects and LanternLit reads the light. The hall test
 * depends on order: the figure goes, the lantern dies, and the face comes only after a walk in the
 * dark. The passage tests check which camera is active, the footstep set and the way back to the
 * barn.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

/// <summary>The barn's scripted way to the stall scare, and the passage behind the stalls, played headless.</summary>
public class BarnEventsTests
{
    /// <summary>
    /// The before callback runs ahead of registration and loading, so preferences set there are
    /// already in place when the scene starts.
    /// </summary>
    static GameTestHost Start(string scene, Action<GameTestHost>? before = null)
    {
        var t = new GameTestHost();
        before?.Invoke(t);
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        t.Step();
        return t;
    }

    /// <summary>
    /// Searches the whole active scene, so it also finds objects that are switched off, such as the
    /// figure after the scare. A missing name throws.
    /// </summary>
    static SceneObject Named(GameTestHost t, string name) => t.Host.Scenes.Active.AllObjects().First(o => o.Name == name);

    /// <summary>
    /// Lit means that a light exists, is enabled and has no inactive object above it; a failure of
    /// any one of these counts as dark.
    /// </summary>
    static bool LanternLit(GameTestHost t) =>
        Named(t, BarnEvents.LanternName).GetComponentInChildren<Light>() is { Enabled: true } l && l.SceneObject.ActiveInHierarchy;

    [Fact]
    public void WalkingUpTheHallLosesTheFigureThenTheLanternDiesBeforeTheFace()
    {
        using var t = Start(BarnEvents.DownTheHallName);
        var figure = Named(t, BarnEvents.FigureName);
        var body = t.Host.FindWithTag("Player")!.Transform;
        var picture = Named(t, ZRK_2DJumpsScare.UiName).GetComponent<Platform.Interface.Image>()!;
        // The sprite shown before the scare; the face is recognised by the picture no longer
        // holding it.
        var nothing = picture.sprite;
        t.RunSeconds(2f);
        Assert.True(figure.ActiveSelf);
        Assert.True(LanternLit(t));

        // Up the hall, left of the middle post.
        body.Position = new Vector3(4.2f, 0.05f, body.Position.Z);
        // W stays down through the three waits below, so the events have to follow from one
        // unbroken walk.
        t.Input.Press(KeyCode.W);
        Assert.True(t.RunUntil(() => !figure.ActiveSelf, 4f), $"the figure is still there at {body.Position}");
        Assert.True(LanternLit(t));
        Assert.True(t.RunUntil(() => !LanternLit(t), 3f), $"the lantern still burns at {body.Position}");
        Assert.Contains(GameSounds.BulbBuzz, t.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip));
        // Marks where the light went out. The face must come more than 1.5 units further on, which
        // rules out both happening at the same spot.
        float darkAt = body.Position.Z;
        Assert.True(t.RunUntil(() => picture.sprite != nothing, 4f), $"no face by {body.Position}");
        t.Input.Release(KeyCode.W);
        Assert.True(body.Position.Z - darkAt > 1.5f, "the face came before any walk in the dark");
        Assert.Contains(GameSounds.JumpScare, t.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip));
        t.RunSeconds(3f);
        Assert.False(LanternLit(t));
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void OnceTheScareHasHappenedTheCornerStaysEmptyAndDarkOnEveryVisit()
    {
        // Marks the scare as done before the scene loads, as an earlier visit would have left it.
        using var t = Start(BarnEvents.DownTheHallName, t => t.Preferences.SetInt(BarnScares.DoneKey, 1));
        t.Step();
        Assert.False(Named(t, BarnEvents.FigureName).ActiveSelf);
        Assert.False(LanternLit(t));
        Assert.False(Named(t, BarnScares.StallScareName).ActiveSelf);
    }

    [Fact]
    public void ThePassagesCamerasFollowThePlayerFromStretchToStretchAndTheStepsChangeOnTheStraw()
    {
        using var t = Start(BarnCorridor.Name);
        var cameras = new[] { BarnCorridor.DoorCameraName, BarnCorridor.CornerCameraName, BarnCorridor.FarCameraName }.Select(n => Named(t, n)).ToArray();
        // Lists the active cameras, so comparing with a single name proves both that the right one
        // is on and that the other two are off.
        string[] Active() => cameras.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
        var body = t.Host.FindWithTag("Player")!;
        var steps = body.GetComponent<ZRK_ThirdPersonFootstepSounds>()!;
        Assert.Equal([BarnCorridor.DoorCameraName], Active());
        Assert.Same(t.Host.GetSystem<RenderWorld>().ActiveCamera, cameras[0].GetComponent<Camera>());

        // The player is placed in the next stretch rather than walked there; the three steps give
        // the game time to notice the move and switch cameras.
        body.Transform.Position = new Vector3(0.9f, 0.05f, 8f);
        t.Step(3);
        Assert.Equal([BarnCorridor.CornerCameraName], Active());
        body.Transform.Position = new Vector3(6f, 0.05f, 11f);
        t.Step(3);
        Assert.Equal([BarnCorridor.FarCameraName], Active());
        Assert.Equal(GameSounds.FootstepsCarpet, steps.footstepSounds);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void WalkingOutAtThePassagesFarEndComesBackIntoTheBarnByTheFeedStore()
    {
        using var t = Start(BarnCorridor.Name);
        t.RunSeconds(2f);
        // Puts the player at the far end; the scene change is then awaited for up to 4 s, since it
        // need not happen in the same frame.
        t.Host.FindWithTag("Player")!.Transform.Position = new Vector3(11.4f, 0.05f, 10.9f);
        Assert.True(t.RunUntil(() => t.Host.Scenes.Active.Name == BarnCorridor.FromCorridorName, 4f), $"still in {t.Host.Scenes.Active.Name}");
        Assert.Empty(t.Errors());
    }
}
