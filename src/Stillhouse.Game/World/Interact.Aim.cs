using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.World;

public sealed partial class Interact
{
    /// <summary>Frames between two looks for the level's aim volumes (items are seldom added during play).</summary>
    const int AimVolumeRefreshFrames = 30;

    AimVolume[] aimVolumes = [];
    int nextAimRefresh;

    /// <summary>
    /// The nearest tagged object on the probe's layers whose aim volume the ray passes through
    /// within <paramref name="open"/> metres (how far the ray got before it hit something else),
    /// and that nothing hides from the eye.
    /// </summary>
    SceneObject? AimedAt(Vector3 origin, Vector3 forward, float open)
    {
        if (Time.FrameCount >= nextAimRefresh)
        {
            aimVolumes = FindObjectsOfType<AimVolume>();
            nextAimRefresh = Time.FrameCount + AimVolumeRefreshFrames;
        }
        SceneObject? best = null;
        float bestAlong = float.MaxValue;
        foreach (var volume in aimVolumes)
        {
            if (!volume.IsAlive || !volume.IsActiveAndEnabled) continue;
            var o = volume.SceneObject;
            if (o.Tag != interactTag || ((interactLayers >> o.Layer) & 1) == 0) continue;
            var centre = volume.Centre;
            var toCentre = centre - origin;
            float along = Vector3.Dot(toCentre, forward);
            if (along <= 0f || along > open + volume.radius || toCentre.Length() > rayDistance) continue;
            if ((toCentre - forward * along).LengthSquared() > volume.radius * volume.radius) continue;
            if (along >= bestAlong || Hidden(origin, centre, o)) continue;
            best = o;
            bestAlong = along;
        }
        return best;
    }

    /// <summary>Something other than the object itself lies between the eye and the object's centre.</summary>
    bool Hidden(Vector3 origin, Vector3 centre, SceneObject target) =>
        Physics.Linecast(origin, centre, out var hit, interactLayers) && hit.SceneObject != target;
}
