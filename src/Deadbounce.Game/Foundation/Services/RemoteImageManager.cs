/*
 * Hands out RemoteImage objects by id and downloads their pictures in the background. AddImage
 * returns a known image, or takes a new or recycled node, registers it and starts the Load
 * coroutine, which later points the texture at a cache file. Each registered id has one list node,
 * kept in either the active or the released list. RemoveImage moves it to the released list, where
 * AddImage can revive or recycle it.
 */
using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>
/// Pictures fetched from addresses, at most fifty held at once; released ones are reused oldest
/// first. An image is handed out at once and filled in when its download arrives.
/// </summary>
public sealed class RemoteImageManager
{
    public const int CAPACITY = 50;
    private const string CacheFolder = "RemoteImages";
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);
    private const long LargestImage = 8 * 1024 * 1024;

    /// <summary>
    /// Maps an id to its node, active or released alike, so both lists can be changed without a
    /// search.
    /// </summary>
    private readonly Dictionary<string, LinkedListNode<RemoteImage>> _ids = new();
    private readonly LinkedList<RemoteImage> _activeImages = new();
    private readonly LinkedList<RemoteImage> _inactiveImages = new();

    public RemoteImage? AddImage(string id, string url, int width, int height)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("Id is null: " + id);
            return null;
        }
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("Url is null: " + url);
            return null;
        }
        // A known id returns the same object and ignores the new url and size; a released one
        // moves back to the active list first.
        if (_ids.TryGetValue(id, out var known))
        {
            if (known.List == _inactiveImages)
            {
                _inactiveImages.Remove(known);
                _activeImages.AddLast(known);
            }
            return known.Value;
        }
        LinkedListNode<RemoteImage> node;
        // Active and released images count together: with 30 active and 20 released, a new id
        // recycles the first released node instead of adding a fifty-first.
        if (_activeImages.Count + _inactiveImages.Count < CAPACITY)
        {
            node = new LinkedListNode<RemoteImage>(new RemoteImage(new Texture(width, height)));
        }
        else if (_inactiveImages.First is { } oldest)
        {
            _inactiveImages.Remove(oldest);
            // The old id must go while the node still holds it; otherwise it would keep leading to
            // a picture that now belongs to another id.
            _ids.Remove(oldest.Value.id);
            node = oldest;
            node.Value.texture = new Texture(width, height);
            node.Value.sprite = new RemoteImage(node.Value.texture).sprite;
        }
        else
        {
            Log.Warning("out of space for images!");
            return null;
        }
        node.Value.id = id;
        node.Value.texture.Name = id;
        _activeImages.AddLast(node);
        _ids[id] = node;
        CoroutineHelper.ExecuteCoroutine(Load(node.Value, url));
        return node.Value;
    }

    /// <summary>A released image stays registered, so asking for it again needs no new download.</summary>
    public void RemoveImage(string id)
    {
        if (_ids.TryGetValue(id, out var node) && node.List == _activeImages)
        {
            _activeImages.Remove(node);
            _inactiveImages.AddLast(node);
        }
    }

    internal int activeCount => _activeImages.Count;

    internal int releasedCount => _inactiveImages.Count;

    /// <summary>The bytes go to a cache file that the device decodes when it first draws the texture.</summary>
    private static IEnumerator Load(RemoteImage image, string url)
    {
        var finished = false;
        byte[]? bytes = null;
        string? error = null;
        PlatformServices.Downloads.Download(url, DownloadTimeout, LargestImage, (b, e) =>
        {
            (bytes, error, finished) = (b, e, true);
        });
        // Polls once a frame until the callback has run; finished is assigned last, after the
        // bytes and the error.
        while (!finished)
            yield return Wait.NextFrame;
        if (bytes == null)
        {
            Log.Warning("Error attempting to load image (" + url + "): " + error);
            yield break;
        }
        try
        {
            var folder = Path.Combine(PlatformServices.DataFolder, CacheFolder);
            Directory.CreateDirectory(folder);
            // Hashing gives a file name of 32 hexadecimal digits whatever characters the id
            // contains.
            var file = Path.Combine(folder, QmHash.GetHash(image.id));
            AtomicFile.WriteAllBytes(file, bytes);
            image.texture.PendingFile = file;
            image.texture.PremultiplyOnLoad = true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Error attempting to load image (" + url + "): " + exception.Message);
        }
    }
}
