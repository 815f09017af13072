namespace Brix.Client.Debug.ClickBot;

/// <summary>A step that only waits its delay.</summary>
public sealed class DelayAction : Action
{
    public override void Execute(TestBotTest test) => test.NextAction();
}
