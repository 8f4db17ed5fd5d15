using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Persistence;

// Applying a checked save: lives first, then every registered object in registration order.
public sealed partial class SaveGameManager
{
    void RestoreObjects(SavedGame saved)
    {
        Log.Info(SaveFormat.Int(saved.Lifes));
        levelController.lifeCount = saved.Lifes;
        Guard.Run(this, "lives screen after the restore", levelController.LivesRestored);
        foreach (var s in saved.Objects)
        {
            // A level-side failure (a clip missing from a door) costs that object only.
            try { Restore(s); }
            catch (Exception e) { Guard.Report(this, $"restore of '{s.Target.Name}' (save ID {s.Target.objectID})", e); }
        }
    }

    void Restore(in SavedObject s)
    {
        var o = s.Target;
        if (!s.Found)
        {
            // Used up or removed before the save; it leaves the list itself when it is destroyed.
            Destroy(o.SceneObject);
            return;
        }
        var t = o.Transform;
        switch (o.objectType)
        {
            case ObjectType.item:
                t.Position = s.Position;
                t.Rotation = Maths.Euler(s.Euler);
                break;
            case ObjectType.door:
                var door = o.Need<Door>();
                door.locked = s.Locked;
                door.state = s.DoorState;
                door.locksCount = s.LocksLeft;
                door.LoadState();
                break;
            case ObjectType.puzzle:
                // The board's solved flag is not stored: its next check finds the order.
                t.Position = s.Position;
                o.Need<PuzzleBlock>().ID = s.PuzzleID;
                break;
            case ObjectType.locks:
                t.Position = s.Position;
                t.Rotation = Maths.Euler(s.Euler);
                var padlock = o.Need<Lock>();
                padlock.isOpen = s.IsOpen;
                padlock.LoadState();
                break;
            case ObjectType.triggerEvent:
                var trigger = o.Need<TriggerEvents>();
                trigger.activated = s.Fired;
                trigger.LoadState();
                break;
        }
    }
}
