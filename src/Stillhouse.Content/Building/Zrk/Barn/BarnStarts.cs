using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>The barn started at places worth looking at straight away: inside the dark tack room, and before its locked door.</summary>
public static class BarnStarts
{
    public const string TackRoomName = "BarnTackRoom", AtTheTackDoorName = "BarnAtTheTackDoor";

    internal static void Register(SceneManager scenes)
    {
        scenes.Register(TackRoomName, s => BarnScene.Build(s, new Vector3(10.9f, 0.05f, 11.2f), 122f, icons: true, pitch: 8f));
        scenes.Register(AtTheTackDoorName, s => BarnScene.Build(s, new Vector3(7.4f, 0.05f, 8.2f), 90f, icons: true));
    }
}
