/*
 * Lays out solid shapes with matching colliders, a navigation surface over them, and two capsules
 * that move through them. The agent is steered by ClickToWalk, which turns a screen point into a
 * ray, the hit into a point on the mesh, and that into a destination. The walker is driven by
 * CapsuleWalker, which swaps its own eye camera with the fly camera so that one of them is in
 * control at a time. ClickToWalk asks for the active camera at each click, so it keeps working
 * after the swap.
 */
using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// The physics corner (north-east of the room): a wall, a ramp up to a platform, stairs, a step and
/// a few loose boxes. Tab switches between the fly camera and a capsule walker (WASD and mouse);
/// a right click sends the agent to the point under the pointer; F3 shows the navigation mesh and
/// the agent's path.
/// </summary>
public static class PhysicsExhibit
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("PhysicsExhibit");
        Shell(root);
        var stone = ContentShaders.LitMaterial(new Color(0.75f, 0.75f, 0.78f), GeneratedTextures.PlasterWall, 0.05f);
        var wood = ContentShaders.LitMaterial(new Color(0.85f, 0.7f, 0.55f), GeneratedTextures.WoodFloor, 0.2f);
        var tiles = ContentShaders.LitMaterial(Color.White, GeneratedTextures.FloorTiles, 0.5f);

        Solid(root, "LowWall", new Vector3(3.2f, 0.6f, 8f), new Vector3(0.2f, 1.2f, 3f), stone);
        Solid(root, "Platform", new Vector3(6f, 0.5f, 9.4f), new Vector3(2.6f, 1f, 2.4f), tiles);
        var ramp = Solid(root, "Ramp", Vector3.Zero, new Vector3(1.4f, 0.2f, 3.1f), wood);
        // The tilt lifts the far end in z: over 3.1 m it rises about 1.06 m along a run of about
        // 2.91 m, enough to reach the platform's top at 1 m. Length, angle and position must
        // change together.
        ramp.Transform.Rotation = Maths.Euler(new Vector3(-20f, 0f, 0f));
        // Lay the ramp's top surface from the floor at z 5.3 up to the platform's top edge.
        ramp.Transform.Position = new Vector3(6.6f, 0.43f, 6.77f);
        // Each stair is a block standing on the floor, 0.2 m higher than the last. The fifth is 1
        // m high and ends at x 4.74, just over the platform's edge at 4.7, so no gap is left
        // between them.
        for (int i = 0; i < 5; i++)
        {
            float top = 0.2f * (i + 1);
            Solid(root, "Stair" + i, new Vector3(3.75f + i * 0.22f, top / 2, 9.9f), new Vector3(0.22f, top, 1.2f), wood);
        }
        Solid(root, "Step", new Vector3(4.6f, 0.125f, 6.2f), new Vector3(1.2f, 0.25f, 0.8f), tiles);
        for (int i = 0; i < 4; i++)
        {
            // The boxes start 0.55 m apart but are 0.45 m tall, so they hang with 0.1 m gaps and
            // drop into a stack. Shifting every second one by 0.15 m makes it uneven.
            var box = Solid(root, "LooseBox" + i, new Vector3(5.1f + (i % 2) * 0.15f, 0.3f + i * 0.55f, 7.6f), new Vector3(0.45f), wood);
            box.AddComponent<Rigidbody>().mass = 2f;
        }

        var surface = root.AddComponent<NavMeshSurface>();
        // Equal to the radius of the drawn capsule, so paths keep the agent's body clear of walls.
        surface.agentRadius = 0.3f;
        surface.cellSize = 0.1f;
        root.AddComponent<ShowNavMeshAtStart>();

        var agent = Capsule(root, "Agent", new Vector3(4.2f, 0.9f, 5.6f), new Color(0.8f, 0.25f, 0.2f)).AddComponent<NavMeshAgent>();
        agent.speed = 1.6f;
        agent.stoppingDistance = 0.1f;
        // Half the capsule's height of 1.8 m: the object's origin is its middle, which must ride
        // this far above the mesh for the feet to touch it.
        agent.baseOffset = 0.9f;
        var clicks = root.AddComponent<ClickToWalk>();
        clicks.agent = agent;
        // A point on top of the platform, so the agent has to climb at once.
        clicks.firstDestination = new Vector3(6.2f, 1f, 9.6f);

        var walkerObject = Capsule(root, "Walker", new Vector3(5f, 0.95f, 5.4f), new Color(0.3f, 0.55f, 0.85f));
        var mover = walkerObject.AddComponent<CharacterController>();
        // Height and radius repeat the numbers in Capsule; change them there too, or the walker
        // will collide in a different shape from the one drawn.
        mover.height = 1.8f;
        mover.radius = 0.3f;
        var eye = walkerObject.CreateChild("WalkerEye", new Vector3(0, 0.7f, 0));
        var cam = eye.AddComponent<Camera>();
        cam.fieldOfView = 65;
        cam.nearClipPlane = 0.05f;
        // ActiveCamera picks the greatest depth, so clicks are aimed through this eye while it is
        // enabled. It starts disabled, to agree with CapsuleWalker's active being false.
        cam.depth = 10;
        cam.Enabled = false;
        walkerObject.AddComponent<CapsuleWalker>().eye = cam;
    }

    /// <summary>Invisible colliders for the room's floor and walls, which the room itself only draws.</summary>
    static void Shell(SceneObject root)
    {
        // Taken from the room's own measurements, so the colliders follow if it is resized. The
        // floor box is centred 0.25 m down and 0.5 m thick, which puts its top at y 0, level with
        // the drawn floor.
        var c = SandboxRoom.Centre;
        var s = SandboxRoom.Size;
        Collider(root, "FloorCollider", c + new Vector3(0, -0.25f, 0), new Vector3(s.X, 0.5f, s.Z));
        Collider(root, "WallNorthCollider", c + new Vector3(0, s.Y / 2, s.Z / 2), new Vector3(s.X, s.Y, 0.2f));
        Collider(root, "WallSouthCollider", c + new Vector3(0, s.Y / 2, -s.Z / 2), new Vector3(s.X, s.Y, 0.2f));
        Collider(root, "WallEastCollider", c + new Vector3(s.X / 2, s.Y / 2, 0), new Vector3(0.2f, s.Y, s.Z));
        Collider(root, "WallWestCollider", c + new Vector3(-s.X / 2, s.Y / 2, 0), new Vector3(0.2f, s.Y, s.Z));
    }

    static void Collider(SceneObject root, string name, Vector3 position, Vector3 size)
    {
        var o = root.CreateChild(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// One size feeds both the collider and the mesh, so what is seen is what blocks. The object is
    /// returned for callers that tilt it or give it a body.
    /// </summary>
    static SceneObject Solid(SceneObject root, string name, Vector3 position, Vector3 size, Material material)
    {
        var o = root.CreateChild(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().size = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 0.5f);
        r.material = material;
        return o;
    }

    /// <summary>
    /// Only draws the capsule; the caller adds whatever moves it.
    /// </summary>
    static SceneObject Capsule(SceneObject root, string name, Vector3 position, Color colour)
    {
        var o = root.CreateChild(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Capsule(0.3f, 1.8f, 16, 6);
        r.material = ContentShaders.LitMaterial(colour, null, 0.3f);
        return o;
    }

    sealed class ShowNavMeshAtStart : Component
    {
        protected override void OnStart() => Host.GetSystem<DebugDraw>().Set(Platform.Navigation.NavMesh.DebugLayer, true);
    }

    /// <summary>Right click: the agent walks to the point under the pointer (the screen centre while the cursor is captured).</summary>
    sealed class ClickToWalk : Component
    {
        public NavMeshAgent? agent;
        public Vector3 firstDestination;

        protected override void OnStart() => agent?.SetDestination(firstDestination);

        protected override void OnTick()
        {
            if (agent == null || !Input.GetMouseButtonDown(1)) return;
            var camera = ActiveCamera();
            if (camera == null) return;
            // A captured pointer gives no useful position, so the middle of the view stands for
            // it: (640, 360) on a 1280 by 720 screen.
            var point = Input.CursorLockState == CursorLockMode.Locked
                ? new Vector2(Input.ScreenWidth / 2f, Input.ScreenHeight / 2f)
                : Input.MousePosition;
            // Both steps must succeed: the ray has to hit a collider within 100 m, and the mesh
            // must come within 1 m of the hit. Otherwise the agent keeps its old destination.
            if (Physics.Raycast(camera, point, out var hit, 100f) && NavMesh.SamplePosition(hit.Point, out var onMesh, 1f))
                agent.SetDestination(onMesh.Position);
        }

        Camera? ActiveCamera()
        {
            Camera? best = null;
            foreach (var c in FindObjectsOfType<Camera>())
                if (c.IsActiveAndEnabled && (best == null || c.depth > best.depth)) best = c;
            return best;
        }
    }

    /// <summary>Tab takes over from the fly camera: WASD walks the capsule, the mouse turns it and tilts its eye.</summary>
    sealed class CapsuleWalker : Component
    {
        public Camera? eye;
        /// <summary>Metres per second.</summary>
        public float speed = 2.5f;
        /// <summary>Degrees per pixel.</summary>
        public float lookSensitivity = 0.15f;

        CharacterController? mover;
        SandboxFlyCamera? fly;
        bool active;
        float pitch;

        protected override void OnStart()
        {
            mover = GetComponent<CharacterController>();
            fly = FindObjectOfType<SandboxFlyCamera>();
        }

        protected override void OnTick()
        {
            if (Input.GetKeyDown(KeyCode.Tab))
            {
                active = !active;
                if (eye != null) eye.Enabled = active;
                // The fly camera gets the opposite state, otherwise the same keys and mouse would
                // drive both.
                if (fly != null) fly.Enabled = !active;
            }
            var move = Vector3.Zero;
            if (active)
            {
                var d = Input.MouseDelta;
                // Turning goes to the body and tilting only to the eye, so the capsule stays
                // upright however far the walker looks up or down.
                Transform.Rotate(new Vector3(0, d.X * lookSensitivity, 0), worldSpace: true);
                pitch = Math.Clamp(pitch - d.Y * lookSensitivity, -80f, 80f);
                if (eye != null) eye.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
                if (Input.GetKey(KeyCode.W)) move += Transform.Forward;
                if (Input.GetKey(KeyCode.S)) move -= Transform.Forward;
                if (Input.GetKey(KeyCode.D)) move += Transform.Right;
                if (Input.GetKey(KeyCode.A)) move -= Transform.Right;
                // Flattened before it is normalised, so the full speed goes along the ground. W
                // with D is no faster than W alone.
                move.Y = 0;
                // Opposite keys cancel to zero, and normalising a zero vector would give NaN.
                if (move != Vector3.Zero) move = Vector3.Normalize(move) * speed;
            }
            // Called with zero while the walker is inactive too, so the controller is still
            // stepped every tick.
            mover?.SimpleMove(move);
        }
    }
}
