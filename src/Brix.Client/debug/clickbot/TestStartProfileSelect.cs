namespace Brix.Client.Debug.ClickBot;

/// <summary>Picks the default start profile on the start selector of a new player.</summary>
public sealed class TestStartProfileSelect : TestBotTest
{
    public override void Execute()
    {
        AddClick("StartSelector", "default", 1.5f);
        base.Execute();
    }
}
