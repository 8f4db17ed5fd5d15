/*
 * Assembles the player as two nested objects and wires their components together. Build places the
 * body at the feet with its mover, footstep source and ZrkWalk, then hangs the head on it with the
 * camera, listener and look ray. Pointers and ZrkPromptTexts.Apply set up the ray before it is
 * returned in Parts. ZrkLevelRig.Build takes a ray of this type, so the player has to exist before
 * that call.
 */
using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// The player of a ZRK level: a body that walks and turns with the mouse's X axis, a head that
/// tilts with its Y axis and carries the view, and the look ray on that view.
/// </summary>
public static class ZrkPlayerRig
{
    public const float EyeHeight = 1.62f, Height = 1.8f, Radius = 0.33f;
    public const string BodyName = "ZrkPlayer", HeadName = "ZrkView";

    public sealed record Parts(SceneObject Body, SceneObject Head, ZRK_PlayerRay Ray);

    /// <param name="feet">Where the player stands.</param>
    /// <param name="yaw">Degrees, the way the player faces.</param>
    public static Parts Build(Scene scene, Vector3 feet, float yaw)
    {
        var body = scene.CreateObject(BodyName);
        body.Tag = "Player";
        body.Layer = PlayerRig.PlayerLayer;
        body.Transform.Position = feet;
        body.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        var mover = body.AddComponent<CharacterController>();
        mover.height = Height;
        mover.radius = Radius;
        // The body's origin is at the feet, so the centre sits at 0.9 and the mover spans 0 to
        // 1.8; centred at zero, half of it would be under the floor.
        mover.center = new Vector3(0f, Height / 2f, 0f);
        // Clears the bit of the player's own layer, so the mover does not collide with the layer
        // that body and head are on.
        mover.collisionMask = PhysicsWorld.AllLayers & ~(1 << PlayerRig.PlayerLayer);
        body.AddComponent<ZRK_Player_MouseRotator>().axes = RotationAxes.MouseX;
        var steps = body.AddComponent<AudioSource>();
        steps.playOnAwake = false;
        var walk = body.AddComponent<ZrkWalk>();
        walk.mover = mover;
        walk.steps = steps;
        walk.stepSounds = GameSounds.FootstepsWood;

        var head = body.CreateChild(HeadName, new Vector3(0f, EyeHeight, 0f));
        head.Layer = PlayerRig.PlayerLayer;
        // The tilt belongs on the head alone: on the body it would lean the mover too. The turn
        // reaches the head through its parent.
        head.AddComponent<ZRK_Player_MouseRotator>().axes = RotationAxes.MouseY;
        var camera = head.AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 90f;
        head.AddComponent<AudioListener>();
        var ray = head.AddComponent<ZRK_PlayerRay>();
        ray.rayDistance = 3f;
        Pointers(ray);
        ZrkPromptTexts.Apply(ray);
        return new Parts(body, head, ray);
    }

    /// <summary>
    /// Reads all fourteen icons, so the first player built pays for the painting and later ones
    /// reuse the textures. The mobile buttons share the plain variants with the pointers.
    /// </summary>
    static void Pointers(ZRK_PlayerRay ray)
    {
        ray.pointerText = ZrkIcons.Pointer;
        ray.ponter_Inventory = ZrkIcons.Inventory;
        ray.ponter_Inventory_Observe = ZrkIcons.InventoryObserve;
        ray.pointer_Observe = ZrkIcons.Observe;
        ray.pointer_Interact = ZrkIcons.Interact;
        ray.pointer_Interact_Observe = ZrkIcons.InteractObserve;
        ray.pointer_ChangeLevel = ZrkIcons.ChangeLevel;
        ray.pointer_ChangeLevel_Observe = ZrkIcons.ChangeLevelObserve;
        ray.pointer_Dialog = ZrkIcons.Dialog;
        ray.pointer_ShowText = ZrkIcons.ShowText;
        ray.ponter_Door = ZrkIcons.Door;
        ray.ponter_Door_Observe = ZrkIcons.DoorObserve;
        ray.ponter_DoorDrag = ZrkIcons.DoorDrag;
        ray.ponter_DoorDrag_Observe = ZrkIcons.DoorDragObserve;
        ray.mobileButton_Observe = ZrkIcons.Observe;
        ray.mobileButton_Dialog = ZrkIcons.Dialog;
        ray.mobileButton_Door = ZrkIcons.Door;
        ray.mobileButton_Interact = ZrkIcons.Interact;
        ray.mobileButton_Inventory = ZrkIcons.Inventory;
        ray.mobileButton_ChangeLevel = ZrkIcons.ChangeLevel;
    }
}
