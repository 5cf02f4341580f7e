namespace Deadbounce.Content.Characters;

/// <summary>The characters by resource path, "Characters/" and their name, one for each way of shooting.</summary>
public static class CharacterTemplates
{
    public static readonly CharacterCard[] Cards = [Gunner.Card, Blaster.Card, Splitter.Card, Thrower.Card, Grenadier.Card, Cook.Card];

    public static void Register()
    {
        Gunner.Register();
        Blaster.Register();
        Splitter.Register();
        Thrower.Register();
        Grenadier.Register();
        Cook.Register();
    }
}
