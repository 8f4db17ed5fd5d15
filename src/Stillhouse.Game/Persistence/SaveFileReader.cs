/*
 * Turns the text of a save into a SavedGame without touching the level, so the restore that
 * follows only has to copy values. The text is walked once, collecting the lives count and an
 * id-keyed table of instance elements whose attributes are still raw strings. Each live object
 * then looks up its element by id, and the object's own kind decides which attributes are required
 * and how they are converted. The first problem found throws, with a line number where one is
 * known, and no partial result is returned.
 */
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Persistence;

/// <summary>
/// Reads save.xml and checks all of it against the live objects before anything is applied, so a
/// bad file changes nothing. Throws <see cref="InvalidDataException"/> saying what is wrong.
/// </summary>
internal static class SaveFileReader
{
    public static SavedGame Read(string text, IReadOnlyList<ObjectSaveID> objects)
    {
        int lifes;
        Dictionary<int, SavedElement> byId;
        // Only XML syntax errors need translating; the format errors raised inside ReadDocument
        // are InvalidDataException already and pass straight through.
        try { (lifes, byId) = ReadDocument(text); }
        catch (XmlException e) { throw new InvalidDataException($"it is not well-formed XML ({e.Message})"); }

        var saved = new SavedObject[objects.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            var o = objects[i];
            // An object with no element is not an error: it is recorded with Found false, and the
            // restore destroys it. Results keep the order of the objects list, which is also the
            // order they are applied in.
            saved[i] = FindInstanceElement(i, objects, byId) is { } e ? ReadObject(o, e) : new SavedObject(o, Found: false);
        }
        return new SavedGame(lifes, saved);
    }

    /// <summary>
    /// The first <c>instance</c> element whose id is the <c>objectID</c> of the object at
    /// <paramref name="index"/>; nothing when there is none. The elements are indexed by id once,
    /// so a restore grows linearly with the level.
    /// </summary>
    static SavedElement? FindInstanceElement(int index, IReadOnlyList<ObjectSaveID> objects, Dictionary<int, SavedElement> byId) =>
        byId.GetValueOrDefault(objects[index].objectID);

    // One pass over the document, without building a tree: the whole file is read, so a file cut
    // short fails here, whatever part of it the level would use.
    static (int lifes, Dictionary<int, SavedElement> byId) ReadDocument(string text)
    {
        // A DOCTYPE makes the reader throw XmlException, which Read reports as a malformed file.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true, IgnoreWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var line = (IXmlLineInfo)reader;
        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element) throw new XmlException("Root element is missing.");
        if (reader.LocalName != SaveFormat.Root || reader.NamespaceURI.Length != 0)
            throw Bad($"its top element is <{reader.Name}>, not <{SaveFormat.Root}>", line.LineNumber);

        // The first element with an id is the one every object with that id takes.
        var byId = new Dictionary<int, SavedElement>();
        string? lifesText = null;
        int lifesLine = 0;
        // Must be read before the next Read moves off the root: an empty root has no end tag to
        // stop the loop.
        bool empty = reader.IsEmptyElement;
        reader.Read();
        // Visits the root's direct children. Each branch has to leave the reader on the node after
        // the child it handled, or siblings would be missed or read twice.
        while (!empty && reader.NodeType != XmlNodeType.EndElement && !reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element) { reader.Skip(); continue; }
            if (reader.NamespaceURI.Length == 0 && reader.LocalName == SaveFormat.Instance)
            {
                var element = ReadInstance(reader, line.LineNumber);
                byId.TryAdd(element.Id, element);
                reader.Skip();
            }
            else if (lifesText == null && reader.NamespaceURI.Length == 0 && reader.LocalName == SaveFormat.Lifes)
            {
                // Taken before the subtree is loaded, because loading moves the reader and its
                // line number on.
                lifesLine = line.LineNumber;
                // Loading the subtree leaves the reader at the end of this element, so the Read
                // below steps to the next sibling. A second such element falls through to Skip, so
                // the first one counts.
                lifesText = XElement.Load(reader.ReadSubtree()).Value;
                reader.Read();
            }
            else reader.Skip();
        }
        // Reads on past the root's end tag, so stray content there, such as a second top-level
        // element, fails too.
        while (reader.Read()) { }

        if (lifesText == null) throw new InvalidDataException($"it has no <{SaveFormat.Lifes}> element");
        if (!SaveFormat.TryInt(lifesText, out int lifes))
            throw Bad($"<{SaveFormat.Lifes}> holds \"{lifesText}\", not a whole number", lifesLine);
        return (lifes, byId);
    }

    /// <summary>
    /// Expects the reader on an instance element. The id is checked here for every instance, even
    /// one no object uses, while other values stay text until ReadObject converts them.
    /// </summary>
    static SavedElement ReadInstance(XmlReader reader, int line)
    {
        string? idText = reader.GetAttribute(SaveFormat.Id) ?? throw Bad($"an <{SaveFormat.Instance}> has no \"{SaveFormat.Id}\"", line);
        if (!SaveFormat.TryInt(idText, out int id)) throw Bad($"an <{SaveFormat.Instance}> has the id \"{idText}\", not a whole number", line);
        var element = new SavedElement(id, line);
        while (reader.MoveToNextAttribute())
        {
            // Attributes in a namespace, xmlns declarations included, are passed over, as are
            // names that get a negative slot.
            if (reader.NamespaceURI.Length != 0) continue;
            int slot = SavedElement.SlotOf(reader.LocalName);
            if (slot >= 0) element.Set(slot, reader.Value);
        }
        reader.MoveToElement();
        return element;
    }

    /// <summary>
    /// The kind comes from the level's object, not from the file, so the same "state" attribute is
    /// a whole number for a door and true or false for a trigger.
    /// </summary>
    static SavedObject ReadObject(ObjectSaveID o, SavedElement e)
    {
        var found = new SavedObject(o, Found: true);
        switch (o.objectType)
        {
            case ObjectType.item:
                return found with { Position = Position(o, e), Euler = Euler(o, e) };
            case ObjectType.door:
                // The result is dropped on purpose: the call throws if the component is missing,
                // so that shows up before the restore has changed any object.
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

    static Vector3 Position(ObjectSaveID o, SavedElement e) =>
        new(Float(o, e, SaveFormat.X), Float(o, e, SaveFormat.Y), Float(o, e, SaveFormat.Z));

    static Vector3 Euler(ObjectSaveID o, SavedElement e) =>
        new(Float(o, e, SaveFormat.RotationX), Float(o, e, SaveFormat.RotationY), Float(o, e, SaveFormat.RotationZ));

    /// <summary>
    /// Parsing ignores the machine's culture: "1.5" and "1E-05" are accepted, "1,5" is refused.
    /// </summary>
    static float Float(ObjectSaveID o, SavedElement e, string name) =>
        SaveFormat.TryFloat(Attribute(o, e, name), out float v) ? v : throw WrongType(o, e, name, "a number");

    static int Int(ObjectSaveID o, SavedElement e, string name) =>
        SaveFormat.TryInt(Attribute(o, e, name), out int v) ? v : throw WrongType(o, e, name, "a whole number");

    static bool Bool(ObjectSaveID o, SavedElement e, string name) =>
        SaveFormat.TryBool(Attribute(o, e, name), out bool v) ? v : throw WrongType(o, e, name, "\"true\" or \"false\"");

    static string Attribute(ObjectSaveID o, SavedElement e, string name) =>
        e.Get(name) ?? throw Bad($"the <{SaveFormat.Instance}> with id {o.objectID} lacks \"{name}\", which {Article(o.objectType)} {o.objectType} needs", e.Line);

    /// <summary>
    /// Reached only after Attribute has found the value, so the text quoted in the message is
    /// present.
    /// </summary>
    static InvalidDataException WrongType(ObjectSaveID o, SavedElement e, string name, string expected) =>
        Bad($"\"{name}\" of the <{SaveFormat.Instance}> with id {o.objectID} holds \"{e.Get(name)}\", not {expected}", e.Line);

    static string Article(ObjectType kind) => kind is ObjectType.item ? "an" : "a";

    static InvalidDataException Bad(string problem, int line) => new(line > 0 ? $"{problem} (line {line})" : problem);
}
