/*
 * Checks how the rate prompt ends: postponed by its later button, its close button or the back
 * key, or accepted by going to the store. OpenDuePrompt brings a new CityTestbed to the point
 * where the prompt is showing, and the tests carry on from the popup it returns. Results are read
 * from the game's rate box model after some simulated time has run.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class RateBoxTests
{
    private static RateBoxBehaviour OpenDuePrompt(CityTestbed bed)
    {
        // The city started the first-day countdown; the day has passed.
        var records = (TimedRewardsSessionData)bed.Game.GetSessionModel(TimedRewardsEnvelope.Id)!.ExportData();
        // The game clock stays put and the record is moved two days back instead, which puts the
        // one-day wait behind it. Single also demands that exactly one countdown is running.
        records.TimedRewards.Single().TriggeredAt = bed.Game.CurrentTickDateTime.AddDays(-2);
        bed.Game.CommandProcessor.Process(new ClaimTimedRewardInput { TimedRewardDefId = TimedRewardsModel.FirstDayDefId }, false);
        Assert.Equal(RateBoxModel.READY, bed.Game.RateBoxModelReadOnly.State);
        // The prompt is expected on entering the city, so the city is hidden and shown again once
        // the model is READY.
        bed.City.HideCity();
        bed.City.ShowCity();
        bed.Seconds(1.5f);
        var popup = (RateBoxBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RateBox);
        Assert.True(popup.IsActive);
        return popup;
    }

    [Fact]
    public void The_first_day_hero_makes_the_prompt_due_and_later_postpones_it_three_days_without_the_decline_switch()
    {
        using var bed = new CityTestbed();
        var popup = OpenDuePrompt(bed);

        bed.Click(bed.Find("LoveItButton"));
        Assert.True(popup.LoveItPanel!.ActiveSelf);
        Assert.False(popup.Toggle2!.Owner.ActiveSelf);
        bed.Click(bed.Find("LaterButton"));
        bed.Seconds(1);

        var model = bed.Game.RateBoxModelReadOnly;
        Assert.Equal((RateBoxModel.POSTPONED, 1), (model.State, model.ShowedCount));
        // Dates are compared without their times, because the game clock has run on since the
        // prompt was postponed.
        Assert.Equal(bed.Game.CurrentTickDateTime.AddDays(3).Date, model.NextShowTime!.Value.Date);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Putting_the_prompt_away_by_its_close_button_or_the_back_key_postpones_it_three_days(bool backKey)
    {
        using var bed = new CityTestbed();
        var popup = OpenDuePrompt(bed);

        if (backKey)
        {
            bed.Host.Input.PressBack();
        }
        else
        {
            bed.Click(popup.CloseButton!.Owner);
        }

        bed.Seconds(1);
        Assert.False(popup.IsActive);
        var model = bed.Game.RateBoxModelReadOnly;
        Assert.Equal((RateBoxModel.POSTPONED, 1), (model.State, model.ShowedCount));
        Assert.Equal(bed.Game.CurrentTickDateTime.AddDays(3).Date, model.NextShowTime!.Value.Date);
    }

    [Fact]
    public void Going_to_the_store_pays_the_gems_once_shows_the_reward_and_closing_then_postpones_nothing()
    {
        using var bed = new CityTestbed();
        var popup = OpenDuePrompt(bed);
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.Click(bed.Find("LoveItButton"));

        // The popup's handlers are called directly here, so this test does not depend on where the
        // store and close buttons lie.
        popup.OnGoToStoreClicked();
        bed.Seconds(0.5f);
        Assert.True(popup.RewardPanel!.ActiveSelf);
        popup.OnCloseButtonClicked();
        bed.Seconds(1);

        Assert.Equal(RateBoxModel.ACCEPTED, bed.Game.RateBoxModelReadOnly.State);
        Assert.Equal(gems + 200, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // A postponed prompt counts 1 here, so 0 shows that closing after acceptance did not take
        // the postponing path.
        Assert.Equal(0, bed.Game.RateBoxModelReadOnly.ShowedCount);
        // The preference is static and outlives the testbed, so it is put back for the tests that
        // follow.
        RateBoxDevicePreference.Accepted = false;
    }
}
