using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Captions;

/// <summary>The captions' options in the preferences store (ints). Read every frame, so a change shows at once.</summary>
public static class CaptionOptions
{
    /// <summary>1 = captions of the sounds that matter are shown; default on.</summary>
    public const string EnabledKey = "captionsOn";
    /// <summary>0 small, 1 medium, 2 large; default medium.</summary>
    public const string SizeKey = "captionsSize";

    public const bool EnabledDefault = true;
    public const int SizeDefault = 1;
    /// <summary>Font sizes of the three sizes, pixels of a 1280 × 720 screen.</summary>
    public static readonly int[] FontSizes = [22, 28, 36];

    public static bool Enabled(Preferences p) => p.GetInt(EnabledKey, EnabledDefault ? 1 : 0) == 1;
    public static int Size(Preferences p) => Math.Clamp(p.GetInt(SizeKey, SizeDefault), 0, FontSizes.Length - 1);

    public static void SetEnabled(Preferences p, bool on) => p.SetInt(EnabledKey, on ? 1 : 0);
    public static void SetSize(Preferences p, int size) => p.SetInt(SizeKey, Math.Clamp(size, 0, FontSizes.Length - 1));
}
