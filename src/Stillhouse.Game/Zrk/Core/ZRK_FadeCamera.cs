using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>Fades the whole screen from or to a texture, in front of every other overlay.</summary>
public sealed class ZRK_FadeCamera : Component
{
    public const int Depth = -1000;

    public Texture fadeText = null!;
    /// <summary>Opacity per second.</summary>
    public float fadeSpeed = 0.3f;
    /// <summary>Current opacity of the texture, 0–1.</summary>
    public float alpha = 1f;
    public FadeInOut fade = FadeInOut.In;

    public void FadeIn() => fade = FadeInOut.In;
    public void FadeOut() => fade = FadeInOut.Out;

    protected override void OnInterfacePass()
    {
        GUI.Depth = Depth;
        if (fade == FadeInOut.NoFade) return;
        alpha += (fade == FadeInOut.In ? -fadeSpeed : fadeSpeed) * Time.DeltaTime;
        alpha = Maths.Clamp01(alpha);
        GUI.Color = GUI.Color.WithAlpha(alpha);
        GUI.DrawTexture(new Rect(0, 0, GUI.ScreenWidth, GUI.ScreenHeight), fadeText);
    }
}
