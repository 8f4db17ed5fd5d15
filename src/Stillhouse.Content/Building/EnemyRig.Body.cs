using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building;

public static partial class EnemyRig
{
    /// <summary>Joint paths below the enemy's root, as the clips address them.</summary>
    internal static class Joints
    {
        public const string Hips = "Body/Hips";
        public const string Spine = Hips + "/Spine";
        public const string Chest = Spine + "/Chest";
        public const string Neck = Chest + "/Neck";
        public const string Head = Neck + "/Head";
        public const string UpperArmL = Chest + "/ShoulderL/UpperArmL";
        public const string ForearmL = UpperArmL + "/ForearmL";
        public const string UpperArmR = Chest + "/ShoulderR/UpperArmR";
        public const string ForearmR = UpperArmR + "/ForearmR";
        public const string ThighL = Hips + "/ThighL";
        public const string ShinL = ThighL + "/ShinL";
        public const string ThighR = Hips + "/ThighR";
        public const string ShinR = ThighR + "/ShinR";
    }

    internal const float HipHeight = 1.1f;
    const float ThighLength = 0.52f, ShinLength = 0.52f;
    const float UpperArmLength = 0.5f, ForearmLength = 0.48f;

    internal readonly record struct BodyParts(Transform Head, Transform Eyes);

    sealed class Palette
    {
        public readonly Material Skin = ContentShaders.LitMaterial(new Color(0.075f, 0.068f, 0.062f), glossiness: 0.35f);
        public readonly Material Rags = ContentShaders.LitMaterial(new Color(0.03f, 0.028f, 0.03f), glossiness: 0.02f);
        public readonly Material Bone = ContentShaders.LitMaterial(new Color(0.16f, 0.15f, 0.13f), glossiness: 0.2f);
        public readonly Material Socket = ContentShaders.UnlitMaterial(new Color(0f, 0f, 0f));
        public readonly Material Eye = ContentShaders.UnlitMaterial(new Color(1f, 0.78f, 0.42f));
    }

    static BodyParts BuildBody(SceneObject root)
    {
        var p = new Palette();
        var body = root.CreateChild("Body");

        var hips = body.CreateChild("Hips", new Vector3(0, HipHeight, 0));
        Part(hips, "Pelvis", PrimitiveMeshes.Box(new Vector3(0.32f, 0.16f, 0.18f)), new Vector3(0, 0.02f, 0), p.Rags);

        var spine = hips.CreateChild("Spine", new Vector3(0, 0.08f, 0));
        Part(spine, "Belly", PrimitiveMeshes.Capsule(0.1f, 0.32f, 10, 3), new Vector3(0, 0.14f, 0), p.Skin);
        for (int i = 0; i < 4; i++)
            Part(spine, $"Rib{i}", PrimitiveMeshes.Box(new Vector3(0.2f, 0.018f, 0.03f)), new Vector3(0, 0.08f + i * 0.05f, 0.085f), p.Bone);

        var chest = spine.CreateChild("Chest", new Vector3(0, 0.26f, 0));
        Part(chest, "Torso", PrimitiveMeshes.Box(new Vector3(0.4f, 0.32f, 0.2f)), new Vector3(0, 0.16f, 0), p.Skin);
        Part(chest, "Shroud", PrimitiveMeshes.Box(new Vector3(0.46f, 0.5f, 0.24f)), new Vector3(0, 0.06f, -0.02f), p.Rags);

        var neck = chest.CreateChild("Neck", new Vector3(0, 0.32f, 0f));
        Part(neck, "NeckMesh", PrimitiveMeshes.Capsule(0.045f, 0.2f, 8, 2), new Vector3(0, 0.07f, 0), p.Skin);

        var head = neck.CreateChild("Head", new Vector3(0, 0.14f, 0f));
        Part(head, "Skull", PrimitiveMeshes.Capsule(0.1f, 0.3f, 12, 4), new Vector3(0, 0.12f, 0.01f), p.Skin);
        Part(head, "Jaw", PrimitiveMeshes.Box(new Vector3(0.13f, 0.08f, 0.11f)), new Vector3(0, -0.01f, 0.04f), p.Bone);
        Part(head, "Mouth", PrimitiveMeshes.Box(new Vector3(0.1f, 0.015f, 0.02f)), new Vector3(0, 0.01f, 0.1f), p.Socket);

        var eyes = head.CreateChild("Eyes", new Vector3(0, 0.14f, 0.07f));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(eyes, side < 0 ? "SocketL" : "SocketR", PrimitiveMeshes.Sphere(0.034f, 10, 6), new Vector3(side * 0.042f, 0, 0), p.Socket);
            var eye = Part(eyes, side < 0 ? "EyeL" : "EyeR", PrimitiveMeshes.Sphere(0.018f, 8, 6), new Vector3(side * 0.042f, 0, 0.02f), p.Eye);
            eye.castShadows = false;
        }
        var glow = eyes.CreateChild("EyeGlow", new Vector3(0, 0, 0.12f)).AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.6f, 0.3f);
        glow.intensity = 0.5f;
        glow.range = 1.4f;

        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var shoulder = chest.CreateChild("Shoulder" + s, new Vector3(side * 0.23f, 0.28f, 0));
            Part(shoulder, "Knob" + s, PrimitiveMeshes.Sphere(0.06f, 8, 6), Vector3.Zero, p.Bone);
            var upper = shoulder.CreateChild("UpperArm" + s);
            Part(upper, "UpperArmMesh" + s, PrimitiveMeshes.Capsule(0.045f, UpperArmLength + 0.05f, 8, 2), new Vector3(0, -UpperArmLength / 2, 0), p.Skin);
            var fore = upper.CreateChild("Forearm" + s, new Vector3(0, -UpperArmLength, 0));
            Part(fore, "ForearmMesh" + s, PrimitiveMeshes.Capsule(0.035f, ForearmLength + 0.04f, 8, 2), new Vector3(0, -ForearmLength / 2, 0), p.Skin);
            var hand = fore.CreateChild("Hand" + s, new Vector3(0, -ForearmLength, 0));
            Part(hand, "Palm" + s, PrimitiveMeshes.Box(new Vector3(0.07f, 0.1f, 0.03f)), new Vector3(0, -0.05f, 0), p.Skin);
            for (int f = 0; f < 4; f++)
            {
                var finger = Part(hand, $"Finger{s}{f}", PrimitiveMeshes.Box(new Vector3(0.011f, 0.2f, 0.011f)),
                    new Vector3((f - 1.5f) * 0.018f, -0.19f, 0.01f), p.Bone);
                finger.Transform.LocalEulerAngles = new Vector3(-8f - f * 3f, 0, 0);
            }
        }

        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var thigh = hips.CreateChild("Thigh" + s, new Vector3(side * 0.1f, -0.04f, 0));
            Part(thigh, "ThighMesh" + s, PrimitiveMeshes.Capsule(0.065f, ThighLength + 0.06f, 8, 2), new Vector3(0, -ThighLength / 2, 0), p.Rags);
            var shin = thigh.CreateChild("Shin" + s, new Vector3(0, -ThighLength, 0));
            Part(shin, "ShinMesh" + s, PrimitiveMeshes.Capsule(0.045f, ShinLength + 0.04f, 8, 2), new Vector3(0, -ShinLength / 2, 0), p.Skin);
            var foot = shin.CreateChild("Foot" + s, new Vector3(0, -ShinLength, 0));
            Part(foot, "FootMesh" + s, PrimitiveMeshes.Box(new Vector3(0.08f, 0.05f, 0.26f)), new Vector3(0, -0.015f, 0.07f), p.Skin);
        }

        foreach (var (path, euler) in Rest) root.Transform.Find(path)!.LocalEulerAngles = euler;
        return new BodyParts(head.Transform, eyes.Transform);
    }

    static MeshRenderer Part(SceneObject joint, string name, Mesh mesh, Vector3 localPosition, Material material)
    {
        var o = joint.CreateChild(name, localPosition);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }
}
