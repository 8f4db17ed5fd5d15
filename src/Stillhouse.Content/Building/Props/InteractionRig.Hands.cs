using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

public static partial class InteractionRig
{
    /// <summary>Pixels of the hand camera's picture; the composite quad stretches it over the view.</summary>
    const int HandViewWidth = 1280, HandViewHeight = 720;
    /// <summary>Metres in front of the eye: nearer than any wall can come (the body's radius is 0.3 m).</summary>
    const float HandViewDistance = 0.06f;

    static Transform[] BuildHands(Transform camera)
    {
        // The player rig's own hand becomes the key hand; the tool hand sits lower and nearer the middle.
        var keyHand = camera.Find("Hand")?.SceneObject ?? camera.SceneObject.CreateChild("Hand", new Vector3(0.28f, -0.28f, 0.5f));
        keyHand.Transform.LocalPosition = new Vector3(0.24f, -0.24f, 0.42f);
        keyHand.Transform.LocalRotation = Maths.Euler(-8f, -6f, 0f);
        // Tools are held low at the right, pointing ahead and a little up: a long one stays in the
        // lower right of the view, foreshortened, instead of standing up across it.
        var toolHand = camera.SceneObject.CreateChild("ToolHand", new Vector3(0.3f, -0.42f, 0.42f));
        toolHand.Transform.LocalRotation = Maths.Euler(-28f, -14f, 10f);

        HandClips(keyHand, TurnKey(keyHand.Transform));
        HandClips(toolHand, UseTool(toolHand.Transform));
        return [keyHand.Transform, toolHand.Transform];
    }

    static void HandClips(SceneObject hand, AnimationClip use)
    {
        var clips = hand.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(use);
    }

    /// <summary>Push the key in, turn it a quarter and a bit, hold, turn back and draw it out.</summary>
    static AnimationClip TurnKey(Transform hand)
    {
        var rest = hand.LocalPosition;
        var e = Maths.ToEuler(hand.LocalRotation);
        var pushed = rest + new Vector3(0f, 0f, 0.06f);
        return AnimationClip.Create(TurnKeyClip, 1f)
            .Position("", (0f, rest), (0.15f, pushed), (0.8f, pushed), (1f, rest))
            .Rotation("", (0f, e), (0.2f, e), (0.5f, e + new Vector3(0f, 0f, -80f)), (0.7f, e + new Vector3(0f, 0f, -80f)), (0.9f, e));
    }

    /// <summary>Lever the tool forward and down, then back.</summary>
    static AnimationClip UseTool(Transform hand)
    {
        var rest = hand.LocalPosition;
        var e = Maths.ToEuler(hand.LocalRotation);
        return AnimationClip.Create(UseToolClip, 0.8f)
            .Position("", (0f, rest), (0.3f, rest + new Vector3(-0.04f, 0.02f, 0.1f)), (0.8f, rest))
            .Rotation("", (0f, e), (0.3f, e + new Vector3(35f, 0f, 0f)), (0.45f, e + new Vector3(40f, 0f, 0f)), (0.8f, e));
    }

    /// <summary>
    /// The hand camera draws only the held-item layer into its own picture, which a quad just in
    /// front of the eye lays over the world: a held item is never hidden inside a wall.
    /// </summary>
    static Camera BuildHandCamera(Camera eye, Game.World.Inventory inventory)
    {
        eye.cullingMask &= ~(1 << PropLayers.HeldItem);

        var picture = new RenderTexture(HandViewWidth, HandViewHeight, 24, "HandView");
        var o = eye.SceneObject.CreateChild("HandCamera");
        var hands = o.AddComponent<Camera>();
        hands.fieldOfView = eye.fieldOfView;
        hands.nearClipPlane = 0.01f;
        hands.farClipPlane = 3f;
        hands.depth = eye.depth - 1f;
        hands.clearFlags = CameraClearFlags.SolidColor;
        hands.backgroundColor = Color.Clear;
        hands.cullingMask = 1 << PropLayers.HeldItem;
        hands.targetTexture = picture;

        var quad = eye.SceneObject.CreateChild("HandViewQuad", new Vector3(0f, 0f, HandViewDistance));
        var r = quad.AddComponent<MeshRenderer>();
        float h = 2f * HandViewDistance * MathF.Tan(eye.fieldOfView * MathF.PI / 360f);
        r.mesh = FlippedQuad(h * HandViewWidth / HandViewHeight, h);
        var m = ContentShaders.UnlitMaterial(Color.White, picture);
        m.Name = "HandView";
        m.renderQueue = Material.TransparentQueue + 100;
        r.material = m;
        r.castShadows = false;
        r.receiveShadows = false;

        var view = o.AddComponent<HandView>();
        view.inventory = inventory;
        view.handCamera = hands;
        view.picture = r;
        hands.Enabled = false;
        r.Enabled = false;
        return hands;
    }

    /// <summary>A quad facing the eye whose texture runs bottom-up, as a camera's picture does.</summary>
    static Mesh FlippedQuad(float width, float height)
    {
        var mesh = PrimitiveMeshes.Quad(width, height);
        var uv = mesh.Uv;
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(uv[i].X, 1f - uv[i].Y);
        mesh.Apply();
        return mesh;
    }
}
