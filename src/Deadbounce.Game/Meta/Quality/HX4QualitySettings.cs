namespace Deadbounce.Game.Meta.Quality;

/// <summary>
/// Fixed quality values. The high and low variants are kept for reference; the properties always
/// answer with the same mix (full frame rate, low shader detail, no shadows, few ragdolls).
/// </summary>
public static class HX4QualitySettings
{
    public const int framerateHigh = 60;
    public const int framerateLow = 30;
    public const int shaderLODHigh = 260;
    public const int shaderLODLow = 210;
    public const int zombieRagdollLimitLow = 3;
    public const int zombieRagdollLimitHigh = 10;

    public static bool highQuality => false;

    public static int framerate => framerateHigh;

    public static int shaderLOD => shaderLODLow;

    public static bool renderBakedShadows => false;

    public static bool renderCastShadows => false;

    public static int zombieRagdollLimit => zombieRagdollLimitLow;
}
