using System.Numerics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

// The keyboard highlight: the arrow keys move it over the grid, Return presses the key under it.
public sealed partial class ZRK_NumPad_Interactor
{
    public const string BackLabel = "BACK", OkLabel = "OK";

    /// <summary>The key labels by row and column.</summary>
    static readonly string[,] buttonGrid =
    {
        { "1", "2", "3" },
        { "4", "5", "6" },
        { "7", "8", "9" },
        { BackLabel, "0", OkLabel },
    };

    /// <summary>Highlighted column (x, 0 to 2) and row (y, 0 to 3).</summary>
    Vector2 gridCursor;

    /// <summary>The label under the keyboard highlight.</summary>
    public string HighlightedLabel => buttonGrid[(int)gridCursor.Y, (int)gridCursor.X];

    protected override void OnTick()
    {
        if (!controlWithKeyboard || numpadCamera is not { ActiveInHierarchy: true }) return;
        MoveCursor(Input.GetKeyUp(KeyCode.RightArrow), Input.GetKeyUp(KeyCode.LeftArrow), Input.GetKeyUp(KeyCode.UpArrow), Input.GetKeyUp(KeyCode.DownArrow));
        string label = HighlightedLabel;
        Highlight(label);
        if (Input.GetKeyUp(KeyCode.Return)) Button(label)?.Release();
    }

    /// <summary>Moves the highlight, the keys tested in the order Right, Left, Up, Down, each wrapping round.</summary>
    internal void MoveCursor(bool right, bool left, bool up, bool down)
    {
        float col = gridCursor.X, row = gridCursor.Y;
        if (right) col = col >= 2 ? 0 : col + 1;
        if (left) col = col <= 0 ? 2 : col - 1;
        if (up) row = row <= 0 ? 3 : row - 1;
        if (down) row = row >= 3 ? 0 : row + 1;
        gridCursor = new Vector2(col, row);
    }

    /// <summary>Gives the labelled key's mesh the selected material and every other the plain one; null plains them all.</summary>
    void Highlight(string? label)
    {
        foreach (var (name, _, mesh) in Keys())
            if (mesh != null) mesh.material = name == label ? selectedMaterial : notSelectedMaterial;
    }

    ZRK_NumPad_Buttons? Button(string label)
    {
        foreach (var (name, button, _) in Keys()) if (name == label) return button;
        return null;
    }

    IEnumerable<(string Label, ZRK_NumPad_Buttons? Button, MeshRenderer? Mesh)> Keys()
    {
        yield return ("0", numpadButtons00, numpadButtonMeshes00);
        yield return ("1", numpadButtons01, numpadButtonMeshes01);
        yield return ("2", numpadButtons02, numpadButtonMeshes02);
        yield return ("3", numpadButtons03, numpadButtonMeshes03);
        yield return ("4", numpadButtons04, numpadButtonMeshes04);
        yield return ("5", numpadButtons05, numpadButtonMeshes05);
        yield return ("6", numpadButtons06, numpadButtonMeshes06);
        yield return ("7", numpadButtons07, numpadButtonMeshes07);
        yield return ("8", numpadButtons08, numpadButtonMeshes08);
        yield return ("9", numpadButtons09, numpadButtonMeshes09);
        yield return (BackLabel, numpadButtonsBack, numpadButtonMeshesBack);
        yield return (OkLabel, numpadButtonsConfirm, numpadButtonMeshesConfirm);
    }
}
