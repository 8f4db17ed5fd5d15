using System.Globalization;
using System.Numerics;
using System.Text;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Game.Flow;

/// <summary>
/// One line that sums up where a run stands, logged when a recording or its replay ends so two
/// runs can be compared: the scene, the frame, the player and the enemy (position, what it is
/// doing), the lives left, and a hash of every live object's name, active flag and exact position.
/// </summary>
public static class PlayDigest
{
    public const string Prefix = "Play digest: ";

    public static string Of(GameHost host)
    {
        var b = new StringBuilder(Prefix);
        b.Append(CultureInfo.InvariantCulture, $"scene {host.Scenes.Active.Name}, frame {host.Time.FrameCount}");
        var level = host.FindObjectOfType<GameControll>();
        var player = level?.player?.SceneObject ?? host.FindWithTag("Player");
        b.Append(", player ").Append(player == null ? "none" : Place(player.Transform.Position));
        if (level?.enemy is { } enemy)
            b.Append(", enemy ").Append(Place(enemy.Transform.Position)).Append(' ').Append(EnemyDebugText.Mode(enemy));
        if (level != null) b.Append(CultureInfo.InvariantCulture, $", lives {level.lifeCount}");
        b.Append(", world ").Append(WorldHash(host).ToString("x16", CultureInfo.InvariantCulture));
        return b.ToString();
    }

    static string Place(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:F4}, {p.Y:F4}, {p.Z:F4})");

    static ulong WorldHash(GameHost host)
    {
        ulong h = 14695981039346656037UL;
        void Mix(int v)
        {
            for (int i = 0; i < 4; i++) { h ^= (byte)(v >> (8 * i)); h *= 1099511628211UL; }
        }
        foreach (var scene in new[] { host.Scenes.Active, host.Scenes.Persistent })
            foreach (var o in scene.AllObjects())
            {
                if (!o.IsAlive) continue;
                foreach (char c in o.Name) Mix(c);
                Mix(o.ActiveInHierarchy ? 1 : 0);
                var p = o.Transform.Position;
                Mix(BitConverter.SingleToInt32Bits(p.X));
                Mix(BitConverter.SingleToInt32Bits(p.Y));
                Mix(BitConverter.SingleToInt32Bits(p.Z));
            }
        return h;
    }
}
