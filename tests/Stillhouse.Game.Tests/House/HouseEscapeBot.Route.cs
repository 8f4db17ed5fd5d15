/*
 * Chooses the next step out of the House from the level's present state and carries it out frame
 * by frame. Run calls Think on each frame the player is not locked; Think takes a goal from
 * NextGoal, keeps it until its Done test passes, and meanwhile has WalkTo reach the stand and Act
 * aim and press E. No progress along the route is stored: locks, board and held item are read
 * afresh, so Forget can drop the goal after a catch and planning still resumes correctly.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.World;
using Stillhouse.Platform.Input;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Tests.House;

public sealed partial class HouseEscapeBot
{
    /// <summary>Walk to <paramref name="Stand"/>, then look at the target and press E until <paramref name="Done"/>.</summary>
    sealed record Goal(string Name, Vector3 Stand, Func<Vector3> Target, Func<bool> Done);

    /// <summary>Where a player stands to reach what the level first put somewhere (it may lie elsewhere after a catch).</summary>
    static readonly (int item, Vector3 stand)[] KnownStands =
    [
        (ItemProps.BrassKey, new(2.75f, 0f, 13.3f)),
        (ItemProps.RedKey, new(6.0f, 0f, 4.9f)),   // in the cabinet under the board
        (ItemProps.Crowbar, new(2.3f, 0f, 3.1f)),
    ];
    static readonly Vector3 AtTheLivingRoomDoor = new(3.85f, 0f, 7.1f);
    static readonly Vector3 AtTheFrontDoor = new(10.75f, 0f, 1.1f);

    Goal? goal;
    /// <summary>
    /// Starts well below zero so the first press is not held back by the 0.6 s gap in Act.
    /// </summary>
    float lastPress = -10f;
    int presses;

    Door Named(string name) => host.Scenes.Active.Roots.First(o => o.Name == name).GetComponent<Door>()!;
    Lock[] Padlocks(Door door) => host.Scenes.Active.Roots.Select(o => o.GetComponent<Lock>()).OfType<Lock>().Where(l => l.door == door).ToArray();
    /// <summary>
    /// An item under a parent is passed over; null makes NextGoal give no goal, and Think asks
    /// again next frame.
    /// </summary>
    Item? Lying(int id) => host.FindObjectsOfType<Item>().FirstOrDefault(i => i.itemID == id && i.Transform.Parent == null);

    void Think()
    {
        if (careful && KeepSafe()) return;
        if (goal == null)
        {
            goal = NextGoal();
            if (goal == null) return;
            Trace(goal.Name);
        }
        if (goal.Done())
        {
            goal = null;
            presses = 0;
            return;
        }
        // With the stand at X 10.75, Z 1.1, this holds below Z 1.6 and between X 9.75 and 11.75.
        if (goal.Name == "out" && Feet.Z < goal.Stand.Z + 0.5f && MathF.Abs(Feet.X - goal.Stand.X) < 1f)
        {
            // The hatch has fallen: straight out through the doorway.
            LookAt(player.cameraTransform.Position + new Vector3(0, 0, -1f));
            Input.Press(KeyCode.W);
            return;
        }
        if (!WalkTo(goal.Stand)) return;
        Act(goal);
    }

    void Act(Goal g)
    {
        LookAt(g.Target());
        if (Now - lastPress < 0.6f) return;
        lastPress = Now;
        // Attempts count even when the probe finds nothing, so a blocked view also runs out: the
        // ninth, about 4.8 s after the first, drops the goal.
        if (++presses > 8)
        {
            // Cannot reach it from here: plan again, from a step closer.
            goal = null;
            presses = 0;
            // The 0.001 keeps Normalize from dividing by zero when the target is straight above or
            // below the feet.
            nudge = Vector3.Normalize(Flat(g.Target() - Feet) + new Vector3(0.001f, 0, 0)) * 0.3f;
            return;
        }
        if (probe.FindTarget() != null) Tap(KeyCode.E);
    }

    Vector3 nudge;

    Goal? NextGoal()
    {
        var hatch = Named("Boarded front door");
        var livingRoomDoor = Named("Living room door");
        var padlocks = Padlocks(hatch);
        // Single throws unless exactly one padlock on the hatch needs this item.
        var red = padlocks.Single(p => p.needItem == ItemProps.RedKey);
        var crowbar = padlocks.Single(p => p.needItem == ItemProps.Crowbar);
        int held = player.inventory.CurrentItemID;

        if (hatch.locksCount == 0)
            return new Goal("out", AtTheFrontDoor, () => AtTheFrontDoor, () => level.gameWinPanel.ActiveSelf);
        if (held == ItemProps.BrassKey && livingRoomDoor.locked)
            return new Goal("unlock the living-room door", AtTheLivingRoomDoor,
                () => livingRoomDoor.Transform.Position + new Vector3(-0.15f, 1.5f, 0f), () => !livingRoomDoor.locked);
        foreach (var padlock in new[] { red, crowbar })
            if (held == padlock.needItem && !padlock.isOpen)
                return new Goal("open a padlock", AtTheFrontDoor, () => Centre(padlock.SceneObject), () => padlock.isOpen);

        // With the living-room door unlocked and the red padlock still shut this gives the red
        // key; once that padlock is open, the crowbar.
        int wanted = livingRoomDoor.locked ? ItemProps.BrassKey : !red.isOpen ? ItemProps.RedKey : ItemProps.Crowbar;
        // The red key lies in the cabinet the board springs open.
        if (wanted == ItemProps.RedKey && !Board.activated) return SlideGoal();
        var item = Lying(wanted);
        if (item == null) return null;
        var at = Centre(item.SceneObject);
        // A fixed stand serves only while the item is within 0.3 m, measured flat, of where
        // StartOf first saw it.
        var known = KnownStands.Where(k => k.item == wanted && Vector3.Distance(Flat(at), Flat(StartOf(wanted))) < 0.3f).Select(k => k.stand).ToArray();
        var stand = known.Length > 0 ? known[0] : StandNear(at);
        stand += nudge;
        // Spent on one goal, so a later item is not approached off centre.
        nudge = Vector3.Zero;
        return new Goal($"take item {wanted}", stand, () => Centre(item.SceneObject), () => player.inventory.CurrentItemID == wanted);
    }

    readonly Dictionary<int, Vector3> startOf = new();

    /// <summary>
    /// The first call fixes the answer, so Run asks for the known items before its first step;
    /// inactive ones are searched too.
    /// </summary>
    Vector3 StartOf(int id)
    {
        if (!startOf.TryGetValue(id, out var p))
        {
            p = Centre(host.FindObjectsOfType<Item>(includeInactive: true).First(i => i.itemID == id).SceneObject);
            startOf[id] = p;
        }
        return p;
    }

    /// <summary>The nearest point of the floor a player can walk to, beside something to reach for.</summary>
    Vector3 StandNear(Vector3 target)
    {
        var floor = new Vector3(target.X, 0f, target.Z);
        // With no mesh within 2 m, the floor point under the target is used as it is.
        return navMesh.SamplePosition(floor, out var hit, 2f) ? hit.Position : floor;
    }

    static Vector3 Centre(Platform.Core.SceneObject o) => o.GetComponentInChildren<Platform.Physics.Collider>()!.Bounds.Center;

    void Forget()
    {
        goal = null;
        presses = 0;
        path.Clear();
        safety = Safety.None;
    }
}
