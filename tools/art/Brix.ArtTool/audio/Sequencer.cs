/*
 * Renders each song into one sample buffer by adding voices bar by bar, then folds the overhang
 * back onto the start so that the loop closes without a gap. A single random generator runs
 * through the whole song, so the order of its draws is part of the tune.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Audio;

/// <summary>A loop: tempo, bars, a chord per bar (semitones of the root from A4), scale for the tune, and the instruments' character.</summary>
public sealed record Song(string Name, int Bpm, int[] Chords, bool Minor, Wave Lead, Wave Pad, int Root, float Drive, bool Drums, int Swing = 0);

/// <summary>Writes short music loops: bass, pad chords, a seeded melody over the scale, and drums, all from the synthesiser's voices.</summary>
public static class Sequencer
{
    public static float[] Render(Song song)
    {
        var beat = 60f / song.Bpm;
        int bars = song.Chords.Length, beats = bars * 4;
        var seconds = beats * beat;
        // Two spare seconds hold notes that ring past the last bar. City has 8 bars, 32 beats at
        // 126 bpm, so about 15.2 s plus 2.
        var buf = new float[(int)((seconds + 2) * Wav.Rate)];
        // Seeded by the name: the same song renders the same way each time, and renaming it
        // changes its melody.
        var rng = Rng.For(song.Name);
        int[] scale = song.Minor ? [0, 2, 3, 5, 7, 8, 10] : [0, 2, 4, 5, 7, 9, 11];
        var prevDegree = 0;
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = song.Root + song.Chords[bar];
            var t0 = bar * 4 * beat;
            // Picks the chords that take a minor third: on 0 and 5 in a minor song, on 2, 4 and 9
            // in a major one. City's chord 9 thus becomes 9, 12, 16.
            var minorChord = song.Minor ? song.Chords[bar] is 0 or 5 : song.Chords[bar] is 9 or 2 or 4;
            int[] tri = minorChord ? [0, 3, 7] : [0, 4, 7];
            foreach (var tone in tri)
            {
                Synth.Add(buf, new Voice { Wave = song.Pad, Freq = Synth.Note(chord + tone - 12), Attack = 0.08f, Sustain = 4 * beat - 0.3f, Decay = 0.3f, Delay = t0, Volume = 0.12f, LowPass = 0.12f, VibratoDepth = 0.004f, VibratoRate = 5 }, rng);
            }

            for (var b = 0; b < 4; b++)
            {
                var tb = t0 + b * beat;
                // The third beat plays the fifth, 7 semitones above the bass root.
                var bassNote = chord - 24 + (b == 2 ? 7 : 0);
                Synth.Add(buf, new Voice { Wave = Wave.Triangle, Freq = Synth.Note(bassNote), Sustain = beat * 0.5f, Decay = beat * 0.4f, Delay = tb, Volume = 0.5f * song.Drive + 0.2f, LowPass = 0.3f }, rng);
                if (song.Drums)
                {
                    if (b % 2 == 0)
                    {
                        Synth.Add(buf, new Voice { Wave = Wave.Sine, Freq = 150, Slide = -6, Sustain = 0.02f, Decay = 0.16f, Delay = tb, Volume = 0.8f }, rng);
                    }
                    else
                    {
                        Synth.Add(buf, new Voice { Wave = Wave.Noise, Freq = 1800, Sustain = 0.02f, Decay = 0.12f, Delay = tb, Volume = 0.35f, LowPass = 0.7f }, rng);
                    }

                    Synth.Add(buf, new Voice { Wave = Wave.Noise, Freq = 8000, Sustain = 0.005f, Decay = 0.04f, Delay = tb + beat / 2, Volume = 0.12f, LowPass = 1f, HighPass = 0.6f }, rng);
                }
            }
            for (var step = 0; step < 8; step++)
            {
                // The draw comes first and so happens on even steps too, which are never skipped;
                // swapping the operands would shift all later draws.
                if (rng.Float() < 0.22f && step % 2 == 1)
                {
                    continue;
                }

                var degree = Math.Clamp(prevDegree + (int)Math.Round(rng.Range(-2.4f, 2.4f)), -3, 9);
                if (step == 0)
                {
                    // Each bar opens on its chord's root, half the time an octave up. A root
                    // outside the scale, such as Boss's 1, gives -1 from IndexOf and falls back to
                    // degree 0.
                    degree = Math.Max(0, Array.IndexOf(scale, ((song.Chords[bar] % 12) + 12) % 12)) + (rng.Float() < 0.5f ? 7 : 0);
                }

                prevDegree = degree;
                // Rounds down for negative degrees, where plain division would give octave 0.
                // Degree -3 in minor: octave -1, scale index 4, so 7 - 12 = -5 semitones.
                var octave = degree >= 0 ? degree / 7 : -1 - (-degree - 1) / 7;
                var semis = scale[((degree % 7) + 7) % 7] + 12 * octave;
                var len = step % 2 == 0 && rng.Float() < 0.3f ? beat : beat / 2;
                // Swing delays the off-beat eighths by hundredths of a beat: 12 at 126 bpm is
                // about 0.057 s.
                var ts = t0 + step * beat / 2 + (step % 2 == 1 ? song.Swing * 0.01f * beat : 0);
                Synth.Add(buf, new Voice { Wave = song.Lead, Freq = Synth.Note(song.Root + semis + 12), Duty = 0.3f, Attack = 0.01f, Sustain = len * 0.5f, Decay = len * 0.6f, Delay = ts, Volume = 0.28f, LowPass = 0.35f, VibratoDepth = 0.006f, VibratoRate = 6 }, rng);
                if (step == 7 && rng.Float() < 0.5f)
                {
                    step++;
                }
            }
        }
        int n = (int)(seconds * Wav.Rate), tail = buf.Length - n;
        var o = new float[n];
        Array.Copy(buf, o, n);
        // Adds what rings past the end onto the beginning, as it would sound on repeat; the check
        // against n covers a song shorter than the tail.
        for (var i = 0; i < tail && i < n; i++)
        {
            o[i] += buf[n + i];
        }

        // Normalised after the fold, because the added tail can raise the peaks.
        return Wav.Normalise(o, 0.7f);
    }

    public static IReadOnlyList<Song> Songs() =>
    [
        new("music/City", 126, [0, 5, 7, 0, 9, 5, 7, 7], false, Wave.Square, Wave.Triangle, -9, 0.3f, true, 12),
        new("music/Fight", 132, [0, 0, 8, 10, 0, 0, 3, 10], true, Wave.Square, Wave.Saw, -10, 0.7f, true),
        new("music/Boss", 144, [0, 1, 0, 8, 0, 1, 10, 8], true, Wave.Saw, Wave.Saw, -12, 0.9f, true),
    ];
}
