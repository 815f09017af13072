/*
 * Tests the click bot at two levels. The small tests step a TestBot by hand on a bare Stage with
 * one button, which makes delays, retries, failures and log lines exact. The larger ones start the
 * whole client in a ShellHarness, tick it until the bot reports that it is done, and then read
 * what it walked and logged. Runs for a returning player need a first shell that saves progress to
 * a folder, which a second shell then opens.
 */
using Brix.Client.App;
using Brix.Client.Debug.ClickBot;
using Brix.Client.Tests.App;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using Brix.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.Debug.ClickBot;

[Collection("Shell")]
public sealed class ClickBotTests
{
    /// <summary>
    /// Length in seconds of one simulated step, 30 to the second.
    /// </summary>
    private const float Frame = 1f / 30f;

    /// <summary>A bare host with a parent holding one button that shows up after the given seconds.</summary>
    private sealed class Stage
    {
        public EngineHost Host { get; } = new();

        public SceneObject Button { get; }

        public int Clicks { get; private set; }

        /// <summary>
        /// The host is made current before any scene object exists, and the scene is registered
        /// before it is loaded. The button sits two levels below Panel, so finding it takes a deep
        /// search, and it starts hidden.
        /// </summary>
        public Stage()
        {
            Host.MakeCurrent();
            Host.Scenes.Register("Test", _ => { });
            var scene = Host.Scenes.Load("Test");
            var parent = new SceneObject("Panel", scene);
            Button = new SceneObject("Go", new SceneObject("Inner", parent));
            Button.AddComponent<Button>().OnClick.AddListener(_ => Clicks++);
            Button.SetActive(false);
        }

        /// <summary>
        /// Steps the bot for about the given time. The callback runs before the update, so a change
        /// it makes is seen in the same frame. The time passed to it restarts at 0 with each call,
        /// while the bot keeps its own progress.
        /// </summary>
        public void Run(TestBot bot, float seconds, Action<float>? each = null)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                each?.Invoke(t);
                bot.Update(Frame);
            }
        }
    }

    private static TestBotTest Clicking(float delay) => Test(t => t.AddClick("Panel", "Go", delay));

    private static TestBotTest Test(Action<TestBotTest> build)
    {
        var test = new TestBotTest();
        build(test);
        return test;
    }

    [Theory]
    // Shown 0.2 s into the step: found on the second look, 0.3 s after the first.
    [InlineData(0.2f, true)]
    // Shown only after the second look: the step fails.
    [InlineData(0.35f, false)]
    public void A_click_step_looks_twice_for_its_button_before_it_fails(float shownAfter, bool clicked)
    {
        var stage = new Stage();
        using var bot = new TestBot(stage.Host, [Clicking(1f)]);
        // The step's delay is 1 s, so adding it makes shownAfter count from the first look.
        stage.Run(bot, 3f, t => stage.Button.SetActive(t >= 1f + shownAfter));

        Assert.Equal(clicked ? 1 : 0, stage.Clicks);
        Assert.Equal(clicked, bot.IsFinished);
        Assert.Equal(clicked ? null : "Failed to find Button: Go in: Panel", bot.Failure);
    }

    [Fact]
    public void An_inactive_button_counts_as_missing_and_a_failed_test_stops_the_run()
    {
        var stage = new Stage();
        var second = Clicking(0.1f);
        using var bot = new TestBot(stage.Host, [Clicking(0.1f), second]);
        stage.Run(bot, 5f);

        Assert.Equal(0, stage.Clicks);
        // The index still points at the first test, so the second was never begun.
        Assert.Equal(0, bot.TestIndex);
        Assert.False(bot.IsFinished);
    }

    [Fact]
    public void Steps_wait_their_delays_tests_follow_each_other_and_the_game_runs_faster_meanwhile()
    {
        var stage = new Stage();
        stage.Button.SetActive(true);
        var before = stage.Host.Time.TimeScale;
        // There is no using here because the effect of Dispose is itself checked at the end.
        // Constructing the bot is enough to raise the time scale.
        var bot = new TestBot(stage.Host, [Clicking(1f), Test(t => t.AddDelay(2f)), Clicking(0.5f)]);
        Assert.Equal(TestBot.TestSpeedCoef, stage.Host.Time.TimeScale);

        stage.Run(bot, 0.9f);
        Assert.Equal(0, stage.Clicks);
        // This brings the total to about 1.1 s, just past the first delay of 1 s.
        stage.Run(bot, 0.2f);
        Assert.Equal(1, stage.Clicks);
        // The delay test and the pauses between tests come before the last click.
        stage.Run(bot, 2.5f);
        // About 3.6 s have passed, already more than the bare delays of 1 + 2 + 0.5 = 3.5 s, so it
        // is the pauses between tests that still hold the click back.
        Assert.Equal(1, stage.Clicks);
        stage.Run(bot, 1.5f);
        Assert.Equal(2, stage.Clicks);
        Assert.True(bot.IsFinished);

        bot.Dispose();
        Assert.Equal(before, stage.Host.Time.TimeScale);
    }

    [Fact]
    public void A_finished_run_logs_its_progress_and_its_end_as_information_and_a_failure_as_an_error()
    {
        var stage = new Stage();
        stage.Button.SetActive(true);
        using var log = new LogCapture("[TestBot]");
        // The block disposes the first bot before the second is made, so the two never drive the
        // host together and the time scale is restored in between.
        using (var bot = new TestBot(stage.Host, [Clicking(0.1f)]))
        {
            stage.Run(bot, 1f);
            Assert.True(bot.IsFinished);
        }

        using (var failing = new TestBot(stage.Host, [Test(t => t.AddClick("Panel", "Missing", 0.1f))]))
        {
            stage.Run(failing, 2f);
        }

        // Compares the complete captured sequence, so an additional line with this prefix or a
        // different order fails as well.
        Assert.Equal(
            new[] { (LogMessageType.Log, "[TestBot] Test completed: TestBotTest"), (LogMessageType.Log, "[TestBot] " + TestBot.FinishedLine), (LogMessageType.Error, "[TestBot] TestBot Test failed: TestBotTest, reason: Failed to find Button: Missing in: Panel") },
            log.Entries.Select(e => (e.Type, e.Text)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_click_and_the_test_goes_on()
    {
        var stage = new Stage();
        stage.Button.SetActive(true);
        stage.Button.GetComponent<Button>()!.Interactable = false;
        using var bot = new TestBot(stage.Host, [Clicking(0.1f)]);
        stage.Run(bot, 1f);

        Assert.Equal(0, stage.Clicks);
        // The bot looks for the button but does not check that the click had an effect, so the
        // step counts as done.
        Assert.True(bot.IsFinished);
    }

    [Fact]
    public void Executing_the_city_walk_twice_on_one_instance_appends_its_steps_again()
    {
        var stage = new Stage();
        var city = new TestCity();
        // The bot has no tests of its own; it only gives Init a host. Execute merely queues steps
        // here, and none of them is run.
        city.Init(new TestBot(stage.Host, []));
        city.Execute();
        var once = city.Actions.Count;
        city.Execute();

        Assert.Equal(once * 2, city.Actions.Count);
    }

    [Fact]
    public void The_bot_walks_every_building_this_build_opens_for_a_returning_player_without_an_error()
    {
        var folder = Directory.CreateTempSubdirectory("brix-clickbot-").FullName;
        try
        {
            // A player far enough that every building with a screen is open.
            using (var first = new ShellHarness(folder: folder))
            {
                first.StartToHome();
                var game = first.App.GetContext<GameContext>();
                game.PlayerModel.SetLevel(30);
                game.CampaignModel.SetStage(150);
                // The second shell sees the raised level and stage only through the local store,
                // so they must be saved before this shell closes.
                first.App.MainContext.DeviceStore.SaveToLocalStore();
            }

            using var log = new LogCapture("");
            using var shell = new ShellHarness(folder: folder, preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Installer(bot: true));
            shell.RunUntil(() => shell.Find<TestBotBehaviour>() is { IsDone: true }, 30 * 150);

            var runner = shell.Find<TestBotBehaviour>()!;
            Assert.Null(runner.Failure);
            Assert.Contains(log.Entries, e => e.Text.Contains(TestBot.FinishedLine, StringComparison.Ordinal));
            // Lines with the finish text are exempt from the error check, whatever type they are
            // logged with.
            Assert.DoesNotContain(log.Entries, e => e.Type is LogMessageType.Error or LogMessageType.Exception
                && !e.Text.Contains(TestBot.FinishedLine, StringComparison.Ordinal));
            Assert.True(runner.Walked.Count >= 6, string.Join(", ", runner.Walked));
        }
        finally
        {
            // The log and the second shell are disposed on leaving the try block, before this
            // runs, so the folder is deleted only after the shell has closed.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_new_player_bot_plays_the_whole_tutorial_then_walks_the_city_to_the_finish_line()
    {
        using var log = new LogCapture("[TestBot]");
        using var shell = new ShellHarness(preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Installer(bot: true), tutorial: true);
        shell.Host.Screen.Set(1920, 1080, 160);
        // At most 27000 frames, or 900 simulated seconds. Reaching the limit only ends the loop;
        // the assertion on IsDone below reports it together with the log.
        for (var frame = 0; frame < 30 * 900 && shell.Find<TestBotBehaviour>() is not { IsDone: true }; frame++)
        {
            shell.Host.Tick(1f / 30f);
        }

        var runner = shell.Find<TestBotBehaviour>()!;
        Assert.True(runner is { IsDone: true, Failure: null }, runner.Failure + "\n" + string.Join("\n", log.Entries.Select(e => e.Text)));
        Assert.True(runner.PlayedTutorial);
        // No enabled group left means that the tutorial was played to its end.
        Assert.Empty(shell.App.GetContext<GameContext>().TutorialModelReadOnly.GetEnabledGroups());
        Assert.Contains("Summon", runner.Walked);
        // The finish line must appear once, and the next check wants it as the last entry, so
        // nothing may be logged by the bot after it.
        Assert.Equal(1, log.Entries.Count(e => e.Text.Contains(TestBot.FinishedLine, StringComparison.Ordinal)));
        Assert.EndsWith(TestBot.FinishedLine, log.Entries[^1].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_who_picks_the_late_start_before_the_bot_plays_on_alone_without_an_error()
    {
        using var log = new LogCapture("");
        using var shell = new ShellHarness(preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Installer(bot: true), tutorial: true);
        shell.Host.Screen.Set(1920, 1080, 160);
        shell.RunUntil(() => shell.Find<Brix.Client.App.Screens.StartSelectorBehaviour>() is { Buttons.Count: > 1 }, 30 * 30);
        var selector = shell.Find<Brix.Client.App.Screens.StartSelectorBehaviour>()!;
        // Captions and Buttons share their index. If the caption text changes, IndexOf gives -1
        // and the lookup below throws.
        var late = selector.Captions.Select(c => c.Text).ToList().IndexOf("Late game: level 20, stage 100");
        ScreenPointer.Tap(shell.Host, selector.Buttons[late].Owner);

        // Runs a fixed 20 simulated seconds instead of waiting for a condition, so that a late
        // error or an unwanted walk has time to show.
        for (var frame = 0; frame < 30 * 20; frame++)
        {
            shell.Host.Tick(Frame);
        }

        var runner = shell.Find<TestBotBehaviour>()!;
        Assert.True(runner.IsDone);
        Assert.Null(runner.Failure);
        // The bot counts as done although it walked nothing: choosing a start by hand leaves the
        // game to the player.
        Assert.Empty(runner.Walked);
        Assert.False(shell.Find<Brix.Client.Debug.Errors.FullScreenErrorConsole>()!.IsShown);
        Assert.DoesNotContain(log.Entries, e => e.Type is LogMessageType.Error or LogMessageType.Exception);
        // The level matches the one promised in the chosen caption, so the tap did reach that
        // button.
        Assert.Equal(20, shell.App.GetContext<GameContext>().PlayerModel.GetLevel());
    }

    [Fact]
    public void Without_the_command_line_asking_the_test_preset_has_no_bot_for_a_returning_player()
    {
        var folder = Directory.CreateTempSubdirectory("brix-clickbot-").FullName;
        try
        {
            using (var first = new ShellHarness(folder: folder))
            {
                first.StartToHome();
                first.App.GetContext<GameContext>().CampaignModel.SetStage(150);
                first.App.MainContext.DeviceStore.SaveToLocalStore();
            }

            using var log = new LogCapture("[TestBot]");
            // Install is passed as it is, without the bot: true request that the other shell tests
            // make through Installer.
            using var shell = new ShellHarness(folder: folder, preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Install);
            // An absence can be shown only by letting time pass, here 900 frames or 30 simulated
            // seconds.
            for (var frame = 0; frame < 30 * 30; frame++)
            {
                shell.Host.Tick(Frame);
            }

            Assert.Null(shell.Find<TestBotBehaviour>());
            Assert.Empty(log.Entries);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
