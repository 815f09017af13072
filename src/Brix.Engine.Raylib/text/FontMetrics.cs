using System.Buffers.Binary;

namespace Brix.Engine.Raylib.Text;

/// <summary>
/// Vertical metrics of a TTF file, read from its 'head' and 'hhea' tables, in em units. Raylib sizes fonts by
/// ascent-to-descent height; text sizes in the game are em sizes, so the raster height is em size x <see cref="BoxHeight"/>.
/// </summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Metrics to assume when a file lacks the tables: a common sans face.</summary>
    public static readonly FontMetrics Typical = new(1.07f, 0.29f, 0f);

    /// <summary>Ascent plus descent: the raylib size for an em of 1.</summary>
    public float BoxHeight => Ascent + Descent;

    /// <summary>Baseline to baseline.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Reads the metrics; <see cref="Typical"/> when the file is not a TrueType/OpenType font with those tables.</summary>
    public static FontMetrics Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
        {
            return Typical;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > file.Length)
            {
                return Typical;
            }

            var tag = file.Slice(entry, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 8)..]);
            if (tag.SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (tag.SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }
        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 10 > file.Length)
        {
            return Typical;
        }

        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        if (unitsPerEm <= 0)
        {
            return Typical;
        }

        var ascent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]) / unitsPerEm;
        var descent = -BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]) / unitsPerEm;
        var gap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]) / unitsPerEm;
        return ascent > 0 && descent >= 0 && ascent + descent < 4 ? new FontMetrics(ascent, descent, Math.Max(0, gap)) : Typical;
    }
}
