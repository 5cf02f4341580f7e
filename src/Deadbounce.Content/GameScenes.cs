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
        Runtime.Scenes.Register(MenuScene.Name, static () =>
        {
            // Once the title is up, the code of play is compiled behind the menu, play's own first: the first kill and
            // blast of a level call most of what has not yet run.
            CodeWarmup.Start(typeof(Game.Play.Zombies.Zombie).Assembly, typeof(Runtime).Assembly, typeof(Jitter2.World).Assembly, typeof(GameScenes).Assembly);
            MenuScene.Build();
        });
    }
}
