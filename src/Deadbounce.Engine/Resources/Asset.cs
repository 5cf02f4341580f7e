namespace Deadbounce.Engine.Resources;

/// <summary>Something loaded by resource path: a template, a settings asset, a sprite, a clip.</summary>
public abstract class Asset
{
    public string AssetPath { get; internal set; } = "";
}
