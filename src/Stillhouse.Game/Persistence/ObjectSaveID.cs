using System.Xml.Linq;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Persistence;

/// <summary>
/// Marks a scene object as saveable: registers it with the level's save manager and builds its
/// element of the save file from its transform and the component its kind names.
/// </summary>
public sealed class ObjectSaveID : Component
{
    /// <summary>The object's save ID, unique within the level.</summary>
    public int objectID;
    public ObjectType objectType = ObjectType.door;

    SaveGameManager? saveManager;

    protected override void OnCreate()
    {
        saveManager = FindObjectOfType<SaveGameManager>();
        if (saveManager == null)
        {
            Log.Warning($"'{Name}' (save ID {objectID}) is saveable, but the level has no {nameof(SaveGameManager)}; it is never saved.");
            return;
        }
        saveManager.objectsToSave.Add(this);
    }

    protected override void OnDestroyed() => saveManager?.objectsToSave.Remove(this);

    /// <summary>This object's <c>instance</c> element; nothing for a kind outside <see cref="ObjectType"/>.</summary>
    public XElement? GetElement()
    {
        var id = new XAttribute(SaveFormat.Id, SaveFormat.Int(objectID));
        var t = Transform;
        switch (objectType)
        {
            case ObjectType.item:
                return new XElement(SaveFormat.Instance, id, SaveFormat.Position(t.Position), SaveFormat.Rotation(t.EulerAngles));
            case ObjectType.door:
                var door = Need<Door>();
                return new XElement(SaveFormat.Instance, id,
                    new XAttribute(SaveFormat.Locked, SaveFormat.Bool(door.locked)),
                    new XAttribute(SaveFormat.State, SaveFormat.Int(door.state)),
                    new XAttribute(SaveFormat.Locks, SaveFormat.Int(door.locksCount)));
            case ObjectType.switchable:
                return new XElement(SaveFormat.Instance, id);
            case ObjectType.puzzle:
                return new XElement(SaveFormat.Instance, id, SaveFormat.Position(t.Position),
                    new XAttribute(SaveFormat.PuzzleID, SaveFormat.Int(Need<PuzzleBlock>().ID)));
            case ObjectType.locks:
                return new XElement(SaveFormat.Instance, id, SaveFormat.Position(t.Position), SaveFormat.Rotation(t.EulerAngles),
                    new XAttribute(SaveFormat.LockState, SaveFormat.Bool(Need<Lock>().isOpen)));
            case ObjectType.triggerEvent:
                return new XElement(SaveFormat.Instance, id,
                    new XAttribute(SaveFormat.State, SaveFormat.Bool(Need<TriggerEvents>().activated)));
            default:
                return null;
        }
    }

    /// <summary>The component that this object's kind reads and writes; a clear error when the level left it out.</summary>
    internal T Need<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' (save ID {objectID}) is saved as {objectType} but carries no {typeof(T).Name}.");
}
