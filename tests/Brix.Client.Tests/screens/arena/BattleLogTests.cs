/*
 * Checks the battle log from its text helpers up to the whole popup flow. The two theories call
 * static row helpers directly, while the facts each build their own ArenaTestbed, open the log and
 * let time run in steps so that queries and popups can finish. Replays are started and skipped
 * through the event aggregator, and the results are read from components, the draw list and the
 * backend's record of queries and commands.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>The battle log over the arena records in memory: rows told from the attacker's side, and replays.</summary>
[Collection(ScreensCollection.Name)]
public sealed class BattleLogTests
{
    [Theory]
    [InlineData(15, "+15")]
    [InlineData(-15, "-15")]
    [InlineData(0, "0")]
    public void The_rating_change_has_a_plus_only_before_gains(int diff, string text) =>
        Assert.Equal(text, BattleLogRowBehaviour.EloDiffText(diff));

    /// <summary>
    /// With now at 10:00, a fight at 09:59 gives 60 seconds. One at 11:00 would give -3600, so the
    /// expected 0 shows that the result is held at zero.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28T10:00:00Z", 0)]
    [InlineData("2026-12-28T09:59:00Z", 60)]
    [InlineData("2026-12-28T11:00:00Z", 0)]
    public void A_fight_counts_from_its_utc_time_and_never_from_the_future(string createdAt, double seconds) =>
        Assert.Equal(seconds, BattleLogRowBehaviour.SecondsAgo(createdAt, new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc)));

    [Fact]
    public void The_log_lists_the_fights_from_the_attackers_side_and_a_replay_plays_without_result_or_claim()
    {
        using var bed = new ArenaTestbed(ArenaDemo.RatingDivision);
        Assert.True(bed.Arena.BattleLogButton!.Owner.ActiveSelf);
        bed.Bed.Click(bed.Arena.BattleLogButton.Owner);
        bed.Bed.Seconds(1);
        var log = bed.Popup<BattleLogBehaviour>(Popup.BattleLog);
        Assert.True(log.IsActive);
        Assert.Equal(3, log.Fights.Count);
        var rows = bed.All<BattleLogRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy).OrderBy(r => r.FightId).ToList();
        Assert.Equal(3, rows.Count);

        // Fight 2 was a defence: the attacker's name and the attacker's result, whoever won.
        var defence = log.Fights.Single(f => f.Id == 2);
        // ToDictionary throws on a repeated key, so this also proves that no fight has two rows.
        var byId = rows.ToDictionary(r => r.FightId);
        Assert.Equal(defence.OffensePlayer!.Name, byId[2].PlayerNameText!.Text);
        Assert.Equal(defence.OffenseWon ? "WIN" : "DEFEAT", byId[2].ResultText!.Text);
        Assert.Equal(defence.OffenseWon, byId[2].WinPanel!.ActiveSelf);
        // Fight 1 is the opposite case to fight 2: the player attacked, so the attacker's name is
        // replaced by YOU.
        Assert.Equal("YOU", byId[1].PlayerNameText!.Text);
        Assert.Equal(BattleLogRowBehaviour.EloDiffText(log.Fights.Single(f => f.Id == 1).EloDiff), byId[1].EloText!.Text);
        Assert.All(log.Fights, f => Assert.Equal(NumberFormatter.ToFormattedString(f.Power), byId[f.Id].PowerText!.Text));

        // Two replay presses in one frame send one fight query: the second comes while the first is out.
        var queries = bed.Queries(ArenaFightGetRequest.ApiId);
        bed.Bed.Host.Refresh();
        // Fight 3 is asked for by event and fight 1 by a click on its button, with no time run
        // between them. The different ids let the checks below tell which request won: one more
        // query and a RequestedFightId of 3 mean the first was kept.
        bed.Context.EventAggregator.Trigger(new BattleLogRowBehaviour.ShowFightRequestedEvent(3));
        bed.Bed.Host.Input.Click(bed.Bed.ScreenPoint(byId[1].Owner.FindDeep("ReplayButton")!));
        bed.Bed.Seconds(1);
        Assert.Equal(queries + 1, bed.Queries(ArenaFightGetRequest.ApiId));
        Assert.Equal(3, log.RequestedFightId);
        var replay = bed.All<ArenaFightPopupBehaviour>().Single();
        Assert.True(replay.IsActive);
        Assert.True(replay.FightUIShown);
        Assert.True(replay.FightBehaviour!.IsViewActive);
        // The arena and the log are only hidden during the replay. Both must be active again once
        // it ends, which is checked after the skip.
        Assert.False(bed.Arena.Owner.ActiveSelf);
        Assert.False(log.Owner.ActiveSelf);

        // The campaign's fight behind the city draws nothing over the replay: neither its units nor its buttons.
        var campaign = bed.All<Brix.Client.Screens.Campaign.CampaignFightBehaviour>().Single();
        Assert.False(campaign.IsViewActive);
        Assert.DoesNotContain(Drawn(bed), scene => scene == Brix.Client.Screens.Campaign.CampaignScene.Name);
        Assert.Contains(Drawn(bed), scene => scene == ArenaScreen.FightSceneName);

        // Taken before the skip so that the last check looks only at commands reported from here
        // on, and a claim sent earlier could not affect it.
        var reported = bed.Backend.Reported.Count;
        // Skipping ends the replay without waiting for the fight to play out. The three seconds
        // after it leave time for a result popup or a reward claim to appear, so their absence
        // means something.
        bed.Context.EventAggregator.Trigger(new SkipFightComponent.SkipRequestedEvent(FightLoop.Arena));
        bed.Bed.Seconds(3);
        Assert.False(replay.IsActive);
        Assert.False(replay.FightBehaviour.IsViewActive);
        Assert.Null(replay.ShownOutcome);
        Assert.True(bed.Arena.Owner.ActiveSelf);
        Assert.True(log.Owner.ActiveSelf);
        Assert.False(campaign.IsViewActive);
        Assert.DoesNotContain(Drawn(bed), scene => scene == Brix.Client.Screens.Campaign.CampaignScene.Name);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.Victory) || bed.Context.PopupModel.IsPopupActive(Popup.Defeat));
        Assert.DoesNotContain(bed.Backend.Reported.Skip(reported), c => c.Command == "arena:claim_fight_reward");
    }

    [Fact]
    public void A_replay_announces_no_stage_number_since_an_arena_fight_has_none()
    {
        using var bed = new ArenaTestbed(ArenaDemo.RatingDivision);
        bed.Bed.Click(bed.Arena.BattleLogButton!.Owner);
        bed.Bed.Seconds(1);
        bed.Context.EventAggregator.Trigger(new BattleLogRowBehaviour.ShowFightRequestedEvent(1));
        bed.Bed.Seconds(2);

        var replay = bed.All<ArenaFightPopupBehaviour>().Single();
        Assert.True(replay.FightBehaviour!.IsViewActive);
        // Two checks cover the caption: the code of the last one announced, and the text of the
        // visible labels, where a missing stage number would read as "Stage 0".
        var captions = replay.FightBehaviour.Parts.OfType<FullScreenTextComponent>().Single();
        Assert.NotEqual("FGT027", captions.Last.Code);
        Assert.DoesNotContain(bed.All<Brix.Engine.Ui.Label>(), l => l.Owner.ActiveInHierarchy && l.Text == "Stage 0");
    }

    /// <summary>The scenes that have anything visible in the frame.</summary>
    private static List<string> Drawn(ArenaTestbed bed)
    {
        // The draw list is refreshed first so that it reflects the current state and not an
        // earlier frame. Items with zero alpha are left out, since they are listed but cannot be
        // seen, and each scene is named once however many items it draws.
        bed.Bed.Host.Refresh();
        return bed.Bed.Host.DrawList.Items.ToArray().Where(i => i.Colour.A > 0).Select(i => i.Source.Owner.Scene.Name).Distinct().ToList();
    }

    [Fact]
    public void An_empty_log_shows_its_empty_text_and_a_late_answer_changes_nothing()
    {
        // The fights are cleared through the prepare callback, so the log's first download already
        // finds none.
        using var bed = new ArenaTestbed(ArenaDemo.RatingDivision, r => r.ClearFights());
        bed.Arena.OnBattleLogClicked();
        bed.Bed.Seconds(1);
        var log = bed.Popup<BattleLogBehaviour>(Popup.BattleLog);
        Assert.Empty(log.Fights);
        Assert.True(log.EmptyText!.ActiveSelf);

        // Closed while its query is out: the answer, held until the popup is gone, is dropped.
        var ticker = bed.Bed.App.RootObject.GetComponent<Brix.Client.Screens.Social.Demo.SocialDemo.BackendTicker>()!;
        // With the ticker off, the backend's answers wait, which lets the test choose when the
        // second download completes.
        ticker.Enabled = false;
        log.DownloadBattleLog();
        log.OnCloseButtonClicked();
        // A fight is added so that the final check can fail: with the records still empty, an
        // applied answer would leave the list empty as well.
        bed.Records.AddFight(1, true, 77, 10, TimeSpan.FromMinutes(1));
        bed.Bed.Seconds(1);
        // Confirms that the popup has gone before the ticker is turned on again. Otherwise the
        // answer could reach a log that is still open, which is a different case.
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.BattleLog));
        ticker.Enabled = true;
        bed.Bed.Seconds(0.5f);
        Assert.Empty(log.Fights);
    }
}
