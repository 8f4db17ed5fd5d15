using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// A sprite at the object's place in the world, facing the screen: its size in metres is its
/// rectangle divided by its pixels per unit, times the object's scale. Drawn over the 3D scene in
/// the interface pass, so it never sinks into the surface it sits on; whatever stands between the
/// camera and its centre hides it.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;

    protected internal override void OnInterfacePass()
    {
        if (sprite == null || !WorldOverlay.Place(this, out var centre, out float perMetre)) return;
        var scale = Transform.LossyScale;
        var size = new Vector2(sprite.Rect.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X), sprite.Rect.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y)) * perMetre;
        var corner = centre - new Vector2(size.X * sprite.Pivot.X, size.Y * (1f - sprite.Pivot.Y));
        GUI.Color = color;
        GUI.DrawTextureWithTexCoords(new Rect(corner.X, corner.Y, size.X, size.Y), sprite.Texture, sprite.UvTopLeft);
    }
}
