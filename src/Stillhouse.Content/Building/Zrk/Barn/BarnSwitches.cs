/*
 * Builds four wall switches and the things they work. Build makes each target first, then a plate
 * from Switch, and sets on its ZRK_LightSwitch the kind of action, the target and, for three of
 * them, a key to save under. Lamp returns the part that is turned on and off, and Cupboard returns
 * the door leaf that receives the button's message. BarnSwitchClick adds the sound to each plate.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The shed's switches, one of each kind: outside by the terminal a switch toggles the lamp over
/// the door, which lights the way to the keypad; inside a lever turns the shed's bulb on for good,
/// another puts its warning beacon out for good, and a push button opens the tool cupboard.
/// </summary>
public static class BarnSwitches
{
    public const string PorchSwitchName = "Porch lamp switch", BulbLeverName = "Shed bulb lever", BeaconSwitchName = "Beacon switch", CupboardButtonName = "Cupboard button";
    public const string PorchLampName = "Porch lamp", ShedBulbName = "Shed bulb", BeaconName = "Warning beacon", CupboardName = "Tool cupboard door";
    /// <summary>
    /// Saved state is kept under these names, so they must stay distinct, and renaming one loses
    /// touch with what was stored under it.
    /// </summary>
    public const string ShedBulbKey = "keyBarnShedBulb", BeaconKey = "keyBarnShedBeacon", CupboardKey = "keyBarnShedCupboard";
    /// <summary>
    /// Shared by the clip and the switch's switchAnim, which finds it by this name.
    /// </summary>
    public const string FlipClip = "Flip";

    internal static void Build(HouseBuilder b)
    {
        const float x = BarnDevices.ShedX1;
        var porch = Lamp(b, PorchLampName, new Vector3(x + 0.25f, 2.35f, -4.0f), new Color(1f, 0.85f, 0.6f), 1.6f, 7f);
        // Starts dark, as the shed bulb does; the beacon is left lit because its switch can only
        // put it out.
        porch.SetActive(false);
        // Mounted on the outer face of the wall, half its thickness plus 0.03 from the centre
        // line. It is the one switch without a key to save under.
        var toggle = Switch(b, PorchSwitchName, new Vector3(x + HouseBuilder.WallThickness / 2 + 0.03f, 1.3f, -5.85f), 270f);
        (toggle.interactionInt, toggle.lightsToSwitch) = (ZRK_LightSwitch.ToggleLightKind, [porch]);

        var bulb = Lamp(b, ShedBulbName, new Vector3(-6f, 2.45f, -4f), new Color(1f, 0.9f, 0.7f), 1.3f, 5f);
        bulb.SetActive(false);
        var lever = Switch(b, BulbLeverName, new Vector3(x - 0.17f, 1.3f, -2.5f), 90f);
        (lever.interactionInt, lever.switchInt, lever.lightsToSwitch, lever.keyToSave) = (ZRK_LightSwitch.SwitchLightKind, ZRK_LightSwitch.On, [bulb], ShedBulbKey);

        var beacon = Lamp(b, BeaconName, new Vector3(-7.3f, 2.2f, -5.8f), new Color(1f, 0.15f, 0.08f), 1.2f, 4f);
        var off = Switch(b, BeaconSwitchName, new Vector3(ShedX0Inner, 1.3f, -4.6f), 90f);
        (off.interactionInt, off.switchInt, off.lightsToSwitch, off.keyToSave) = (ZRK_LightSwitch.SwitchLightKind, ZRK_LightSwitch.Off, [beacon], BeaconKey);

        // The button lights nothing: it sends the open message to the leaf, with a delay of 0.2,
        // inside the lever's 0.25 second flip.
        var cupboard = Cupboard(b);
        var button = Switch(b, CupboardButtonName, new Vector3(-6.6f, 1.3f, BarnDevices.ShedZ1 - 0.17f), 180f);
        (button.interactionInt, button.sendMessageTo, button.messageToSend, button.keyToSave, button.sendMessageAfter) =
            (ZRK_LightSwitch.SendMessageKind, cupboard, ZRK_Messages.OpenDoor, CupboardKey, 0.2f);
    }

    /// <summary>
    /// Added here but subtracted at ShedX1 and ShedZ1, as the room lies on the larger side of this
    /// wall and the smaller side of those.
    /// </summary>
    const float ShedX0Inner = BarnDevices.ShedX0 + 0.17f;

    /// <summary>A bulb with its light on a child, which is what a switch turns on and off.</summary>
    static SceneObject Lamp(HouseBuilder b, string name, Vector3 at, Color color, float intensity, float range)
    {
        // The socket belongs to the holder, while glass and light belong to the returned child.
        // Switching that child off darkens the lamp but leaves its socket in view.
        var holder = b.Scene.CreateObject(name + " holder", b.Root.Transform);
        holder.Transform.Position = at;
        BarnDevices.Part(holder, "Socket", PrimitiveMeshes.Cylinder(0.04f, 0.06f, 10), new Vector3(0, 0.05f, 0), BarnMaterials.Iron);
        var glow = holder.CreateChild(name, Vector3.Zero);
        BarnDevices.Part(glow, "Bulb", PrimitiveMeshes.Sphere(0.05f, 10, 8), Vector3.Zero, BarnDevices.Unlit(name + " glass", color));
        var light = glow.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (color, intensity, range);
        return glow;
    }

    /// <summary>A plate on a wall facing <paramref name="yaw"/> with a lever that flips on its clip.</summary>
    static ZRK_LightSwitch Switch(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var plate = b.Scene.CreateObject(name, b.Root.Transform);
        plate.Tag = ZRK_Tags.InteractObject;
        plate.Transform.Position = at;
        plate.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        plate.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.16f, 0.06f);
        BarnDevices.Part(plate, "Plate", PrimitiveMeshes.Box(new Vector3(0.09f, 0.14f, 0.015f), 1f), Vector3.Zero, BarnMaterials.Paper);
        var lever = BarnDevices.Part(plate, "Lever", PrimitiveMeshes.Box(new Vector3(0.02f, 0.05f, 0.03f), 1f), new Vector3(0f, 0f, -0.02f), BarnMaterials.Iron);
        lever.Transform.LocalRotation = Maths.Euler(25f, 0f, 0f);
        var clips = plate.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        // The track finds the lever by its child name, so the two must match. It swings from 25 to
        // -25 degrees by 0.12 seconds and is back at 0.25, so the lever rests the same way whether
        // its light is on or off.
        clips.AddClip(AnimationClip.Create(FlipClip, 0.25f).Rotation("Lever", (0f, new Vector3(25f, 0, 0)), (0.12f, new Vector3(-25f, 0, 0)), (0.25f, new Vector3(25f, 0, 0))));
        var sound = plate.AddComponent<BarnSwitchClick>();
        sound.clip = GameSounds.LightSwitch;
        // The light's delay of 0.12 equals the time at which the lever reaches the far end of its
        // swing.
        var s = plate.AddComponent<ZRK_LightSwitch>();
        (s.objToAnimate, s.switchAnim, s.switchLightAfter) = (clips, FlipClip, 0.12f);
        return s;
    }

    static SceneObject Cupboard(HouseBuilder b)
    {
        var at = new Vector3(-7.1f, 0.05f, -2.6f);
        b.Block("Tool cupboard", at + new Vector3(-0.3f, 0f, -0.45f), at + new Vector3(0.3f, 1.6f, 0.3f), BarnMaterials.HallPlanks);
        // The clips turn this empty object, not the leaf, so that the door swings about its edge.
        var hinge = b.Scene.CreateObject(CupboardName + " hinge", b.Root.Transform);
        hinge.Transform.Position = at + new Vector3(0.33f, 0f, -0.45f);
        var size = new Vector3(0.04f, 1.55f, 0.74f);
        // Set off by half its height and depth, which puts the hinge at the leaf's bottom corner.
        // The leaf's 0.74 covers all but a centimetre of the cupboard's 0.75 depth.
        var leaf = hinge.CreateChild(CupboardName, new Vector3(0f, size.Y / 2, size.Z / 2));
        leaf.Tag = ZRK_Tags.DoorObject;
        leaf.AddComponent<BoxCollider>().size = size;
        var r = leaf.AddComponent<MeshRenderer>();
        (r.mesh, r.material) = (PrimitiveMeshes.Box(size, 1f), BarnMaterials.OutsideBoards);
        var clips = hinge.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        // The empty path means the hinge itself. Closing starts at the -95 degrees where opening
        // ends, so the door does not jump between the two.
        clips.AddClip(AnimationClip.Create("OpenDoor", 0.7f).Rotation("", (0f, Vector3.Zero), (0.7f, new Vector3(0, -95f, 0))));
        clips.AddClip(AnimationClip.Create("CloseDoor", 0.7f).Rotation("", (0f, new Vector3(0, -95f, 0)), (0.7f, Vector3.Zero)));
        var door = leaf.AddComponent<ZRK_DoorObject>();
        (door.objectToAnimate, door.openSound, door.closeSound) = (hinge, GameSounds.LidOpen, GameSounds.LidClose);
        leaf.AddComponent<AudioSource>().playOnAwake = false;
        // The leaf, not the hinge, is returned because it carries the ZRK_DoorObject that the
        // button's message is meant for.
        return leaf;
    }
}

/// <summary>The click of a switch, played on every use alongside its own component.</summary>
public sealed class BarnSwitchClick : Component
{
    public AudioClip? clip;

    /// <summary>
    /// Plays at the plate's position, so the plate needs no AudioSource of its own.
    /// </summary>
    public void Interact() => Audio.PlayClipAtPoint(clip, Transform.Position, 0.8f);
}
