using System.Numerics;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Replay;

/// <summary>One frame of a play-through: the clock's reading and everything the input device reported.</summary>
public sealed class RecordedFrame
{
    /// <summary>The clock's reading for this frame in whole microseconds.</summary>
    public long Ticks;
    public readonly InputSnapshot Input = new();

    internal static void Copy(InputSnapshot from, InputSnapshot to)
    {
        to.Held.Clear();
        to.Held.UnionWith(from.Held);
        to.Tapped.Clear();
        to.Tapped.UnionWith(from.Tapped);
        to.MousePosition = from.MousePosition;
        to.MouseDelta = from.MouseDelta;
        to.ScrollDelta = from.ScrollDelta;
        to.LeftStick = from.LeftStick;
        to.RightStick = from.RightStick;
        to.Touches.Clear();
        to.Touches.AddRange(from.Touches);
        to.Text.Clear();
        to.Text.AddRange(from.Text);
        to.ScreenWidth = from.ScreenWidth;
        to.ScreenHeight = from.ScreenHeight;
    }

    internal static bool SameVector(Vector2 a, Vector2 b) => a.X.Equals(b.X) && a.Y.Equals(b.Y);
}
