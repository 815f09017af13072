using System.Globalization;
using Brix.Client.Tests.Screens.Fight;
using Brix.Client.Screens.Campaign;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>Closing the game and opening it again later, on a hand-set clock: the progress is kept and the player greeted.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class WelcomeBackTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-campaign-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    // Every clock reading of the offline run is 100 ms later, so it stops after a few stages.
    private static Func<long> SteppingClock()
    {
        long now = 0;
        return () => now += 100;
    }

    /// <summary>Plays until the first stage is won, closes the game and returns when the last stage ended.</summary>
    private DateTime PlayAndClose()
    {
        var first = new CampaignDemoHost(_folder, new DateTime(2026, 12, 20, 9, 0, 0, DateTimeKind.Utc));
        Assert.False(first.Screen.WelcomeBackPopup.IsWelcomeBackShown);
        first.TickUntil(() => first.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        var ended = first.Model.LastStageEndedAt!.Value;
        first.Close();
        return ended;
    }

    /// <summary>Plays until the first stage is won, closes the game and opens it again after <paramref name="away"/>.</summary>
    private CampaignDemoHost ReturnAfter(TimeSpan away) => new(_folder, PlayAndClose() + away, SteppingClock());

    [Fact]
    public void Reopening_two_hours_later_shows_the_offline_run_and_plays_on_from_the_stage_it_reached()
    {
        var back = ReturnAfter(TimeSpan.FromHours(2));
        var stats = back.Model.CampaignStatsSessionData;
        var view = back.Screen.WelcomeBackPopup;
        Assert.True(view.IsWelcomeBackShown);
        Assert.Equal(7200, stats.OfflineDuration);
        Assert.Equal("Stage 2", view.StageFrom.Text);
        Assert.Equal("Stage " + stats.OfflineEndStage.ToString(CultureInfo.InvariantCulture), view.StageTo.Text);
        Assert.Equal(stats.OfflineStagesWon.ToString(CultureInfo.InvariantCulture), view.StageWon.Text);
        Assert.Equal(stats.OfflineStagesLost.ToString(CultureInfo.InvariantCulture), view.StageLost.Text);
        Assert.True(stats.OfflineStagesWon + stats.OfflineStagesLost > 0);
        Assert.Equal("Offline progress counts up to 8 hours", view.OfflineProgressLimit.Text);

        // The loot of the looted wins is shown as it was added to the campaign's loot.
        var loot = back.Model.OfflineLoot;
        Assert.NotEmpty(loot);
        Assert.False(view.IsNoLootShown);
        Assert.Equal(loot.Take(WelcomeBackPopupBehaviour.MaxLootSlots).Select(r => Brix.Core.Framework.NumberFormatter.ToFormattedString(r.Amount)), view.LootAmounts);
        Assert.All(loot, r => Assert.True(back.Model.GetRewards().Single(l => l.RewardType == r.RewardType && l.TypeId == r.TypeId).Amount >= r.Amount));
        Assert.Equal(stats.OfflineEndStage, back.Root.FightViewDataProvider.CurrentStageId);

        back.Tick();
        back.Click(view.HelpButton.Owner);
        Assert.True(view.IsHelpShown);
        back.Click(view.HelpButton.Owner);
        Assert.False(view.IsHelpShown);
        back.Click(view.ContinueButton.Owner);
        Assert.False(view.IsWelcomeBackShown);

        // Only the first opening of the loop greets.
        back.Screen.OnDeactivateCompleted();
        back.Screen.OnActivateStarted();
        Assert.False(view.IsWelcomeBackShown);
        back.Close();
    }

    // The first absence outlasts the loot time, so the loot fills up offline; the next absence can take nothing in.
    [Fact]
    public void A_return_to_a_full_loot_storage_says_so_instead_of_no_loot()
    {
        var ended = PlayAndClose();
        var first = new CampaignDemoHost(_folder, ended.AddHours(9), SteppingClock());
        Assert.NotEmpty(first.Model.OfflineLoot);
        Assert.False(first.Screen.WelcomeBackPopup.IsNoLootShown);
        Assert.True(first.Model.IsLootFull);
        first.Close();

        var back = new CampaignDemoHost(_folder, ended.AddHours(10), SteppingClock());
        var view = back.Screen.WelcomeBackPopup;
        Assert.True(view.IsWelcomeBackShown);
        Assert.True(back.Model.CampaignStatsSessionData.OfflineStagesWon > 0);
        Assert.Empty(back.Model.OfflineLoot);
        Assert.True(view.IsNoLootShown);
        Assert.Equal("The campaign storage is full. Collect your loot!", view.NoLootText);
        back.Close();
    }

    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void Only_an_absence_of_ten_minutes_or_more_greets(int awaySeconds, bool greeted)
    {
        var ended = PlayAndClose();
        var back = new CampaignDemoHost(_folder, ended.AddSeconds(awaySeconds), SteppingClock());
        Assert.Equal(awaySeconds, back.Model.CampaignStatsSessionData.OfflineDuration);
        Assert.Equal(greeted, back.Screen.WelcomeBackPopup.IsWelcomeBackShown);
        back.Close();

        // Opened again at once: the stored summary does not greet a second time.
        var again = new CampaignDemoHost(_folder, ended.AddSeconds(awaySeconds), SteppingClock());
        Assert.False(again.Screen.WelcomeBackPopup.IsWelcomeBackShown);
        again.Close();
    }

    // A squad that loses no stage climbs to the stage before the next map marker (5) and repeats it there.
    [Fact]
    public void A_squad_that_loses_nothing_is_greeted_at_the_stage_before_the_next_map_marker()
    {
        var back = ReturnAfter(TimeSpan.FromHours(3));
        var view = back.Screen.WelcomeBackPopup;
        Assert.True(view.IsWelcomeBackShown);
        Assert.Equal(("Stage 2", 0), (view.StageFrom.Text, back.Model.CampaignStatsSessionData.OfflineStagesLost));
        Assert.Equal("Stage 4", view.StageTo.Text);
        Assert.Equal("0", view.StageLost.Text);
        Assert.True(int.Parse(view.StageWon.Text, CultureInfo.InvariantCulture) > 2);
        Assert.Equal(4, back.Root.FightViewDataProvider.CurrentStageId);
        back.Close();
    }
}
