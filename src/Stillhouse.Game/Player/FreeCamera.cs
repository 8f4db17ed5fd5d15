using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Player;

/// <summary>
/// A flying camera: one held key moves it along its own axes (the later key in the list wins, so
/// it never moves diagonally); the mouse turns it while the left button is held.
/// </summary>
public sealed class FreeCamera : Component
{
    /// <summary>World units per second.</summary>
    public float m_MoveSpeed;
    /// <summary>Share of a full turn per unit of mouse axis; not scaled by frame time.</summary>
    public float m_RotateSpeed;
    public KeyCode m_ForwardButton = KeyCode.W;
    public KeyCode m_BackwardButton = KeyCode.S;
    public KeyCode m_RightButton = KeyCode.D;
    public KeyCode m_LeftButton = KeyCode.A;
    public KeyCode m_UpButton = KeyCode.Q;
    public KeyCode m_DownButton = KeyCode.E;

    protected override void OnTick()
    {
        var t = Transform;
        var move = Vector3.Zero;
        if (Input.GetKey(m_ForwardButton)) move = t.Forward;
        if (Input.GetKey(m_BackwardButton)) move = -t.Forward;
        if (Input.GetKey(m_RightButton)) move = t.Right;
        if (Input.GetKey(m_LeftButton)) move = -t.Right;
        if (Input.GetKey(m_UpButton)) move = t.Up;
        if (Input.GetKey(m_DownButton)) move = -t.Up;
        t.Position += move * m_MoveSpeed * Time.DeltaTime;

        if (Input.GetMouseButton(0))
        {
            var e = t.EulerAngles;
            t.EulerAngles = new Vector3(e.X - Input.GetAxis("Mouse Y") * 359f * m_RotateSpeed, e.Y + Input.GetAxis("Mouse X") * 359f * m_RotateSpeed, e.Z);
        }
    }
}
