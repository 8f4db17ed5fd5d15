using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly record struct Pair(Collider A, Collider B);

    readonly List<Collider> triggers = new();
    List<Pair> previousPairs = new(), currentPairs = new();
    HashSet<Pair> previousSet = new(), currentSet = new();
    readonly List<Pair> pendingExits = new();
    readonly List<IDynamicTreeProxy> triggerCandidates = new();

    /// <summary>
    /// Jitter has no triggers and never pairs a kinematic body with a static one, so overlaps are
    /// tested here: a trigger against every collider near it, counted only when one of the two
    /// moves (a rigid body or a character mover), as static scenery never triggers anything.
    /// </summary>
    void UpdateTriggers()
    {
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        (previousSet, currentSet) = (currentSet, previousSet);
        currentPairs.Clear();
        currentSet.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (t.Shapes.Count == 0) continue;
            var box = t.Shapes[0].WorldBoundingBox;
            for (int k = 1; k < t.Shapes.Count; k++) box = JBoundingBox.CreateMerged(box, t.Shapes[k].WorldBoundingBox);
            triggerCandidates.Clear();
            World.DynamicTree.Query(triggerCandidates, box);
            foreach (var proxy in triggerCandidates)
            {
                if (proxy is not IColliderShape { Owner: var o } || o == t) continue;
                if (!IsMoving(t) && !IsMoving(o)) continue;
                var pair = o.isTrigger && o.Id < t.Id ? new Pair(o, t) : new Pair(t, o);
                if (currentSet.Contains(pair) || !Overlaps(t, (RigidBodyShape)proxy)) continue;
                currentSet.Add(pair);
                currentPairs.Add(pair);
            }
        }

        // Handlers may deactivate or destroy colliders, which ends their pairs (EndPairsOf): send from a copy.
        sending.Clear();
        sending.AddRange(pendingExits);
        pendingExits.Clear();
        foreach (var p in sending) Send(p, TriggerEvent.Exit);
        foreach (var p in previousPairs)
            if (!currentSet.Contains(p)) Send(p, TriggerEvent.Exit);
        sending.Clear();
        sending.AddRange(currentPairs);
        foreach (var p in sending)
            if (currentSet.Contains(p)) Send(p, previousSet.Contains(p) ? TriggerEvent.Stay : TriggerEvent.Enter);
    }

    readonly List<Pair> sending = new();

    static bool IsMoving(Collider c) => c is CharacterController || c.Attached != null;

    static bool Overlaps(Collider trigger, RigidBodyShape other)
    {
        var ob = other.RigidBody;
        JQuaternion oq = ob.Orientation;
        JVector op = ob.Position;
        foreach (var s in trigger.Shapes)
        {
            var tb = s.RigidBody;
            JQuaternion tq = tb.Orientation;
            JVector tp = tb.Position;
            if (NarrowPhase.Overlap(s, other, tq, oq, tp, op)) return true;
        }
        return false;
    }

    /// <summary>A collider leaving the world ends its overlaps; the exits go out with the next fixed step's events.</summary>
    void EndPairsOf(Collider c)
    {
        for (int i = currentPairs.Count - 1; i >= 0; i--)
        {
            var p = currentPairs[i];
            if (p.A != c && p.B != c) continue;
            currentPairs.RemoveAt(i);
            currentSet.Remove(p);
            pendingExits.Add(p);
        }
    }

    enum TriggerEvent { Enter, Stay, Exit }

    void Send(Pair p, TriggerEvent e)
    {
        Deliver(p.A, p.B, e);
        Deliver(p.B, p.A, e);
    }

    void Deliver(Collider receiver, Collider other, TriggerEvent e)
    {
        string hook = e switch { TriggerEvent.Enter => nameof(Component.OnTriggerEnter), TriggerEvent.Stay => nameof(Component.OnTriggerStay), _ => nameof(Component.OnTriggerExit) };
        ForEachReceiver(receiver, c =>
        {
            switch (e)
            {
                case TriggerEvent.Enter: Guard.Hook(c, hook, () => c.OnTriggerEnter(other)); break;
                case TriggerEvent.Stay: Guard.Hook(c, hook, () => c.OnTriggerStay(other)); break;
                default: Guard.Hook(c, hook, () => c.OnTriggerExit(other)); break;
            }
        });
    }

    readonly List<Component> receivers = new();

    /// <summary>
    /// Components of the collider's object and of its rigid body's object, if different. Disabled
    /// components hear events too, so one can switch itself on in response; inactive or destroyed
    /// objects hear nothing.
    /// </summary>
    void ForEachReceiver(Collider collider, Action<Component> call)
    {
        if (collider.IsDestroyed && collider.SceneObject.IsDestroyed) return;
        receivers.Clear();
        Collect(collider.SceneObject);
        var rbObject = collider.Attached?.SceneObject;
        if (rbObject != null && rbObject != collider.SceneObject) Collect(rbObject);
        var list = receivers.ToArray();
        foreach (var c in list)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) call(c);
    }

    void Collect(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        receivers.AddRange(o.Components);
    }
}
