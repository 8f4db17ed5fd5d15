/*
 * Builds small physics scenes and records what happens in them. The static helpers each add one
 * object to the given scene and hand back its collider or mover, so a test can go on to adjust it.
 * Walker and EventLog are components a test puts on an object: the first pushes a mover on each
 * tick and keeps extremes of its motion, the second turns trigger and collision callbacks into
 * text lines in the order they arrive.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Tests.Physics;

/// <summary>Scene-building helpers for physics tests.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = scene.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(Scene scene, float top = 0f) => Box(scene, "floor", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    public static CharacterController Mover(Scene scene, Vector3 feet, float height = 2f, float radius = 0.4f)
    {
        var o = scene.CreateObject("player");
        o.Tag = "Player";
        // The capsule is centred on the object, so the object is lifted by half the height plus a
        // 2 cm gap. Feet at y = 0 with height 2 put it at y = 1.02.
        o.Transform.Position = feet + new Vector3(0, height / 2 + 0.02f, 0);
        var cc = o.AddComponent<CharacterController>();
        cc.height = height;
        cc.radius = radius;
        return cc;
    }

    /// <summary>Feet of a mover whose centre is at its object's origin.</summary>
    public static float FeetY(CharacterController cc) => cc.CapsuleCentre.Y - cc.height / 2;
}

/// <summary>Drives a mover with a fixed per-second velocity every frame, as the player does.</summary>
internal sealed class Walker : Component
{
    public Vector3 speed;
    public CharacterController? mover;
    /// <summary>
    /// Starts at 0 and only ever goes down, so it stays 0 unless the mover had a negative vertical
    /// velocity after some move.
    /// </summary>
    public float lowestVerticalVelocity;
    public bool everUngrounded;

    protected internal override void OnTick()
    {
        // A test may assign the mover beforehand; otherwise it is looked up on the first tick and
        // kept.
        mover ??= GetComponent<CharacterController>();
        mover!.SimpleMove(speed);
        // Velocity and grounding are read after the move, so they describe this frame's result.
        lowestVerticalVelocity = MathF.Min(lowestVerticalVelocity, mover.Velocity.Y);
        if (!mover.IsGrounded) everUngrounded = true;
    }
}

/// <summary>Writes down every physics event its object hears.</summary>
internal sealed class EventLog : Component
{
    public readonly List<string> Lines = new();
    public readonly List<Collision> Collisions = new();
    public readonly List<Collision2D> Collisions2D = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("enter " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Lines.Add("exit " + other.Name);
    protected internal override void OnCollisionEnter(Collision collision) { Lines.Add("collide " + collision.SceneObject.Name); Collisions.Add(collision); }
    protected internal override void OnCollisionEnter2D(Collision2D collision) { Lines.Add("collide2d " + collision.SceneObject.Name); Collisions2D.Add(collision); }
}
