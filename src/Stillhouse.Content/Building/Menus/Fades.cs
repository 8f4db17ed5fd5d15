using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Menus;

/// <summary>Clip bindings and clips that fade interface elements in and out.</summary>
public static class Fades
{
    public static readonly FloatBinding TextAlpha = FloatBinding.Delegate("Text.alpha",
        (o, a) => { var t = o.GetComponent<Text>()!; t.color = t.color.WithAlpha(a); },
        o => o.GetComponent<Text>()!.color.A);

    public static readonly FloatBinding ImageAlpha = FloatBinding.Delegate("Image.alpha",
        (o, a) => { var i = o.GetComponent<Image>()!; i.color = i.color.WithAlpha(a); },
        o => o.GetComponent<Image>()!.color.A);

    /// <summary>A clip that fades the image on its own object from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static AnimationClip ImageClip(string name, float seconds, float from, float to) =>
        AnimationClip.Create(name, seconds, WrapMode.Once).Interpolate(KeyInterpolation.Linear)
            .Float("", ImageAlpha, (0f, from), (seconds, to));
}
