namespace Brix.Engine.Animation;

/// <summary>
/// A small state machine shared by every animator that uses it: states with clips, their transitions, transitions
/// from any state (tested first), and the state entered at start.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorState> States { get; } = [];

    public List<AnimatorTransition> AnyState { get; } = [];

    /// <summary>The entry state; the first state when not set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        var s = new AnimatorState(stateName, clip);
        States.Add(s);
        return s;
    }

    public AnimatorTransition FromAnyState(string to)
    {
        var t = new AnimatorTransition(to);
        AnyState.Add(t);
        return t;
    }

    public AnimatorState? Find(string stateName) => States.FirstOrDefault(s => s.Name == stateName);

    public AnimatorState? Entry => DefaultState != null ? Find(DefaultState) : States.FirstOrDefault();
}
