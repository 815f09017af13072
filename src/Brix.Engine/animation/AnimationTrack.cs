/*
 * Stores the keys of one animated property sorted by time, and samples them at any time asked for.
 * Each factory fills one of the three value arrays, index for index with the key times, and leaves
 * the other two empty. The samplers share one search that turns a time into a key index and a
 * blend, so a caller must pick the sampler that suits the property, as the animator does.
 */
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Animation;

/// <summary>
/// Keys of one property of one object, found by a path of child names from the animator's object ("" = itself).
/// Numbers and colours blend linearly between keys; sprites and the active flag hold the last key passed.
/// </summary>
public sealed class AnimationTrack
{
    private AnimationTrack(string path, AnimatedProperty property, float[] times)
    {
        Path = path;
        Property = property;
        Times = times;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public float[] Times { get; }

    public float[] Values { get; private init; } = [];

    public Rgba[] Colours { get; private init; } = [];

    public Sprite?[] Sprites { get; private init; } = [];

    public static AnimationTrack Float(string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        if (property is AnimatedProperty.Colour or AnimatedProperty.Sprite)
        {
            throw new ArgumentException("Use the colour or sprite factory", nameof(property));
        }

        // Both sorts are stable, so keys with equal times keep their given order and each value
        // stays beside its time.
        return new AnimationTrack(path, property, Sorted(keys.Select(k => k.Time))) { Values = keys.OrderBy(k => k.Time).Select(k => k.Value).ToArray() };
    }

    public static AnimationTrack Active(string path, params (float Time, bool Active)[] keys) =>
        Float(path, AnimatedProperty.Active, keys.Select(k => (k.Time, k.Active ? 1f : 0f)).ToArray());

    public static AnimationTrack Colour(string path, params (float Time, Rgba Colour)[] keys) =>
        new(path, AnimatedProperty.Colour, Sorted(keys.Select(k => k.Time))) { Colours = keys.OrderBy(k => k.Time).Select(k => k.Colour).ToArray() };

    public static AnimationTrack Sprite(string path, params (float Time, Sprite? Sprite)[] keys) =>
        new(path, AnimatedProperty.Sprite, Sorted(keys.Select(k => k.Time))) { Sprites = keys.OrderBy(k => k.Time).Select(k => k.Sprite).ToArray() };

    private static float[] Sorted(IEnumerable<float> times)
    {
        var t = times.OrderBy(x => x).ToArray();
        // Locate reads the first time unchecked, so an empty track is refused here.
        return t.Length > 0 ? t : throw new ArgumentException("A track needs at least one key");
    }

    /// <summary>Index of the last key at or before <paramref name="time"/> and the blend towards the next.</summary>
    public (int Index, float Blend) Locate(float time)
    {
        if (time <= Times[0])
        {
            return (0, 0);
        }

        for (var i = 0; i < Times.Length - 1; i++)
        {
            if (time < Times[i + 1])
            {
                // Earlier keys are ruled out by now, so the divisor is above zero even with
                // duplicate times. With keys at 0, 1 and 3, time 1.5 gives index 1 and blend 0.25.
                return (i, (time - Times[i]) / (Times[i + 1] - Times[i]));
            }
        }

        return (Times.Length - 1, 0);
    }

    public float FloatAt(float time)
    {
        var (i, f) = Locate(time);
        // The last key has no successor to blend with, and an active flag must not pass through
        // fractions.
        if (Property == AnimatedProperty.Active || i == Values.Length - 1)
        {
            return Values[i];
        }

        return Values[i] + (Values[i + 1] - Values[i]) * f;
    }

    public Rgba ColourAt(float time)
    {
        var (i, f) = Locate(time);
        return i == Colours.Length - 1 ? Colours[i] : Rgba.Lerp(Colours[i], Colours[i + 1], f);
    }

    /// <summary>
    /// Dropping the blend holds each sprite until the next key's time; a null key yields null.
    /// </summary>
    public Sprite? SpriteAt(float time) => Sprites[Locate(time).Index];
}
