namespace Deadbounce.Game.Foundation.Services;

/// <summary>An empty record kept for authored data that names it.</summary>
[Serializable]
public sealed class PlatformDefineInfo
{
}
