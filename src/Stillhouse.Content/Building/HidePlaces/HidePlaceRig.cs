using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Shaders;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.HidePlaces;

/// <summary>
/// Builds the furniture the player hides in: a bed to slide under, a chest and a wardrobe. Each
/// piece stands on the floor at its position, turned by its yaw; its front (local +Z) is where the
/// player gets out and where the enemy stands to search it. The solid parts are tagged for the
/// interaction probe, whose event list gets the player in.
/// </summary>
public static partial class HidePlaceRig
{
    /// <summary>Names of the pose markers under every hide place.</summary>
    public const string EnterName = "EnterPlace", OutName = "OutPlace", EnemyName = "EnemyPosition";

    /// <summary>Metres between the piece and the standing player's body centre after getting out.</summary>
    const float OutDistance = 0.55f;
    /// <summary>Where the enemy stands to search, in front of the piece, facing it: close enough to reach in, clear of it for the agent.</summary>
    const float EnemyDistance = 0.6f;
    /// <summary>Degrees against the piece of a player getting out behind a bed or chest: toward its +X end and across its front.</summary>
    const float OutYaw = 60f;

    static readonly Lazy<Material> darkWood = new(() => ContentShaders.LitMaterial(new Color(0.2f, 0.13f, 0.08f), glossiness: 0.15f));
    static readonly Lazy<Material> paleWood = new(() => ContentShaders.LitMaterial(new Color(0.33f, 0.24f, 0.15f), glossiness: 0.12f));
    static readonly Lazy<Material> linen = new(() => ContentShaders.LitMaterial(new Color(0.5f, 0.47f, 0.42f), glossiness: 0.05f));
    static readonly Lazy<Material> iron = new(() => ContentShaders.LitMaterial(new Color(0.16f, 0.15f, 0.14f), glossiness: 0.5f));

    static SceneObject Root(Scene scene, string name, Vector3 floorPosition, float yaw, Transform? parent)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = floorPosition;
        root.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        return root;
    }

    /// <summary>A pose marker under the piece, turned by <paramref name="yaw"/> against it.</summary>
    static Transform Pose(SceneObject root, string name, Vector3 local, float yaw, float pitch = 0f)
    {
        var o = root.CreateChild(name, local);
        o.Transform.LocalRotation = Maths.Euler(pitch, yaw, 0f);
        return o.Transform;
    }

    /// <summary>A box part; solid parts get a collider and can be tagged as the probe's target.</summary>
    static SceneObject Part(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var o = parent.CreateChild(name, centre);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size);
        r.material = material;
        if (solid) o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    /// <summary>Makes a solid part a probe target whose one event gets the player into <paramref name="hidePlace"/>.</summary>
    static void Interactive(SceneObject part, HidePlace hidePlace)
    {
        part.Tag = PropLayers.InteractTag;
        part.Layer = PropLayers.World;
        part.AddComponent<InteractCallEvent>().interactEvent.Add(hidePlace, nameof(HidePlace.Interact));
    }

    static HidePlace Wire(SceneObject root, HidePlaceType type, Transform enter, Transform exit, Transform enemy,
        Vector2 lookLeftRight, Vector2 lookUpDown, AudioClip hideSound, AudioClip unhideSound, ClipPlayer? clips,
        string hideClip, string unhideClip)
    {
        var h = root.AddComponent<HidePlace>();
        h.hidePlaceType = type;
        h.enterPlace = enter;
        h.outPlace = exit;
        h.enemyPosition = enemy;
        h.clampCameraX = lookLeftRight;
        h.clampCameraY = lookUpDown;
        h.hideSound = hideSound;
        h.unhideSound = unhideSound;
        h.hidePlaceAnimation = clips;
        h.hidePlaceHideAnimationName = hideClip;
        h.hidePlaceUnhideAnimationName = unhideClip;
        return h;
    }

    static ClipPlayer Clips(SceneObject root, params AnimationClip[] clips)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.playAutomatically = false;
        foreach (var c in clips) player.AddClip(c);
        return player;
    }

    /// <summary>The standing player's body centre in front of a piece whose front face is <paramref name="frontZ"/> from its origin.</summary>
    static Vector3 OutAt(float frontZ) => new(0f, PlayerRig.StandingCentreHeight + 0.01f, frontZ + OutDistance);

    static Vector3 Behind(Vector3 local) => local with { Z = -local.Z };

    static Vector3 EnemyAt(float frontZ, float x = 0f) => new(x, 0f, frontZ + EnemyDistance);
}
