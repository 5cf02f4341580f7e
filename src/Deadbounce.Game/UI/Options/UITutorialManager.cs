using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Marks the options screen's tutorial row; the tutorials themselves run in the levels.</summary>
public sealed class UITutorialManager : Component;
