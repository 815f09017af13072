/*
 * Runs the tutorial engine on small hand-written step tables and checks which steps fire, when,
 * and what they show on the screen. Row writes one step as JSON, and Bed puts the rows into a copy
 * of the game's definitions, starts an offline game on them and creates the TutorialManager. A
 * test then raises events or taps, lets frames pass, and reads the triggers and step ids that Bed
 * has recorded, or the pointer objects themselves. Tests that need something to point at load a
 * scene "S" after making the bed and before raising the event.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Tutorial;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Tutorial;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here: each bed makes its
/// host the current one, and DragDropTutorialAction.Shown is static.
/// </summary>
[Collection(Brix.Client.Tests.Screens.Framework.ScreensCollection.Name)]
public sealed class TutorialEngineTests
{
    // id, group, trigger, trigger id, trigger value, delay, count, condition, action, action id, p1
    private static string Row(string id, string group, string trigger, string triggerId, string triggerValue, double delay, int count, string condition, string action, string actionId, string p1 = "", params string[] more) =>
        System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object>(more.Select((p, i) => new KeyValuePair<string, object>("p" + (i + 2), p)))
        {
            // The arguments in "more" are already in the dictionary as p2, p3 and so on: a drag
            // row has "S" as its action id, "A" as p1, "B" as p2 and "0.5" as p4. The def_id is
            // only the id's length, so "off" and "arm" both get 3; the tests tell steps apart by
            // their id.
            ["id"] = id,
            ["def_id"] = id.Length,
            ["group"] = group,
            ["trigger_type"] = trigger,
            ["trigger_id"] = triggerId,
            ["trigger_value"] = triggerValue,
            ["trigger_delay"] = delay,
            ["trigger_count"] = count,
            ["condition"] = condition,
            ["action"] = action,
            ["action_id"] = actionId,
            ["p1"] = p1,
        });

    /// <summary>
    /// One click on "Go" starts both counted rows, and the trigger "two" raised by the second
    /// starts "free", whose count of -1 sets no limit.
    /// </summary>
    [Fact]
    public void Steps_on_one_event_fire_in_row_order_as_often_as_their_counts_allow()
    {
        using var bed = new Bed([
            Row("first", "g", "ButtonClicked", "Go", "S", 0, 1, "", "CustomTrigger", "one"),
            Row("second", "g", "ButtonClicked", "Go", "S", 0, 1, "", "CustomTrigger", "two"),
            Row("free", "g", "CustomAction", "two", "", 0, -1, "", "CustomTrigger", "three"),
        ], "g");
        bed.Click("Go", "S", null);
        // This click carries "S:Go" as its id under another name. The single runs of "first" and
        // "second" are spent by now, so it must add nothing; a rerun of "second" would show up as
        // another "two" and "three".
        bed.Click("Other", "S:Go", "S:Go");
        // Sorted, so this checks only which triggers were raised and how often; the order of the
        // steps is checked on Executed below.
        Assert.Equal(["one", "three", "two"], bed.Custom.Order(StringComparer.Ordinal));
        Assert.Equal(["first", "second", "free"], bed.Executed);
    }

    /// <summary>
    /// Covers two ways for a step to be held back: "off" has a run left but its group is not
    /// enabled, while "zero" is in an enabled group with a count of 0.
    /// </summary>
    [Fact]
    public void A_disabled_group_keeps_its_counts_and_enabling_it_restores_them()
    {
        using var bed = new Bed([
            Row("off", "later", "CustomAction", "go", "", 0, 1, "", "CustomTrigger", "fired"),
            Row("zero", "now", "CustomAction", "go", "", 0, 0, "", "CustomTrigger", "never"),
            Row("arm", "now", "CustomAction", "arm", "", 0, 1, "", "SetTriggerCount", "zero", "-1"),
        ], "now");
        bed.Raise("go");
        Assert.DoesNotContain(bed.Executed, e => e != "arm");
        // Sets the count of "zero" from 0 to -1, after which both of the next two "go" events run
        // it.
        bed.Raise("arm");
        bed.Raise("go");
        bed.Raise("go");
        Assert.Equal(2, bed.Custom.Count(c => c == "never"));
        // Three "go" events have passed "off" by while its group was disabled. Its count of 1 must
        // still be whole, so the fourth one fires it.
        bed.Manager.EnableGroup("later");
        Assert.Contains("later", bed.App.Game.TutorialModelReadOnly.GetEnabledGroups());
        bed.Raise("go");
        Assert.Contains("fired", bed.Custom);
    }

    /// <summary>
    /// Whether the group is enabled matters when the event arrives, not when the delay ends: a step
    /// already waiting is not called back by DisableGroup.
    /// </summary>
    [Fact]
    public void A_delayed_step_runs_after_its_delay_even_when_its_group_was_disabled_meanwhile()
    {
        using var bed = new Bed([Row("late", "g", "CustomAction", "go", "", 1.0, 1, "", "CustomTrigger", "done")], "g");
        bed.Raise("go");
        bed.Manager.DisableGroup("g");
        Assert.DoesNotContain("done", bed.Custom);
        // 1.1 seconds are 33 frames of 1/30 second, just past the delay of 1 second.
        bed.Seconds(1.1f);
        Assert.Contains("done", bed.Custom);
    }

    /// <summary>
    /// The expected results rest on the bed's fresh game standing at Stage 1 with Loot 0. A comma
    /// joins several comparisons in one condition; both in the third case hold.
    /// </summary>
    [Theory]
    [InlineData("Stage<=3", true)]
    [InlineData("Stage>=12", false)]
    [InlineData("Stage==1,Loot==0", true)]
    [InlineData("Stage!=1", false)]
    public void Conditions_are_read_when_the_step_fires(string condition, bool fires)
    {
        using var bed = new Bed([Row("c", "g", "CustomAction", "go", "", 0, 1, condition, "CustomTrigger", "done")], "g");
        bed.Raise("go");
        Assert.Equal(fires, bed.Custom.Contains("done"));
    }

    /// <summary>
    /// Bad rows are refused while the bed is being built, before any event is raised by the test.
    /// Condition names are case-sensitive: "stage&gt;=2" is refused although "Stage&gt;=12" is
    /// valid above. The messages are compared in full, so a change of wording has to be made here
    /// too.
    /// </summary>
    [Theory]
    [InlineData("Jump", "", "TutorialActionFactory failed to create TutorialAction with name: Jump, id: bad")]
    [InlineData("CustomTrigger", "stage>=2", "TutorialCondition.ParseCondition contains invalid condition: stage>=2, fix definitions!")]
    [InlineData("CustomTrigger", "Stage~2", "TutorialCondition.ParseCondition contains invalid operator: Stage~2, fix definitions!")]
    [InlineData("OpenLoop", "", "Failed to parse parameters for TutorialAction: bad action: OpenLoop, error: Not a boolean: ''")]
    public void A_bad_row_stops_the_building_of_the_tutorial(string action, string condition, string message)
    {
        var error = Assert.ThrowsAny<InvalidOperationException>(() =>
        {
            // OpenLoop gets a loop's name as its action id, so what fails is its empty p1, which
            // has to be a boolean.
            using var bed = new Bed([Row("bad", "g", "GameStart", "", "", 0, 1, condition, action, action == "OpenLoop" ? "Heroes" : "x")], "g");
        });
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// The action id names the fight loop and p1 holds the seconds. Both kinds of event go into one
    /// list, so the comparison also checks that the rows run in their order on a single "go".
    /// </summary>
    [Fact]
    public void The_fight_time_steps_ask_the_named_loop_s_fight_for_their_seconds()
    {
        using var bed = new Bed([
            Row("time", "g", "CustomAction", "go", "", 0, 1, "", "FightAddTime", "Campaign", "2.5"),
            Row("delay", "g", "CustomAction", "go", "", 0, 1, "", "FightAddEndDelay", "Tower", "1.25"),
        ], "g");
        var asked = new List<object>();
        bed.App.Presentation.EventAggregator.Register<Brix.Client.Screens.FightView.AddTimeRequestedEvent>(asked.Add);
        bed.App.Presentation.EventAggregator.Register<Brix.Client.Screens.FightView.AddFightEndDelayRequestedEvent>(asked.Add);
        bed.Raise("go");
        Assert.Equal(
            [new Brix.Client.Screens.FightView.AddTimeRequestedEvent(FightLoop.Campaign, 2.5f), new Brix.Client.Screens.FightView.AddFightEndDelayRequestedEvent(FightLoop.Tower, 1.25)],
            asked);
    }

    /// <summary>
    /// Nothing is raised here: the start itself fires the steps while the bed is built. Both games
    /// are fresh and differ only in their enabled groups. With "first" enabled both rows could run,
    /// but only the NewGameStart one does; with only "other" enabled the start counts as a
    /// GameStart.
    /// </summary>
    [Fact]
    public void The_start_tells_a_new_player_from_a_returning_one()
    {
        using (var bed = new Bed([Row("s", "first", "NewGameStart", "", "", 0, 1, "", "CustomTrigger", "new"), Row("r", "first", "GameStart", "", "", 0, 1, "", "CustomTrigger", "back")], "first"))
        {
            Assert.Equal(["new"], bed.Custom);
        }

        using var returning = new Bed([Row("s", "first", "NewGameStart", "", "", 0, 1, "", "CustomTrigger", "new"), Row("r", "other", "GameStart", "", "", 0, 1, "", "CustomTrigger", "back")], "other");
        Assert.Equal(["back"], returning.Custom);
    }

    /// <summary>A presentation over an offline game whose "Tutorials" sheet holds the given rows, the listed groups enabled.</summary>
    private static void TwoElements(Bed bed)
    {
        // The elements lie 800 units apart across and 500 up, so a pointer dragged from one to the
        // other has a long way to go and its movement is easy to measure.
        bed.Host.Scenes.Register("S", scene =>
        {
            var root = new Brix.Engine.Core.SceneObject("Canvas", scene, rect: true);
            new Brix.Engine.Core.SceneObject("A", root, rect: true).At(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(100, 100));
            new Brix.Engine.Core.SceneObject("B", root, rect: true).At(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(900, 600));
        });
        bed.Host.Scenes.Load("S");
    }

    /// <summary>
    /// The pointer's delay is the row's 0.5 seconds: after 0.2 seconds there is none yet, after 0.7
    /// there is. The count of -1 lets the same row run again for the last part of the test.
    /// </summary>
    [Fact]
    public void A_drag_pointer_appears_after_its_delay_travels_to_its_target_and_goes_with_the_end_step()
    {
        using var bed = new Bed([
            Row("drag", "g", "CustomAction", "go", "", 0, -1, "", "TutorialDragDrop", "S", "A", "B", "1", "0.5", "0", "0", "0", "0"),
            Row("end", "g", "CustomAction", "stop", "", 0, -1, "", "TutorialDragDropEnd", "dragged"),
        ], "g");
        TwoElements(bed);

        bed.Raise("go");
        bed.Seconds(0.2f);
        Assert.Null(DragDropTutorialAction.Shown);
        bed.Seconds(0.5f);
        var pointer = DragDropTutorialAction.Shown!;
        Assert.Equal(("A", "B"), (pointer.Start!.Name, pointer.End!.Name));
        var early = pointer.Owner.Rect!.AnchoredPosition;
        bed.Seconds(0.6f);
        Assert.True(System.Numerics.Vector2.Distance(early, pointer.Owner.Rect.AnchoredPosition) > 100, "the pointer travels");

        // No frame passes between this event and the checks, so the end step has to remove the
        // pointer and raise its own trigger "dragged" at once.
        bed.Raise("stop");
        Assert.Null(DragDropTutorialAction.Shown);
        Assert.Contains("dragged", bed.Custom);

        // An end before the delay is over keeps the pointer from ever showing.
        bed.Raise("go");
        bed.Raise("stop");
        // Twice the row's delay, so a pointer still waiting to appear would have done so by now.
        bed.Seconds(1);
        Assert.Null(DragDropTutorialAction.Shown);
    }

    /// <summary>
    /// Each case lacks one end of the drag. The second row hangs on the same event with a longer
    /// delay, 0.5 against 0.2 seconds, so its trigger "after" proves that the engine kept running
    /// past the failed drag.
    /// </summary>
    [Theory]
    [InlineData("Gone", "B")]
    [InlineData("A", "Gone")]
    public void A_drag_step_between_elements_the_player_lacks_shows_no_pointer_and_the_tutorial_goes_on(string start, string end)
    {
        // A save whose player no longer has the hero to drag (retired, or skipped by an older version) must not stop the game.
        using var bed = new Bed([
            Row("drag", "g", "CustomAction", "go", "", 0, -1, "", "TutorialDragDrop", "S", start, end, "1", "0.2", "0", "0", "0", "0"),
            Row("next", "g", "CustomAction", "go", "", 0.5, -1, "", "CustomTrigger", "after"),
        ], "g");
        TwoElements(bed);
        using var log = new Brix.Tests.Support.LogCapture("Gone");

        bed.Raise("go");
        bed.Seconds(1);
        Assert.Null(DragDropTutorialAction.Shown);
        Assert.Contains("after", bed.Custom);
        // The missing element has to be reported, but as a warning only; an error or an exception
        // in the log fails the test.
        Assert.DoesNotContain(log.Entries, e => e.Type is QuillMoor.Libraries.Logging.LogMessageType.Exception or QuillMoor.Libraries.Logging.LogMessageType.Error);
        Assert.Contains(log.Entries, e => e.Type == QuillMoor.Libraries.Logging.LogMessageType.Warning);
    }

    /// <summary>
    /// The row asks for a scale of 1.5. After 0.3 seconds the element must be above 1.3, which
    /// leaves room for a few frames around the peak, and after 0.8 seconds it must be back at 1 to
    /// three decimals.
    /// </summary>
    [Fact]
    public void A_highlight_swells_its_element_and_brings_it_back_to_its_size()
    {
        using var bed = new Bed([Row("glow", "g", "CustomAction", "go", "", 0, -1, "", "HighlightElement", "A", "S", "1.5", "0.3", "2", "Linear")], "g");
        TwoElements(bed);
        var element = Brix.Core.Framework.Find.FindAnything("S", "A", bed.Host)!;

        bed.Raise("go");
        bed.Seconds(0.3f);
        Assert.True(element.Transform.LocalScale.X > 1.3f);
        bed.Seconds(0.5f);
        Assert.Equal(1, element.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The trigger id names the loop and the trigger value the share of health. The threshold
    /// itself counts, so 0.5 fires and 0.6 does not; a boss of another loop never fires the step,
    /// however low it falls.
    /// </summary>
    [Theory]
    [InlineData(FightLoop.Campaign, 0.6f, false)]
    [InlineData(FightLoop.Campaign, 0.5f, true)]
    [InlineData(FightLoop.Campaign, 0.1f, true)]
    [InlineData(FightLoop.Dungeon, 0.1f, false)]
    public void A_boss_hp_step_fires_when_the_boss_of_its_loop_falls_to_its_threshold(FightLoop loop, float hp, bool fires)
    {
        using var bed = new Bed([Row("boss", "g", "FightBossHpBelow", "Campaign", "0.5", 0, 1, "", "CustomTrigger", "half")], "g");
        bed.App.Presentation.EventAggregator.Trigger(new Brix.Client.Screens.FightView.BossHpSlider.BossDamageReceivedEvent(loop, hp));
        Assert.Equal(fires, bed.Custom.Contains("half"));
    }

    /// <summary>
    /// These steps start from arena events and not from Raise, so Custom holds nothing but their
    /// own triggers and can be compared as a whole.
    /// </summary>
    [Fact]
    public void The_arena_steps_wait_for_the_loaded_segment_and_the_defence_button()
    {
        using var bed = new Bed([
            Row("loaded", "g", "ArenaLoaded", "", "", 0, -1, "", "CustomTrigger", "loaded"),
            Row("defence", "g", "DefenceButtonClicked", "", "", 0, 1, "", "CustomTrigger", "defence"),
        ], "g");
        var events = bed.App.Presentation.EventAggregator;
        events.Trigger(new Brix.Client.Screens.Arena.ArenaBehaviour.ArenaLoadedEvent());
        Assert.Equal(["loaded"], bed.Custom);
        events.Trigger(new Brix.Client.Screens.Arena.ArenaBehaviour.DefenceButtonClickedEvent());
        // The second press finds the step's count of 1 used up, so "defence" is recorded once.
        events.Trigger(new Brix.Client.Screens.Arena.ArenaBehaviour.DefenceButtonClickedEvent());
        Assert.Equal(["loaded", "defence"], bed.Custom);
    }

    /// <summary>
    /// The taps go to the other button, the target and the other button again. A blocking pointer
    /// swallows the first, and the tap on the target lifts the block, which leaves "target",
    /// "other". A PermaArrow lets all three through.
    /// </summary>
    [Theory]
    [InlineData("WeakArrow", true)]
    [InlineData("ButtonArrow", true)]
    [InlineData("PermaArrow", false)]
    public void A_pointer_on_a_tappable_element_that_is_no_button_blocks_the_rest_until_the_element_is_tapped(string type, bool blocks)
    {
        using var bed = new Bed([Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", type, "0")], "g");
        var (target, other) = TargetAndOther(bed, true);
        var taps = new List<string>();
        target.GetComponent<Brix.Engine.Ui.Button>()!.OnClick.AddListener(() => taps.Add("target"));
        other.GetComponent<Brix.Engine.Ui.Button>()!.OnClick.AddListener(() => taps.Add("other"));

        bed.Raise("go");
        // Gives the pointer six frames to appear and set up its block before the first tap.
        bed.Seconds(0.2f);
        bed.Tap(other);
        bed.Tap(target);
        bed.Tap(other);
        Assert.Equal(blocks ? ["target", "other"] : ["other", "target", "other"], taps);
    }

    /// <summary>
    /// The target has no button here, so tapping it does not release the block as it does in the
    /// test above; only the hide step does.
    /// </summary>
    [Fact]
    public void A_pointer_on_a_plain_element_blocks_every_tap_beside_it_until_it_is_hidden()
    {
        using var bed = new Bed([
            Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", "WeakArrow", "0"),
            Row("hide", "g", "CustomAction", "hide", "", 0, -1, "", "HideTutorialArrow", "Target", "S"),
        ], "g");
        var (target, other) = TargetAndOther(bed, false);
        var taps = 0;
        other.GetComponent<Brix.Engine.Ui.Button>()!.OnClick.AddListener(() => taps++);

        bed.Raise("go");
        bed.Seconds(0.2f);
        bed.Tap(target);
        bed.Tap(other);
        Assert.Equal(0, taps);
        bed.Raise("hide");
        bed.Seconds(0.2f);
        bed.Tap(other);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// How the target is drawn when the pointer appears, which decides whether the shade's opening
    /// follows a sprite or stays a rectangle.
    /// </summary>
    public enum HoleTarget
    {
        OwnSprite,
        ButtonGraphicOfTheSameRect,
        /// <summary>
        /// The sprite covers only part of the target, so its outline cannot stand for the whole
        /// opening.
        /// </summary>
        ButtonGraphicSmallerThanTheTarget,
        /// <summary>
        /// Has no case in the switch below: TargetAndOther already draws the target without a
        /// sprite.
        /// </summary>
        NoSprite,
        /// <summary>
        /// Drawn just like OwnSprite, so the position alone makes the opening a plain rectangle.
        /// </summary>
        PartlyOffScreen,
    }

    // The shade leaves the button's outline open: a cut-out of its own sprite over its rect, a plain rectangle otherwise.
    [Theory]
    [InlineData(HoleTarget.OwnSprite, true)]
    [InlineData(HoleTarget.ButtonGraphicOfTheSameRect, true)]
    [InlineData(HoleTarget.ButtonGraphicSmallerThanTheTarget, false)]
    [InlineData(HoleTarget.NoSprite, false)]
    [InlineData(HoleTarget.PartlyOffScreen, false)]
    public void A_blocking_pointer_s_shade_takes_the_outline_of_the_target_s_sprite(HoleTarget kind, bool shaped)
    {
        using var bed = new Bed([
            Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", "WeakArrow", "0"),
            Row("hide", "g", "CustomAction", "hide", "", 0, -1, "", "HideTutorialArrow", "Target", "S"),
        ], "g");
        var (target, _) = TargetAndOther(bed, true);
        var rounded = Brix.Engine.Rendering.Sprite.Whole("rounded", new Brix.Engine.Rendering.Texture("rounded.png", 64, 64));
        var image = target.GetComponent<Brix.Engine.Ui.Image>()!;
        // The image whose outline the opening is expected to take; it is the target's own unless a
        // child face replaces it below.
        var shape = image;
        switch (kind)
        {
            case HoleTarget.OwnSprite:
            case HoleTarget.PartlyOffScreen:
                image.Sprite = rounded;
                image.Type = Brix.Engine.Ui.ImageType.Sliced;
                break;
            case HoleTarget.ButtonGraphicOfTheSameRect:
            case HoleTarget.ButtonGraphicSmallerThanTheTarget:
                // With the target's own image off, the outline can come only from the graphic set
                // as the button's TargetGraphic.
                image.Enabled = false;
                // An inset of 0 gives the face the same rectangle as the target, and 20 makes it
                // smaller.
                var inset = kind == HoleTarget.ButtonGraphicOfTheSameRect ? 0 : 20;
                var child = new Brix.Engine.Core.SceneObject("Face", target, rect: true).Fill(inset);
                shape = child.AddComponent<Brix.Engine.Ui.Image>();
                shape.Sprite = rounded;
                target.GetComponent<Brix.Engine.Ui.Button>()!.TargetGraphic = shape;
                break;
        }

        if (kind == HoleTarget.PartlyOffScreen)
        {
            // The target is 200 wide, so an x of -100 takes it past the left edge of the screen.
            target.Rect!.AnchoredPosition = new System.Numerics.Vector2(-100, 300);
        }

        bed.Raise("go");
        bed.Seconds(0.2f);
        var overlay = TutorialOverlay.Of(bed.Host);
        var hole = overlay.Hole;
        // Holds for every kind: the target is opened whether or not its outline is used.
        Assert.Same(target, overlay.OpenTarget);
        Assert.Equal(shaped, hole.Owner.ActiveInHierarchy);
        if (shaped)
        {
            Assert.Same(rounded, hole.Sprite);
            Assert.Equal(shape.Type, hole.Type);
            Assert.Same(Brix.Engine.Rendering.Material.CutOut, hole.Material);
            // The cut-out lies over the target and must not catch the taps meant for it.
            Assert.False(hole.RaycastTarget);
            // The cut-out has to cover the target's whole rectangle, also when the sprite comes
            // from the child face.
            var want = target.Rect!.WorldBounds();
            var got = hole.Owner.Rect!.WorldBounds();
            Assert.Equal((want.X, want.Y, want.Width, want.Height), (got.X, got.Y, got.Width, got.Height), new ToleranceComparer());
        }

        bed.Raise("hide");
        bed.Seconds(0.2f);
        Assert.False(hole.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares two rectangles part by part, each within 0.01, because laid-out positions are
    /// floats and need not match exactly.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f && Math.Abs(a.Item3 - b.Item3) < 0.01f && Math.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearly equal floats would not
        /// hash alike, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    /// <summary>
    /// The marker sits above its target unless there is no room. The target is 200 high, so 1060
    /// gives it a position of 860; too little of the 1080 high screen is left over it, and the
    /// marker has to go below.
    /// </summary>
    [Theory]
    [InlineData(300f, true)]
    [InlineData(1060f, false)]
    public void A_pointer_stays_on_the_screen_above_its_target_or_below_one_at_the_top_edge(float targetY, bool above)
    {
        using var bed = new Bed([Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", "WeakArrow", "0")], "g");
        var (target, _) = TargetAndOther(bed, false);
        target.Rect!.AnchoredPosition = new System.Numerics.Vector2(300, targetY - 200);

        bed.Raise("go");
        var arrow = Assert.Single(TutorialOverlay.Of(bed.Host).Arrows);
        var goal = target.Rect.WorldBounds();

        // Checked through a whole bob: the tip touches the target from the marker's side, never more than a few pixels in.
        for (var step = 0; step < 8; step++)
        {
            // Each step rounds up to 5 frames, so the eight steps watch the marker for 40 frames,
            // about 1.3 seconds.
            bed.Seconds(0.16f);
            var marker = arrow.Owner.FindDeep("Marker")!.Rect!.WorldBounds();
            Assert.True(marker.Y >= 0 && marker.YMax <= 1080, "the marker leaves the screen: " + marker);
            // TipInset is a share of the marker's height: the visible tip lies that far inside the
            // marker's edge, the lower edge when it points down from above and the upper edge when
            // it points up from below.
            var inset = TutorialArrow.TipInset * marker.Height;
            var tip = above ? marker.Y + inset : marker.YMax - inset;
            // This and the next check together rule out a marker whose centre lies over the target
            // itself.
            Assert.Equal(above, marker.Center.Y > goal.YMax);
            Assert.Equal(!above, marker.Center.Y < goal.Y);
            // How far the tip reaches into the target; a negative value means a gap.
            var reach = above ? goal.YMax - tip : tip - goal.Y;
            // The tip goes in by TipOverlap at most, and the bob only draws it back from there, by
            // up to BobHeight. The 0.01 allows for float rounding.
            Assert.InRange(reach, TutorialArrow.TipOverlap - TutorialArrow.BobHeight - 0.01f, TutorialArrow.TipOverlap + 0.01f);
            Assert.InRange(marker.Center.X, goal.X, goal.XMax);
        }
    }

    /// <summary>
    /// The target is far from the screen's edges, so only the words can decide the side: words
    /// above send the marker below, and words below leave it above.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pointer_keeps_off_the_words_beside_its_target_and_points_from_the_clear_side(bool wordsAbove)
    {
        using var bed = new Bed([Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", "WeakArrow", "0")], "g");
        var (target, _) = TargetAndOther(bed, false);

        // A line of words just above (or just below) the target, as a skill name sits over a claim button.
        var words = new Brix.Engine.Core.SceneObject("Words", target.Parent!, rect: true)
            .At(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 40), new System.Numerics.Vector2(200, wordsAbove ? 530 : 230));
        new ScreenKit(bed.Host).Text(words, "Holy Strike", 30, Brix.Engine.Mathematics.Rgba.White);
        // Lets the words be laid out for three frames before the pointer chooses its side.
        bed.Seconds(0.1f);

        bed.Raise("go");
        var arrow = Assert.Single(TutorialOverlay.Of(bed.Host).Arrows);
        var goal = target.Rect!.WorldBounds();
        var text = words.Rect!.WorldBounds();
        for (var step = 0; step < 8; step++)
        {
            bed.Seconds(0.16f);
            var shown = arrow.Owner.FindDeep("Marker")!.Rect!.WorldBounds();
            // Checked at each step because the bob moves the marker, which must not touch the
            // words at any point of its way.
            Assert.False(shown.Overlaps(text), "the pointer hides the words: " + shown + " over " + text);
            Assert.Equal(wordsAbove, shown.Center.Y < goal.Y);
            Assert.InRange(shown.Center.X, goal.X, goal.XMax);
        }
    }

    // The pointed element (with or without a tap handler, never a framework button) and a button elsewhere.
    [Fact]
    public void A_pointer_at_a_building_still_loading_waits_for_it_and_goes_when_it_is_tapped()
    {
        // The slot "Target" is there from the start, but its tappable building is loaded only
        // later from a registered template. The pointer step must neither fail nor point at the
        // empty slot meanwhile.
        using var bed = new Bed([Row("show", "g", "CustomAction", "go", "", 0, -1, "", "ShowTutorialArrow", "Target", "S", "0", "0", "0", "WeakArrow", "0")], "g");
        Brix.Engine.Core.SceneObject? slot = null;
        bed.Host.Screen.Set(1920, 1080, 160);
        bed.Host.Scenes.Register("S", scene =>
        {
            var kit = new ScreenKit(scene.Host);
            var canvas = kit.Canvas(scene, "Canvas", 0);
            canvas.AddComponent<Brix.Client.Screens.Framework.Components.AddressableElementsLoader>();
            slot = new Brix.Engine.Core.SceneObject("Target", canvas, rect: true).At(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 200), new System.Numerics.Vector2(300, 300));
            // Has to be the same key the template is registered under at the end of this callback.
            slot.AddComponent<Brix.Client.Screens.Framework.Components.AddressableElement>().AssetReference = "test/building";

            // As in the city, the building's template waits after the slots.
            var templates = new Brix.Engine.Core.SceneObject("Templates", canvas, rect: true);
            // Keeps the template itself out of sight and out of reach of taps, so that only the
            // loaded building can be pointed at.
            templates.SetActive(false);
            var building = new Brix.Engine.Core.SceneObject("Target", templates, rect: true).Fill();
            kit.Picture(building, null, Brix.Engine.Mathematics.Rgba.White).RaycastTarget = true;
            building.AddComponent<ButtonElement>();
            scene.Host.Assets.Register("test/building", building);
        });
        bed.Host.Scenes.Load("S");

        bed.Raise("go");
        // No frame has run since the event, so the building cannot be there yet.
        Assert.Empty(TutorialOverlay.Of(bed.Host).Arrows);
        bed.Seconds(0.5f);
        Assert.Single(TutorialOverlay.Of(bed.Host).Arrows);
        // The template fills its parent, so the centre of the slot is also a spot on the loaded
        // building.
        bed.Tap(slot!);
        bed.Seconds(0.2f);
        Assert.Empty(TutorialOverlay.Of(bed.Host).Arrows);
    }

    /// <summary>
    /// Loads the scene "S" with two 200 by 200 elements set well apart, so a tap on one cannot land
    /// on the other. The other element always has a button; the target has one only when
    /// targetTakesTaps is true. The scene callback fills both variables, so they are read only
    /// after the load.
    /// </summary>
    private static (Brix.Engine.Core.SceneObject Target, Brix.Engine.Core.SceneObject Other) TargetAndOther(Bed bed, bool targetTakesTaps)
    {
        Brix.Engine.Core.SceneObject? target = null;
        Brix.Engine.Core.SceneObject? other = null;
        bed.Host.Screen.Set(1920, 1080, 160);
        bed.Host.Scenes.Register("S", scene =>
        {
            var kit = new ScreenKit(scene.Host);
            var canvas = kit.Canvas(scene, "Canvas", 0);
            Brix.Engine.Core.SceneObject Element(string name, System.Numerics.Vector2 at, bool tappable)
            {
                var o = new Brix.Engine.Core.SceneObject(name, canvas, rect: true).At(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 200), at);
                // Makes a target without a button catch taps too, so that tapping it is a real hit
                // and not a miss.
                kit.Picture(o, null, Brix.Engine.Mathematics.Rgba.White).RaycastTarget = true;
                if (tappable)
                {
                    o.AddComponent<Brix.Engine.Ui.Button>();
                }

                return o;
            }

            target = Element("Target", new System.Numerics.Vector2(300, 300), targetTakesTaps);
            other = Element("Other", new System.Numerics.Vector2(1200, 600), true);
        });
        bed.Host.Scenes.Load("S");
        bed.Seconds(0.1f);
        return (target!, other!);
    }

    /// <summary>
    /// One running offline game with its own tutorial table, and a record of what the tutorial did.
    /// Building it already runs the start steps, and Dispose has to follow to close the game and
    /// remove its folder.
    /// </summary>
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// A new folder for each bed, so that no two share a Tutorials.json; Dispose deletes it.
        /// </summary>
        private readonly string _folder;

        public Bed(string[] rows, params string[] enabled)
        {
            _folder = Directory.CreateTempSubdirectory("brix-tutorial-defs-").FullName;
            var source = Path.Combine(Tests.Art.ArtFiles.Root, "..", "definitions");
            foreach (var file in Directory.EnumerateFiles(source))
            {
                File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
            }

            // Written after the copying, since this replaces a copied Tutorials.json, while
            // File.Copy would throw on finding the file already there.
            File.WriteAllText(Path.Combine(_folder, "Tutorials.json"), "{ \"Tutorials\": [" + string.Join(",", rows) + "] }");
            Host = new EngineHost();
            Host.MakeCurrent();
            App = new DemoApplication(Host, DemoApplication.ReadDefinitions(_folder), new DemoTexts());
            var presentation = App.AddPresentation(start: true);
            foreach (var group in enabled)
            {
                // The groups have to be enabled before the manager exists, because the start steps
                // are chosen while it is being built.
                App.Game.CommandProcessor.Process(new EnableTutorialGroupInput { GroupName = group }, false);
            }

            // Both listeners are registered before the manager is made; later they would miss the
            // steps that fire during its construction.
            presentation.EventAggregator.Register<TutorialCustomTriggerEvent>(e => Custom.Add(e.TriggerAction));
            presentation.EventAggregator.Register<TutorialAction.TutorialActionTriggeredEvent>(e => Executed.Add(e.ActionId));
            Manager = new TutorialManager(App.Game, presentation, presentation.EventAggregator);
        }

        public EngineHost Host { get; }

        public DemoApplication App { get; }

        public TutorialManager Manager { get; }

        /// <summary>
        /// The custom triggers in the order they came. Raise uses the same event, so its names land
        /// here too, and tests that use it look for a single name instead of comparing the list.
        /// </summary>
        public List<string> Custom { get; } = new();

        /// <summary>
        /// The ids of the steps whose action ran, in order, which is the row's id and not its
        /// action id.
        /// </summary>
        public List<string> Executed { get; } = new();

        public void Raise(string name) => App.Presentation.EventAggregator.Trigger(new TutorialCustomTriggerEvent(name));

        /// <summary>
        /// Sends the click event directly, without a scene or a hit test; Tap goes through the
        /// input instead.
        /// </summary>
        public void Click(string name, string scene, string? id) => App.Presentation.EventAggregator.Trigger(new ButtonElement.ClickedEvent(name, scene, id));

        /// <summary>
        /// Rounds up to whole frames, so at least the asked time passes: 0.16 seconds become 5
        /// frames, and 0 runs none.
        /// </summary>
        public void Seconds(float seconds) => Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

        /// <summary>A tap on the centre of an object, as the window delivers it.</summary>
        public void Tap(Brix.Engine.Core.SceneObject target)
        {
            // Brings the layout up to date first, so that the corners are those of the current
            // frame.
            Host.Refresh();
            var corners = target.Rect!.GetWorldCorners();
            // Corners 0 and 2 lie opposite each other, so their mean is the centre.
            var centre = (corners[0] + corners[2]) / 2;
            // World Y counts from the bottom and input Y from the top: on a screen 1080 high, a
            // centre at 400 is clicked at 680.
            Host.Input.Click(new System.Numerics.Vector2(centre.X, Host.Screen.Height - centre.Y));
            Seconds(0.1f);
        }

        public void Dispose()
        {
            // The presentation goes before the remaining contexts it was built on, and the folder
            // goes last, when the game is closed.
            App.DisposeContext<PresentationContext>();
            App.DisposeContexts();
            Directory.Delete(_folder, true);
        }
    }
}
