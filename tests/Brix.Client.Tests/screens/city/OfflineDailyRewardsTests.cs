/*
 * Drives one login-calendar claim through the running shell, starting from the city's daily
 * rewards button. The test takes the presentation context for the popup and the game context for
 * the currency balance from the same shell, so it can check what the player sees against what the
 * model paid. Clicks alternate with RunUntil waits, because the popup and its cells are not there
 * at the moment of the click. The checks after the claim depend on the gold balance read just
 * before it.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection("Shell")]
public sealed class OfflineDailyRewardsTests
{
    [Fact]
    public void A_new_offline_player_opens_the_login_calendar_from_the_city_and_claims_the_first_day()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var presentation = shell.App.GetContext<PresentationContext>();
        var game = shell.App.GetContext<GameContext>();
        // FindDeep yields null for a root that does not hold the button, so the search takes the
        // first root that has it.
        var button = shell.Host.Scenes.GetScene(CityScene.Name)!.RootObjects.Select(o => o.FindDeep("DailyRewardsButton")).First(b => b != null)!;
        Assert.True(button.FindDeep("BadgeNotification")!.ActiveSelf);

        // The preloader's curtain fades out over the city first.
        shell.RunUntil(() => shell.Find<Brix.Client.App.Screens.PreloaderBehaviour>() is null or { IsDestroyed: true } or { Removed: true }, 300);

        ShellSteps.Click(shell, button.FindDeep("Round")!);
        // An active popup is not enough, since the cells are read next; testing activity first
        // also keeps the cast from running before the popup is there.
        shell.RunUntil(() => presentation.PopupModel.IsPopupActive(Popup.DailyRewardsPopup.Id) && ((DailyRewardsPopupBehaviour)presentation.PopupModel.GetPopupBehaviour(Popup.DailyRewardsPopup)).Cells.Count > 0);
        var popup = (DailyRewardsPopupBehaviour)presentation.PopupModel.GetPopupBehaviour(Popup.DailyRewardsPopup);
        Assert.Equal(["ReadyToClaim", "Locked", "Locked"], popup.Cells.Take(3).Select(c => c.State.ToString()));
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        ShellSteps.Click(shell, popup.Cells[0].Owner);
        // The count is tested first because indexing an empty cell list would throw.
        shell.RunUntil(() => popup.Cells.Count > 0 && popup.Cells[0].State == DailyRewardsModel.DailyRewardState.Claimed);

        Assert.Equal(gold + popup.Cells[0].Row!.reward_amount, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal("Locked", popup.Cells[1].State.ToString());

        // A claimed day of currency reads as spent: its reward greys, the days still to come keep their colour.
        Assert.Equal(RewardType.Currencies, Enum.Parse<RewardType>(popup.Cells[0].Row!.reward_type));
        Assert.Equal(Brix.Client.App.Assets.SimpleAssetModel.GrayscaleMaterial, popup.Cells[0].RewardIcon!.Material?.Name);
        Assert.Null(popup.Cells[1].RewardIcon!.Material);
        Assert.False(button.FindDeep("BadgeNotification")!.ActiveSelf);
    }
}
