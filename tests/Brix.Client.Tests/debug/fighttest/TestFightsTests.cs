/*
 * Covers the fight test tool from its settings file to a finished run. The first tests expand the
 * list of tests to run and read settings that may be broken. The others start a full shell with
 * the FightTest preset over a temporary folder, wait until the Starter holds a Fight, and then
 * follow that fight to its quit request or tap a fighter to open the inspector panel. In that
 * folder the settings file lies beside a link to the shared game data.
 */
using Brix.Client.App;
using Brix.Client.Debug;
using Brix.Client.Debug.FightTest;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.App;
using Brix.Engine.Platform;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Tests.Debug.FightTest;

[Collection("Shell")]
public sealed class TestFightsTests
{
    /// <summary>
    /// Each row pairs a requested list with its expansion over the ids 1 to 10. "3+" skips the
    /// first three rows, so the result begins at 4 and not at 3. An empty list stays empty instead
    /// of standing for everything.
    /// </summary>
    public static TheoryData<string[], string[]> Lists => new()
    {
        { ["3+"], ["4", "5", "6", "7", "8", "9", "10"] },
        { ["All"], ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"] },
        { ["all"], ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"] },
        // Two entries are taken as they are: "All" is then no test id.
        { ["All", "3"], ["All", "3"] },
        { ["7", "2"], ["7", "2"] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_single_all_or_n_plus_entry_stands_for_the_rows_it_names(string[] tests, string[] expected) =>
        Assert.Equal(expected, TestSettings.Expand(tests, Enumerable.Range(1, 10).ToList()));

    /// <summary>
    /// The last three rows all end in the defaults: text that is not JSON, valid JSON without a
    /// known setting, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"TimeScale\": 4, \"TestsToRun\": [\"1102\"], \"FightTime\": 9000}", 4f, "1102", 9000)]
    [InlineData("not json", 1f, "1108", 0)]
    [InlineData("{\"Speed\": 4}", 1f, "1108", 0)]
    [InlineData("", 1f, "1108", 0)]
    public void Settings_that_do_not_read_give_the_defaults(string text, float scale, string first, int fightTime)
    {
        var folder = Directory.CreateTempSubdirectory("brix-testsettings-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            // The file goes in the parent of the folder handed to ReadSettings, which is where the
            // tool looks for it.
            File.WriteAllText(Path.Combine(folder, TestSettings.FileName), text);
            var settings = FightTestScene.ReadSettings(data);
            Assert.Equal((scale, first, fightTime), (settings.TimeScale, settings.TestsToRun[0], settings.FightTime));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_fight_test_preset_plays_the_chosen_tests_with_their_seeds_and_quits_after_the_last()
    {
        var root = Directory.CreateTempSubdirectory("brix-fighttest-").FullName;
        var data = Path.Combine(root, "data");
        // The link lets the settings file sit next to the real game data without writing anything
        // into the shared data folder.
        Directory.CreateSymbolicLink(data, ShellHarness.DataRoot);
        // "8+" skips eight tests and leaves 1109 and 1110, the two that the assertions expect. A
        // time scale of 10 shortens the wait for both fights.
        File.WriteAllText(Path.Combine(root, TestSettings.FileName), "{\"TimeScale\": 10, \"TestsToRun\": [\"8+\"], \"FightTime\": 0}");
        try
        {
            using var shell = new ShellHarness(preset: Preset.FightTest, dataRoot: data,
                toolScenes: host => DebugTools.RegisterScenes(host, data, new UiSkin()),
                fightTestDefinitions: (settings, http, paths, realtime) => new FightTestDefinitionDownloader(settings, http, paths, realtime));
            // Stands in for the platform shell so that the quit request is counted; it is set
            // before the first step is run.
            var quitShell = new HeadlessShell();
            shell.Host.Shell = quitShell;
            shell.RunUntil(() => shell.Find<FightTestScene.Starter>()?.Fight is not null, 900);
            var fight = shell.Find<FightTestScene.Starter>()!.Fight!;
            Assert.Equal(["1109", "1110"], fight.Tests);
            // One seed for each chosen test, in the same order: 7 for 1109 and 11 for 1110.
            Assert.Equal([7, 11], fight.FightViewDataProvider.FightSeeds);
            Assert.True(fight.FightViewDataProvider.IsFightSeedSet);

            shell.RunUntil(() => fight.IsFinished, 30 * 240);
            // Exactly one request: the end of the first fight must move on to the next test
            // instead of quitting.
            Assert.Equal(1, quitShell.QuitRequests);
            Assert.Equal(1110, fight.CurrentTest!.id);
        }
        finally
        {
            // Deletes the link itself and not the data it points to, and does so before the
            // recursive delete of the folder around it. The shell is already disposed here,
            // because its using scope ends with the try block.
            new DirectoryInfo(data).Delete();
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Tapping_a_fighter_in_the_fight_test_opens_its_live_stats_and_a_tap_beside_them_closes_it()
    {
        var root = Directory.CreateTempSubdirectory("brix-fighttest-").FullName;
        var data = Path.Combine(root, "data");
        Directory.CreateSymbolicLink(data, ShellHarness.DataRoot);
        File.WriteAllText(Path.Combine(root, TestSettings.FileName), "{\"TimeScale\": 1, \"TestsToRun\": [\"1109\"], \"FightTime\": 0}");
        try
        {
            using var shell = new ShellHarness(preset: Preset.FightTest, dataRoot: data,
                toolScenes: host => DebugTools.RegisterScenes(host, data, new UiSkin()),
                fightTestDefinitions: (settings, http, paths, realtime) => new FightTestDefinitionDownloader(settings, http, paths, realtime));
            shell.Host.Shell = new HeadlessShell();
            shell.RunUntil(() => shell.Find<FightTestScene.Starter>()?.Fight is not null, 900);
            var fight = shell.Find<FightTestScene.Starter>()!.Fight!;
            var panel = shell.Find<UnitInspectorPanel>()!;
            // Views can exist before they have a unit, so the test waits for one that has, as the
            // panel shows the stats of a unit.
            shell.RunUntil(() => fight.FightViewDataProvider.UnitViewsLeft.Values.Any(v => v.Unit != null), 30 * 60);
            var view = fight.FightViewDataProvider.UnitViewsLeft.Values.First(v => v.Unit != null);
            var pivot = view.GetPivotTransform().Position;
            // Clicks are given in screen points while the pivot is a world position, so the
            // fight's camera has to convert it.
            var screen = fight.Camera!.WorldToScreenPoint(new System.Numerics.Vector2(pivot.X, pivot.Y));
            shell.Host.Input.Click(screen);
            shell.Step();
            Assert.Same(view, panel.Inspected);
            Assert.True(panel.Owner.ActiveSelf);
            Assert.Contains("MaxHp: ", panel.Text, StringComparison.Ordinal);
            Assert.Contains("Basic attack", panel.Text, StringComparison.Ordinal);

            // A point five pixels in from the right edge, at y 5, lies away from both the fighter
            // and the panel.
            shell.Host.Input.Click(new System.Numerics.Vector2(shell.Host.Screen.Width - 5, 5));
            shell.Step();
            Assert.Null(panel.Inspected);
            Assert.False(panel.Owner.ActiveSelf);
        }
        finally
        {
            new DirectoryInfo(data).Delete();
            Directory.Delete(root, true);
        }
    }
}
