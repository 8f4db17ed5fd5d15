using Stillhouse.Game.Settings;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Player;

/// <summary>Moves its object by the bound movement keys ("Forward", "Back", "Left", "Right"); two held keys add up.</summary>
public sealed class PlayerMove : Component
{
    /// <summary>World units per second.</summary>
    public float speed = 20f;
    /// <summary>Kept for the content; nothing reads it.</summary>
    public float Sensitivity;

    protected override void OnTick()
    {
        var keys = GameInput.Key!;
        float step = speed * Time.DeltaTime;
        var t = Transform;
        if (keys.GetKey(GameInput.Forward)) t.LocalPosition += t.Forward * step;
        if (keys.GetKey(GameInput.Back)) t.LocalPosition -= t.Forward * step;
        if (keys.GetKey(GameInput.Left)) t.LocalPosition -= t.Right * step;
        if (keys.GetKey(GameInput.Right)) t.LocalPosition += t.Right * step;
    }
}
