namespace Brix.Engine.Animation;

/// <summary>A state: the clip it plays, a playback speed and its outgoing transitions.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip = null)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = 1;

    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorTransition To(string state)
    {
        var t = new AnimatorTransition(state);
        Transitions.Add(t);
        return t;
    }
}
