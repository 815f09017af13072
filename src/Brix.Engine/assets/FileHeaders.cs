using System.Buffers.Binary;

namespace Brix.Engine.Assets;

/// <summary>Reads the few facts the engine needs from file headers: image sizes and sound lengths.</summary>
public static class FileHeaders
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of a PNG, or null when the bytes are not a PNG.</summary>
    public static (int Width, int Height)? PngSize(ReadOnlySpan<byte> header)
    {
        if (header.Length < 24 || !header[..8].SequenceEqual(PngSignature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var w = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var h = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        return w > 0 && h > 0 ? (w, h) : null;
    }

    /// <summary>Seconds of PCM audio in a WAV file, or null when it is not a readable WAV.</summary>
    public static float? WavLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return null;
        }

        var pos = 12;
        var bytesPerSecond = 0;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(pos + 4, 4));
            if (size < 0)
            {
                return null;
            }

            if (id.SequenceEqual("fmt "u8) && pos + 16 <= file.Length)
            {
                bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(pos + 16, 4));
            }

            if (id.SequenceEqual("data"u8))
            {
                return bytesPerSecond > 0 ? (float)size / bytesPerSecond : null;
            }

            pos += 8 + size + (size & 1);
        }
        return null;
    }
}
