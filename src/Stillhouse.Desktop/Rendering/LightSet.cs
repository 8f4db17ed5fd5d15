using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Rendering;

/// <summary>The lights one camera pass uses, already limited to what the lit shader takes.</summary>
sealed class LightSet
{
    public const int MaxPoints = 8, MaxSpots = 4, MaxShadowedSpots = 2;

    public readonly List<Light> Points = new(), Spots = new();
    public Light? Directional;
    /// <summary>Per shadowed spot (0, 1) and the directional light: 0 none, 1 hard, 2 soft.</summary>
    public readonly int[] SpotShadowKind = new int[MaxShadowedSpots];
    public int DirShadowKind;

    public void Gather(RenderWorld world, Vector3 eye)
    {
        Points.Clear();
        Spots.Clear();
        Directional = null;
        foreach (var l in world.Lights)
        {
            if (!l.IsActiveAndEnabled || l.intensity <= 0) continue;
            switch (l.type)
            {
                case LightType.Point: Points.Add(l); break;
                case LightType.Spot: Spots.Add(l); break;
                default: if (Directional == null || l.intensity > Directional.intensity) Directional = l; break;
            }
        }
        // Nearest first (by the light's reach), so the slots go to the lights that matter here.
        Points.Sort((a, b) => Reach(a, eye).CompareTo(Reach(b, eye)));
        if (Points.Count > MaxPoints) Points.RemoveRange(MaxPoints, Points.Count - MaxPoints);
        var q = world.Quality;
        Spots.Sort((a, b) =>
        {
            int sa = q.EffectiveShadows(a.shadows) == LightShadows.None ? 1 : 0, sb = q.EffectiveShadows(b.shadows) == LightShadows.None ? 1 : 0;
            return sa != sb ? sa.CompareTo(sb) : Reach(a, eye).CompareTo(Reach(b, eye));
        });
        if (Spots.Count > MaxSpots) Spots.RemoveRange(MaxSpots, Spots.Count - MaxSpots);
        for (int i = 0; i < MaxShadowedSpots; i++)
            SpotShadowKind[i] = i < Spots.Count ? (int)q.EffectiveShadows(Spots[i].shadows) : 0;
        DirShadowKind = Directional == null ? 0 : (int)q.EffectiveShadows(Directional.shadows);
    }

    static float Reach(Light l, Vector3 eye) => Vector3.Distance(l.Position, eye) - l.range;
}
