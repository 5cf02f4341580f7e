using System.Reflection;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>The baked atlas registered again after other tests have cleared the assets.</summary>
public static class BakedSprites
{
    public const string Probe = "Themes/Suburb/Blocks/Top_Left";

    public static void Ensure()
    {
        ContentFiles.Root = null!;
        if (Assets.Exists(Probe))
            return;
        typeof(BakedContent).GetField("_loaded", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, false);
        BakedContent.Register();
    }
}
