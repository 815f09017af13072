namespace Brix.Client.Screens.Framework.Demo;

/// <summary>Plays a few steps of the demo at set times after it started, for pictures of its states.</summary>
public sealed class DemoTour : Behaviour
{
    [field: Brix.Engine.Core.NotCopied]
    public List<(float Seconds, Action<PresentationContext> Step)> Steps { get; } = new();

    protected override void StartInternal()
    {
        base.StartInternal();
        foreach (var (seconds, step) in Steps)
        {
            LocalDelayedTask(() => step(PresentationContext!), seconds);
        }
    }
}
