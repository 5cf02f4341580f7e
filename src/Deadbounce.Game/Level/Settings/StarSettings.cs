using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Settings;

/// <summary>Named star ratios; the stars shown come from the level's own ratios.</summary>
public sealed class StarSettings : Asset
{
    public const string starsDirectory = "SpawnSettings/";

    public float twoStarRatio;
    public float threeStarRatio;
    public string displayName = "";
    public Color drawColor = Color.White;

    public int TwoStarPoints(int points) => (int)MathF.Round(twoStarRatio * points, MidpointRounding.ToEven);

    public int ThreeStarPoints(int points) => (int)MathF.Round(threeStarRatio * points, MidpointRounding.ToEven);

    public static StarSettings? LoadSettings(string n) => string.IsNullOrEmpty(n) ? null : Assets.Load<StarSettings>(starsDirectory + n);

    /// <summary>Every star asset, after an empty first slot for a pick list.</summary>
    public static List<StarSettings?> LoadSettingsList()
    {
        var list = new List<StarSettings?> { null };
        list.AddRange(Assets.LoadAll<StarSettings>(starsDirectory));
        return list;
    }
}
