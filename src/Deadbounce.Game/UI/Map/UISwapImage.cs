using System.Collections;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Map;

/// <summary>One large picture of the map's background that is held only while it is near the view.</summary>
public sealed class UISwapImage : Component
{
    public const float authoringRadius = 20;

    public string spritePath = "";
    public bool spriteLoaded;

    private Image? _image;
    private SpriteLoadRequest? _spriteLoadRequest;

    public bool loadPending => _spriteLoadRequest is not null;

    public Image? image => _image ??= Get<Image>();

    /// <summary>How far the picture stands from <paramref name="x"/> along the given rectangle's x.</summary>
    public float GetDistance(float x, Transform space) => MathF.Abs(space.InverseTransformPoint(Transform.Position).X - x);

    public void LoadImage(string directory)
    {
        if (spriteLoaded || _spriteLoadRequest is not null)
            return;
        _spriteLoadRequest = new SpriteLoadRequest(directory + spritePath);
        spriteLoaded = true;
        StartRoutine(WaitForLoad());
    }

    public void LoadImageInstant(string directory)
    {
        if (image is null)
            return;
        image.sprite = Assets.Exists(directory + spritePath) ? Assets.Load<Asset>(directory + spritePath) as IUiSprite : null;
        image.Enabled = image.sprite is not null;
        spriteLoaded = true;
    }

    /// <summary>Lets the picture go; one still being loaded is let go by the load's end instead.</summary>
    public void UnloadImage()
    {
        if (!spriteLoaded)
            return;
        spriteLoaded = false;
        if (_spriteLoadRequest is not null || image is null)
            return;
        image.sprite = null;
        image.Enabled = false;
    }

    public void DrawAuthoringView() => DebugDraw.Sphere(Transform.Position, authoringRadius, Color.White);

    private IEnumerator WaitForLoad()
    {
        while (_spriteLoadRequest is { } request && !request.Poll())
            yield return null;
        var result = _spriteLoadRequest?.asset;
        _spriteLoadRequest = null;
        if (!spriteLoaded || image is null)
            yield break;
        image.sprite = result as IUiSprite;
        image.Enabled = image.sprite is not null;
    }
}
