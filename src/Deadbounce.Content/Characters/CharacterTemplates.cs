namespace Deadbounce.Content.Characters;

/// <summary>The characters by resource path: "Characters/" and their name.</summary>
public static class CharacterTemplates
{
    public static void Register()
    {
        Gunner.Register();
        Thrower.Register();
    }
}
