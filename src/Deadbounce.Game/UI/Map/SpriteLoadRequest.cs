using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// A picture asked for now and handed over on a later frame, so that a scroll that brings many pictures near spreads
/// their loading; the owner polls it once a frame.
/// </summary>
public sealed class SpriteLoadRequest
{
    private readonly string _path;
    private Asset? _asset;

    public SpriteLoadRequest(string path) => _path = path;

    public bool isDone { get; private set; }

    public Asset? asset => _asset;

    /// <summary>Moves the load on; true once the result is there (none when the path names nothing).</summary>
    public bool Poll()
    {
        if (isDone)
            return true;
        _asset = Assets.Exists(_path) ? Assets.Load<Asset>(_path) : null;
        isDone = true;
        return false;
    }
}
