using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// The root of a retained interface, drawn over the whole screen. Its elements are laid out in
/// canvas units on <see cref="referenceResolution"/>, scaled to the window as width and height
/// blend by <see cref="matchWidthOrHeight"/>. Canvas units have their origin at the bottom left, y up.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int sortingOrder;
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 scales with the width only, 1 with the height only, in between a blend in log space.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            float w = Math.Max(1, Host.Input.ScreenWidth), h = Math.Max(1, Host.Input.ScreenHeight);
            float lw = MathF.Log2(w / referenceResolution.X), lh = MathF.Log2(h / referenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's own rectangle in canvas units: the whole screen.</summary>
    public Rect Rect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0, 0, Math.Max(1, Host.Input.ScreenWidth) / s, Math.Max(1, Host.Input.ScreenHeight) / s);
        }
    }

    protected internal override void OnEnable() => Interface.Register(this);
    protected internal override void OnDisable() => Interface.Unregister(this);
}
