using System.Numerics;
using Stillhouse.Content.Building.Captions;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Captions;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's captions, in the ZRK layer's current language: its doors and lids (open, close, the
/// locked rattle), the scare's shriek, and two noises of its own that tell the player something is
/// there: steps crossing the hall's beams overhead as the player comes in, and boards creaking
/// under the trapdoor as the player steps up to it.
/// </summary>
internal static class BarnCaptions
{
    public const string StepsOverheadName = "Steps overhead", CreakBelowName = "Creak under the trapdoor";

    public static CaptionDisplay Build(HouseBuilder b, ZrkLevelRig.Parts level)
    {
        var captions = LevelCaptions.Build(b.Scene, null, level.PauseScreen);
        // Above the observe line, where the ZRK messages (a locked door's own words) appear at the same moment.
        captions.bottomMargin = 180f;
        var language = captions.SceneObject.AddComponent<CaptionLanguage>();
        language.captions = captions;
        language.zrkLayer = true;

        // Just inside the barn's doorway; the steps run across the beams towards the tack room.
        Noise(b, StepsOverheadName, new Vector3((BarnLayout.BarnDoorFrom + BarnLayout.BarnDoorTo) / 2, 1f, BarnLayout.Z0 + 1.2f), new Vector3(3f, 2f, 1.4f),
            GameSounds.EnemyFootsteps, 0.55f, new Vector3(3.5f, 4.6f, 10f), new Vector3(7.5f, 4.6f, 12.5f), 6);
        var under = BarnPassages.TrapdoorPosition - new Vector3(0f, 2.6f, 0f);
        Noise(b, CreakBelowName, BarnPassages.TrapdoorPosition + new Vector3(0f, 1f, 0f), new Vector3(2.2f, 2f, 2.2f),
            [GameSounds.FloorCreak], 0.9f, under, under + new Vector3(0.6f, 0f, 0.3f), 2);
        return captions;
    }

    static void Noise(HouseBuilder b, string name, Vector3 at, Vector3 size, AudioClip[] clips, float interval, Vector3 from, Vector3 to, int count)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Layer = PhysicsWorld.IgnoreRaycastLayer;
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        var noise = o.AddComponent<BarnNoise>();
        (noise.clips, noise.interval, noise.from, noise.to, noise.count) = (clips, interval, from, to, count);
    }
}
