using System.Globalization;
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Records the current level's name and keeps the player's position across quitting and
/// restarting. The stored position is not tied to a level: any level with this component that
/// starts later puts the player there.
/// </summary>
public sealed class ZRK_AutoSaveCurrentLevel : Component
{
    public const string OldLevelKey = "keyOldLevelToLoad", OldPosXKey = "keyOldPlayerPos_X", OldPosYKey = "keyOldPlayerPos_Y", OldPosZKey = "keyOldPlayerPos_Z";

    public bool savePlayerPosOnQuit;
    public SceneObject? playerObj;
    public string currentLevelName = "";

    protected override void OnCreate()
    {
        if (playerObj == null || !Preferences.TryGetFloat(OldPosXKey, out float x) || !Preferences.TryGetFloat(OldPosYKey, out float y)
            || !Preferences.TryGetFloat(OldPosZKey, out float z)) return;
        // A damaged file must not throw the player out of the world.
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
        {
            Log.Warning($"ZRK_AutoSaveCurrentLevel on '{Name}': the stored player position ({x}, {y}, {z}) is not a place; the level's own start is kept.");
            return;
        }
        playerObj.Transform.LocalPosition = new Vector3(x, y, z);
        Log.Info($"Player placed where the last run ended: {Place(playerObj.Transform.LocalPosition)}.");
    }

    static string Place(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");

    protected override void OnStart()
    {
        if (currentLevelName.Length == 0) Log.Warning($"ZRK_AutoSaveCurrentLevel on '{Name}' has no currentLevelName; the level is not recorded.");
        else Preferences.SetString(OldLevelKey, currentLevelName);
    }

    protected override void OnApplicationQuit()
    {
        if (!savePlayerPosOnQuit || playerObj == null) return;
        var p = playerObj.Transform.LocalPosition;
        Preferences.SetFloat(OldPosXKey, p.X);
        Preferences.SetFloat(OldPosYKey, p.Y + 0.11f);
        Preferences.SetFloat(OldPosZKey, p.Z);
        Log.Info($"Player's place kept for the next run: {Place(p + new Vector3(0f, 0.11f, 0f))}.");
    }
}
