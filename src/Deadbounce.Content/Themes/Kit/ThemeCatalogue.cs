using Deadbounce.Content.Themes.Christmas;
using Deadbounce.Content.Themes.Docks;
using Deadbounce.Content.Themes.Downtown;
using Deadbounce.Content.Themes.Easter;
using Deadbounce.Content.Themes.Graveyard;
using Deadbounce.Content.Themes.Halloween;
using Deadbounce.Content.Themes.Suburb;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>Every theme of the game: the four everyday ones a level names, and the three that dress every level in their season.</summary>
public static class ThemeCatalogue
{
    public static readonly ThemeLook[] All =
    [
        SuburbTheme.Look,
        DowntownTheme.Look,
        DocksTheme.Look,
        GraveyardTheme.Look,
        HalloweenTheme.Look,
        ChristmasTheme.Look,
        EasterTheme.Look,
    ];

    /// <summary>The suburb also registers the constructs and route props every theme shares.</summary>
    public static void Register()
    {
        SuburbTheme.Register();
        foreach (var look in All.Skip(1))
            ThemeKit.Register(look);
    }
}
