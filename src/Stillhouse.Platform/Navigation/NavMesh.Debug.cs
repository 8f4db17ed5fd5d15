/*
 * Draws the mesh polygons as outlines and each agent's path as a line through its corners, read
 * directly from Data and the agents list; without mesh data only the paths appear.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMesh
{
    static readonly Color MeshColour = new(0.2f, 0.8f, 1f);
    static readonly Color PathColour = new(1f, 0.85f, 0.1f);

    void DrawDebug(DebugDraw debug)
    {
        var d = Data;
        if (d != null)
        {
            const float lift = 0.04f;
            Span<Vector2> c = stackalloc Vector2[4];
            Span<Vector3> w = stackalloc Vector3[4];
            for (int i = 0; i < d.Polygons.Length; i++)
            {
                var p = d.Polygons[i];
                float inset = d.CellSize * 0.25f;
                c[0] = p.Min; c[1] = new(p.Max.X, p.Min.Y); c[2] = p.Max; c[3] = new(p.Min.X, p.Max.Y);
                for (int k = 0; k < 4; k++)
                {
                    // The height is sampled a quarter cell inside the polygon, since the corner
                    // itself lies on the polygon's border; the line still ends at the true corner.
                    var inside = Vector2.Clamp(c[k], p.Min + new Vector2(inset), p.Max - new Vector2(inset));
                    w[k] = new Vector3(c[k].X, d.HeightIn(i, inside.X, inside.Y, d.Origin.Y) + lift, c[k].Y);
                }
                for (int k = 0; k < 4; k++) debug.AddLine(w[k], w[(k + 1) % 4], MeshColour);
            }
        }
        foreach (var a in agents)
        {
            var corners = a.Path.Corners;
            // Each corner joins the one before it, so a path with fewer than two corners draws
            // nothing.
            for (int i = 1; i < corners.Count; i++)
                debug.AddLine(corners[i - 1] + new Vector3(0, 0.1f, 0), corners[i] + new Vector3(0, 0.1f, 0), PathColour);
        }
    }
}
