namespace Stillhouse.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" }}] {Text}";
}

/// <summary>The platform log: information, warning and error lines to the console, a log file and memory.</summary>
public sealed class Log : IDisposable
{
    readonly List<LogLine> lines = new();
    readonly object gate = new();
    StreamWriter? file;

    /// <summary>Echo lines to standard output (the desktop build does; tests usually don't).</summary>
    public bool WriteToConsole { get; set; }

    /// <summary>Lines kept in memory for tests and the debug overlay (the newest 10,000).</summary>
    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }

    public event Action<LogLine>? LineWritten;

    /// <summary>Starts writing to a file; the previous run's file is kept beside it with a ".prev" suffix.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Copy(path, path + ".prev", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            file = null;
            Write(LogLevel.Warning, $"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (gate)
        {
            lines.Add(line);
            if (lines.Count > 10_000) lines.RemoveRange(0, 1_000);
            try { file?.WriteLine(line.ToString()); } catch (IOException) { }
        }
        if (WriteToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line.ToString());
            else Console.WriteLine(line.ToString());
        }
        LineWritten?.Invoke(line);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var l in Lines) if ((level == null || l.Level == level) && l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var l in Lines) if (l.Level == level) n++;
        return n;
    }

    public void Dispose()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
