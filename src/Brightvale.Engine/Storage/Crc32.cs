/*
 * Checksums bytes one at a time through a 256-entry table that is built once and only read
 * afterwards.
 */
namespace Brightvale.Engine.Storage;

/// <summary>The CRC-32 of gzip's trailer (IEEE polynomial, reflected).</summary>
internal static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        // Empty input skips the loop and gives ~0xFFFFFFFF = 0.
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Low bit first, matching the right shift in Compute.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
