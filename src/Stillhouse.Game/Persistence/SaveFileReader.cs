using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Stillhouse.Game.World;
using Lock = Stillhouse.Game.World.Lock;
using Stillhouse.Game.World.Puzzles;

namespace Stillhouse.Game.Persistence;

/// <summary>
/// Reads save.xml and checks all of it against the live objects before anything is applied, so a
/// bad file changes nothing. Throws <see cref="InvalidDataException"/> saying what is wrong.
/// </summary>
internal static class SaveFileReader
{
    public static SavedGame Read(string text, IReadOnlyList<ObjectSaveID> objects)
    {
        XDocument document;
        try { document = SaveFormat.Parse(text); }
        catch (XmlException e) { throw new InvalidDataException($"it is not well-formed XML ({e.Message})"); }

        var gen = document.Root!;
        if (gen.Name != SaveFormat.Root) throw Bad($"its top element is <{gen.Name}>, not <{SaveFormat.Root}>", gen);
        var lifesElement = gen.Element(SaveFormat.Lifes) ?? throw new InvalidDataException($"it has no <{SaveFormat.Lifes}> element");
        if (!SaveFormat.TryInt(lifesElement.Value, out int lifes))
            throw Bad($"<{SaveFormat.Lifes}> holds \"{lifesElement.Value}\", not a whole number", lifesElement);

        // Indexed once; the first element with an id is the one every object with that id takes.
        var byId = new Dictionary<int, XElement>();
        foreach (var e in gen.Elements(SaveFormat.Instance))
        {
            string idText = (string?)e.Attribute(SaveFormat.Id) ?? throw Bad($"an <{SaveFormat.Instance}> has no \"{SaveFormat.Id}\"", e);
            if (!SaveFormat.TryInt(idText, out int id)) throw Bad($"an <{SaveFormat.Instance}> has the id \"{idText}\", not a whole number", e);
            byId.TryAdd(id, e);
        }

        var saved = new SavedObject[objects.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            var o = objects[i];
            saved[i] = byId.TryGetValue(o.objectID, out var e) ? ReadObject(o, e) : new SavedObject(o, Found: false);
        }
        return new SavedGame(lifes, saved);
    }

    static SavedObject ReadObject(ObjectSaveID o, XElement e)
    {
        var found = new SavedObject(o, Found: true);
        switch (o.objectType)
        {
            case ObjectType.item:
                return found with { Position = Position(o, e), Euler = Euler(o, e) };
            case ObjectType.door:
                o.Need<Door>();
                return found with { Locked = Bool(o, e, SaveFormat.Locked), DoorState = Int(o, e, SaveFormat.State), LocksLeft = Int(o, e, SaveFormat.Locks) };
            case ObjectType.puzzle:
                o.Need<PuzzleBlock>();
                return found with { Position = Position(o, e), PuzzleID = Int(o, e, SaveFormat.PuzzleID) };
            case ObjectType.locks:
                o.Need<Lock>();
                return found with { IsOpen = Bool(o, e, SaveFormat.LockState), Position = Position(o, e), Euler = Euler(o, e) };
            case ObjectType.triggerEvent:
                o.Need<TriggerEvents>();
                return found with { Fired = Bool(o, e, SaveFormat.State) };
            default:
                // A switchable object only needs to be there; other kinds have nothing to restore.
                return found;
        }
    }

    static Vector3 Position(ObjectSaveID o, XElement e) =>
        new(Float(o, e, SaveFormat.X), Float(o, e, SaveFormat.Y), Float(o, e, SaveFormat.Z));

    static Vector3 Euler(ObjectSaveID o, XElement e) =>
        new(Float(o, e, SaveFormat.RotationX), Float(o, e, SaveFormat.RotationY), Float(o, e, SaveFormat.RotationZ));

    static float Float(ObjectSaveID o, XElement e, string name) =>
        SaveFormat.TryFloat(Attribute(o, e, name), out float v) ? v : throw WrongType(o, e, name, "a number");

    static int Int(ObjectSaveID o, XElement e, string name) =>
        SaveFormat.TryInt(Attribute(o, e, name), out int v) ? v : throw WrongType(o, e, name, "a whole number");

    static bool Bool(ObjectSaveID o, XElement e, string name) =>
        SaveFormat.TryBool(Attribute(o, e, name), out bool v) ? v : throw WrongType(o, e, name, "\"true\" or \"false\"");

    static string Attribute(ObjectSaveID o, XElement e, string name) =>
        (string?)e.Attribute(name) ?? throw Bad($"the <{SaveFormat.Instance}> with id {o.objectID} lacks \"{name}\", which {Article(o.objectType)} {o.objectType} needs", e);

    static InvalidDataException WrongType(ObjectSaveID o, XElement e, string name, string expected) =>
        Bad($"\"{name}\" of the <{SaveFormat.Instance}> with id {o.objectID} holds \"{(string?)e.Attribute(name)}\", not {expected}", e);

    static string Article(ObjectType kind) => kind is ObjectType.item ? "an" : "a";

    static InvalidDataException Bad(string problem, XElement at) =>
        new(((IXmlLineInfo)at).HasLineInfo() ? $"{problem} (line {((IXmlLineInfo)at).LineNumber})" : problem);
}
