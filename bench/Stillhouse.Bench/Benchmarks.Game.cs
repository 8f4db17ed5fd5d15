/*
 * Times one frame of the full House level during a chase. The level is loaded and run for 200
 * frames, then player and enemy are placed in one corridor, and Op puts them back at regular
 * intervals so that the chase goes on. The result also prints whether the enemy saw the player and
 * the lives left, which help to show whether a chase was measured.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Core;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    static partial void RegisterGame()
    {
        Add("game: headless frame of the House level, the enemy chasing the player down the corridor", () =>
        {
            GameStatics.Reset();
            using var host = NewHost();
            // A full-screen house ad five seconds in would stop the game being measured.
            var ads = host.GetSystem<Stillhouse.Platform.Ads.AdNetwork>();
            ads.Settings = ads.Settings with { HouseAds = false };
            ContentScenes.RegisterAll(host.Scenes);
            host.Scenes.LoadImmediately(HouseScene.Name);
            var level = host.FindObjectOfType<GameControll>()!;
            host.Step(200);

            var playerAt = new Vector3(2f, PlayerRig.StandingCentreHeight, 7.2f);
            var enemyAt = new Vector3(16f, 0f, 7.2f);
            void Reset()
            {
                level.player.Transform.SetPositionAndRotation(playerAt, Maths.Euler(0, 90, 0));
                level.enemy.Transform.SetPositionAndRotation(enemyAt, Maths.Euler(0, 270, 0));
            }
            // Back to 14 m apart every 4 s: the chase never reaches the catch.
            int frame = 0;
            void Op()
            {
                // Measure's warm-up is 2400 / 10 = 240 calls, so each timed round starts on a
                // reset and holds ten full chases.
                if (frame++ % 240 == 0) Reset();
                host.Step(1);
            }
            Reset();
            host.Step(2);
            bool chasing = level.enemy.seePlayer;
            double us = Measure(Op, 2400);
            // Static state outlives the disposed host, so it is reset again for the benchmarks
            // that follow.
            GameStatics.Reset();
            return [$"{us / 1000.0:0.000} ms per frame (target under 0.5 ms); enemy sees the player: {chasing}; lives {level.lifeCount}"];
        });
    }
}
