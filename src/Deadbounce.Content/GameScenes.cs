using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content;

/// <summary>The game's three scenes by name: the start-up scene that the host opens first, "menu" and "game".</summary>
public static class GameScenes
{
    public const string First = StartupScene.Name;

    public static void Register()
    {
        GameContent.Register();
        Runtime.Scenes.Register(StartupScene.Name, static () => StartupScene.Build());
        Runtime.Scenes.Register(MenuScene.Name, static () => MenuScene.Build());
    }
}
