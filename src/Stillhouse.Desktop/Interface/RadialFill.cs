using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Desktop.Interface;

/// <summary>Draws a pie of a rectangle (a radial image fill) as triangles around its centre.</summary>
static class RadialFill
{
    public static void Draw(DrawCommand c, Texture2D texture)
    {
        var r = c.Rect;
        var centre = r.Center;
        // Origins: 0 bottom, 1 left, 2 top, 3 right; screen y grows downward.
        float start = (c.FillOrigin & 3) switch { 0 => MathF.PI / 2, 1 => MathF.PI, 2 => -MathF.PI / 2, _ => 0f };
        // With y down, a growing angle turns clockwise on the screen.
        float sweep = Math.Clamp(c.Fill, 0f, 1f) * MathF.Tau * (c.Clockwise ? 1f : -1f);
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 36)));
        var col = InterfaceLayer.ToRl(c.Color);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        var prev = EdgePoint(r, centre, start);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(r, centre, start + sweep * i / steps);
            Vertex(c, r, centre);
            Vertex(c, r, prev);
            Vertex(c, r, next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(DrawCommand c, Stillhouse.Platform.Interface.Rect r, Vector2 p)
    {
        float u = c.Uv.X + (p.X - r.X) / r.Width * c.Uv.Width;
        float v = c.Uv.Y + (p.Y - r.Y) / r.Height * c.Uv.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at an angle (y down) leaves the rectangle.</summary>
    static Vector2 EdgePoint(Stillhouse.Platform.Interface.Rect r, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hx = r.Width / 2, hy = r.Height / 2;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }
}
