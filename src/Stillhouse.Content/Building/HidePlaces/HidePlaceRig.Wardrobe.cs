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
    public const string WardrobeHideClip = "WardrobeHide", WardrobeUnhideClip = "WardrobeUnhide";

    public const float WardrobeWidth = 1.2f, WardrobeDepth = 0.6f, WardrobeHeight = 2.1f;

    /// <summary>Door angles, degrees, for the left door (the right one mirrors it): standing open, and pulled to but ajar.</summary>
    public const float WardrobeOpenAngle = -75f, WardrobeAjarAngle = -5f;

    /// <summary>Gap between the two doors when pulled to, metres: the slit the hidden player looks through.</summary>
    const float DoorGap = 0.05f;

    /// <summary>
    /// A tall two-door wardrobe, a second kind of chest: the enemy throws its doors open and seizes
    /// the player. The doors rest open, close over the hidden player but for a slit, and open again.
    /// </summary>
    public static HidePlace Wardrobe(Scene scene, Vector3 floorPosition, float yaw, Transform? parent = null, string name = "Wardrobe")
    {
        var root = Root(scene, name, floorPosition, yaw, parent);
        const float halfW = WardrobeWidth / 2, halfD = WardrobeDepth / 2, w = 0.035f;
        var carcass = root.CreateChild("Carcass");
        Part(carcass, "Back", new Vector3(0, WardrobeHeight / 2, -halfD + w / 2), new Vector3(WardrobeWidth, WardrobeHeight, w), darkWood.Value, solid: false);
        Part(carcass, "Left", new Vector3(-halfW + w / 2, WardrobeHeight / 2, 0), new Vector3(w, WardrobeHeight, WardrobeDepth), darkWood.Value, solid: false);
        Part(carcass, "Right", new Vector3(halfW - w / 2, WardrobeHeight / 2, 0), new Vector3(w, WardrobeHeight, WardrobeDepth), darkWood.Value, solid: false);
        Part(carcass, "Top", new Vector3(0, WardrobeHeight - w / 2, 0), new Vector3(WardrobeWidth + 0.06f, w, WardrobeDepth + 0.04f), darkWood.Value, solid: false);
        Part(carcass, "Floor", new Vector3(0, 0.08f, 0), new Vector3(WardrobeWidth, 0.04f, WardrobeDepth), paleWood.Value, solid: false);
        Part(carcass, "Rail", new Vector3(0, 1.8f, 0), new Vector3(WardrobeWidth - 0.08f, 0.025f, 0.025f), iron.Value, solid: false);
        for (int i = 0; i < 3; i++)
            Part(carcass, $"Coat{i}", new Vector3(-0.3f + i * 0.28f, 1.35f, 0.02f), new Vector3(0.06f, 0.85f, 0.42f), linen.Value, solid: false);

        float leaf = halfW - DoorGap / 2;
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var hinge = root.CreateChild("Hinge" + s, new Vector3(side * halfW, 0, halfD));
            hinge.Transform.LocalRotation = Maths.Euler(0f, -side * WardrobeOpenAngle, 0f);
            Part(hinge, "Door" + s, new Vector3(-side * leaf / 2, WardrobeHeight / 2, 0.012f), new Vector3(leaf, WardrobeHeight - 0.06f, 0.025f), paleWood.Value, solid: false);
            Part(hinge, "Knob" + s, new Vector3(-side * (leaf - 0.06f), 1.05f, 0.04f), new Vector3(0.03f, 0.03f, 0.04f), iron.Value, solid: false);
        }

        var body = root.CreateChild("Body", new Vector3(0, WardrobeHeight / 2, 0));
        body.AddComponent<BoxCollider>().size = new Vector3(WardrobeWidth, WardrobeHeight, WardrobeDepth);

        var clips = Clips(root,
            Doors(WardrobeHideClip, WardrobeOpenAngle, WardrobeAjarAngle, 0.7f),
            Doors(WardrobeUnhideClip, WardrobeAjarAngle, WardrobeOpenAngle, 0.5f));
        // Crouched among the coats, eyes level with the slit between the doors.
        const float eyes = 1.0f;
        var enter = Pose(root, EnterName, new Vector3(0f, eyes - PlayerRig.CameraCrouchOffset, 0f), 0f);
        var exit = Pose(root, OutName, OutAt(halfD) + new Vector3(0f, 0, 0.35f), 0f);
        var enemy = Pose(root, EnemyName, EnemyAt(halfD + 0.35f, 0f), 180f);

        var hide = Wire(root, HidePlaceType.chest, enter, exit, enemy,
            lookLeftRight: new Vector2(-30f, 30f), lookUpDown: new Vector2(-15f, 15f),
            GameSounds.WardrobeClose, GameSounds.WardrobeOpen, clips, WardrobeHideClip, WardrobeUnhideClip);
        Interactive(body, hide);
        return hide;
    }

    /// <summary>Both doors together; the right one turns the other way.</summary>
    static AnimationClip Doors(string name, float from, float to, float seconds) =>
        AnimationClip.Create(name, seconds)
            .Rotation("HingeL", (0f, new Vector3(0, from, 0)), (seconds, new Vector3(0, to, 0)))
            .Rotation("HingeR", (0f, new Vector3(0, -from, 0)), (seconds, new Vector3(0, -to, 0)));
}
