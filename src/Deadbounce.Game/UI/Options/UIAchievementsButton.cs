using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Marks where the achievements button stands; there are no achievements to show.</summary>
public sealed class UIAchievementsButton : Component;
