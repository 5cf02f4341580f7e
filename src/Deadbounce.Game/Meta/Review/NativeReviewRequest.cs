namespace Deadbounce.Game.Meta.Review;

/// <summary>The bridge to the platform's own review prompt. Unused here: the game asks through its own review screen.</summary>
public static class NativeReviewRequest
{
    public const float osVersion = 10.1f;

    public static void RequestReview()
    {
    }

    public static float GetOsVersion() => osVersion;
}
