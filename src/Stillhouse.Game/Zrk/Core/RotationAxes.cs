namespace Stillhouse.Game.Zrk;

/// <summary>MouseX turns about the vertical axis (the body); MouseY tilts up and down (the head).</summary>
public enum RotationAxes
{
    MouseX = 0,
    MouseY = 1,
}
