/*
 * Builds the enemy's body out of primitive meshes hung on a tree of joints, and names the joint
 * paths that the animation clips key. BuildBody makes one Palette, then works up from the hips to
 * the head and out to the arms and legs, with Part adding a mesh under a joint and Merge first
 * baking a group of small pieces into one mesh. Offsets are written for an upright, unbent body;
 * the stoop comes from the Rest table, applied once the joints exist. The object names given here
 * and the paths in Joints must agree, since both Rest and the clips reach the joints by path.
 */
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
        /// <summary>
        /// Paths start at the enemy's root, so "Body" comes first. Each constant extends its
        /// parent's, so ForearmL comes out as "Body/Hips/Spine/Chest/ShoulderL/UpperArmL/ForearmL".
        /// Renaming or re-parenting a joint in BuildBody means changing its path here too.
        /// </summary>
        public const string Hips = "Body/Hips";
        public const string Spine = Hips + "/Spine";
        public const string Chest = Spine + "/Chest";
        public const string Neck = Chest + "/Neck";
        public const string Head = Neck + "/Head";
        /// <summary>
        /// The shoulder is a step in the path without a constant of its own: Rest does not list it,
        /// so no clip turns it and it stays a fixed offset from the chest.
        /// </summary>
        public const string UpperArmL = Chest + "/ShoulderL/UpperArmL";
        public const string ForearmL = UpperArmL + "/ForearmL";
        public const string UpperArmR = Chest + "/ShoulderR/UpperArmR";
        public const string ForearmR = UpperArmR + "/ForearmR";
        public const string ThighL = Hips + "/ThighL";
        public const string ShinL = ThighL + "/ShinL";
        public const string ThighR = Hips + "/ThighR";
        public const string ShinR = ThighR + "/ShinR";
    }

    /// <summary>
    /// With straight legs the ankle ends up 0.02 above the root: 1.1 less 0.04 down to the thigh
    /// joint, less 0.52 for the thigh and 0.52 for the shin. The walk and pull clips key the hips'
    /// position from this same height, so a change to the leg lengths has to be matched here.
    /// </summary>
    internal const float HipHeight = 1.1f;
    const float ThighLength = 0.52f, ShinLength = 0.52f;
    /// <summary>
    /// Each limb length sets both the mesh and the offset of the next joint, which keeps elbow and
    /// wrist at the ends of their bones.
    /// </summary>
    const float UpperArmLength = 0.5f, ForearmLength = 0.48f;

    /// <summary>
    /// Eyes is a child of Head, so it follows the head's tilt and turn.
    /// </summary>
    internal readonly record struct BodyParts(Transform Head, Transform Eyes);

    /// <summary>
    /// Made afresh for each body: parts of one enemy share these materials, while two enemies do
    /// not.
    /// </summary>
    sealed class Palette
    {
        // Ashen, with a wet sheen: the skin catches a lamp as it passes, so the shape reads
        // against a lit wall and picks out of the dark once it is close; the rags stay black.
        public readonly Material Skin = ContentShaders.LitMaterial(new Color(0.24f, 0.225f, 0.205f), glossiness: 0.5f);
        public readonly Material Rags = ContentShaders.LitMaterial(new Color(0.028f, 0.025f, 0.027f), glossiness: 0.02f);
        public readonly Material Bone = ContentShaders.LitMaterial(new Color(0.42f, 0.39f, 0.33f), glossiness: 0.3f);
        /// <summary>
        /// Unlit black, so sockets and mouth read as holes even with a lamp on the face.
        /// </summary>
        public readonly Material Socket = ContentShaders.UnlitMaterial(new Color(0f, 0f, 0f));
        public readonly Material Gums = ContentShaders.LitMaterial(new Color(0.16f, 0.035f, 0.03f), glossiness: 0.6f);
        public readonly Material Eye = ContentShaders.UnlitMaterial(new Color(1f, 0.86f, 0.55f));
    }

    static BodyParts BuildBody(SceneObject root)
    {
        var p = new Palette();
        var body = root.CreateChild("Body");

        var hips = body.CreateChild("Hips", new Vector3(0, HipHeight, 0));
        Part(hips, "Pelvis", PrimitiveMeshes.Box(new Vector3(0.28f, 0.15f, 0.17f)), new Vector3(0, 0.02f, 0), p.Rags);

        var spine = hips.CreateChild("Spine", new Vector3(0, 0.08f, 0));
        // A waist too thin for the frame above it, ribs showing through.
        Part(spine, "Belly", PrimitiveMeshes.Capsule(0.075f, 0.32f, 10, 3), new Vector3(0, 0.14f, 0), p.Skin);
        var bones = new Merge("Ribs and spine");
        // The ribs narrow as they climb: widths 0.19, 0.178, 0.166 and 0.154 at heights 0.1 to
        // 0.235. They sit at positive Z, the front; the three knobs of the spine below go at
        // negative Z.
        for (int i = 0; i < 4; i++)
            bones.Add(PrimitiveMeshes.Box(new Vector3(0.19f - i * 0.012f, 0.016f, 0.03f)), new Vector3(0, 0.1f + i * 0.045f, 0.07f));
        for (int i = 0; i < 3; i++)
            bones.Add(PrimitiveMeshes.Sphere(0.026f, 8, 5), new Vector3(0, 0.06f + i * 0.08f, -0.075f));
        // Placed at zero because the pieces already carry their offsets from the joint.
        Part(spine, "Ribs", bones.Mesh(), Vector3.Zero, p.Bone);

        var chest = spine.CreateChild("Chest", new Vector3(0, 0.26f, 0));
        Part(chest, "Torso", PrimitiveMeshes.Box(new Vector3(0.38f, 0.3f, 0.19f)), new Vector3(0, 0.16f, 0), p.Skin);
        // The hunch: a hump between the shoulder blades pushes the head forward of the back.
        Part(chest, "Hump", PrimitiveMeshes.Sphere(0.17f, 12, 8), new Vector3(0, 0.24f, -0.08f), p.Skin).Transform.LocalScale = new Vector3(1.15f, 0.8f, 0.85f);
        // The rags hang off the back and shoulders; the front is bare, ribs and all.
        var rags = new Merge("Shroud")
            .Add(PrimitiveMeshes.Box(new Vector3(0.46f, 0.36f, 0.1f)), new Vector3(0, 0.14f, -0.1f))
            .Add(PrimitiveMeshes.Box(new Vector3(0.5f, 0.07f, 0.26f)), new Vector3(0, 0.3f, -0.02f));
        var upperRibs = new Merge("Upper ribs");
        for (int i = 0; i < 3; i++)
            upperRibs.Add(PrimitiveMeshes.Box(new Vector3(0.3f - i * 0.03f, 0.018f, 0.025f)), new Vector3(0, 0.06f + i * 0.065f, 0.1f));
        Part(chest, "RibUpper", upperRibs.Mesh(), Vector3.Zero, p.Bone);
        // Short tatters off the shroud's hem: they fray the outline at the waist without standing out like boards when it stoops.
        (float x, float z, float length, float tilt)[] tatters =
        [
            (-0.2f, -0.05f, 0.3f, 8f), (-0.08f, -0.11f, 0.36f, 3f), (0.07f, -0.11f, 0.32f, -4f), (0.2f, -0.05f, 0.28f, -9f),
            (-0.15f, 0.09f, 0.22f, 4f), (0.14f, 0.09f, 0.26f, -4f),
        ];
        for (int i = 0; i < tatters.Length; i++)
        {
            // A tatter's centre lies half its length below -0.04, so long and short ones start
            // from the same hem: a length of 0.3 puts the centre at -0.19. The sign of z picks the
            // lean for the back or the front.
            var (x, z, length, tilt) = tatters[i];
            rags.Add(PrimitiveMeshes.Box(new Vector3(0.06f, length, 0.01f)), new Vector3(x, -0.04f - length / 2, z), new Vector3(z < 0 ? -7f : 5f, 0, tilt));
        }
        // Baked only now, since the tatters had to join the shroud's pieces first.
        Part(chest, "Shroud", rags.Mesh(), Vector3.Zero, p.Rags);

        var neck = chest.CreateChild("Neck", new Vector3(0, 0.32f, 0f));
        Part(neck, "NeckMesh", PrimitiveMeshes.Capsule(0.04f, 0.24f, 8, 2), new Vector3(0, 0.07f, 0.01f), p.Skin);

        var head = neck.CreateChild("Head", new Vector3(0, 0.14f, 0f));
        // Long and narrow, crown swept back; the jaw hangs open on a black mouth.
        Part(head, "Skull", PrimitiveMeshes.Capsule(0.095f, 0.36f, 12, 4), new Vector3(0, 0.14f, -0.01f), p.Skin).Transform.LocalEulerAngles = new Vector3(-14f, 0, 0);
        Part(head, "Brow", PrimitiveMeshes.Box(new Vector3(0.17f, 0.035f, 0.05f)), new Vector3(0, 0.175f, 0.075f), p.Skin);
        Part(head, "Mouth", PrimitiveMeshes.Box(new Vector3(0.11f, 0.12f, 0.03f)), new Vector3(0, 0.0f, 0.085f), p.Socket);
        Part(head, "Gums", PrimitiveMeshes.Box(new Vector3(0.1f, 0.02f, 0.025f)), new Vector3(0, 0.055f, 0.09f), p.Gums);
        var jaw = new Merge("Jaw and teeth")
            .Add(PrimitiveMeshes.Box(new Vector3(0.12f, 0.05f, 0.12f)), new Vector3(0, -0.08f, 0.035f), new Vector3(18f, 0, 0))
            .Add(PrimitiveMeshes.Box(new Vector3(0.16f, 0.03f, 0.05f)), new Vector3(0, 0.09f, 0.07f));
        // Five teeth centred on the jaw, at x from -0.04 to 0.04.
        for (int i = 0; i < 5; i++)
            jaw.Add(PrimitiveMeshes.Box(new Vector3(0.012f, 0.03f, 0.01f)), new Vector3((i - 2) * 0.02f, 0.035f, 0.1f));
        Part(head, "Jaw", jaw.Mesh(), Vector3.Zero, p.Bone);

        var eyes = head.CreateChild("Eyes", new Vector3(0, 0.14f, 0.07f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Socket and eye share the same x, but the eye goes 0.024 further forward: on one
            // centre the smaller sphere would be lost inside the larger.
            Part(eyes, side < 0 ? "SocketL" : "SocketR", PrimitiveMeshes.Sphere(0.038f, 10, 6), new Vector3(side * 0.042f, 0, 0), p.Socket);
            // Pin-point and bright, set deep: the first thing seen of it in a dark room.
            var eye = Part(eyes, side < 0 ? "EyeL" : "EyeR", PrimitiveMeshes.Sphere(0.014f, 8, 6), new Vector3(side * 0.042f, 0, 0.024f), p.Eye);
            eye.castShadows = false;
        }
        // One light serves both eyes, set ahead of the face so that it falls on the face from
        // outside.
        var glow = eyes.CreateChild("EyeGlow", new Vector3(0, 0, 0.12f)).AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.55f, 0.25f);
        glow.intensity = 0.8f;
        glow.range = 1.4f;

        foreach (float side in new[] { -1f, 1f })
        {
            // The suffix completes the names that Joints spells out; left is negative X.
            string s = side < 0 ? "L" : "R";
            var shoulder = chest.CreateChild("Shoulder" + s, new Vector3(side * 0.23f, 0.28f, 0));
            Part(shoulder, "Knob" + s, PrimitiveMeshes.Sphere(0.065f, 8, 6), Vector3.Zero, p.Bone);
            var upper = shoulder.CreateChild("UpperArm" + s);
            // The mesh hangs half a length below its joint, so turning the joint swings the arm
            // from the shoulder. The extra 0.05 runs it past both ends, covering the gaps when the
            // arm bends.
            Part(upper, "UpperArmMesh" + s, PrimitiveMeshes.Capsule(0.036f, UpperArmLength + 0.05f, 8, 2), new Vector3(0, -UpperArmLength / 2, 0), p.Skin);
            var fore = upper.CreateChild("Forearm" + s, new Vector3(0, -UpperArmLength, 0));
            Part(fore, "Elbow" + s, PrimitiveMeshes.Sphere(0.045f, 8, 5), Vector3.Zero, p.Bone);
            Part(fore, "ForearmMesh" + s, PrimitiveMeshes.Capsule(0.028f, ForearmLength + 0.04f, 8, 2), new Vector3(0, -ForearmLength / 2, 0), p.Skin);
            var hand = fore.CreateChild("Hand" + s, new Vector3(0, -ForearmLength, 0));
            Part(hand, "Palm" + s, PrimitiveMeshes.Box(new Vector3(0.075f, 0.11f, 0.028f)), new Vector3(0, -0.05f, 0), p.Skin);
            // Long fingers, curled unevenly, the longest reaching past the knee.
            var fingers = new Merge("Fingers");
            for (int f = 0; f < 4; f++)
            {
                // The two middle fingers are 0.27 long, the outer two 0.22. The curl grows from
                // -10 to -25 degrees across the hand, and the splay runs from 6 to -6.
                float length = 0.22f + (f == 1 || f == 2 ? 0.05f : 0f);
                fingers.Add(PrimitiveMeshes.Box(new Vector3(0.01f, length, 0.01f)),
                    new Vector3((f - 1.5f) * 0.02f, -0.1f - length / 2, 0.012f), new Vector3(-10f - f * 5f, 0, (f - 1.5f) * -4f));
            }
            Part(hand, "Fingers" + s, fingers.Mesh(), Vector3.Zero, p.Bone);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var thigh = hips.CreateChild("Thigh" + s, new Vector3(side * 0.1f, -0.04f, 0));
            Part(thigh, "ThighMesh" + s, PrimitiveMeshes.Capsule(0.055f, ThighLength + 0.06f, 8, 2), new Vector3(0, -ThighLength / 2, 0), p.Rags);
            var shin = thigh.CreateChild("Shin" + s, new Vector3(0, -ThighLength, 0));
            Part(shin, "Knee" + s, PrimitiveMeshes.Sphere(0.055f, 8, 5), new Vector3(0, 0, 0.015f), p.Bone);
            Part(shin, "ShinMesh" + s, PrimitiveMeshes.Capsule(0.036f, ShinLength + 0.04f, 8, 2), new Vector3(0, -ShinLength / 2, 0), p.Skin);
            var foot = shin.CreateChild("Foot" + s, new Vector3(0, -ShinLength, 0));
            // Set forward of the ankle, leaving a short heel behind and most of the foot in front.
            Part(foot, "FootMesh" + s, PrimitiveMeshes.Box(new Vector3(0.075f, 0.045f, 0.28f)), new Vector3(0, -0.015f, 0.08f), p.Skin);
        }

        // Details too small to show in a shadow cost a shadow draw each: they cast none.
        foreach (var r in body.GetComponentsInChildren<MeshRenderer>())
            if (SmallDetail.Any(r.SceneObject.Name.StartsWith)) r.castShadows = false;
        // Comes after the whole tree is built, because every path in Rest must find its joint. The
        // angles are local, so each bend carries the joints below it along.
        foreach (var (path, euler) in Rest) root.Transform.Find(path)!.LocalEulerAngles = euler;
        return new BodyParts(head.Transform, eyes.Transform);
    }

    /// <summary>
    /// Matched against the start of a part's name, so "Rib" covers both "Ribs" and "RibUpper". A
    /// new part whose name begins with one of these loses its shadow as well.
    /// </summary>
    static readonly string[] SmallDetail = ["Rib", "Brow", "Gums", "Mouth", "Socket", "Eye", "Elbow", "Knee", "Finger", "Knob"];

    /// <summary>
    /// Small pieces on one joint with one material, made into one mesh: a single draw for a row of
    /// ribs or a hand of fingers instead of one each.
    /// </summary>
    sealed class Merge(string name)
    {
        readonly List<(Mesh mesh, Vector3 at, Quaternion turn)> pieces = [];

        /// <summary>
        /// Only records the piece, with its turn in degrees about the piece's own origin; nothing
        /// is baked until Mesh is called. Returns itself so calls can be chained.
        /// </summary>
        public Merge Add(Mesh mesh, Vector3 at, Vector3 euler = default)
        {
            pieces.Add((mesh, at, Maths.Euler(euler)));
            return this;
        }

        /// <summary>
        /// Lays the pieces end to end in shared lists. Each source mesh needs one normal and one UV
        /// per vertex, or the lists fall out of step for the pieces after it.
        /// </summary>
        public Mesh Mesh()
        {
            var vertices = new List<Vector3>();
            var normals = new List<Vector3>();
            var uv = new List<Vector2>();
            var triangles = new List<int>();
            foreach (var (mesh, at, turn) in pieces)
            {
                // Triangle indices count from the start of their own mesh, so they are shifted by
                // the vertices already laid down: after a piece of 24 vertices, index 0 of the
                // next becomes 24.
                int first = vertices.Count;
                foreach (var v in mesh.Vertices) vertices.Add(Vector3.Transform(v, turn) + at);
                // Normals are directions: they turn with the piece but take no offset.
                foreach (var n in mesh.Normals) normals.Add(Vector3.Transform(n, turn));
                uv.AddRange(mesh.Uv);
                foreach (int t in mesh.Triangles) triangles.Add(first + t);
            }
            var merged = new Mesh { Name = name, Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };
            merged.Apply();
            return merged;
        }
    }

    /// <summary>
    /// The mesh goes on a child of its own rather than on the joint, so a caller can scale or tilt
    /// the returned renderer's object, as for the hump and the skull, without distorting the joints
    /// further down.
    /// </summary>
    static MeshRenderer Part(SceneObject joint, string name, Mesh mesh, Vector3 localPosition, Material material)
    {
        var o = joint.CreateChild(name, localPosition);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }
}
