using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Level;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Storage;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.House;

/// <summary>The real House level on a headless host, found by its objects once loaded.</summary>
public sealed class HouseFixture : IDisposable
{
    public GameTestHost Test { get; }
    public GameControll Level { get; }
    public EnemyBehaviour Enemy => Level.enemy;
    public Game.Player.PlayerController Player => Level.player;

    /// <param name="beforeStart">Plants files in the folders before the game reads them.</param>
    public HouseFixture(Action<AppFolders>? beforeStart = null)
    {
        Test = new GameTestHost(beforeStart: beforeStart);
        ContentScenes.RegisterAll(Test.Host.Scenes);
        Test.Host.Scenes.LoadImmediately(HouseScene.Name);
        Level = Test.Host.FindObjectOfType<GameControll>()!;
    }

    /// <summary>Runs the level start until the first respawn released the player.</summary>
    public HouseFixture StartPlaying()
    {
        Test.RunSeconds(3.2f);
        return this;
    }

    /// <summary>Puts the player somewhere, body centre at standing height above <paramref name="feet"/>, facing <paramref name="yaw"/>.</summary>
    public void PlacePlayer(Vector3 feet, float yaw)
    {
        Player.Transform.Position = feet + new Vector3(0, Content.Building.PlayerRig.StandingCentreHeight, 0);
        Player.Transform.Rotation = Maths.Euler(0, yaw, 0);
    }

    public bool LivesShownIs(int lives) =>
        Level.lifesCountScreen.SceneObject.ActiveSelf &&
        Level.lifesCountScreen.Transform.GetChild(0).SceneObject.GetComponent<Platform.Interface.Text>()!.text == lives.ToString();

    public void Dispose() => Test.Dispose();
}
