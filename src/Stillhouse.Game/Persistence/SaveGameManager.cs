using System.Xml.Linq;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Persistence;

/// <summary>
/// The level's saved game: keeps the saveable objects, writes save.xml when the player saves
/// (then leaves for the menu) and applies it when the level starts in continue mode. One per
/// level, on the level controller's object.
/// </summary>
public sealed partial class SaveGameManager : Component
{
    public const string FileName = "save.xml";
    /// <summary>1 = the level was started by "continue" and the save is to be applied.</summary>
    public const string LoadGameKey = "LoadGame";

    /// <summary>The registered saveable objects, in registration order.</summary>
    public List<ObjectSaveID> objectsToSave = new();

    GameControll levelController = null!;
    string savePath = "";

    internal string SavePath => savePath;

    /// <summary>Writes the file's bytes into the temporary file; replaced by tests to make a write fail part-way.</summary>
    internal Action<Stream, byte[]> writeBytes = static (stream, bytes) => stream.Write(bytes);

    protected override void OnCreate()
    {
        savePath = Host.Folders.PersistentDataPath + "/" + FileName;
        levelController = GetComponent<GameControll>()!;
    }

    // Every object of the scene was created before any start hook, so all saveable ones have registered.
    protected override void OnStart()
    {
        if (!Preferences.TryGetInt(LoadGameKey, out int loadGame) || loadGame != 1) return;
        if (FileKind.Of(savePath) is FileKindOf.Missing or FileKindOf.Directory) return;
        if (TryLoad()) Log.Info("GameLoaded!");
    }

    /// <summary>Writes the save file and leaves for the main menu; bound to the level's save control.</summary>
    public void Save()
    {
        if (!WriteSave()) return;
        Log.Info(savePath);
        levelController.MainMenuExit(1);
    }

    /// <summary>Applies the save file to the level.</summary>
    public void Load() => TryLoad();

    /// <summary>
    /// Builds the document and replaces the file atomically. A write that fails leaves the
    /// previous save whole and returns false; the player then stays in the level.
    /// </summary>
    internal bool WriteSave()
    {
        var gen = new XElement(SaveFormat.Root);
        foreach (var o in objectsToSave)
            if (o.GetElement() is { } element) gen.Add(element);
        gen.Add(new XElement(SaveFormat.Lifes, SaveFormat.Int(levelController.lifeCount)));
        byte[] bytes = SaveFormat.Encode(gen);
        try
        {
            TextFiles.ReplaceAtomically(savePath, stream => writeBytes(stream, bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game could not be saved to '{savePath}': {e.Message} The previous save is kept; the level goes on.");
            return false;
        }
    }

    /// <summary>Reads and checks the whole file, then applies it; on any problem applies nothing and says why.</summary>
    internal bool TryLoad()
    {
        var kind = FileKind.Of(savePath);
        if (kind is FileKindOf.Missing or FileKindOf.Directory)
        {
            Log.Warning("Save file not found!");
            return false;
        }
        SavedGame saved;
        try
        {
            if (kind != FileKindOf.Regular) throw new InvalidDataException("it is not a regular file");
            saved = SaveFileReader.Read(TextFiles.ReadAllText(savePath), objectsToSave);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A bad file, an unreadable one and a level whose object lacks what its kind needs end alike.
            Log.Error($"The saved game '{savePath}' was not loaded: {e.Message}. Nothing of it was applied; the level starts as a new game.");
            return false;
        }
        RestoreObjects(saved);
        return true;
    }
}
