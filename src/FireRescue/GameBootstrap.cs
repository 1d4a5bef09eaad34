using FireRescue.App.Placeholder;
using FireRescue.Engine.Hosting;

namespace FireRescue.App;

/// <summary>Puts the game's scenes into a new session; every host starts the game through here.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a plain launch opens.</summary>
    public const string StartScene = "GameScene";

    public static void Install(GameSession session) => PlaceholderGame.Register(session.Runtime);
}
