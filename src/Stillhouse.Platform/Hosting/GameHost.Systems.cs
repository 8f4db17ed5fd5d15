using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

public sealed partial class GameHost
{
    readonly List<HostSystem> systems = new();
    HostSystem[] systemRun = [];
    readonly Dictionary<Type, HostSystem> systemsByType = new();

    /// <summary>The host's instance of an engine subsystem, created on first use.</summary>
    /// <remarks>
    /// A scene builder on a loading thread may ask for a system (to read its settings), so the
    /// registry is locked; the frame walks <see cref="systemRun"/>, which is replaced whole.
    /// </remarks>
    public T GetSystem<T>() where T : HostSystem, new()
    {
        T created;
        lock (systemsByType)
        {
            if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
            created = new T { Host = this };
            systemsByType[typeof(T)] = created;
            int at = 0;
            while (at < systems.Count && RunsBefore(systems[at], created)) at++;
            systems.Insert(at, created);
            systemRun = systems.ToArray();
        }
        RunSystemHook(created, nameof(HostSystem.Initialize), static s => s.Initialize());
        return created;
    }

    public T? FindSystem<T>() where T : HostSystem
    {
        lock (systemsByType) return systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;
    }

    /// <summary>The systems created so far, in the order the frame runs them.</summary>
    public IReadOnlyList<HostSystem> Systems => systems;

    // Ties fall back to the type name, so even two systems declaring the same order never depend on which came first.
    static bool RunsBefore(HostSystem a, HostSystem b) =>
        a.Order != b.Order ? a.Order < b.Order : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName) <= 0;

    // A hook may create a system on first use (a first sound starts the audio system): each pass
    // walks the array it started with, and the new system joins at the next pass.
    void RunSystems(string hook, Action<HostSystem> call)
    {
        foreach (var s in systemRun) RunSystemHook(s, hook, call);
    }

    void RunSystems(string hook, float dt, Action<HostSystem, float> call)
    {
        foreach (var s in systemRun)
        {
            try { call(s, dt); }
            catch (Exception e) { ReportSystem(s, hook, e); }
        }
    }

    void RunSystemHook(HostSystem s, string hook, Action<HostSystem> call)
    {
        try { call(s); }
        catch (Exception e) { ReportSystem(s, hook, e); }
    }

    void ReportSystem(HostSystem s, string hook, Exception e) =>
        Log.Error($"Exception in system {s.GetType().Name}.{hook}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
