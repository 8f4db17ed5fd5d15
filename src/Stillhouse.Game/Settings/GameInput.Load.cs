using System.Globalization;
using System.Text;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Settings;

// Reading input.settings: a missing file gives the defaults; a file that cannot be bindings
// (not a regular file, too large, not text) is moved aside and the defaults are used; within a
// good file, a line without "=" is skipped with a warning and the rest is read.
public sealed partial class GameInput
{
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    bool loaded;

    /// <summary>Reads the file unless this store already has: a scene's code that needs the bindings before the scene starts asks here.</summary>
    public void EnsureLoaded()
    {
        if (!loaded) LoadSettings();
    }

    public void LoadSettings()
    {
        loaded = true;
        string path = FilePath;
        switch (FileKind.Of(path, out long size))
        {
            case FileKindOf.Missing:
                DefaultSettings();
                return;
            case FileKindOf.Directory:
            case FileKindOf.Other:
                Log.Error($"The key bindings file {path} is not a regular file; it is not read and the default keys are used.");
                DefaultSettings();
                return;
        }
        string? text = null;
        if (size <= MaxFileBytes)
        {
            try { text = strictUtf8.GetString(File.ReadAllBytes(path)); }
            catch (DecoderFallbackException) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The key bindings file {path} could not be read ({e.Message}); the default keys are used.");
                DefaultSettings();
                return;
            }
        }
        if (text == null || text.Contains('\0'))
        {
            SetAside(path, size > MaxFileBytes ? $"it is larger than {MaxFileBytes} bytes" : "it is not text");
            DefaultSettings();
            return;
        }
        // An editor may have put a byte-order mark in front of the first action's name.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        foreach (string line in text.Split(["\r\n", "\n", "\r"], StringSplitOptions.None))
            ReadLine(line);
        FeedAxes();
    }

    void ReadLine(string line)
    {
        var pieces = line.Split('=');
        if (pieces.Length < 2)
        {
            if (line.Trim().Length > 0) Log.Warning($"The key bindings file has a line without \"=\", skipped: \"{line}\"");
            return;
        }
        string name = pieces[0];
        int code = int.TryParse(pieces[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;
        foreach (var b in _input)
            if (b._defaultKeyName == name) b.Bind((KeyCode)code);
    }

    void SetAside(string path, string reason)
    {
        try
        {
            string aside = TextFiles.MoveAside(path);
            Log.Error($"The key bindings file {path} could not be read ({reason}); it was kept as {aside} and the default keys are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The key bindings file {path} could not be read ({reason}) nor moved aside ({e.Message}); the default keys are used.");
        }
    }
}
