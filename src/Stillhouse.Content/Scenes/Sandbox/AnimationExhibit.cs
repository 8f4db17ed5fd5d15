/*
 * Builds two animated props in code, a door and a sentry. For the door, SwingDoor reads the key
 * each tick and starts a clip on the ClipPlayer beside it; the clip turns the hinge, and at the
 * end of closing it calls back into SwingDoor for the latch sound. For the sentry, SentryLook
 * stores the camera and sets a bool each tick, the Animator chooses its state from that bool, and
 * the look-at pass reads the same bool and camera to aim the head. Clips find their targets by
 * child name, so "Hinge" and "Neck" must stay the same in the hierarchy and in the clips.
 */
using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// A hinged door that swings open and shut by clips when E is pressed, and a sentry head on a
/// post that idles by a state machine and turns toward the camera in its look-at pass.
/// </summary>
public static class AnimationExhibit
{
    public static readonly Vector3 DoorPosition = new(-6f, 0f, 6f);
    public static readonly Vector3 SentryPosition = new(-4f, 0f, 6.5f);

    const float DoorWidth = 0.9f, DoorHeight = 2.05f, DoorThickness = 0.05f;

    public static void Build(Scene scene)
    {
        BuildDoor(scene);
        BuildSentry(scene);
    }

    static void BuildDoor(Scene scene)
    {
        var frameColor = new Color(0.32f, 0.22f, 0.14f);
        var leafColor = new Color(0.55f, 0.38f, 0.22f);
        var door = scene.CreateObject("AnimatedDoor");
        door.Transform.Position = DoorPosition;
        Box(door, "PostLeft", new Vector3(-DoorWidth / 2 - 0.05f, DoorHeight / 2, 0), new Vector3(0.1f, DoorHeight, 0.12f), frameColor);
        Box(door, "PostRight", new Vector3(DoorWidth / 2 + 0.05f, DoorHeight / 2, 0), new Vector3(0.1f, DoorHeight, 0.12f), frameColor);
        Box(door, "Lintel", new Vector3(0, DoorHeight + 0.05f, 0), new Vector3(DoorWidth + 0.2f, 0.1f, 0.12f), frameColor);

        // The leaf hangs off a hinge at its left edge, so the clips only rotate the hinge.
        var hinge = door.CreateChild("Hinge", new Vector3(-DoorWidth / 2, 0, 0));
        // Its centre sits half a door width from the hinge, which cancels the hinge's own offset
        // of -0.45, so the shut leaf is centred between the posts. The 0.01 taken off its size
        // keeps it from touching the frame.
        Box(hinge, "Leaf", new Vector3(DoorWidth / 2, DoorHeight / 2, 0), new Vector3(DoorWidth - 0.01f, DoorHeight - 0.01f, DoorThickness), leafColor);
        Box(hinge, "Handle", new Vector3(DoorWidth - 0.1f, 1.0f, -0.05f), new Vector3(0.1f, 0.03f, 0.04f), new Color(0.8f, 0.75f, 0.5f));

        var player = door.AddComponent<ClipPlayer>();
        player.playAutomatically = false;
        // The hinge swings past its rest angle to -100 degrees at 0.8 s and settles back to -95 by
        // 1.1 s.
        player.AddClip(AnimationClip.Create("Open", 1.1f)
            .Rotation("Hinge", (0f, Vector3.Zero), (0.8f, new Vector3(0, -100, 0)), (1.1f, new Vector3(0, -95, 0))));
        // Close starts from the -95 degrees where Open ends; if one changes, change the other, or
        // the door jumps when it begins to shut. The event at 0.9 s falls on the last key and
        // names a method of SwingDoor, which sits on the same object as the player.
        player.AddClip(AnimationClip.Create("Close", 0.9f)
            .Rotation("Hinge", (0f, new Vector3(0, -95, 0)), (0.9f, Vector3.Zero))
            .Event(0.9f, nameof(SwingDoor.Latched)));

        var audio = door.AddComponent<AudioSource>();
        audio.playOnAwake = false;
        audio.spatialBlend = 1f;

        var swing = door.AddComponent<SwingDoor>();
        swing.animationDoor = player;
        swing.audioSource = audio;
    }

    static void BuildSentry(Scene scene)
    {
        var sentry = scene.CreateObject("Sentry");
        sentry.Transform.Position = SentryPosition;
        Box(sentry, "Post", new Vector3(0, 0.7f, 0), new Vector3(0.12f, 1.4f, 0.12f), new Color(0.25f, 0.25f, 0.28f));
        var neck = sentry.CreateChild("Neck", new Vector3(0, 1.55f, 0));
        var head = neck.CreateChild("Head");
        Box(head, "Skull", Vector3.Zero, new Vector3(0.3f, 0.25f, 0.3f), new Color(0.7f, 0.68f, 0.62f));
        Box(head, "Eyes", new Vector3(0, 0.03f, 0.15f), new Vector3(0.2f, 0.05f, 0.02f), new Color(0.9f, 0.1f, 0.05f));

        var controller = new AnimatorController("Sentry").Bool(SentryLook.Watching);
        var idle = controller.AddState("Idle", AnimationClip.Create("Bob", 2f, WrapMode.Loop)
            .Position("Neck", (0f, new Vector3(0, 1.55f, 0)), (1f, new Vector3(0, 1.6f, 0)), (2f, new Vector3(0, 1.55f, 0))));
        // Alert holds the neck between 1.62 and 1.64, above the idle range of 1.55 to 1.6, so the
        // sentry visibly rises when it notices the camera.
        var alert = controller.AddState("Alert", AnimationClip.Create("Alert", 0.4f, WrapMode.Loop)
            .Position("Neck", (0f, new Vector3(0, 1.62f, 0)), (0.2f, new Vector3(0, 1.64f, 0)), (0.4f, new Vector3(0, 1.62f, 0))));
        // The two transitions test the same bool in opposite senses, so one value never satisfies
        // both and the machine cannot bounce between the states.
        idle.AddTransition(alert).When(AnimatorConditionMode.If, SentryLook.Watching).Blend(0.3f);
        alert.AddTransition(idle).When(AnimatorConditionMode.IfNot, SentryLook.Watching).Blend(0.6f);

        var animator = sentry.AddComponent<Animator>();
        animator.controller = controller;
        // The clips move the neck while the look-at pass turns its child, the head, so the two do
        // not write to the same transform.
        animator.headBone = head.Transform;
        animator.lookAtClampAngle = 70f;
        sentry.AddComponent<SentryLook>().watchDistance = 5f;
    }

    static SceneObject Box(SceneObject parent, string name, Vector3 localPosition, Vector3 size, Color color)
    {
        var o = parent.CreateChild(name, localPosition);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size);
        r.Material.color = color;
        return o;
    }

    /// <summary>E opens or closes the door; a press while it swings is ignored.</summary>
    sealed class SwingDoor : Component
    {
        public ClipPlayer? animationDoor;
        public AudioSource? audioSource;
        public bool open;

        protected override void OnTick()
        {
            // Returning before the flag flips keeps open in step with the last clip started: a
            // press in mid-swing changes neither.
            if (animationDoor == null || !Input.GetKeyDown(KeyCode.E) || animationDoor.isPlaying) return;
            open = !open;
            animationDoor.Play(open ? "Open" : "Close");
            // Only opening sounds at the start of the swing; the closing sound waits for the
            // clip's event.
            if (open) audioSource?.PlayOneShot(GameSounds.DoorOpen);
        }

        /// <summary>The close clip's last moment: the latch clicks.</summary>
        public void Latched() => audioSource?.PlayOneShot(GameSounds.DoorClose);
    }

    /// <summary>Watches the camera when it comes near: the state machine goes alert and the head turns to it.</summary>
    sealed class SentryLook : Component
    {
        /// <summary>The sentry machine's bool parameter: the camera is near.</summary>
        public const string Watching = "Watching";

        public float watchDistance = 5f;
        Animator? animator;
        Transform? target;

        protected override void OnStart() => animator = GetComponent<Animator>();

        protected override void OnTick()
        {
            target = FindObjectOfType<Camera>()?.Transform;
            // The distance is three-dimensional and measured from the sentry's base on the floor,
            // so height uses up part of it: a camera at 1.7 m is noticed within about 4.7 m along
            // the floor. With no camera the result is false and the sentry goes back to idle.
            bool watching = target != null && Vector3.Distance(target.Position, Transform.Position) <= watchDistance;
            animator?.SetBool(Watching, watching);
        }

        protected override void OnAnimatorIK(int layerIndex)
        {
            // Works on the camera stored by the last tick, and asks for no look-at unless the bool
            // set there is true.
            if (target == null || animator == null || !animator.GetBool(Watching)) return;
            animator.SetLookAtWeight(1f, 0f, 1f, 0f, 1f);
            animator.SetLookAtPosition(target.Position);
        }
    }
}
