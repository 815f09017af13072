using Brix.Engine.Hosting;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Runs UI click tests one after another on its own scheduler, with the game sped up while it exists. The owner
/// calls <see cref="Update"/> every frame; nothing advances otherwise. Progress and the finished line are
/// logged as information, a failure as an error.
/// </summary>
public sealed class TestBot : IDisposable
{
    public const float TestSpeedCoef = 3.0f;
    public const float TestDelay = 0.5f;
    public const string FinishedLine = "TestBot All Tests Finished :)";
    public const string Tag = "TestBot";
    private readonly List<TestBotTest> _tests;
    private readonly DelayedCall _delayedCall = new();
    private readonly float _previousTimeScale;
    private readonly bool _announcesEnd;
    private int _testIndex;

    /// <param name="tests">The tests to run; none gives the basic tests (the city walk).</param>
    /// <param name="announcesEnd">Whether the end of the list is the end of the whole run, logged with <see cref="FinishedLine"/>.</param>
    public TestBot(EngineHost host, IEnumerable<TestBotTest>? tests = null, bool announcesEnd = true)
    {
        Host = host;
        _announcesEnd = announcesEnd;
        _previousTimeScale = host.Time.TimeScale;
        host.Time.TimeScale = TestSpeedCoef;
        _tests = tests?.ToList() ?? [new TestCity()];
        _testIndex = -1;
        RunNextTest();
    }

    public EngineHost Host { get; }

    /// <summary>True once every test completed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The reason of the failed test; none while running or after success.</summary>
    public string? Failure { get; private set; }

    public int TestIndex => _testIndex;

    public DelayedCall DelayedCall => _delayedCall;

    public void Update(float deltaTime) => _delayedCall.Update(deltaTime);

    public void StartTests()
    {
        IsFinished = false;
        Failure = null;
        _testIndex = -1;
        RunNextTest();
    }

    public void AddInitTests() => _tests.Add(new TestStartProfileSelect());

    public void Dispose()
    {
        _delayedCall.Dispose();
        Host.Time.TimeScale = _previousTimeScale;
    }

    internal void OnTestCompleted(TestBotTest test)
    {
        Log.Info("Test completed: " + test.GetType().Name, Tag);
        _delayedCall.To(RunNextTest, TestDelay);
    }

    internal void OnTestFailed(TestBotTest test, string reason)
    {
        Failure = reason;
        Log.Error("TestBot Test failed: " + test.GetType().Name + ", reason: " + reason, Tag);
    }

    private void RunNextTest()
    {
        _testIndex++;
        if (_testIndex >= _tests.Count)
        {
            IsFinished = true;
            if (_announcesEnd)
            {
                Log.Info(FinishedLine, Tag);
            }

            return;
        }

        var test = _tests[_testIndex];
        test.Init(this);
        test.Execute();
    }
}
