using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Lock = Stillhouse.Game.World.Lock;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// A padlock: a heavy body with a shackle that springs open and swings aside when it opens, then
/// the whole lock drops. Kinematic while it hangs.
/// </summary>
public static class PadlockProps
{
    public const string OpenClip = "PadlockOpen";
    const string ShacklePath = "Shackle";

    /// <summary>
    /// Hangs a padlock at <paramref name="position"/> facing along <paramref name="yaw"/>. It opens to
    /// item <paramref name="needItem"/>, which it uses up when <paramref name="removeAfterOpen"/>; on a
    /// door it counts toward <paramref name="door"/>'s padlocks (add it to the door's count yourself:
    /// the door's count is content).
    /// </summary>
    public static Lock Create(Scene scene, Vector3 position, float yaw, int needItem, Door? door = null,
        bool removeAfterOpen = true, string handClip = InteractionRig.TurnKeyClip, Transform? parent = null)
    {
        var o = scene.CreateObject("Padlock", parent);
        o.Tag = PropLayers.InteractTag;
        o.Layer = PropLayers.World;
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);

        var steel = new Material { Name = "PadlockSteel", color = new Color(0.45f, 0.45f, 0.48f) };
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = new PropMesh("PadlockBody")
            .Box(new Vector3(0.07f, 0.06f, 0.03f), Vector3.Zero)
            .Box(new Vector3(0.012f, 0.018f, 0.004f), new Vector3(0f, -0.005f, -0.016f))
            .Build();
        r.material = new Material { Name = "PadlockBrass", color = new Color(0.7f, 0.55f, 0.22f) };

        var shackle = o.CreateChild(ShacklePath, new Vector3(0f, 0.03f, 0f));
        var sr = shackle.AddComponent<MeshRenderer>();
        sr.mesh = new PropMesh("PadlockShackle")
            .Box(new Vector3(0.008f, 0.045f, 0.008f), new Vector3(-0.022f, 0.022f, 0f))
            .Box(new Vector3(0.008f, 0.045f, 0.008f), new Vector3(0.022f, 0.022f, 0f))
            .Box(new Vector3(0.052f, 0.008f, 0.008f), new Vector3(0f, 0.045f, 0f))
            .Build();
        sr.material = steel;

        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(0.07f, 0.11f, 0.04f);
        box.center = new Vector3(0f, 0.025f, 0f);
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 0.4f;

        var clips = o.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(AnimationClip.Create(OpenClip, 0.5f)
            .Position(ShacklePath, (0f, new Vector3(0f, 0.03f, 0f)), (0.15f, new Vector3(0f, 0.045f, 0f)), (0.5f, new Vector3(0f, 0.045f, 0f)))
            .Rotation(ShacklePath, (0f, Vector3.Zero), (0.15f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, -30f))));

        o.AddComponent<AimVolume>().radius = 0.1f;

        var padlock = o.AddComponent<Lock>();
        padlock.door = door;
        padlock.needItem = needItem;
        padlock.removeAfterOpen = removeAfterOpen;
        padlock.unlockAnim = OpenClip;
        padlock.playItemAnim = true;
        padlock.itemAnimation = handClip;
        padlock.unlockSound = GameSounds.UnlockClick;
        return padlock;
    }
}
