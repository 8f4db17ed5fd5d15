/*
 * Draws the look ray's pointer pictures as a captioned grid, so they can be compared by eye. Build
 * sets up a scene with a camera and one object carrying this component, and OnInterfacePass then
 * redraws the grid from the static Pointers table. Positions are worked out in a 1280 by 720
 * layout and scaled to the window only when drawn.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>"ZrkPointers": every pointer picture of the look ray at the size it is drawn in play, each with its field's name.</summary>
public sealed class ZrkPointersShowcase : Component
{
    public const string SceneName = "ZrkPointers";
    /// <summary>
    /// Five cells of 256 span 1280 and three rows of 240 span 720, so the layout holds 15 pictures;
    /// a sixteenth would start at y 720, below the screen.
    /// </summary>
    const float Cell = 256f, Row = 240f, Icon = 207f;

    static readonly (string field, Texture2D texture)[] Pointers =
    [
        ("ponter_Inventory", ZrkIcons.Inventory), ("ponter_Inventory_Observe", ZrkIcons.InventoryObserve), ("pointer_Observe", ZrkIcons.Observe),
        ("pointer_Interact", ZrkIcons.Interact), ("pointer_Interact_Observe", ZrkIcons.InteractObserve), ("pointer_ChangeLevel", ZrkIcons.ChangeLevel),
        ("pointer_ChangeLevel_Observe", ZrkIcons.ChangeLevelObserve), ("pointer_Dialog", ZrkIcons.Dialog), ("pointer_ShowText", ZrkIcons.ShowText),
        ("ponter_Door", ZrkIcons.Door), ("ponter_Door_Observe", ZrkIcons.DoorObserve), ("ponter_DoorDrag", ZrkIcons.DoorDrag),
        ("ponter_DoorDrag_Observe", ZrkIcons.DoorDragObserve), ("pointerText", ZrkIcons.Pointer),
    ];

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.backgroundColor = new Color(0.24f, 0.2f, 0.17f);
        scene.CreateObject("Pointers").AddComponent<ZrkPointersShowcase>();
    }

    protected override void OnInterfacePass()
    {
        float sx = GUI.ScreenWidth / 1280f, sy = GUI.ScreenHeight / 720f;
        var caption = new GuiStyle { fontSize = (int)(15 * sy), alignment = TextAnchor.UpperCenter, normal = { textColor = new Color(0.9f, 0.86f, 0.8f) } };
        for (int i = 0; i < Pointers.Length; i++)
        {
            var (field, texture) = Pointers[i];
            float x = (i % 5) * Cell, y = (i / 5) * Row;
            // The plain pointer is drawn at its own 9 units; the others at the large pointer's 207.
            float size = texture == ZrkIcons.Pointer ? 9f : Icon;
            // Centres the picture in the cell's picture area: the last entry, i = 13, has x 768
            // and y 480, so at size 9 it lands at 891.5, 585 before scaling.
            GUI.DrawTexture(new Rect((x + (Cell - size) / 2) * sx, (y + 6 + (Icon - size) / 2) * sy, size * sx, size * sy), texture);
            GUI.Label(new Rect(x * sx, (y + Icon + 8) * sy, Cell * sx, 24 * sy), field, caption);
        }
    }
}
