using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>A rectangle of a texture used as a picture, with a pivot and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    public Texture Texture { get; }
    /// <summary>Pixels of the texture, origin at its bottom left (y up).</summary>
    public Rect Rect { get; }
    /// <summary>0..1 within the rectangle.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; } = "";

    Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = texture.Name;
    }

    /// <summary>Cuts a sprite; the rectangle is clamped to the texture.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var clamped = rect.Intersect(new Rect(0, 0, texture.Width, texture.Height));
        return new Sprite(texture, clamped, pivot, pixelsPerUnit);
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture texture) => Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    /// <summary>The sprite's rectangle as fractions of the texture, origin top left (what the renderer samples).</summary>
    public Rect UvTopLeft => new(Rect.X / Texture.Width, 1f - Rect.YMax / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => $"Sprite {Name} {Rect}";
}
