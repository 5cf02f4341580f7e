using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;

namespace Deadbounce.Content.Constructs;

/// <summary>A line of bold world text in the level, such as a sign painted on the scenery.</summary>
public static class TextTemplate
{
    public const string Path = ConstructTemplates.Folder + "Text";

    public static void Build(SceneObject root)
    {
        root.Add<SaveableText>();
        root.Add(new TextMesh
        {
            font = Assets.Load<Font>(BakedContent.BoldFont),
            characterSize = 0.25f,
        });
    }
}
