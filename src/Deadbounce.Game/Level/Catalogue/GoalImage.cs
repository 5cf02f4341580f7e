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
}
