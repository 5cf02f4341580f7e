/*
 * Checks the set of downloaded images, which has a fixed capacity and looks images up by id.
 * AddImage returns an image straight away, and its bytes follow when the download answers.
 * FakeDownloads holds the callbacks until a test calls Answer, so a test can look at the image
 * both before and after. Files go to a temporary data folder.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Services;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Services;

[Collection(RuntimeCollection.Name)]
public sealed class RemoteImageManagerTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();
    private readonly TempFolder _folder = new();
    private readonly IDownloadService _downloads = PlatformServices.Downloads;
    private readonly string _dataFolder = PlatformServices.DataFolder;
    private readonly FakeDownloads _fake = new();

    /// <summary>
    /// The field initialisers have already saved the real service and folder by the time this body
    /// replaces them.
    /// </summary>
    public RemoteImageManagerTests()
    {
        PlatformServices.Downloads = _fake;
        PlatformServices.DataFolder = _folder.path;
    }

    /// <summary>
    /// Restores the static settings before the temporary folder goes, so nothing is left pointing
    /// at it.
    /// </summary>
    public void Dispose()
    {
        PlatformServices.Downloads = _downloads;
        PlatformServices.DataFolder = _dataFolder;
        _folder.Dispose();
        _runtime.Dispose();
    }

    [Fact]
    public void An_image_is_handed_out_at_once_and_filled_in_when_its_bytes_arrive()
    {
        var images = new RemoteImageManager();

        var image = images.AddImage("map_3", "https://example.invalid/map_3.png", 64, 32)!;
        Assert.Equal((64, 32), (image.texture.Width, image.texture.Height));
        Assert.Equal(System.Numerics.Vector2.Zero, image.sprite.Pivot);
        Assert.Equal(1, image.sprite.PixelsPerUnit);
        // The texture has its size but no file until the download answers.
        Assert.Null(image.texture.PendingFile);

        _fake.Answer([1, 2, 3], null);
        // The frame after the answer gives the manager time to store the bytes and point the
        // texture at the file.
        RuntimeScope.Run(0.02f);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(image.texture.PendingFile!));
        // A known id returns the image already held; the different address and size are ignored.
        Assert.Same(image, images.AddImage("map_3", "https://example.invalid/other.png", 8, 8));
    }

    [Fact]
    public void A_full_set_reuses_the_oldest_released_image_and_otherwise_refuses()
    {
        var images = new RemoteImageManager();
        // Fills the set with images that are all still in use, so none can be reused.
        for (var i = 0; i < RemoteImageManager.CAPACITY; i++)
            images.AddImage("id" + i, "https://example.invalid/" + i, 4, 4);
        using var log = new LogCapture();

        Assert.Null(images.AddImage("extra", "https://example.invalid/extra", 4, 4));
        Assert.Equal(["out of space for images!"], log.Warnings);

        // The order of release decides, not the order of adding: id7 was let go first, so its
        // place goes to "extra" although id2 is the older image.
        images.RemoveImage("id7");
        images.RemoveImage("id2");
        var reused = images.AddImage("extra", "https://example.invalid/extra", 4, 4);
        Assert.Equal("extra", reused!.id);
        Assert.Equal(1, images.releasedCount);
        // id2 is still among the released images, so asking for it takes it back into use and the
        // count drops from 1 to 0.
        Assert.NotNull(images.AddImage("id2", "https://example.invalid/2", 4, 4));
        Assert.Equal(0, images.releasedCount);
    }

    [Fact]
    public void Empty_ids_and_addresses_and_failed_downloads_are_logged()
    {
        var images = new RemoteImageManager();
        using var log = new LogCapture();

        Assert.Null(images.AddImage("", "https://example.invalid/a", 4, 4));
        Assert.Null(images.AddImage("a", "", 4, 4));
        images.AddImage("b", "https://example.invalid/b", 4, 4);
        // The failure arrives after the image was handed out, so it can only be reported in the
        // log, with address and reason.
        _fake.Answer(null, "timed out");
        RuntimeScope.Run(0.02f);

        Assert.Equal(["Id is null: ", "Url is null: ", "Error attempting to load image (https://example.invalid/b): timed out"], log.Warnings);
    }

    private sealed class FakeDownloads : IDownloadService
    {
        private readonly List<Action<byte[]?, string?>> _waiting = [];

        /// <summary>
        /// Only the callback is kept; nothing completes until Answer is called.
        /// </summary>
        public void Download(string url, TimeSpan timeout, long maxBytes, Action<byte[]?, string?> done) => _waiting.Add(done);

        public void Answer(byte[]? bytes, string? error)
        {
            // Walks a copy, so a callback may start another download without disturbing the loop.
            foreach (var done in _waiting.ToArray())
                done(bytes, error);
            _waiting.Clear();
        }
    }
}
