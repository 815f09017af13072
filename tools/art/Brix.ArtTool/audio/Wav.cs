/*
 * Packs float samples into a WAV byte array and scales sample buffers to a chosen peak.
 */
namespace Brix.ArtTool.Audio;

/// <summary>Mono 16-bit PCM WAV at the game's sample rate.</summary>
public static class Wav
{
    public const int Rate = 22050;

    public static byte[] Encode(float[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is the 44-byte header less 8, plus
        // the data.
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in samples)
        {
            // Clamping first keeps loud mixes from wrapping round in the cast to short.
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32000));
        }

        w.Flush();
        return ms.ToArray();
    }

    /// <summary>Scales the whole sound so its loudest sample sits at the given peak.</summary>
    public static float[] Normalise(float[] s, float peak)
    {
        // The small floor avoids dividing by zero on silence.
        var max = 1e-6f;
        foreach (var v in s)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        // Scales the caller's array in place and returns it.
        var k = peak / max;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= k;
        }

        return s;
    }
}
