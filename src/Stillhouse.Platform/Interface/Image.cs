using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>An image element: a sprite (or a plain colour without one) stretched over its rectangle, optionally filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0..1 of the picture shown when <see cref="type"/> is Filled.</summary>
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 left, 2 top, 3 right.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;

    internal override void Draw(InterfaceDrawContext context, RectTransform.Placement placement)
    {
        var r = context.ToScreen(placement.Rect);
        var c = color * Tint;
        var tex = sprite?.Texture;
        var uv = sprite?.UvTopLeft ?? new Rect(0, 0, 1, 1);
        if (type == ImageType.Simple) { context.Texture(r, tex, uv, c, this); return; }

        float f = Math.Clamp(fillAmount, 0f, 1f);
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * f, uw = uv.Width * f;
                    if (fillOrigin == 1) context.Texture(new Rect(r.XMax - w, r.Y, w, r.Height), tex, new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), c, this);
                    else context.Texture(new Rect(r.X, r.Y, w, r.Height), tex, new Rect(uv.X, uv.Y, uw, uv.Height), c, this);
                    break;
                }
            case FillMethod.Vertical:
                {
                    // Screen and uv rows run from the top, so "from the bottom" keeps the lower part.
                    float h = r.Height * f, uh = uv.Height * f;
                    if (fillOrigin == 1) context.Texture(new Rect(r.X, r.Y, r.Width, h), tex, new Rect(uv.X, uv.Y, uv.Width, uh), c, this);
                    else context.Texture(new Rect(r.X, r.YMax - h, r.Width, h), tex, new Rect(uv.X, uv.YMax - uh, uv.Width, uh), c, this);
                    break;
                }
            default:
                if (f >= 1f) context.Texture(r, tex, uv, c, this);
                else context.Radial(r, tex, uv, c, f, fillOrigin, fillClockwise, this);
                break;
        }
    }
}
