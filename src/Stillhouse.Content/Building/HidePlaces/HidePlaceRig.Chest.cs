using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Building.HidePlaces;

public static partial class HidePlaceRig
{
    public const string ChestHideClip = "ChestHide", ChestUnhideClip = "ChestUnhide";

    public const float ChestLength = 1.2f, ChestDepth = 0.65f, ChestHeight = 0.72f;

    /// <summary>Lid angles about its hinge at the back, degrees: thrown open, and shut but for a crack to look through.</summary>
    public const float LidOpenAngle = -105f, LidShutAngle = -9f;

    const float ChestWall = 0.04f;

    /// <summary>
    /// A blanket chest, hinged lid at the back. The lid rests open; it shuts over the hidden player
    /// (leaving a crack to look through) and is thrown open by the player getting out or by the enemy.
    /// </summary>
    public static HidePlace Chest(Scene scene, Vector3 floorPosition, float yaw, Transform? parent = null, string name = "Chest")
    {
        var root = Root(scene, name, floorPosition, yaw, parent);
        const float halfL = ChestLength / 2, halfD = ChestDepth / 2, w = ChestWall;
        var box = root.CreateChild("Box");
        Part(box, "Bottom", new Vector3(0, 0.06f, 0), new Vector3(ChestLength, 0.04f, ChestDepth), paleWood.Value, solid: false);
        Part(box, "Front", new Vector3(0, ChestHeight / 2, halfD - w / 2), new Vector3(ChestLength, ChestHeight, w), darkWood.Value, solid: false);
        Part(box, "Back", new Vector3(0, ChestHeight / 2, -halfD + w / 2), new Vector3(ChestLength, ChestHeight, w), darkWood.Value, solid: false);
        Part(box, "Left", new Vector3(-halfL + w / 2, ChestHeight / 2, 0), new Vector3(w, ChestHeight, ChestDepth), darkWood.Value, solid: false);
        Part(box, "Right", new Vector3(halfL - w / 2, ChestHeight / 2, 0), new Vector3(w, ChestHeight, ChestDepth), darkWood.Value, solid: false);
        foreach (float x in new[] { -0.38f, 0.38f })
            Part(box, $"Band{x}", new Vector3(x, ChestHeight / 2, halfD + 0.004f), new Vector3(0.06f, ChestHeight + 0.01f, 0.01f), iron.Value, solid: false);

        var hinge = root.CreateChild("Hinge", new Vector3(0, ChestHeight, -halfD));
        hinge.Transform.LocalRotation = Maths.Euler(LidOpenAngle, 0f, 0f);
        Part(hinge, "Lid", new Vector3(0, 0.025f, halfD + 0.01f), new Vector3(ChestLength + 0.04f, 0.05f, ChestDepth + 0.04f), darkWood.Value, solid: false);
        Part(hinge, "Hasp", new Vector3(0, -0.03f, ChestDepth + 0.035f), new Vector3(0.08f, 0.1f, 0.015f), iron.Value, solid: false);

        var body = root.CreateChild("Body", new Vector3(0, ChestHeight / 2, 0));
        body.AddComponent<BoxCollider>().size = new Vector3(ChestLength, ChestHeight, ChestDepth);

        var clips = Clips(root, Lid(ChestHideClip, LidOpenAngle, LidShutAngle, 0.8f), Lid(ChestUnhideClip, LidShutAngle, LidOpenAngle, 0.55f));
        // Crouched in the box with the eyes at the crack under the lid's front edge.
        const float eyes = ChestHeight + 0.04f;
        var enter = Pose(root, EnterName, new Vector3(0f, eyes - PlayerRig.CameraCrouchOffset, 0.02f), 0f);
        // Out over the back, where the box hides the player from an enemy at its front, facing
        // past its +X end into the room (the back is often against a wall).
        var exit = Pose(root, OutName, Behind(OutAt(halfD)) + new Vector3(0.3f, 0, 0), OutYaw);
        var enemy = Pose(root, EnemyName, EnemyAt(halfD, 0.2f), 180f);

        var hide = Wire(root, HidePlaceType.chest, enter, exit, enemy,
            lookLeftRight: new Vector2(-35f, 35f), lookUpDown: new Vector2(-8f, 8f),
            GameSounds.LidClose, GameSounds.LidOpen, clips, ChestHideClip, ChestUnhideClip);
        Interactive(body, hide);
        return hide;
    }

    static AnimationClip Lid(string name, float from, float to, float seconds)
    {
        // Shutting, the lid falls the last part of the way; opening, it is heaved up and swings on.
        float mid = from + (to - from) * 0.6f;
        return AnimationClip.Create(name, seconds)
            .Rotation("Hinge", (0f, new Vector3(from, 0, 0)), (seconds * 0.7f, new Vector3(mid, 0, 0)), (seconds, new Vector3(to, 0, 0)));
    }
}
