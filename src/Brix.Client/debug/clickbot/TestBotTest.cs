/*
 * Subclasses or callers queue steps with the Add methods, then Execute hands them to the bot's
 * DelayedCall one at a time. NextAction schedules a single step, and only another call to it moves
 * the test on. Init must come before Execute, because Bot throws while no bot is bound.
 */
namespace Brix.Client.Debug.ClickBot;

/// <summary>An ordered list of steps, each run after its own delay on the bot's scheduler.</summary>
public class TestBotTest
{
    /// <summary>How long a click step looks for its button.</summary>
    public const float WaitForButtonDelay = 0.4f;

    private readonly List<Action> _actions = [];
    private TestBot? _testBot;
    private int _actionIndex;

    public IReadOnlyList<Action> Actions => _actions;

    internal TestBot Bot => _testBot ?? throw new InvalidOperationException("The test is not bound to a bot");

    public void Init(TestBot bot) => _testBot = bot;

    public void AddClick(string parent, string buttonName, float delay) =>
        _actions.Add(new ButtonClick { Parent = parent, ButtonName = buttonName, Delay = delay });

    public void AddDelay(float delay) => _actions.Add(new DelayAction { Delay = delay });

    public virtual void Execute()
    {
        // NextAction increments before it reads, hence -1: with two steps the index runs 0, 1,
        // then 2, which equals the count and reports completion.
        _actionIndex = -1;
        NextAction();
    }

    internal void NextAction()
    {
        _actionIndex++;
        if (_actionIndex >= _actions.Count)
        {
            Bot.OnTestCompleted(this);
            return;
        }

        var action = _actions[_actionIndex];
        Bot.DelayedCall.To(() => action.Execute(this), action.Delay);
    }

    internal void Fail(string reason) => Bot.OnTestFailed(this, reason);
}
