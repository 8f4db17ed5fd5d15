using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.MainMenu;

/// <summary>Sways the menu's camera slowly from side to side, as if someone stood in the garden watching.</summary>
public sealed class MenuCameraDrift : Component
{
    Vector3 start;
    Vector3 angles;

    protected override void OnStart()
    {
        start = Transform.Position;
        angles = Transform.EulerAngles;
    }

    protected override void OnTick()
    {
        float t = Time.GameTime;
        Transform.Position = start + new Vector3(MathF.Sin(t * 0.11f) * 1.2f, MathF.Sin(t * 0.23f) * 0.08f, 0f);
        Transform.EulerAngles = new Vector3(angles.X + MathF.Sin(t * 0.17f) * 0.6f, angles.Y - MathF.Sin(t * 0.11f) * 3f, 0f);
    }
}
