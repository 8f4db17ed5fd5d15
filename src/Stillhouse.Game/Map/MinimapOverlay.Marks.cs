using System.Numerics;

namespace Stillhouse.Game.Map;

// Marks the player places on the map: plain ground points held by the map, so a pause keeps them
// and leaving or reloading the level clears them with it.
public sealed partial class MinimapOverlay
{
    /// <summary>Takes away the mark nearest <paramref name="ground"/> within <paramref name="pickDistance"/> metres, or places one there.</summary>
    public void ToggleMark(Vector2 ground, float pickDistance)
    {
        int nearest = -1;
        float best = pickDistance;
        for (int i = 0; i < marks.Count; i++)
        {
            float d = Vector2.Distance(marks[i], ground);
            if (d <= best) (best, nearest) = (d, i);
        }
        if (nearest >= 0) marks.RemoveAt(nearest);
        else AddMark(ground);
    }

    /// <summary>Places a mark; past <see cref="maxMarks"/> the oldest goes.</summary>
    public void AddMark(Vector2 ground)
    {
        if (maxMarks <= 0) return;
        while (marks.Count >= maxMarks) marks.RemoveAt(0);
        marks.Add(ground);
    }

    public void ClearMarks() => marks.Clear();
}
