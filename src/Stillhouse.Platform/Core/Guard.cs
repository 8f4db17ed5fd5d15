namespace Stillhouse.Platform.Core;

/// <summary>
/// Every hook, message, sequence step and event-list entry runs inside this guard: an exception is
/// written to the log with the object and component, and the frame goes on.
/// </summary>
public static class Guard
{
    public static void Hook(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Report(c, what, e); }
    }

    public static bool Run(Component? c, string what, Action action)
    {
        try { action(); return true; }
        catch (Exception e) { Report(c, what, e); return false; }
    }

    public static void Report(Component? c, string what, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        var log = c?.Host.Log;
        string where = c == null ? what : $"{c.SceneObject.Name} / {c.GetType().Name}.{what}";
        string text = $"Exception in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        if (log != null) log.Error(text);
        else Console.Error.WriteLine(text);
    }
}
