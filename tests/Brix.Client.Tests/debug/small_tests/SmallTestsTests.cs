/*
 * Exercises the small test pages of the debug tools, first directly and then through the debug
 * panel of a running game. SmallTestsTests builds the pages into a gallery host, opens one with
 * its menu button, ticks a known number of frames and reads what the page's behaviour recorded.
 * SmallTestsPanelTests starts a whole shell with the debug tools installed and reaches the same
 * scene by clicks on the screen. Both rely on engine-wide state, so each class belongs to a named
 * test collection.
 */
using System.Numerics;
using Brix.Client.App;
using Brix.Client.Debug;
using Brix.Client.Debug.SmallTests;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using Brix.Client.Tests.Gallery;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Tests.Debug.SmallTests;

[Collection(GalleryCollection.Name)]
public sealed class SmallTestsTests
{
    /// <summary>
    /// Runs one frame before handing the pages over, so every test here starts after the first
    /// frame. Tests that count frames or seconds have this one on top.
    /// </summary>
    private static SmallTestsScene.Pages Build(GalleryHost gallery)
    {
        var pages = SmallTestsScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        gallery.Host.TickFrames(1);
        return pages;
    }

    [Fact]
    public void The_random_test_draws_the_same_nine_values_every_run_and_counts_them_all_in_the_first_counter()
    {
        using var gallery = new GalleryHost();
        var pages = Build(gallery);
        pages.MenuButtons["Random"].Press();
        pages.Random.StartTest();
        // Copied to a list at once, because the next run changes Logged. The second list must
        // equal this one with nine lines, not eighteen, so each run has to start its log afresh.
        var first = pages.Random.Logged.Where(l => l.StartsWith("randomFloat: ", StringComparison.Ordinal)).ToList();
        pages.Random.StartTest();
        var second = pages.Random.Logged.Where(l => l.StartsWith("randomFloat: ", StringComparison.Ordinal)).ToList();

        // The draws are those of a generator seeded for the test, not of the one the page started with.
        var expected = new ParkMillerRandomGenerator(RandomGeneratorTestBehaviour.TestSeed);
        // The sequence is lazy and draws from the generator as it is read, so a second pass over
        // it would give other numbers. The generator here must make its draws in the same order
        // and range as the page.
        Assert.Equal(Enumerable.Range(0, 9).Select(_ => "randomFloat: " + expected.Float(1, 1000).ToString(System.Globalization.CultureInfo.InvariantCulture)), first);
        Assert.Equal(first, second);
        Assert.StartsWith("Time ", pages.Random.Logged[^1], StringComparison.Ordinal);
        Assert.Equal(9, pages.Random.Results[0]);
        Assert.All(pages.Random.Results.Skip(1), c => Assert.Equal(0, c));
        // The list is sorted by count, so slot 1 with its nine comes last, behind slot 1000 with
        // zero. It ends in a line break because the thousandth entry is also a hundredth one.
        Assert.EndsWith("1000 = 0 | 1 = 9 | \n", pages.Random.ResultText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// For counters 0, 2, 1 the slots numbered from one hold 1 = 0, 2 = 2 and 3 = 1, and sorting by
    /// count puts slot 3 before slot 2. Equal counters, as in 5, 5, stay in slot order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, 1 }, "1 = 0 | 3 = 1 | 2 = 2 | ")]
    [InlineData(new[] { 5, 5 }, "1 = 5 | 2 = 5 | ")]
    public void The_counters_are_listed_fewest_first_with_their_slot_numbers(int[] counters, string text) =>
        Assert.Equal(text, RandomGeneratorTestBehaviour.Format(counters));

    [Fact]
    public void The_counter_list_breaks_the_line_after_every_hundredth_entry()
    {
        // 250 entries break after the 100th and the 200th, leaving 50 on the last line. Each entry
        // ends with the separator, so the empty piece behind the last one is dropped before
        // counting.
        var lines = RandomGeneratorTestBehaviour.Format(new int[250]).Split('\n');
        Assert.Equal([100, 100, 50], lines.Select(l => l.Split(" | ", StringSplitOptions.RemoveEmptyEntries).Length));
    }

    [Fact]
    public void The_slot_filler_harness_puts_fifteen_candidates_in_category_zero_whose_uncredited_heroes_fill_no_quest()
    {
        using var gallery = new GalleryHost();
        var harness = Build(gallery).FillSlots;
        // A fixed seed gives the same powers on every run, so a failure can be repeated.
        harness.UseSeed(7);
        // The first pass checks the candidates present after seeding, the second those made by
        // Generate. Since the ids must again be exactly 1 to 15, Generate has to replace the old
        // candidates and not add to them.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(8, harness.HeroesDict.Count);
            Assert.All(Enumerable.Range(1, 7), c => Assert.Empty(harness.HeroesDict[c]));
            var candidates = harness.HeroesDict[0];
            Assert.Equal(Enumerable.Range(1, 15), candidates.Select(c => c.Id).Order());
            Assert.All(candidates, c => Assert.InRange(c.Power, 10, 10000));
            // The list must stand strongest first; the ids above are sorted before comparing
            // because their order in the list follows the power.
            Assert.Equal(candidates.Select(c => c.Power).OrderByDescending(p => p), candidates.Select(c => c.Power));
            harness.Generate();
        }

        // No candidate is credited with a requirement, so neither heuristic power finds a set of slots.
        harness.Fill();
        Assert.Empty(harness.LastFill);
    }

    [Fact]
    public void The_asset_test_shows_nothing_before_five_seconds_then_loads_once_and_the_hero_keeps_attacking()
    {
        using var gallery = new GalleryHost();
        var pages = Build(gallery);
        pages.MenuButtons["Assets"].Press();
        var test = pages.Assets;
        // 140 frames of a thirtieth are about 4.7 s, just short of five; the 20 frames below bring
        // it to about 5.3 s.
        gallery.Host.TickFrames(140, 1f / 30f);
        Assert.False(test.Initialized);
        Assert.Null(test.Hero);
        Assert.Empty(test.BG!.Children);

        gallery.Host.TickFrames(20, 1f / 30f);
        Assert.Equal(("HeroKnight", "BossOgreKing"), (test.Hero?.Id, test.Second?.Id));
        Assert.True(test.Hero!.HasPart("bone-weapon"));
        Assert.Equal(AddressablesTest.BackgroundId, Assert.Single(test.BG.Children).Name);
        Assert.Equal(new Vector3(-2, 0, 0), test.Hero.Transform.LocalPosition);

        var attacks = test.BasicAttacks;
        // 300 frames are ten seconds, so four to six attacks mean about one every two seconds. The
        // load count must still be one after all that time.
        gallery.Host.TickFrames(300, 1f / 30f);
        Assert.Equal(1, test.Loads);
        Assert.InRange(test.BasicAttacks - attacks, 4, 6);
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }

    [Fact]
    public void The_animation_buttons_play_on_every_rig_of_the_container()
    {
        using var gallery = new GalleryHost();
        var pages = Build(gallery);
        pages.MenuButtons["Animations"].Press();
        gallery.Host.TickFrames(2);
        var units = pages.Animations.Units;
        Assert.Equal(3, units.Count);
        // Pairs each button's index with the state it must start, so reordering the buttons on the
        // page breaks this table.
        foreach (var (button, state) in new[] { (0, "walk"), (1, "idle"), (2, "gotHit"), (3, "basicAttack"), (4, "specialAttack") })
        {
            pages.AnimationButtons[button].Press();
            gallery.Host.TickFrames(1);
            Assert.All(units, u => Assert.Equal(state, u.Animator.CurrentState));
            // Three seconds let the hit and attack states run out, so each press is judged from a
            // settled rig and not from the state before it.
            gallery.Host.TickSeconds(3f);
        }
    }

    [Fact]
    public void The_big_number_is_written_once_at_the_start_and_keeps_growing_each_frame()
    {
        using var gallery = new GalleryHost();
        var pages = Build(gallery);
        pages.MenuButtons["BigNumber"].Press();
        gallery.Host.TickFrames(1);
        var showcase = pages.BigNumber;
        Assert.Equal(4, showcase.TextsCount);
        Assert.All(showcase.Texts, t => Assert.Equal("100000000", t.Text));
        // Taken after the first frames, when the value may have grown already, so the growth is
        // measured from here and not from the number shown in the texts.
        var start = showcase.Value;
        gallery.Host.TickFrames(50);
        // Fifty frames add fifty steps whatever the frame time, while the four texts keep the
        // number written at the start.
        Assert.Equal(start + (50 * BigIntegerShowcase.Step), showcase.Value);
        Assert.All(showcase.Texts, t => Assert.Equal("100000000", t.Text));
    }

    [Fact]
    public void The_chat_test_measures_its_four_samples_once_each_taller_than_the_last_beyond_one_line()
    {
        using var gallery = new GalleryHost();
        var pages = Build(gallery);
        pages.MenuButtons["Chat"].Press();
        gallery.Host.TickFrames(2);
        var measured = pages.Chat.Measured;
        Assert.Equal(ChatBehaviour.Samples, measured.Select(m => m.Text));
        Assert.Equal(1, measured[0].Lines);
        Assert.True(measured[^1].Lines > 1);
        // Neighbouring samples may have the same number of lines, but a later one may never have
        // fewer. Height is compared only between the first and the last.
        Assert.Equal(measured.Select(m => m.Lines).Order(), measured.Select(m => m.Lines));
        Assert.True(measured[^1].Height > measured[0].Height);
        Assert.All(pages.Chat.Logged, l => Assert.Matches(@"^TextInfo: .* \n Height: [0-9.]+ \| Text: .+ $", l));
        // Leaves the page and comes back: the log must still hold four entries, so showing the
        // page again must not measure again.
        pages.MenuButtons["Random"].Press();
        pages.MenuButtons["Chat"].Press();
        gallery.Host.TickFrames(2);
        Assert.Equal(4, pages.Chat.Logged.Count);
    }
}

/// <summary>The test behaviours reached from the debug panel of the Test preset, by taps.</summary>
[Collection("Shell")]
public sealed class SmallTestsPanelTests
{
    /// <summary>
    /// Clicks the middle of the target through the real input path. Refresh comes first so that the
    /// corners are up to date, and corners 0 and 2 lie opposite each other, so their mean is the
    /// centre. World Y grows upwards and input Y downwards: on a screen 1080 high, a centre at 1000
    /// is clicked at 80.
    /// </summary>
    private static void Tap(ShellHarness shell, SceneObject target)
    {
        shell.Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        shell.Host.Input.Click(new Vector2(centre.X, shell.Host.Screen.Height - centre.Y));
        shell.Host.TickFrames(3, 1f / 30f);
    }

    private static SceneObject Named(ShellHarness shell, string scene, string name) =>
        shell.Host.Scenes.GetScene(scene)!.RootObjects.Select(r => r.FindDeep(name)).First(o => o != null)!;

    [Fact]
    public void The_debug_panel_opens_the_test_scenes_over_the_game_whose_time_machine_popup_opens_and_closes()
    {
        // The bot picks the start, as a developer's run with --bot does.
        using var shell = new ShellHarness(preset: Preset.Test, debugTools: DebugTools.Installer(bot: true), toolScenes: host => DebugTools.RegisterScenes(host, ShellHarness.DataRoot, new UiSkin()));
        shell.Host.Screen.Set(1920, 1080, 160);
        // The shell needs a while to start, so the test waits for both the presentation context
        // and the debug panel before it sends any input.
        shell.RunUntil(() => shell.App.HasContext<PresentationContext>() && shell.Find<Brix.Client.Debug.Panel.DebugBehaviour>() != null, 900);
        shell.Host.Input.ReleaseKey(DeveloperKey.F12);
        shell.Host.TickFrames(2, 1f / 30f);
        var panel = shell.Find<Brix.Client.Debug.Panel.DebugBehaviour>()!;
        // Tapped twice on purpose: the second tap must not load another copy of the scene, which
        // the check for a single loaded one proves.
        Tap(shell, panel.Owner.FindDeep("SmallTests")!);
        Tap(shell, panel.Owner.FindDeep("SmallTests")!);
        Assert.Single(shell.Host.Scenes.LoadedScenes, s => s.Name == SmallTestsScene.Name);

        Tap(shell, Named(shell, SmallTestsScene.Name, "TimeMachineButton"));
        Tap(shell, Named(shell, SmallTestsScene.Name, "OpenButton"));
        var popups = shell.App.GetContext<PresentationContext>().PopupModel;
        // Waits for the popup to be fully active before tapping its button. For closing, the wait
        // below uses the wider test, so a popup still on its way in does not pass as closed.
        shell.RunUntil(() => popups.IsPopupActive(Popup.FakeTimemachine), 120);
        Tap(shell, Named(shell, Popup.FakeTimemachine.Id, "OkButton"));
        shell.RunUntil(() => !popups.IsPopupOpeningOrActive(Popup.FakeTimemachine), 120);

        Tap(shell, Named(shell, SmallTestsScene.Name, "CloseButton"));
        Assert.False(shell.Host.Scenes.IsLoaded(SmallTestsScene.Name));
    }
}
