using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Themes;

/// <summary>A theme's generator that dresses a level once when it starts, where the grid's shapes allow.</summary>
public abstract class Decoration : Asset
{
    public bool excludeAndroid;

    public bool shouldCreate => !excludeAndroid;

    public abstract void CreateData(DecorationContext level);

    public virtual void Clear()
    {
    }
}
