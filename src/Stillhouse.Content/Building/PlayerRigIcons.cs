using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building;

/// <summary>White-on-clear pictures of the player's touch controls, drawn once per process.</summary>
public static class PlayerRigIcons
{
    const int Size = 64;
    static readonly Lazy<Texture2D> stand = new(() => Paint("IconStand", Figure(headY: 50, hipY: 28, feetY: 6)));
    static readonly Lazy<Texture2D> crouch = new(() => Paint("IconCrouch", Figure(headY: 34, hipY: 16, feetY: 6)));
    static readonly Lazy<Texture2D> exitHidePlace = new(() => Paint("IconExitHidePlace", ExitArrow));
    static readonly Lazy<Texture2D> drop = new(() => Paint("IconDrop", DownArrow));

    public static Texture2D Stand => stand.Value;
    public static Texture2D Crouch => crouch.Value;
    public static Texture2D ExitHidePlace => exitHidePlace.Value;
    public static Texture2D Drop => drop.Value;

    /// <summary>The shapes are drawn with y up; texture rows run from the top.</summary>
    static Texture2D Paint(string name, Func<int, int, bool> inside)
    {
        var t = new Texture2D(Size, Size, name) { mipmaps = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, Size - 1 - y, inside(x, y) ? Color.White : Color.Clear);
        t.Apply();
        return t;
    }

    /// <summary>A stick figure: head, body down to the hips, legs to the feet (y up).</summary>
    static Func<int, int, bool> Figure(int headY, int hipY, int feetY) => (x, y) =>
    {
        int dx = x - 32, dy = y - headY;
        if (dx * dx + dy * dy <= 36) return true;
        if (y <= headY - 6 && y >= hipY && Math.Abs(dx) <= 3) return true;
        if (y < hipY && y >= feetY && Math.Abs(Math.Abs(dx) - (hipY - y) / 2) <= 2) return true;
        return false;
    };

    /// <summary>An open box with an arrow leaving it to the right.</summary>
    static bool ExitArrow(int x, int y)
    {
        bool box = (x >= 8 && x <= 12 && y >= 10 && y <= 54) || (x >= 8 && x <= 34 && (y is >= 10 and <= 14 or >= 50 and <= 54));
        bool shaft = x >= 20 && x <= 44 && y >= 29 && y <= 35;
        bool head = x >= 44 && x <= 58 && Math.Abs(y - 32) <= 58 - x;
        return box || shaft || head;
    }

    static bool DownArrow(int x, int y)
    {
        bool shaft = Math.Abs(x - 32) <= 4 && y >= 26 && y <= 58;
        bool head = y >= 8 && y < 26 && Math.Abs(x - 32) <= y - 8;
        bool floor = y >= 2 && y <= 5 && x >= 14 && x <= 50;
        return shaft || head || floor;
    }
}
