using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The way to the barn's scare, walked from the doorway north through the hall: a figure stands in
/// the far corner under the north lantern and is gone once the player is halfway; a few steps on
/// the lantern buzzes, stutters and dies, and the last stretch to the stalls is dark before the
/// face. Once the scare has happened (its stored state), the corner stays empty and dark.
/// </summary>
public static class BarnEvents
{
    public const string FigureName = "Figure in the far corner", LanternName = "Hall lantern, north";
    public const string FigureGoneName = "Where the figure is lost", LampFailsName = "Where the lantern fails", AfterTheScareName = "After the stall scare";

    static readonly Lazy<Material> shadow = new(() =>
    {
        var m = ContentShaders.LitMaterial(new Color(0.03f, 0.025f, 0.025f), null, 0.02f);
        m.Name = "Figure's coat";
        return m;
    });

    /// <summary>The barn started inside its doorway, facing up the hall toward the stalls.</summary>
    public const string DownTheHallName = "BarnDownTheHall";

    internal static void Register(SceneManager scenes) =>
        scenes.Register(DownTheHallName, s => BarnScene.Build(s, new Vector3(5.2f, 0.05f, 7.2f), 4f, icons: true));

    internal static void Build(HouseBuilder b)
    {
        var figure = Figure(b, new Vector3(6.3f, 0.05f, 21.35f));
        var lantern = b.Root.Transform.Find(LanternName)?.SceneObject;
        if (lantern == null)
        {
            HouseLamps.Pendant(b, LanternName, new Vector3(5.5f, BarnLayout.HallHeight - 0.65f, 18f), 0.8f, 1.1f, 8f);
            lantern = b.Root.Transform.Find(LanternName)!.SceneObject;
        }
        var light = lantern.GetComponentInChildren<Light>();
        var bulb = lantern.Transform.Find("Bulb")?.SceneObject;

        var gone = Across(b, FigureGoneName, 12.3f);
        var lose = gone.AddComponent<ZRK_CatchEventScript>();
        (lose.eventType, lose.actionType, lose.collideWithPlayer, lose.toggleThisObj, lose.objList) =
            (ZRK_CatchEventScript.OnTriggerEnterEvent, ZRK_CatchEventScript.DeactivateObject, true, false, [figure]);

        var out_ = lantern.AddComponent<BarnLampOut>();
        (out_.lamp, out_.bulb, out_.buzzClip) = (light, bulb, GameSounds.BulbBuzz);
        var buzz = lantern.AddComponent<AudioSource>();
        (buzz.playOnAwake, buzz.spatialBlend, buzz.volume, buzz.minDistance) = (false, 1f, 1f, 3f);
        out_.buzz = buzz;
        var fails = Across(b, LampFailsName, 14.7f);
        var fail = fails.AddComponent<ZRK_CatchEventScript>();
        (fail.eventType, fail.actionType, fail.sendMessageTo, fail.messageToSend) =
            (ZRK_CatchEventScript.OnTriggerEnterEvent, ZRK_CatchEventScript.SendMessageAction, lantern, nameof(BarnLampOut.GoOut));

        var after = b.Scene.CreateObject(AfterTheScareName, b.Root.Transform);
        var stays = after.AddComponent<ZRK_CatchEventScript>();
        (stays.eventType, stays.neededKey, stays.keyType, stays.valueToCheck_Int) =
            (ZRK_CatchEventScript.PlayerPrefRetrieve, BarnScares.DoneKey, ZRK_CatchEventScript.IntKey, 1);
        (stays.actionType, stays.toggleThisObj) = (ZRK_CatchEventScript.DeactivateObject, false);
        stays.objList = [figure, light?.SceneObject, bulb];
    }

    /// <summary>A trigger across the hall, 0.6 m deep at <paramref name="z"/>.</summary>
    static SceneObject Across(HouseBuilder b, string name, float z)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = new Vector3(BarnLayout.HallEnd / 2f, 1f, z);
        var box = o.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, new Vector3(BarnLayout.HallEnd - 0.4f, 2f, 0.6f));
        return o;
    }

    /// <summary>A tall, thin someone in a long coat, facing the doorway, too still; nothing solid.</summary>
    static SceneObject Figure(HouseBuilder b, Vector3 feet)
    {
        var o = b.Scene.CreateObject(FigureName, b.Root.Transform);
        o.Transform.Position = feet;
        o.Transform.Rotation = Maths.Euler(0f, 190f, 0f);
        Part(o, PrimitiveMeshes.Box(new Vector3(0.5f, 1.35f, 0.28f), 1f), new Vector3(0f, 0.68f, 0f), Vector3.Zero);
        Part(o, PrimitiveMeshes.Box(new Vector3(0.42f, 0.45f, 0.26f), 1f), new Vector3(0f, 1.55f, 0f), Vector3.Zero);
        Part(o, PrimitiveMeshes.Sphere(0.13f, 12, 8), new Vector3(0.03f, 1.93f, 0f), new Vector3(0f, 0f, 12f));
        foreach (float x in new[] { -0.3f, 0.3f })
            Part(o, PrimitiveMeshes.Box(new Vector3(0.1f, 0.95f, 0.12f), 1f), new Vector3(x, 1.15f, 0f), new Vector3(0f, 0f, x * 8f));
        return o;
    }

    static void Part(SceneObject parent, Mesh mesh, Vector3 local, Vector3 euler)
    {
        var part = parent.CreateChild(parent.Transform.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), local);
        part.Transform.LocalRotation = Maths.Euler(euler);
        var r = part.AddComponent<MeshRenderer>();
        (r.mesh, r.material) = (mesh, shadow.Value);
    }
}
