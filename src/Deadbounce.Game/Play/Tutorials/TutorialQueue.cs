/*
 * Loads a named set of tutorial items from the tutorials directory, giving null for an empty or
 * unknown name, and passes them with a level manager to an ActiveTutorial.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Tutorials;

/// <summary>The instruction steps shown at one firing point.</summary>
public sealed class TutorialQueue : Asset
{
    public const string tutorialsDirectory = "Tutorials/";

    public TutorialItem[] items = [];

    public static TutorialQueue? Load(string name) =>
        string.IsNullOrEmpty(name) || !Assets.Exists(tutorialsDirectory + name) ? null : Assets.Load<TutorialQueue>(tutorialsDirectory + name);

    public ActiveTutorial GetActiveTutorial(LevelManager m) => new(items, m);
}
