/*
 * Works through a list of test rows as consecutive fights. Run stores the settings, expands the
 * test list and calls RunNextTest, which builds both teams from the row at _currentTestId and
 * starts a stage. OnStageFinished moves the index on and leads back to RunNextTest, until the
 * index passes the end of the list and the run finishes with Quit. Run has to come first, because
 * the list is empty before it. The button handlers change pause state and speed, and Tick works
 * off the frame countdown that PlayFrames sets.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Debug.FightTest;

/// <summary>
/// Plays the scripted fights of the "Test" sheet one after another for a developer to watch: no result screen, the
/// next test half a second after a stage ends, and the application quits after the last one.
/// </summary>
public sealed class TestFightBehaviour : SingleStageFightBehaviour
{
    public const float NextTestDelay = 0.5f;
    private int _currentTestId;
    private List<string> _tests = [];
    /// <summary>
    /// Ticks left before the fight pauses itself; 0 means no countdown is running.
    /// </summary>
    private int _framesToPlay;
    private int _fightTime;

    public Label? TestLabel { get; set; }

    public Label? LeftNameText { get; set; }

    public Label? RightNameText { get; set; }

    /// <summary>A background name that replaces every test's own.</summary>
    public string? BackgroundOverride { get; set; }

    public TestDefData? CurrentTest { get; private set; }

    public int CurrentTestIndex => _currentTestId;

    public IReadOnlyList<string> Tests => _tests;

    /// <summary>Ends the application; the window closes by default.</summary>
    public Action Quit { get; set; } = () => { };

    public bool IsFinished { get; private set; }

    /// <summary>Applies the settings and runs the first test.</summary>
    public void Run(TestSettings settings)
    {
        SetSpeed(settings.TimeScale);
        _fightTime = settings.FightTime;
        _tests = TestSettings.Expand(settings.TestsToRun, Services.Definitions.TestDefModel.GetDefinitions().Select(r => r.id).ToList());
        ActivateView();
        _currentTestId = 0;
        RunNextTest();
    }

    public void OnPauseClicked() => Pause();

    public void OnPlayClicked() => Unpause();

    public void OnPlay1Clicked() => PlayFrames(1);

    public void OnPlay10Clicked() => PlayFrames(10);

    public void NormalSpeedClicked()
    {
        // Does nothing while the simulation is paused, so TimeScale keeps its value.
        if (!FightViewDataProvider.IsFightSimulationPaused)
        {
            SetSpeed(1);
        }
    }

    /// <summary>
    /// The step is relative to the current TimeScale: two presses from 1 give 4, and one press of
    /// SlowDownClicked then gives 2.
    /// </summary>
    public void SpeedUpClicked() => SetSpeed(TimeScale * 2);

    public void SlowDownClicked() => SetSpeed(TimeScale * 0.5f);

    public void SnailSpeedClicked() => SetSpeed(0.1f);

    public void TurboSpeedClicked() => SetSpeed(10);

    public override void OnStageFinished(StageEndedEvent evt)
    {
        base.OnStageFinished(evt);
        // Advanced before the next test is scheduled, so RunNextTest finds the new index whether
        // it runs now or after the delay.
        _currentTestId++;
        if (Services.Presentation is { } presentation)
        {
            presentation.DelayedCall.To(RunNextTest, NextTestDelay);
        }
        else
        {
            RunNextTest();
        }
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        // Counted after the base tick, so the frame just played is included: with 10 frames asked
        // for, the tenth Tick pauses.
        if (_framesToPlay >= 1)
        {
            _framesToPlay--;
            if (_framesToPlay == 0)
            {
                Pause();
            }
        }
    }

    protected override FightBehaviourStateMachine CreateStateMachine()
    {
        var machine = base.CreateStateMachine();
        // A decided test stage fades out at once: no result screen.
        foreach (var (state, completed) in new[] { (FightState.StageWonInstant, FightStateEvent.StageWonCompleted), (FightState.StageLostInstant, FightStateEvent.StageLostCompleted) })
        {
            // The base machine must be built first, since its own transition for this state and
            // event is taken out before the one to FadeOut replaces it.
            machine.RemoveTransition(state, completed);
            machine.AddTransition(state, completed, FightState.FadeOut);
        }

        return machine;
    }

    private void PlayFrames(int frames)
    {
        // Replaces a running countdown instead of adding to it: asking for 10 frames with 4 left
        // plays 10.
        _framesToPlay = frames;
        Unpause();
    }

    private void RunNextTest()
    {
        // An empty list ends here on the first call, because 0 >= 0.
        if (_currentTestId >= _tests.Count)
        {
            IsFinished = true;
            Quit();
            return;
        }

        // Expand passes entries it does not recognise through unchanged, so one that is not a
        // whole number throws a FormatException here.
        var id = int.Parse(_tests[_currentTestId], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var definitions = Services.Definitions;
        var row = definitions.TestDefModel.GetDefinition(id, false, true) ?? throw new KeyNotFoundException("No test row " + id);
        CurrentTest = row;
        if (TestLabel != null)
        {
            TestLabel.Text = "Test: " + id.ToString(CultureInfo.InvariantCulture);
        }

        var left = GameFightUtils.GetFightTeam(definitions, row.HeroIds, row.heroes_level, row.heroes_stars, null, 1);
        var right = GameFightUtils.GetFightTeam(definitions, row.EnemyIds, row.enemies_level, row.enemies_stars, null, 1);
        foreach (var wave in new[] { row.EnemyIds2, row.EnemyIds3 })
        {
            // The second and third enemy lists join the right team as further squads. A list whose
            // ids are all empty is skipped, so a row with just EnemyIds2 filled adds one squad.
            if (wave.Any(e => !string.IsNullOrEmpty(e)))
            {
                right.Squads.Add(GameFightUtils.GetFightTeam(definitions, wave, row.enemies_level, row.enemies_stars, null, 1).Squads[0]);
            }
        }

        if (!string.IsNullOrEmpty(BackgroundOverride))
        {
            // Has to be set before StartStage, which is given row.backgrounds.
            row.backgrounds = BackgroundOverride;
        }

        if (LeftNameText != null)
        {
            LeftNameText.Text = row.name_left;
        }

        if (RightNameText != null)
        {
            RightNameText.Text = row.name_right;
        }

        StartStage(row.id, row.id, "Stage " + row.id.ToString(CultureInfo.InvariantCulture), row.backgrounds, left, right, row.fight_offset, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        // StartStage is given Normal for both sides, and a readable type in the row is applied
        // afterwards. An empty or unknown type name changes nothing.
        if (Enum.TryParse<UnitAnimatorType>(row.type_left, out var leftType) && !string.IsNullOrEmpty(row.type_left))
        {
            FightViewDataProvider.LeftTeamAnimatorType = leftType;
        }

        if (Enum.TryParse<UnitAnimatorType>(row.type_right, out var rightType) && !string.IsNullOrEmpty(row.type_right))
        {
            FightViewDataProvider.RightTeamAnimatorType = rightType;
        }

        // No seeds, or a single 0, ask for a random stage seed. A list such as 7, or 0 and 5,
        // counts as set and is added to the provider.
        if (row.FightSeeds.Length > 1 || (row.FightSeeds.Length == 1 && row.FightSeeds[0] != 0))
        {
            FightViewDataProvider.IsFightSeedSet = true;
            FightViewDataProvider.FightSeeds.AddRange(row.FightSeeds);
        }
        else
        {
            FightViewDataProvider.StageSeedIsRandom = true;
        }

        FightViewDataProvider.FightTime = _fightTime;
    }
}
