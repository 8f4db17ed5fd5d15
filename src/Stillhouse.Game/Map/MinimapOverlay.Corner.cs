using System.Numerics;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Map;

// The round corner map: the plan resampled around the player into a small picture (the interface
// draws pictures unturned, so the turn is done here), then icons and marks over it.
public sealed partial class MinimapOverlay
{
    static readonly Color Rim = new(0.75f, 0.72f, 0.65f, 0.9f);
    MinimapView rastered;
    int rasteredPlanVersion = -1;

    void DrawCorner()
    {
        float ui = Ui;
        var rect = new Rect(cornerMargin * ui, cornerMargin * ui, cornerSize * ui, cornerSize * ui);
        // Snapped to half a degree and a quarter texel, so a player standing or turning slowly is
        // not resampled every frame; the icons use the same view, so they stay on the picture.
        float heading = MinimapOptions.Compass(Preferences) ? MathF.Round(Heading(player) * 2f) / 2f % 360f : 0f;
        float snap = cornerSpan / Math.Max(1, cornerResolution) / 4f;
        var centre0 = MinimapView.Ground(player.Position);
        centre0 = new Vector2(MathF.Round(centre0.X / snap) * snap, MathF.Round(centre0.Y / snap) * snap);
        var view = View = new MinimapView(centre0, heading, cornerSpan / rect.Width);
        Raster(view, rect.Width);
        GUI.Color = Color.White;
        GUI.DrawTexture(rect, cornerTexture);

        var centre = rect.Center;
        float radius = rect.Width / 2 - 3f * ui;
        bool showEnemy = MinimapOptions.ShowEnemy(Preferences);
        foreach (var icon in icons)
        {
            if (icon.kind == MinimapIconKind.Player || !IconShown(icon, showEnemy)) continue;
            var at = view.ToScreen(MinimapView.Ground(icon.Transform.Position));
            if (at.Length() > radius - iconSize * ui / 2) continue;
            DrawIcon(icon.kind, centre + at, Heading(icon.Transform), view, icon);
        }
        // A mark past the rim stays on it, pointing the way.
        float markRadius = radius - (iconSize + 4f) * ui / 2;
        foreach (var m in marks)
        {
            var at = view.ToScreen(m);
            if (at.Length() > markRadius) at = Vector2.Normalize(at) * markRadius;
            DrawMark(centre + at);
        }
        foreach (var icon in icons)
            if (icon.kind == MinimapIconKind.Player && IconShown(icon, showEnemy))
                DrawIcon(icon.kind, centre + view.ToScreen(MinimapView.Ground(icon.Transform.Position)), Heading(icon.Transform), view, icon);

        var north = view.ToScreen(view.Centre + Vector2.UnitY);
        var n = centre + Vector2.Normalize(north) * (radius - 9f * ui);
        GUI.Color = Color.White;
        GUI.Label(new Rect(n.X - 10f * ui, n.Y - 10f * ui, 20f * ui, 20f * ui), "N", LabelStyle((int)(15 * ui)));
    }

    GuiStyle? label;

    GuiStyle LabelStyle(int size)
    {
        label ??= new GuiStyle { alignment = TextAnchor.MiddleCenter, padding = RectOffset.All(0) };
        label.fontSize = Math.Max(8, size);
        label.normal.textColor = new Color(0.95f, 0.92f, 0.85f);
        return label;
    }

    /// <summary>Resamples the plan into the corner picture when the view changed since the last time.</summary>
    void Raster(MinimapView view, float screenSize)
    {
        var picture = plan.Picture;
        if (rasteredPlanVersion == picture.Version && rastered == view with { MetresPerPixel = view.MetresPerPixel * screenSize }) return;
        rastered = view with { MetresPerPixel = view.MetresPerPixel * screenSize };
        rasteredPlanVersion = picture.Version;

        int n = cornerTexture.Width;
        float half = n / 2f;
        float metresPerTexel = view.MetresPerPixel * screenSize / n;
        var texelView = view with { MetresPerPixel = metresPerTexel };
        // Picture pixels move linearly with texels: find the first one and the steps along a row and down a column.
        var origin = plan.ToPicture(texelView.ToGround(new Vector2(0.5f - half, 0.5f - half)));
        var stepX = plan.ToPicture(texelView.ToGround(new Vector2(1.5f - half, 0.5f - half))) - origin;
        var stepY = plan.ToPicture(texelView.ToGround(new Vector2(0.5f - half, 1.5f - half))) - origin;
        var src = picture.Pixels;
        int w = picture.Width, h = picture.Height;
        var dst = cornerTexture.Pixels;
        var outside = plan.outside;
        byte oR = outside.R8, oG = outside.G8, oB = outside.B8, oA = outside.A8;
        byte rR = Rim.R8, rG = Rim.G8, rB = Rim.B8, rA = Rim.A8;
        float inner = (half - 2f) * (half - 2f), outer = half * half;
        for (int y = 0; y < n; y++)
        {
            var p = origin + stepY * y;
            float dy = y + 0.5f - half;
            for (int x = 0; x < n; x++, p += stepX)
            {
                int d = (y * n + x) * 4;
                float dx = x + 0.5f - half, r2 = dx * dx + dy * dy;
                if (r2 > outer) { dst[d] = dst[d + 1] = dst[d + 2] = dst[d + 3] = 0; continue; }
                if (r2 > inner) { dst[d] = rR; dst[d + 1] = rG; dst[d + 2] = rB; dst[d + 3] = rA; continue; }
                int px = (int)MathF.Floor(p.X), py = (int)MathF.Floor(p.Y);
                if ((uint)px >= (uint)w || (uint)py >= (uint)h) { dst[d] = oR; dst[d + 1] = oG; dst[d + 2] = oB; dst[d + 3] = oA; continue; }
                int s = (py * w + px) * 4;
                dst[d] = src[s]; dst[d + 1] = src[s + 1]; dst[d + 2] = src[s + 2]; dst[d + 3] = src[s + 3];
            }
        }
        cornerTexture.Apply();
    }
}
