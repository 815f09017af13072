/*
 * Holds a clip's tracks and events as plain data, with adders that return the clip so calls can be
 * chained.
 */
namespace Brix.Engine.Animation;

/// <summary>Keyframed tracks and events over <see cref="Length"/> seconds; looping clips wrap around.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0, length);

    public bool Loop { get; } = loop;

    public List<AnimationTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    public AnimationClip Add(AnimationTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string name, string argument = "")
    {
        Events.Add(new AnimationEvent(time, name, argument));
        // Sorting on each call keeps the events in time order however they are added; List.Sort is
        // unstable, so events with equal times may swap.
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
