using static System.Buffers.Binary.BinaryPrimitives;

namespace Zintaro.Server;

/// <summary>Looks a JPEG over without decoding it.</summary>
internal static class Jpeg
{
    private const byte StartOfScan = 0xDA;

    /// <summary>It has its first and last marker, and before its pixels one frame header, of a size that is allowed.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> file, int maxEdgeInPixels)
    {
        if (file is not [0xFF, 0xD8, .. var rest, 0xFF, 0xD9])
            return false;

        var frames = 0;
        while (rest is [0xFF, var marker, _, _, ..])
        {
            var length = ReadUInt16BigEndian(rest[2..]) + 2;
            if (length > rest.Length)
                return false;
            if (marker == StartOfScan)
                return frames == 1;
            if (IsFrameHeader(marker))
            {
                if (length < 10 || !Fits(rest[5..], maxEdgeInPixels) || !Fits(rest[7..], maxEdgeInPixels))
                    return false;
                frames++;
            }

            rest = rest[length..];
        }

        return false;
    }

    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    private static bool Fits(ReadOnlySpan<byte> edge, int max) =>
        ReadUInt16BigEndian(edge) is > 0 and var pixels && pixels <= max;
}
