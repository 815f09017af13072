using Brix.Engine.Animation;
using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that fires one animation trigger on its animators.</summary>
public sealed class FakeAnimation : Component
{
    public string Trigger { get; set; } = "";

    public List<Animator?> Animators { get; set; } = [];

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    public void __SetTrigger()
    {
        foreach (var animator in Animators)
        {
            animator?.SetTrigger(Trigger);
        }
    }
#pragma warning restore IDE1006
}
