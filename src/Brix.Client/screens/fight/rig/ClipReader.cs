/*
 * Converts a rig's JSON into animation objects in two layers: Controller first builds each clip
 * through Clip, then adds states that refer to those clips by name, then the transitions between
 * the states. RigView.Build calls it once for the body and again for the eyes, each time with a
 * map from part name to the object path the tracks should drive. Nothing is kept between calls,
 * and a missing clip, part or property name throws instead of giving a partial controller.
 */
using System.Text.Json;
using Brix.Engine.Animation;

namespace Brix.Client.Screens.FightView;

/// <summary>Turns the art's clip and controller JSON into the engine's clips and state machine.</summary>
public static class ClipReader
{
    /// <summary>
    /// Looks parts up by their bare name in `paths`, so a part nested as body/arm is still written
    /// as "arm" in the JSON.
    /// </summary>
    public static AnimationClip Clip(string name, JsonElement clip, IReadOnlyDictionary<string, string> paths)
    {
        var result = new AnimationClip(name, clip.GetProperty("length").GetSingle(), clip.GetProperty("loop").GetBoolean());
        foreach (var track in clip.GetProperty("tracks").EnumerateArray())
        {
            var part = track.GetProperty("part").GetString()!;
            if (!paths.TryGetValue(part, out var path))
            {
                throw new InvalidOperationException($"clip {name} animates the missing part {part}");
            }

            var keys = track.GetProperty("keys").EnumerateArray().Select(k => k.GetSingle()).ToArray();
            // Keys arrive as one flat list, two numbers per key: [0, 1, 0.5, 3] becomes (0, 1) and
            // (0.5, 3). The integer division drops an unpaired last number.
            var pairs = new (float, float)[keys.Length / 2];
            for (var i = 0; i < pairs.Length; i++)
            {
                pairs[i] = (keys[2 * i], keys[2 * i + 1]);
            }

            var property = track.GetProperty("property").GetString() switch
            {
                "x" => AnimatedProperty.PositionX,
                "y" => AnimatedProperty.PositionY,
                "rotation" => AnimatedProperty.Rotation,
                "scaleX" => AnimatedProperty.ScaleX,
                "scaleY" => AnimatedProperty.ScaleY,
                "alpha" => AnimatedProperty.Alpha,
                "active" => AnimatedProperty.Active,
                var other => throw new InvalidOperationException($"clip {name}: unknown property {other}"),
            };
            result.Add(AnimationTrack.Float(path, property, pairs));
        }
        foreach (var ev in clip.GetProperty("events").EnumerateArray())
        {
            // A missing argument and a JSON null both become an empty string.
            result.AddEvent(ev.GetProperty("time").GetSingle(), ev.GetProperty("name").GetString()!,
                ev.TryGetProperty("argument", out var arg) ? arg.GetString() ?? "" : "");
        }

        return result;
    }

    /// <summary>
    /// States play their clips; a state with `next` moves on when its clip ends. A transition from "*" is copied onto
    /// every state it does not exclude, so a dead rig really answers only "resurrect".
    /// </summary>
    public static AnimatorController Controller(string name, JsonElement controller, JsonElement clips, IReadOnlyDictionary<string, string> paths)
    {
        var result = new AnimatorController(name) { DefaultState = controller.GetProperty("defaultState").GetString() };
        var built = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        // Builds clips that no state plays too, so a bad track in an unused clip still stops the
        // whole rig from loading.
        foreach (var c in clips.EnumerateObject())
        {
            built[c.Name] = Clip(c.Name, c.Value, paths);
        }

        var states = new List<AnimatorState>();
        foreach (var s in controller.GetProperty("states").EnumerateArray())
        {
            var clipName = s.GetProperty("clip").GetString()!;
            states.Add(result.AddState(s.GetProperty("name").GetString()!, built.GetValueOrDefault(clipName)
                ?? throw new InvalidOperationException($"{name}: state plays the missing clip {clipName}")));
        }
        // Needs the full state list from the loop above, since "*" expands over it. With states
        // idle, hit and dead, a "*" transition excepting dead is added to idle and hit only.
        foreach (var t in controller.GetProperty("transitions").EnumerateArray())
        {
            var from = t.GetProperty("from").GetString()!;
            var except = t.TryGetProperty("except", out var ex) ? ex.EnumerateArray().Select(e => e.GetString()!).ToHashSet() : [];
            // `except` counts only for "*"; a named `from` that matches no state adds nothing and
            // raises no error.
            foreach (var state in states.Where(s => from == "*" ? !except.Contains(s.Name) : s.Name == from))
            {
                var transition = state.To(t.GetProperty("to").GetString()!);
                // A trigger wins when both kinds are present; without one, `bool` and `value` are
                // both required.
                if (t.TryGetProperty("trigger", out var trigger))
                {
                    transition.When(trigger.GetString()!);
                }
                else
                {
                    transition.When(t.GetProperty("bool").GetString()!, t.GetProperty("value").GetBoolean() ? ConditionKind.IsTrue : ConditionKind.IsFalse);
                }
            }
        }
        foreach (var s in controller.GetProperty("states").EnumerateArray())
        {
            if (s.TryGetProperty("next", out var next))
            {
                result.Find(s.GetProperty("name").GetString()!)!.To(next.GetString()!).AfterExitTime();
            }
        }

        return result;
    }
}
