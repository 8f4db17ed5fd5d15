using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The second level, built on the ZRK layer: the barn past the House's grounds. The player comes
/// in through the yard's gate, which is also the way back; the barn's hall, tack room and feed
/// store leave room for what is still to be found there.
/// </summary>
public static class BarnScene
{
    public const string Name = "Barn";
    /// <summary>The same barn, starting in front of the rusty key: with icon prompts, and with text prompts.</summary>
    public const string AtTheKeyName = "BarnAtTheKey", AtTheKeyTextName = "BarnAtTheKeyText";

    /// <summary>Inside the gate, facing the barn door.</summary>
    public static readonly Vector3 PlayerStart = new(7f, 0f, -11.5f);
    public const float PlayerStartYaw = 350f;

    /// <summary>The night over the yard: the view's background and the fog it fades into.</summary>
    public static readonly Color NightSky = new(0.07f, 0.08f, 0.12f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Name, s => Build(s, PlayerStart, PlayerStartYaw, icons: true, resume: true));
        // The key lies on the barrel; from here the view falls on it.
        var atKey = BarnProps.KeyPosition + new Vector3(0.25f, 0f, -1.05f);
        atKey.Y = 0.05f;
        var toKey = BarnProps.KeyPosition - (atKey + new Vector3(0f, ZrkPlayerRig.EyeHeight, 0f));
        float yaw = MathF.Atan2(toKey.X, toKey.Z) * 180f / MathF.PI;
        float down = MathF.Atan2(-toKey.Y, new Vector2(toKey.X, toKey.Z).Length()) * 180f / MathF.PI;
        scenes.Register(AtTheKeyName, s => Build(s, atKey, yaw, icons: true, pitch: down));
        scenes.Register(AtTheKeyTextName, s => Build(s, atKey, yaw, icons: false, pitch: down));
        BarnStarts.Register(scenes);
        BarnDraggedDoors.Register(scenes);
        BarnRingPuzzle.Register(scenes);
        BarnNotes.Register(scenes);
        BarnPassages.Register(scenes);
        BarnCellarScene.Register(scenes);
        BarnObservables.Register(scenes);
        BarnScares.Register(scenes);
        BarnDevices.Register(scenes);
        BarnCorridor.Register(scenes);
        BarnEvents.Register(scenes);
        BarnSplash.Register(scenes);
    }

    /// <param name="pitch">Degrees the head starts tilted down.</param>
    /// <param name="resume">Record the level and keep the place of quitting; the start variants for testing do not.</param>
    public static void Build(Scene scene, Vector3 feet, float yaw, bool icons, float pitch = 0f, bool resume = false)
    {
        var root = scene.CreateObject(Name);
        var b = new HouseBuilder(scene, root);
        BarnLayout.Build(b);
        BarnProps.Build(b);
        BarnItems.Build(b);
        BarnDoors.Build(b);
        BarnDraggedDoors.Build(b);
        BarnLighting.Build(b, scene.RenderSettings);

        var player = ZrkPlayerRig.Build(scene, feet, yaw);
        player.Ray.showInteractionIcon = icons;
        player.Head.GetComponent<Camera>()!.backgroundColor = NightSky;
        if (pitch != 0f) player.Head.GetComponent<ZRK_Player_MouseRotator>()!.SetPitch(-pitch);
        var level = ZrkLevelRig.Build(scene, player.Ray);
        BarnFlashlight.Build(b, player.Head, level.Canvas);
        BarnNotes.Build(b, level.Canvas);
        BarnPassages.Build(b, level, player.Body, player.Head, resume);
        BarnRingPuzzle.Build(b, player.Head);
        BarnObservables.Build(b, player.Head);
        BarnScares.Build(b, level.Canvas);
        BarnDevices.Build(b, level, player.Head);
        BarnEvents.Build(b);
        BarnCorridor.BuildBackDoor(b, level);

        var wind = root.CreateChild("Wind").AddComponent<AudioSource>();
        wind.clip = GameSounds.BarnWind;
        wind.loop = true;
        wind.volume = 0.5f;
        BarnCaptions.Build(b, level);
        // Last, so the map finds every object the barn holds.
        BarnMap.Build(b, player, level);
    }
}
