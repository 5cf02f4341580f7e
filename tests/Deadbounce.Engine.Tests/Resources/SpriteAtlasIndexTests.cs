/*
 * Checks the binary form of a sprite atlas index: a written index reads back equal, and cut or
 * corrupted bytes raise a ResourceFormatException whose message names the problem. Each test lets
 * SpriteAtlasIndexWriter serialize Sample and gives the bytes to SpriteAtlasIndex.Read. The
 * corruption cases overwrite single fields at offsets worked out by hand, so they depend on both
 * the file layout and the strings in Sample.
 */
using System.Buffers.Binary;
using System.Numerics;
using Deadbounce.Authoring.Art;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Tests.Resources;

public sealed class SpriteAtlasIndexTests
{
    /// <summary>
    /// One sprite has no border and one has four different edge values, so the round trip covers
    /// the absent case and would show swapped edges.
    /// </summary>
    private static SpriteAtlasIndex Sample() => new(
        premultiplied: true,
        [new AtlasPage("Sprites_0.png", 1024, 512), new AtlasPage("Sprites_1.png", 256, 256)],
        [
            new SpriteInfo("Figures/Zombie/Head", 0, new PixelRect(3, 3, 110, 96), new Vector2(0.5f, 0.04f), 54, null),
            new SpriteInfo("Interface/Panel", 1, new PixelRect(10, 20, 200, 200), new Vector2(0.5f, 0.5f), 100, new SpriteBorder(44, 54, 52, 44)),
        ]);

    [Fact]
    public void Written_index_reads_back_the_same()
    {
        var read = SpriteAtlasIndex.Read(new MemoryStream(SpriteAtlasIndexWriter.Write(Sample())));

        Assert.True(read.Premultiplied);
        Assert.Equal(Sample().Pages, read.Pages);
        Assert.Equal(Sample().Sprites, read.Sprites);
        Assert.Equal(new SpriteBorder(44, 54, 52, 44), read["Interface/Panel"].Border);
        Assert.False(read.TryGet("Sprites/Missing", out _));
    }

    [Fact]
    public void Every_cut_of_a_file_is_rejected_with_a_format_error()
    {
        var bytes = SpriteAtlasIndexWriter.Write(Sample());
        for (var length = 0; length < bytes.Length; length++)
        {
            // Even a cut inside the first bytes must give this format error, not an end-of-stream
            // or index exception.
            var error = Assert.Throws<ResourceFormatException>(() => SpriteAtlasIndex.Read(bytes[..length]));
            Assert.StartsWith("Sprite atlas index:", error.Message);
        }
    }

    [Theory]
    [InlineData("count", "sprite count is 4294967295")]
    [InlineData("version", "version 9")]
    [InlineData("magic", "does not start with \"DBSA\"")]
    [InlineData("page", "on page 7, but there are 2 pages")]
    [InlineData("trailing", "unexpected bytes")]
    public void Corrupt_files_say_what_is_wrong(string corruption, string expected)
    {
        var bytes = SpriteAtlasIndexWriter.Write(Sample());
        // The header takes 10 bytes and each page 2 + 13 + 4 = 19, which puts the sprite count at
        // 10 + 38 = 48. Both page names have 13 characters, so one length serves for both.
        var spriteCount = 4 + 2 + 2 + 2 + (2 + "Sprites_0.png".Length + 4) * 2;
        // Skips the 4-byte count, then the 2-byte length and 19 characters of the first sprite's
        // name: 48 + 4 + 2 + 19 = 73.
        var firstSpritePage = spriteCount + 4 + 2 + "Figures/Zombie/Head".Length;
        switch (corruption)
        {
            case "count": BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(spriteCount), uint.MaxValue); break;
            case "version": BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 9); break;
            case "magic": bytes[0] = (byte)'X'; break;
            case "page": BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(firstSpritePage), 7); break;
            // A single surplus byte after a complete index is enough for rejection.
            case "trailing": bytes = [.. bytes, 0]; break;
        }

        var error = Assert.Throws<ResourceFormatException>(() => SpriteAtlasIndex.Read(bytes));
        Assert.Contains(expected, error.Message);
    }
}
