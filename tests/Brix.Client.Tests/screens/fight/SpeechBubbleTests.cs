/*
 * Checks the speech bubbles of fighters from three sides: requesting or showing one, closing it,
 * and tapping a fighter to make it talk. Each scene test builds its own FightSceneHost, starts a
 * stage and ticks until FightStartedEvent before it reads unit views. Bubbles then come from a
 * FightSmallTalkRequested event, a direct SmallTalkComponent.Show call or simulated pointer input,
 * and are read back through the view's SmallTalkBubble. The last test needs no scene and calls
 * BrikClickComponent.Fits directly.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>
/// xUnit runs classes of one collection one after another, so these scenes do not run in parallel
/// with those of the other classes under this name.
/// </summary>
[Collection(FightSceneCollection.Name)]
public sealed class SpeechBubbleTests
{
    [Fact]
    public void A_slot_request_opens_a_bubble_on_that_fighter_that_closes_after_its_time()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        fight.Events.Trigger(new FightSmallTalkRequested(FightLoop.Dungeon, true, 2, "Hold the line!", 1f));

        var knight = fight.Data.LeftFightTeam!.Squads[0].GetHeroData(2)!;
        var view = fight.Data.GetUnitView(knight.InstId, true)!;
        var bubble = view.SmallTalkBubble!;
        Assert.Equal("Hold the line!", bubble.Text);
        var removed = 0;
        bubble.SignalRemoved.Add(_ => removed++);
        // The request asked for 1 second, so 2.5 seconds cover both the display time and the
        // closing that ends in SignalRemoved.
        fight.Host.TickSeconds(2.5f, FightSceneHost.Frame);
        Assert.Equal(1, removed);
        Assert.Null(view.SmallTalkBubble);
    }

    [Fact]
    public void A_bubble_removed_at_once_closes_only_once_and_a_new_one_replaces_it()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var view = fight.Data.UnitViewsLeft.Values.First();
        var talk = fight.Root.Parts.OfType<SmallTalkComponent>().Single();
        var first = talk.Show(view, "one", 0.2f)!;
        var removed = 0;
        first.SignalRemoved.Add(_ => removed++);

        // Three removals in a row must raise the signal once. The 2 seconds that follow also
        // outlast the 0.2 second display time, so an expiry that fired again would raise the count
        // to 2.
        first.RemoveInstant();
        first.Remove();
        first.RemoveInstant();
        fight.Host.TickSeconds(2f, FightSceneHost.Frame);
        Assert.Equal(1, removed);

        var second = talk.Show(view, "two", 5f)!;
        var third = talk.Show(view, "three", 5f)!;
        // Showing a third bubble starts closing the second at once, without a tick, and the view
        // already points at the newest.
        Assert.True(second.IsClosing);
        Assert.Same(third, view.SmallTalkBubble);
    }

    [Fact]
    public void A_tap_picks_the_nearest_living_fighter_within_reach()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var clicks = fight.Root.Parts.OfType<BrikClickComponent>().Single();
        var view = fight.Data.UnitViewsLeft.Values.First();
        var p = view.GetPivotTransform().Position;

        Assert.Same(view, clicks.GetNearestUnitView(new Vector2(p.X, p.Y) + new Vector2(0.01f, 0)));
        // 50 units above the pivot is out of reach, so the search gives null rather than the
        // nearest fighter at whatever distance.
        Assert.Null(clicks.GetNearestUnitView(new Vector2(p.X, p.Y + 50)));
    }

    [Fact]
    public void Tapping_a_hero_makes_it_say_a_line_of_its_own_or_of_the_whole_squad()
    {
        var english = FightDemoTexts.English(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!);
        var fight = new FightSceneHost(texts: english);
        // Only one of the nine slots is filled, which lets Single() find the view and makes the
        // knight the only hero the tap can hit.
        var squad = new string?[9];
        squad[1] = "hero_knight";
        fight.StartCampaignStage(1, 12, new CampaignDemoStage(FightSceneHost.Definitions, 1, 12, squad).BuildLeft());
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var view = fight.Data.UnitViewsLeft.Values.Single();
        var pivot = view.GetPivotTransform().Position;
        var at = fight.Root.Camera!.WorldToScreenPoint(new Vector2(pivot.X, pivot.Y));
        fight.Host.Input.PointerDown(at);
        // A tick between press and release lets the scene see them in separate frames, as a real
        // tap would arrive.
        fight.Host.Tick(FightSceneHost.Frame);
        fight.Host.Input.PointerUp(at);
        fight.Host.Tick(FightSceneHost.Frame);

        var said = view.SmallTalkBubble?.Text;
        Assert.NotNull(said);
        // Collects each line the knight may say: left-side Dungeon rows whose condition is empty
        // or names the hero. The spoken line need only be one of them, so the test does not depend
        // on which is picked.
        var lines = FightSceneHost.Definitions.FightTextsDefModel.GetDefinitions()
            .Where(r => r.loop == nameof(FightLoop.Dungeon) && r.is_left_team && (r.condition == "" || r.condition == "hero_knight"))
            .Select(r => english.Translate(r.text)).ToHashSet();
        Assert.Contains(said, lines);
        Assert.Contains("Stand behind me!", lines);
        Assert.DoesNotContain(lines, line => line.StartsWith("FTX_", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty condition fits normal fights but not boss fights, "Boss" fits a boss fight, and a
    /// hero id fits only when it equals the speaker's, here hero_knight.
    /// </summary>
    [Theory]
    [InlineData("", false, true)]
    [InlineData("", true, false)]
    [InlineData("Boss", true, true)]
    [InlineData("hero_knight", false, true)]
    [InlineData("hero_archer", false, false)]
    public void A_line_fits_by_side_loop_and_condition(string condition, bool isBoss, bool fits)
    {
        var row = new FightTextDefData { loop = "Dungeon", is_left_team = true, condition = condition };
        Assert.Equal(fits, BrikClickComponent.Fits(row, true, FightLoop.Dungeon, isBoss, "hero_knight"));
        // The wrong side or the wrong loop rules a row out whatever its condition says.
        Assert.False(BrikClickComponent.Fits(row, false, FightLoop.Dungeon, isBoss, "hero_knight"));
        Assert.False(BrikClickComponent.Fits(row, true, FightLoop.Arena, isBoss, "hero_knight"));
    }
}
