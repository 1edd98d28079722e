/*
 * Turns a wave stream into a clip by copying it to memory, skipping the 12-byte header and walking
 * the chunks until samples turn up.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zintaro.Stage;

/// <summary>A short sound: mono, 16 bits a sample.</summary>
public sealed record SoundClip(string Name, int SampleRate, short[] Samples)
{
    public static SoundClip FromWave(string name, Stream wave)
    {
        using var copy = new MemoryStream();
        wave.CopyTo(copy);
        var sampleRate = 0;
        for (ReadOnlySpan<byte> rest = copy.ToArray().AsSpan(12); rest.Length >= 8;)
        {
            var chunk = rest.Slice(8, BinaryPrimitives.ReadInt32LittleEndian(rest[4..]));
            // Only format 1 with one channel and 16 bits sets the rate. Otherwise it stays 0, the
            // data chunk is passed over and the walk ends in the exception.
            if (rest.StartsWith("fmt "u8) && chunk is [1, 0, 1, 0, ..] && chunk[14] == 16)
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            else if (rest.StartsWith("data"u8) && sampleRate > 0)
                return new SoundClip(name, sampleRate, MemoryMarshal.Cast<byte, short>(chunk).ToArray());
            rest = rest[(8 + chunk.Length)..];
        }

        throw new InvalidDataException($"{name} is no 16-bit mono wave file.");
    }
}
