using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Cameras;

/// <summary>Bounces its object on the spot, higher each time, for the rising camera to follow.</summary>
public sealed class Bounce : Component
{
    float t;
    Vector3 start;

    protected override void OnStart() => start = Transform.Position;

    protected override void OnTick()
    {
        t += Time.DeltaTime;
        float cycle = 1.2f, n = MathF.Floor(t / cycle), phase = t / cycle - n;
        float height = (1f + (n % 5f)) * 4f * phase * (1f - phase);
        Transform.Position = start + new Vector3(0, height, 0);
    }
}
