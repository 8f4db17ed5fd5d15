/*
 * Draws a scrolling list and a counting button afresh on each interface pass, with no control
 * objects kept. What must outlast a pass, the scroll offset and the press count, lives in the
 * component's fields.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>The immediate-mode half of the interface exhibit: a box of notes that scrolls, and a button that counts.</summary>
public sealed class InterfaceExhibitNotes : Component
{
    public string title = "Notes";
    public string[] lines =
    [
        "The wheel scrolls this box; so does dragging its bar.",
        "All of it is drawn again on every pass.",
        "English: The house is quiet tonight.",
        "Español: La casa está tranquila esta noche.",
        "Italiano: La casa è silenziosa stanotte.",
        "Deutsch: Das Haus ist heute Nacht still.",
        "Français : La maison est calme ce soir.",
        "日本語：今夜、家は静かだ。",
        "中文：今晚房子很安静。",
        "Русский: Сегодня ночью в доме тихо.",
        "Keep the lights on.",
        "Do not open the cellar door.",
    ];

    Vector2 scroll;
    int presses;

    public Vector2 ScrollPosition => scroll;
    public int Presses => presses;

    protected override void OnInterfacePass()
    {
        var box = new Rect(20, 20, 380, 300);
        GUI.Box(box, title);
        const float lineHeight = 26;
        // Twelve lines of 26 make the content 312 high against a window of 206, so it scrolls by
        // 106. The view is 20 narrower than the window, which leaves room for the bar.
        var view = new Rect(0, 0, box.Width - 40, lines.Length * lineHeight);
        // The returned offset has to be stored and handed back on the next pass, or the list would
        // spring back to the top.
        scroll = GUI.BeginScrollView(new Rect(box.X + 10, box.Y + 34, box.Width - 20, box.Height - 94), scroll, view);
        for (int i = 0; i < lines.Length; i++) GUI.Label(new Rect(0, i * lineHeight, view.Width, lineHeight), lines[i]);
        GUI.EndScrollView();
        if (GUI.Button(new Rect(box.X + 10, box.YMax - 50, box.Width - 20, 40), presses == 0 ? "Press me" : $"Pressed {presses}")) presses++;
    }
}
