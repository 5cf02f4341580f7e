using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>The large sprite of one goal, for the level-info screen.</summary>
public sealed class GoalImage
{
    public const string imagesDirectory = "GoalImages/";

    public string _imageName = "";

    public GoalImage(string imageName)
    {
        _imageName = imageName;
    }

    public string spritePath => imagesDirectory + _imageName;

    /// <summary>The goal's large sprite, or null when there is none of that name.</summary>
    public Sprite? sprite => string.IsNullOrEmpty(_imageName) ? null : Assets.Load<Sprite>(spritePath);
}
