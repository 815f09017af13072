/*
 * Turns recipes of synthesised voices into a list of sample arrays, each paired with the address
 * it is stored under. The small helpers build voices for short tones, noise bursts, note runs and
 * chords, and All hands them to Synth.Render for the one-shot sounds. The looping sounds take
 * another path: Ambient, Hum or Forge fills a buffer half a second longer than the loop, and Loop
 * folds the surplus back over the start. Random values come from generators seeded by names, so
 * names and the order of draws both shape the result.
 */
using static Brix.ArtTool.Audio.Synth;

namespace Brix.ArtTool.Audio;

/// <summary>Every sound effect as a recipe of voices. Folder ui/ holds the named UI sounds, fight/ the fight sounds, ambient/ the loops.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Splits len into 30% sustain and 70% decay, with the default 5 ms attack on top. Slide is in
    /// octaves per second: Blip(1200, 0.06f, slide -6) lasts 0.065 s, drops 0.39 octave and ends
    /// near 916 Hz.
    /// </summary>
    private static Voice Blip(float f, float len, Wave w = Wave.Square, float slide = 0, float delay = 0, float vol = 1) =>
        new() { Wave = w, Freq = f, Sustain = len * 0.3f, Decay = len * 0.7f, Slide = slide, Delay = delay, Volume = vol, LowPass = 0.5f };

    /// <summary>
    /// For noise, f sets how often the random level changes, twice per cycle, so 3000 gives about
    /// 6000 steps a second. A smaller lp smooths those steps into a duller sound. Punch 0.5 starts
    /// the sustain at 1.5 times its level, and callers pass 0 for a soft onset.
    /// </summary>
    private static Voice Noise(float f, float len, float slide = 0, float lp = 0.6f, float delay = 0, float vol = 1, float punch = 0.5f) =>
        new() { Wave = Wave.Noise, Freq = f, Sustain = len * 0.25f, Decay = len * 0.75f, Slide = slide, LowPass = lp, Delay = delay, Volume = vol, Punch = punch };

    /// <summary>
    /// Plays the steps, in semitones above baseF, one after another. Each note lasts about twice
    /// the gap to the next, so neighbours overlap and the run sounds joined. With Note(3), steps 0,
    /// 4, 7, 12 and each 0.08, the notes are near 523, 659, 784 and 1047 Hz, starting at 0, 0.08,
    /// 0.16 and 0.24 s.
    /// </summary>
    private static Voice[] Arp(float baseF, int[] steps, float each, Wave w = Wave.Square, float vol = 0.8f) =>
        steps.Select((s, i) => new Voice { Wave = w, Freq = baseF * MathF.Pow(2, s / 12f), Sustain = each * 0.6f, Decay = each * 1.4f, Delay = i * each, Volume = vol, LowPass = 0.45f, Duty = 0.4f }).ToArray();

    /// <summary>
    /// Unlike Arp, all notes start together after the same delay. The 0.02 s attack softens the
    /// onset, and volume 0.5 per note holds down the sum, since voices are added without scaling.
    /// </summary>
    private static Voice[] Chord(float baseF, int[] steps, float len, Wave w = Wave.Triangle, float delay = 0) =>
        steps.Select(s => new Voice { Wave = w, Freq = baseF * MathF.Pow(2, s / 12f), Attack = 0.02f, Sustain = len * 0.4f, Decay = len * 0.6f, Delay = delay, Volume = 0.5f, LowPass = 0.5f }).ToArray();

    public static IReadOnlyList<(string Address, float[] Samples)> All()
    {
        // The list keeps the order of the calls below, and nothing checks for a repeated address.
        var list = new List<(string, float[])>();
        // The address also seeds the noise, voice by voice, so renaming a sound or putting a voice
        // in front of a noise voice changes how it sounds. The 0.05 s tail leaves silence after
        // the longest voice. The mix keeps its raw level here, while loops are scaled.
        void S(string address, params Voice[] v) => list.Add((address, Synth.Render(address, 0.05f, v)));
        // The seconds given here must match those inside make, because Loop reads 0.2 s beyond
        // that length.
        void L(string address, float seconds, Func<float[]> make) => list.Add((address, Loop(make(), seconds)));

        S("sounds/ui/DefaultButtonClick", Blip(1200, 0.06f, Wave.Square, -6), Blip(1800, 0.04f, Wave.Sine, 0, 0.01f, 0.5f));
        S("sounds/ui/DefaultButtonLockedClick", Blip(220, 0.12f, Wave.Square, -2), Blip(180, 0.12f, Wave.Square, -2, 0.08f));
        S("sounds/ui/WaveWon", Arp(Note(3), [0, 4, 7, 12], 0.08f));
        // The noise arguments after the length are slide, low-pass, delay and volume, so this
        // rumble enters at 0.5 s, just after the last note starts at 0.42 s.
        S("sounds/ui/BeginOfBossStage", [.. Arp(Note(-12), [0, 3, 6, 9], 0.14f, Wave.Saw, 0.6f), Noise(80, 0.9f, -1, 0.2f, 0.5f, 0.7f)]);
        S("sounds/ui/BossButtonAppears", [.. Arp(Note(-5), [0, 7, 12], 0.1f, Wave.Saw, 0.6f), Noise(300, 0.4f, 0, 0.3f, 0.1f, 0.4f)]);
        S("sounds/ui/BossButtonClick", Blip(Note(-17), 0.35f, Wave.Saw, -3), Noise(120, 0.4f, -1, 0.25f, 0, 0.8f));
        // Eight beeps a quarter of a second apart, alternating 880 and 660 Hz, with the last one
        // starting at 1.75 s.
        S("sounds/ui/FightTimeStress", [.. Enumerable.Range(0, 8).Select(i => Blip(i % 2 == 0 ? 880 : 660, 0.09f, Wave.Square, 0, i * 0.25f, 0.6f))]);
        // The five notes start 0.11 s apart, so the chord's delay of 0.55 s puts it where a sixth
        // note would fall. Change the two timings together.
        S("sounds/ui/VictoryScreenTower", [.. Arp(Note(3), [0, 4, 7, 12, 16], 0.11f), .. Chord(Note(3), [0, 4, 7, 12], 1.2f, Wave.Triangle, 0.55f)]);
        S("sounds/ui/LossScreenTower", [.. Arp(Note(-2), [0, -1, -3, -6], 0.22f, Wave.Saw, 0.5f), .. Chord(Note(-14), [0, 3, 7], 1.2f, Wave.Triangle, 0.9f)]);
        // Rising 2.5 octaves per second for about a second takes the tone from 300 to roughly 1700
        // Hz.
        S("sounds/ui/HeroSummon", new Voice { Wave = Wave.Sine, Freq = 300, Slide = 2.5f, Sustain = 0.6f, Decay = 0.4f, VibratoDepth = 0.05f, VibratoRate = 12 }, Noise(2000, 0.9f, 0, 0.15f, 0, 0.3f));
        S("sounds/ui/HeroHighLevelSummon", [new Voice { Wave = Wave.Sine, Freq = 300, Slide = 3f, Sustain = 0.7f, Decay = 0.5f, VibratoDepth = 0.06f, VibratoRate = 14 }, .. Arp(Note(15), [0, 4, 7, 12, 16, 19], 0.07f, Wave.Triangle, 0.5f)]);
        S("sounds/ui/TimeTravel", new Voice { Wave = Wave.Sine, Freq = 900, Slide = -2f, Sustain = 1.2f, Decay = 0.6f, VibratoDepth = 0.2f, VibratoRate = 6 }, Noise(600, 1.8f, -0.5f, 0.1f, 0, 0.4f));
        S("sounds/ui/HeroLevelUp", Arp(Note(-2), [0, 4, 7, 12, 16], 0.07f));
        S("sounds/ui/HeroAdvance", [.. Arp(Note(0), [0, 5, 9, 12], 0.08f, Wave.Triangle), Blip(Note(24), 0.3f, Wave.Sine, 0, 0.3f, 0.5f)]);
        S("sounds/ui/HeroEvolve", [.. Arp(Note(-5), [0, 4, 7, 11, 14, 19], 0.09f, Wave.Saw, 0.5f), .. Chord(Note(-5), [0, 7, 12, 16], 1f, Wave.Triangle, 0.5f)]);
        S("sounds/ui/WeaponLevelUp", Noise(3000, 0.12f, 0, 0.9f), Blip(Note(12), 0.3f, Wave.Triangle, 0, 0.05f), Blip(Note(19), 0.3f, Wave.Triangle, 0, 0.15f));
        S("sounds/ui/ItemCraft", Noise(2500, 0.1f, 0, 0.9f), Noise(2500, 0.1f, 0, 0.9f, 0.2f), Blip(Note(14), 0.4f, Wave.Triangle, 0, 0.35f));
        S("sounds/ui/ItemEquip", Noise(1500, 0.08f, -2, 0.7f), Blip(600, 0.1f, Wave.Triangle, 4, 0.03f));
        // Arp has no delay parameter, so its voices are copied with 0.4 s added to each start.
        // That keeps their spacing and places them just after the burst at 0.35 s.
        S("sounds/ui/RewardsFirework", [Noise(200, 0.4f, 3, 0.3f, 0, 0.5f), Noise(1500, 0.7f, -1, 0.5f, 0.35f, 1, 1.5f), .. Arp(Note(15), [0, 7, 12], 0.06f, Wave.Triangle, 0.4f).Select(v => v with { Delay = v.Delay + 0.4f })]);
        S("sounds/ui/DissasembleItem", Noise(800, 0.25f, -1, 0.5f), Noise(400, 0.3f, -1, 0.4f, 0.12f));
        S("sounds/ui/TowerChestOpen", [Noise(300, 0.2f, 0, 0.3f), .. Arp(Note(8), [0, 4, 7, 12, 16], 0.06f, Wave.Triangle, 0.6f).Select(v => v with { Delay = v.Delay + 0.2f })]);
        string[] enter = ["EnterCampaign", "EnterArmorsmith", "EnterCurrencyShop", "EnterItemBox", "EnterMarket", "EnterRetirement", "EnterTimeMachine", "EnterTower", "EnterTrainingCamp", "EnterSummon", "EnterArena", "EnterWeaponsmith"];
        for (var i = 0; i < enter.Length; i++)
        {
            // Root, steps and wave all follow from i modulo 6, so entries six apart share a recipe
            // and the order of the names decides which one each gets. For i = 1 this is Note(-4),
            // steps 0, 4, 9, on a square wave.
            S("sounds/ui/" + enter[i], Arp(Note(-5 + i % 6), i % 2 == 0 ? [0, 7, 12] : [0, 4, 9], 0.07f, i % 3 == 0 ? Wave.Triangle : Wave.Square, 0.6f));
        }

        L("sounds/ui/AmbientMarket", 3f, () => Ambient("market", 3f, 500, 0.15f, true));
        L("sounds/ui/AmbientSummon", 3f, () => Hum("summon", 3f, 110, 0.3f));
        L("sounds/ui/AmbientBriksmith", 3f, () => Forge(3f));
        L("sounds/ui/AmbientTower", 3f, () => Hum("tower", 3f, 73, 0.5f));
        L("sounds/ui/AmbientArenaCrowd", 3f, () => Ambient("crowd", 3f, 700, 0.25f, false));
        // Punch 0 keeps both layers from starting with a thump. The second begins 0.3 s later but
        // is 0.3 s shorter, so they end together.
        S("sounds/ui/AmbientArenaApplause", Noise(3000, 1.5f, 0, 0.7f, 0, 1, 0), Noise(2000, 1.2f, 0, 0.6f, 0.3f, 0.6f, 0));

        S("sounds/fight/SwordSwing", Noise(2500, 0.18f, -3, 0.3f, 0, 0.8f, 0));
        S("sounds/fight/SwordHit", Noise(3000, 0.12f, -2, 0.8f), Blip(1400, 0.15f, Wave.Triangle, -2, 0, 0.5f));
        S("sounds/fight/AxeHit", Noise(900, 0.2f, -2, 0.6f), Blip(300, 0.15f, Wave.Square, -4, 0, 0.5f));
        S("sounds/fight/HammerHit", Noise(300, 0.3f, -2, 0.4f), Blip(120, 0.25f, Wave.Sine, -3));
        S("sounds/fight/PunchHit", Noise(500, 0.12f, -3, 0.4f), Blip(150, 0.1f, Wave.Sine, -4));
        S("sounds/fight/BowShot", Blip(500, 0.08f, Wave.Triangle, -8), Noise(4000, 0.12f, -2, 0.25f, 0, 0.5f));
        S("sounds/fight/ArrowHit", Noise(2000, 0.08f, -3, 0.7f), Blip(400, 0.06f, Wave.Square, -6, 0, 0.4f));
        // Punch 2 makes the sustain start at three times its level and fall back to one within
        // 0.075 s, which gives the crack.
        S("sounds/fight/GunShot", Noise(1200, 0.3f, -3, 0.8f, 0, 1, 2));
        S("sounds/fight/MagicCast", new Voice { Wave = Wave.Sine, Freq = 500, Slide = 3, Sustain = 0.15f, Decay = 0.25f, VibratoDepth = 0.1f, VibratoRate = 20 }, Noise(5000, 0.3f, 0, 0.1f, 0, 0.3f));
        S("sounds/fight/FireballLaunch", Noise(800, 0.4f, 1, 0.3f), Blip(200, 0.3f, Wave.Saw, 2, 0, 0.4f));
        S("sounds/fight/FireballHit", Noise(500, 0.45f, -1.5f, 0.5f, 0, 1, 1));
        S("sounds/fight/IceCast", new Voice { Wave = Wave.Triangle, Freq = 1800, Slide = -1, Sustain = 0.1f, Decay = 0.3f, VibratoDepth = 0.3f, VibratoRate = 30 }, Noise(6000, 0.3f, 0, 0.2f, 0, 0.4f));
        S("sounds/fight/IceHit", Noise(5000, 0.25f, -1, 0.9f), Blip(2400, 0.2f, Wave.Triangle, -1, 0, 0.4f));
        S("sounds/fight/LightningZap", new Voice { Wave = Wave.Saw, Freq = 1600, Slide = -4, Sustain = 0.05f, Decay = 0.3f, VibratoDepth = 0.5f, VibratoRate = 60 }, Noise(3000, 0.35f, -2, 0.9f, 0, 0.8f, 1));
        S("sounds/fight/HolyChime", [.. Chord(Note(15), [0, 4, 7, 12], 0.9f, Wave.Sine)]);
        S("sounds/fight/Heal", [.. Arp(Note(7), [0, 4, 7, 12], 0.06f, Wave.Sine, 0.6f)]);
        S("sounds/fight/BuffUp", new Voice { Wave = Wave.Square, Freq = 300, Slide = 2, Sustain = 0.15f, Decay = 0.2f, Duty = 0.3f, LowPass = 0.4f });
        S("sounds/fight/DebuffDown", new Voice { Wave = Wave.Square, Freq = 600, Slide = -2, Sustain = 0.15f, Decay = 0.25f, Duty = 0.3f, LowPass = 0.4f });
        S("sounds/fight/ShieldUp", new Voice { Wave = Wave.Triangle, Freq = 400, Slide = 1, Sustain = 0.2f, Decay = 0.4f, VibratoDepth = 0.05f, VibratoRate = 8 }, Blip(1200, 0.3f, Wave.Sine, 0, 0.1f, 0.4f));
        // Four blips start at 300, 390, 480 and 570 Hz, and each also bends upwards while it
        // sounds.
        S("sounds/fight/Poison", [.. Enumerable.Range(0, 4).Select(i => Blip(300 + i * 90, 0.08f, Wave.Sine, 4, i * 0.09f, 0.7f))]);
        S("sounds/fight/Burn", Noise(700, 0.5f, 0, 0.25f, 0, 0.8f, 0));
        S("sounds/fight/Stun", [.. Enumerable.Range(0, 3).Select(i => Blip(1800 - i * 200, 0.12f, Wave.Triangle, 0, i * 0.1f, 0.6f))]);
        S("sounds/fight/Freeze", Noise(6000, 0.5f, -0.5f, 0.9f, 0, 0.6f), Blip(2600, 0.4f, Wave.Triangle, -0.5f, 0.05f, 0.4f));
        // The first tone climbs half an octave per second against a steady 303 Hz. Their vibratos
        // run at 5 and 7 Hz, so the pair keeps drifting in and out of step.
        S("sounds/fight/MindControl", new Voice { Wave = Wave.Sine, Freq = 200, Slide = 0.5f, Sustain = 0.6f, Decay = 0.4f, VibratoDepth = 0.15f, VibratoRate = 5 }, new Voice { Wave = Wave.Sine, Freq = 303, Sustain = 0.6f, Decay = 0.4f, VibratoDepth = 0.15f, VibratoRate = 7, Volume = 0.6f });
        S("sounds/fight/Explosion", Noise(400, 0.8f, -1.2f, 0.5f, 0, 1, 2), Blip(70, 0.6f, Wave.Sine, -1));
        S("sounds/fight/Teleport", new Voice { Wave = Wave.Sine, Freq = 200, Slide = 5, Sustain = 0.2f, Decay = 0.2f, VibratoDepth = 0.2f, VibratoRate = 25 }, Noise(4000, 0.4f, 0, 0.15f, 0, 0.4f));
        S("sounds/fight/GotHit", Noise(800, 0.12f, -3, 0.5f), Blip(220, 0.1f, Wave.Square, -5, 0, 0.5f));
        S("sounds/fight/Death", Blip(400, 0.5f, Wave.Square, -2.5f), Noise(300, 0.4f, -1, 0.3f, 0.1f, 0.5f));
        S("sounds/fight/Resurrect", [.. Arp(Note(3), [0, 7, 12, 19], 0.08f, Wave.Sine, 0.6f), .. Chord(Note(15), [0, 7], 0.6f, Wave.Sine, 0.3f)]);
        S("sounds/fight/Happy", [.. Arp(Note(10), [0, 4, 7], 0.07f, Wave.Square, 0.5f)]);
        // The second note is five semitones higher, about 2217 Hz after 1661 Hz, and enters as the
        // first dies away.
        S("sounds/fight/Coin", Blip(Note(23), 0.06f, Wave.Square), Blip(Note(28), 0.25f, Wave.Square, 0, 0.06f));
        S("sounds/fight/Gem", Blip(Note(27), 0.08f, Wave.Triangle), Blip(Note(34), 0.3f, Wave.Triangle, 0, 0.07f), Blip(Note(39), 0.3f, Wave.Sine, 0, 0.14f, 0.5f));
        S("sounds/fight/Roar", new Voice { Wave = Wave.Saw, Freq = 110, Slide = -0.5f, Sustain = 0.4f, Decay = 0.4f, VibratoDepth = 0.08f, VibratoRate = 18, LowPass = 0.3f }, Noise(400, 0.8f, -0.5f, 0.3f, 0, 0.6f));
        S("sounds/fight/Slime", Blip(200, 0.2f, Wave.Sine, 3), Blip(300, 0.15f, Wave.Sine, -3, 0.1f));
        return list;
    }

    /// <summary>
    /// Makes the buffer repeat without a click by fading the samples after the loop's end into its
    /// beginning. The input must hold at least n + fade samples and seconds must cover the fade.
    /// </summary>
    private static float[] Loop(float[] s, float seconds)
    {
        // At 22050 Hz, 3 seconds give n = 66150 and a fade of 4410 samples, or 0.2 s.
        int n = (int)(seconds * Wav.Rate), fade = Wav.Rate / 5;
        var o = new float[n];
        for (var i = 0; i < n; i++)
        {
            o[i] = s[i];
        }

        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            // At i = 0 the output is s[n], the natural successor of the last sample s[n - 1], so
            // the wrap is continuous. The weight then moves linearly to the sound's own opening.
            o[i] = o[i] * k + s[n + i] * (1 - k);
        }
        // Scaling comes after the crossfade, so the 0.5 peak holds for the finished loop.
        return Wav.Normalise(o, 0.5f);
    }

    /// <summary>
    /// Lays scattered short tones over a noise bed. One generator serves the bed and the tones in
    /// turn, so changing the bed's frequency or length also moves every tone after it.
    /// </summary>
    private static float[] Ambient(string name, float seconds, float f, float vol, bool chatter)
    {
        var buf = new float[(int)((seconds + 0.5f) * Wav.Rate)];
        var rng = Core.Rng.For(name);
        // Sustain alone fills the buffer, so the decay falls past its end, where Add stops. The
        // bed therefore stays level through the part used for the crossfade.
        Add(buf, new Voice { Wave = Wave.Noise, Freq = f, Sustain = seconds + 0.5f, Decay = 0.01f, Attack = 0.01f, LowPass = 0.08f, Volume = vol }, rng);
        // The flag sets only the number of tones: 14 when true, 24 when false.
        for (var i = 0; i < (chatter ? 14 : 24); i++)
        {
            // A tone lasts about 0.2 s, so one starting just before the loop's end still fits in
            // the extra half second, and Loop carries it into the start.
            float t = rng.Range(0, seconds), p = rng.Range(180, 420);
            Add(buf, new Voice { Wave = Wave.Triangle, Freq = p, Slide = rng.Range(-2, 2), Sustain = 0.08f, Decay = 0.12f, Delay = t, Volume = 0.12f, VibratoDepth = 0.06f, VibratoRate = 9, LowPass = 0.3f }, rng);
        }
        return buf;
    }

    private static float[] Hum(string name, float seconds, float f, float vol)
    {
        var buf = new float[(int)((seconds + 0.5f) * Wav.Rate)];
        var rng = Core.Rng.For(name);
        // Stacks a base tone, a fifth and a tone just off the octave, each quieter as it gets
        // higher. For f = 110 these are 110, 165 and 221.1 Hz.
        foreach (var m in new[] { 1f, 1.5f, 2.01f })
        {
            Add(buf, new Voice { Wave = Wave.Sine, Freq = f * m, Sustain = seconds + 0.5f, Decay = 0.01f, Attack = 0.01f, VibratoDepth = 0.01f, VibratoRate = 0.5f, Volume = vol / m }, rng);
        }

        Add(buf, new Voice { Wave = Wave.Noise, Freq = 2000, Sustain = seconds + 0.5f, Decay = 0.01f, LowPass = 0.03f, Volume = 0.2f }, rng);
        return buf;
    }

    private static float[] Forge(float seconds)
    {
        var buf = new float[(int)((seconds + 0.5f) * Wav.Rate)];
        var rng = Core.Rng.For("forge");
        Add(buf, new Voice { Wave = Wave.Noise, Freq = 300, Sustain = seconds + 0.5f, Decay = 0.01f, LowPass = 0.05f, Volume = 0.5f }, rng);
        // Strikes fall at 0.3, 1.3 and 2.3 s. In a 3 s loop the next would fall at 3.3 s, which is
        // 0.3 s into the repeat, so the beat stays even. The count is fixed, so another length
        // needs another count.
        for (var i = 0; i < 3; i++)
        {
            Add(buf, new Voice { Wave = Wave.Triangle, Freq = 1900, Sustain = 0.02f, Decay = 0.5f, Delay = 0.3f + i, Volume = 0.5f, VibratoDepth = 0.01f, VibratoRate = 40 }, rng);
            Add(buf, new Voice { Wave = Wave.Noise, Freq = 3000, Sustain = 0.01f, Decay = 0.1f, Delay = 0.3f + i, Volume = 0.6f, LowPass = 0.9f }, rng);
        }
        return buf;
    }
}
