/*
 * Checks gzip and base64 helpers by round trips, by reading their output with the platform's own
 * GZipStream, and by feeding them damaged input. Bad input must come back as null with a warning,
 * not as an exception, and StorageFixture is asked whether that warning was logged.
 */
using System.IO.Compression;
using System.Text;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Storage;

public sealed class CompressionTests : IDisposable
{
    private readonly StorageFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("plain ascii")]
    [InlineData("{\"_playerName\":\"小明\",\"note\":\"こんにちは 😀\"}")]
    public void Text_survives_gzip_and_base64(string text)
    {
        var cloud = Compression.CompressStringToBase64(text);

        // The text has to stay on one line, without the breaks some base64 writers add.
        Assert.DoesNotContain("\n", cloud);
        Assert.Equal(text, Compression.DecompressBase64ToString(cloud));
        // A standard gzip member of the UTF-8 bytes without a byte-order mark: any gunzip reads it.
        using var gunzip = new GZipStream(new MemoryStream(Convert.FromBase64String(cloud)), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gunzip.CopyTo(output);
        Assert.Equal(Encoding.UTF8.GetBytes(text), output.ToArray());
    }

    [Fact]
    public void Bytes_round_trip_and_base64_is_standard_and_padded()
    {
        // The cast keeps the low eight bits, so 37 * 7 = 259 becomes 3 and the data runs through
        // all byte values.
        var data = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();
        Assert.Equal(data, Compression.GzipDecompress(Compression.GzipCompress(data)));
        // These two bytes produce both + and /, which the URL form of base64 replaces, and need
        // one = to fill the group of four.
        Assert.Equal("+/8=", Compression.ToBase64([0xFB, 0xFF]));
        Assert.Equal([0xFB, 0xFF], Compression.FromBase64("+/8="));
    }

    /// <summary>
    /// The cases are characters outside the alphabet, a length that is not a multiple of four, and
    /// null.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("abc")]
    [InlineData(null)]
    public void Bad_base64_gives_null_and_a_warning(string? text)
    {
        Assert.Null(Compression.FromBase64(text));
        Assert.Null(Compression.DecompressBase64ToString(text));
        Assert.True(_fx.Warned("[Compression]"));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("flip")]
    [InlineData("not gzip")]
    public void Damaged_gzip_gives_null_and_a_warning(string damage)
    {
        // The cut takes 3 bytes from the 8-byte trailer that ends a gzip member with its checksum
        // and length, so the compressed data itself stays whole.
        var good = Compression.GzipCompress(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("市場的攤位 ", 500))));
        var bad = damage switch
        {
            "cut" => good[..^3],
            "flip" => FlipMiddleByte(good),
            _ => Encoding.UTF8.GetBytes("this is not gzip data at all"),
        };

        Assert.Null(Compression.GzipDecompress(bad));
        Assert.Null(Compression.DecompressBase64ToString(Compression.ToBase64(bad)));
        Assert.True(_fx.Warned("[Compression]"));
    }

    private static byte[] FlipMiddleByte(byte[] gzip)
    {
        var copy = (byte[])gzip.Clone();
        // One flipped bit leaves the length alone, so the damage can only be found from the
        // content. The clone spares the caller's array.
        copy[copy.Length / 2] ^= 0x40;
        return copy;
    }
}
