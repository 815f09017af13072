namespace Brix.Client.Debug.ClickBot;

/// <summary>A step of a click test: waits <see cref="Delay"/> seconds, then runs.</summary>
public class Action
{
    public float Delay { get; init; }

    public virtual void Execute(TestBotTest test)
    {
    }
}
