using Stillhouse.Platform.Input;

namespace Stillhouse.Desktop;

/// <summary>The desktop's language: the locale of its messages, as the POSIX variables name it.</summary>
static class DeviceLanguage
{
    static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLanguage Read()
    {
        foreach (var name in Variables)
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value) return SystemLanguages.FromLocale(value);
        return SystemLanguage.Unknown;
    }
}
