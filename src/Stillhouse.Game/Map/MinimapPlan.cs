using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Map;

/// <summary>
/// A level seen from above as a picture, north (+Z) up and east (+X) right, and where it lies on
/// the ground. The level makes it once; the map only reads it.
/// </summary>
public sealed class MinimapPlan
{
    public MinimapPlan(Texture2D picture, Vector2 worldMin, float pixelsPerMetre)
    {
        if (pixelsPerMetre <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerMetre), "A plan needs a positive scale.");
        Picture = picture;
        WorldMin = worldMin;
        PixelsPerMetre = pixelsPerMetre;
    }

    public Texture2D Picture { get; }
    /// <summary>Ground x and z of the picture's south-west (bottom left) corner.</summary>
    public Vector2 WorldMin { get; }
    public float PixelsPerMetre { get; }
    /// <summary>Metres east and north the picture covers.</summary>
    public Vector2 WorldSize => new Vector2(Picture.Width, Picture.Height) / PixelsPerMetre;
    public Vector2 WorldCentre => WorldMin + WorldSize / 2;
    /// <summary>Drawn where the view goes past the picture's edge.</summary>
    public Color outside = new(0.03f, 0.03f, 0.04f, 0.9f);

    /// <summary>Picture pixel (x from the left, y from the top) of a ground point.</summary>
    public Vector2 ToPicture(Vector2 ground) =>
        new((ground.X - WorldMin.X) * PixelsPerMetre, Picture.Height - (ground.Y - WorldMin.Y) * PixelsPerMetre);
}
