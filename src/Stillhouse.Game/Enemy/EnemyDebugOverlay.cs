using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Enemy;

/// <summary>
/// F4 in the desktop build: the enemy's mode and flags, its view, destination and search point,
/// and the player's flags, drawn through the host's debug drawing.
/// </summary>
public sealed class EnemyDebugOverlay : Component
{
    public const string Layer = "Enemy";
    public const KeyCode Hotkey = KeyCode.F4;

    /// <summary>Pixels from the top left of the screen.</summary>
    public Vector2 textOrigin = new(12f, 12f);
    /// <summary>Pixels between text lines.</summary>
    public float lineHeight = 18f;

    Enemy enemy = null!;
    DebugDraw debug = null!;

    protected override void OnCreate()
    {
        enemy = GetComponent<Enemy>()!;
        debug = Host.GetSystem<DebugDraw>();
        debug.BindToggle(Hotkey, Layer);
    }

    // After the animation pass, so the view line follows the head as it is drawn.
    protected override void OnLateTick()
    {
        if (!debug.IsOn(Layer)) return;
        int line = 0;
        foreach (var text in EnemyDebugText.Lines(enemy))
            debug.AddText(text, textOrigin.X, textOrigin.Y + lineHeight * line++, line == 1 ? Color.Yellow : Color.White);
        DrawWorld();
    }

    void DrawWorld()
    {
        var head = enemy.head;
        var view = enemy.seePlayer ? Color.Red : Color.Yellow;
        debug.AddLine(head.Position, head.Position + head.Forward * enemy.seeDistance, view);
        foreach (float side in new[] { -1f, 1f })
        {
            var edge = Vector3.Transform(head.Forward, Maths.AxisAngle(head.Up, side * enemy.enemyFOV.Y));
            debug.AddLine(head.Position, head.Position + edge * 3f, view);
        }
        var feet = Transform.Position + new Vector3(0, 0.05f, 0);
        var path = enemy.PathCorners();
        var from = feet;
        foreach (var corner in path)
        {
            debug.AddLine(from, corner + new Vector3(0, 0.05f, 0), Color.Cyan);
            from = corner + new Vector3(0, 0.05f, 0);
        }
        if (enemy.searchPoint != Vector3.Zero) debug.AddBox(enemy.searchPoint, new Vector3(0.3f), Color.Magenta);
        if (enemy.wayPointIndex >= 0 && enemy.wayPointIndex < enemy.wayPoints.Length)
            debug.AddBox(enemy.wayPoints[enemy.wayPointIndex].Position, new Vector3(0.25f, 0.5f, 0.25f), Color.Green);
        if (enemy.suspectedHidePlace != null)
            debug.AddBox(enemy.suspectedHidePlace.enemyPosition.Position, new Vector3(0.4f), Color.Red);
    }
}
