/*
 * Maps each SceneName to the method that fills that scene; Start and Lobby go through lambdas
 * because their builders also need the GameApp, which the closures hold.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Registers every scene's builder with the world.</summary>
public static class Scenes
{
    public static void Register(World world, GameApp app)
    {
        world.RegisterScene(SceneName.Start, s => StartScene.Build(s, app));
        world.RegisterScene(SceneName.Lobby, s => LobbyScene.Build(s, app));
        world.RegisterScene(SceneName.LoadingHUD, LoadingScene.Build);
        world.RegisterScene(SceneName.Game, HomeScene.Build);
        world.RegisterScene(SceneName.DaFeiJi, ShooterScene.Build);
    }
}
