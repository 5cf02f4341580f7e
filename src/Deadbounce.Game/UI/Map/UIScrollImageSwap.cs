using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// Keeps in memory only the map pictures near the view: after every frame it loads those that come within
/// <see cref="imageLoadDistance"/> of the view's middle and lets go of those beyond <see cref="imageUnloadDistance"/>.
/// Distances are in the scroll view's own units, so they hold at every window size.
/// </summary>
public sealed class UIScrollImageSwap : Component
{
    public string imageDirectory = "";
    public float imageLoadDistance = 2400;
    public float imageUnloadDistance = 3600;

    private ScrollView? _scrollRect;
    private List<UISwapImage>? _swapImages;
    private LayoutRect? _transform;

    public IReadOnlyList<UISwapImage> swapImages => _swapImages ?? [];

    protected override void WhenCreated()
    {
        _transform = Transform as LayoutRect;
        _scrollRect = Get<ScrollView>();
        _swapImages = Object.GetAllInChildren<UISwapImage>();
    }

    protected override void AfterFrame()
    {
        if (imageDirectory.Length == 0 || _swapImages is null)
            return;
        var x = ViewMiddle();
        foreach (var image in _swapImages)
        {
            if (image.spriteLoaded && image.GetDistance(x, Transform) > imageUnloadDistance)
                image.UnloadImage();
        }
        foreach (var image in _swapImages)
        {
            if (!image.spriteLoaded && image.GetDistance(x, Transform) < imageLoadDistance)
                image.LoadImage(imageDirectory);
        }
    }

    public void LoadStartingImages()
    {
        if (imageDirectory.Length == 0 || _swapImages is null)
            return;
        var x = ViewMiddle();
        foreach (var image in _swapImages)
        {
            if (image.GetDistance(x, Transform) < imageLoadDistance)
                image.LoadImageInstant(imageDirectory);
        }
    }

    public void ForceReload()
    {
        if (_swapImages is null)
            return;
        foreach (var image in _swapImages)
            image.UnloadImage();
        LoadStartingImages();
    }

    private float ViewMiddle() => (_scrollRect?.View ?? _transform)?.Rect.Center.X ?? 0;
}
