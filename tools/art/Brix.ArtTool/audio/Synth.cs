/*
 * Renders voices to floating-point samples by simulating each oscillator one sample at a time.
 * Render sizes a buffer for the longest voice and calls Add for each, while callers with their own
 * buffer may call Add directly. Add sums into what is already there, so voices mix without any
 * limit on level.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Audio;

public enum Wave { Square, Saw, Sine, Triangle, Noise }

/// <summary>One synthesised voice in the manner of the classic sound-effect generators: an oscillator with pitch slide,
/// vibrato and arpeggio, an attack-sustain-decay envelope with punch, and one-pole low- and high-pass filters.</summary>
public sealed record Voice
{
    public Wave Wave { get; init; } = Wave.Square;
    public float Freq { get; init; } = 440;
    /// <summary>
    /// Octaves per second; negative values fall.
    /// </summary>
    public float Slide { get; init; }
    public float SlideAccel { get; init; }
    /// <summary>
    /// Share of the cycle spent high; only the square wave reads it.
    /// </summary>
    public float Duty { get; init; } = 0.5f;
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; }
    /// <summary>
    /// Seconds until the single pitch jump by ArpFactor; a negative value turns it off.
    /// </summary>
    public float ArpTime { get; init; } = -1;
    public float ArpFactor { get; init; } = 1;
    public float Attack { get; init; } = 0.005f;
    public float Sustain { get; init; } = 0.1f;
    public float Decay { get; init; } = 0.2f;
    public float Punch { get; init; }
    /// <summary>
    /// Filter coefficient, not hertz: 1 passes the signal unchanged and smaller values dull it.
    /// </summary>
    public float LowPass { get; init; } = 1f;
    public float HighPass { get; init; }
    public float Volume { get; init; } = 1f;
    public float Delay { get; init; }
    public float MinFreq { get; init; } = 20;

    public float Length => Delay + Attack + Sustain + Decay;
}

public static class Synth
{
    /// <summary>Renders the voices mixed together; the noise is seeded by the sound's name so reruns match.</summary>
    public static float[] Render(string name, float tail, params Voice[] voices)
    {
        // Max throws on an empty list, so at least one voice is required.
        var len = voices.Max(v => v.Length) + tail;
        var outBuf = new float[(int)(len * Wav.Rate)];
        var seed = 0;
        foreach (var v in voices)
        {
            // Each voice gets its own stream from the name plus its index, such as "x0" and "x1".
            Add(outBuf, v, Rng.For(name + seed++));
        }

        return outBuf;
    }

    /// <summary>
    /// Adds one voice from offset, in samples, plus its delay, and cuts it at the buffer's end.
    /// </summary>
    public static void Add(float[] buf, Voice v, Rng rng, int offset = 0)
    {
        double phase = 0, freq = v.Freq, slide = v.Slide;
        float lp = 0, hpIn = 0, hpOut = 0, noise = rng.Range(-1, 1);
        int start = offset + (int)(v.Delay * Wav.Rate), n = (int)((v.Attack + v.Sustain + v.Decay) * Wav.Rate);
        var arped = false;
        for (var i = 0; i < n && start + i < buf.Length; i++)
        {
            var t = i / (float)Wav.Rate;
            if (!arped && v.ArpTime >= 0 && t >= v.ArpTime)
            { freq *= v.ArpFactor; arped = true; }
            slide += v.SlideAccel / Wav.Rate;
            // The floor stops a long downward slide from sinking below MinFreq.
            freq = Math.Max(v.MinFreq, freq * Math.Pow(2, slide / Wav.Rate));
            var f = freq * (1 + v.VibratoDepth * Math.Sin(Math.Tau * v.VibratoRate * t));
            var prev = phase;
            phase += f / Wav.Rate;
            if (phase >= 1)
            { phase -= Math.Floor(phase); noise = rng.Range(-1, 1); }
            // Also redraws at mid-cycle, giving two noise levels per cycle.
            if (v.Wave == Wave.Noise && (int)(prev * 2) != (int)(phase * 2))
            {
                noise = rng.Range(-1, 1);
            }

            var s = v.Wave switch
            {
                Wave.Square => phase < v.Duty ? 0.6f : -0.6f,
                Wave.Saw => (float)(1 - 2 * phase) * 0.7f,
                Wave.Sine => (float)Math.Sin(Math.Tau * phase),
                Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
                _ => noise,
            };
            // Rises to 1, jumps to 1 + Punch, eases back to 1, then falls to 0.
            var env = t < v.Attack ? t / v.Attack
                : t < v.Attack + v.Sustain ? 1 + v.Punch * (1 - (t - v.Attack) / Math.Max(v.Sustain, 1e-4f))
                : Math.Max(0, 1 - (t - v.Attack - v.Sustain) / v.Decay);
            lp += (s - lp) * v.LowPass;
            hpOut = v.HighPass > 0 ? (1 - v.HighPass) * (hpOut + lp - hpIn) : lp;
            // Must follow the high-pass step, which needs the previous input.
            hpIn = lp;
            buf[start + i] += hpOut * env * v.Volume;
        }
    }

    /// <summary>
    /// Note(0) is 440 Hz and Note(-12) is 220 Hz.
    /// </summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
