/*
 * Follows one late-game player through a chain of screens: storage, currency shop, reward detail,
 * back to the city, then the campaign. Each step starts from the screen the previous one left
 * open, so their order matters; the back key step unwinds exactly what the two steps before it
 * opened. The last step catches a loot icon in flight and follows it until it lands. The helpers
 * at the end find a tappable shop icon and compute an element's centre.
 */
using System.Numerics;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.City;
using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The screen framework as a player meets it: a currency's plus, a reward's detail, the back key, the campaign's flying loot.</summary>
[Collection("Shell")]
public sealed class ScreenFrameworkPlaythroughTests
{
    [Fact]
    public void A_player_taps_a_currency_plus_a_reward_icon_and_escape_and_sees_the_loot_fly_home()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.Step("late start profile", () =>
        {
            // More than one button shows that the selector offers profiles to choose from, so the
            // text tapped next can be found.
            play.WaitFor(() => play.Shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 1 }, "the developer start profiles");
            play.TapText("Late game: level 20, stage 100");
            play.WaitFor(() => play.Shell.Find<CityBehaviour>() is { IsShown: true, PresentationContext.IsGameContextReady: true }, "the city");
            play.Seconds(2);
        });

        var popups = play.Presentation.PopupModel;
        play.Step("the storage's gems plus opens the currency shop", () =>
        {
            // The city's own chips offer no plus; a screen's currency strip does.
            play.TapNamed("Storage", "CityCanvas");
            play.AssertLoop("Storage");
            // The search is limited to one currency's element because other chips in the strip may
            // have a button of the same name.
            play.TapNamed("Plus", "Currency1");
            play.AssertScreen(Popup.CurrencyShop);
        });

        play.Step("a reward icon of a shop cell opens its detail", () =>
        {
            Brix.Engine.Core.SceneObject? icon = null;
            // The search is repeated every frame, as the cells may appear only after the shop has
            // opened; the closure keeps the icon that ended the wait.
            play.WaitFor(() => (icon = ShopCellIcon(play)) != null, "a shop cell with a reward icon");
            play.Tap(icon!);
            play.AssertScreen(Popup.CurrencyDetail);
        });

        play.Step("escape closes the detail, the shop, the storage, then asks to quit", () =>
        {
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !popups.IsPopupActive(Popup.CurrencyDetail), "the detail closed");
            // One press must close one layer only, so the shop has to be still open after the
            // detail has gone.
            Assert.True(popups.IsPopupActive(Popup.CurrencyShop));
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !popups.IsPopupActive(Popup.CurrencyShop), "the shop closed");
            play.Seconds(1);
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city again");
            play.Seconds(1);
            // With the city in front and nothing left to close, the same key raises the quit
            // question; pressing it once more dismisses the question without quitting.
            play.Shell.Host.Input.PressBack();
            play.AssertScreen(Popup.ConfirmPopup);
            Assert.NotNull(play.FindText("Quit the game? Your progress is saved."));
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !popups.IsPopupActive(Popup.ConfirmPopup), "the question closed");
        });

        play.Step("a dying enemy's loot flies to the loot button", () =>
        {
            play.TapNamed("Campaign", "CityCanvas");
            play.AssertCampaignShown();
            // A stage change fades to black over the city button as well.
            var cityButton = play.FindNamed("CityButton", "CityReturnCanvas")!.GetComponentInParent<Brix.Engine.Ui.Canvas>()!;
            var fade = play.FindNamed("Fade Canvas")!.GetComponent<Brix.Engine.Ui.Canvas>()!;
            // The canvas with the higher sorting order draws on top, so the fade must sort
            // strictly above the button; equal orders fail.
            Assert.True(cityButton.SortingOrder < fade.SortingOrder, "the city button sorts at " + cityButton.SortingOrder + ", the fade at " + fade.SortingOrder);
            RewardsComponent? loot = null;
            // Loot appears only once an enemy dies, hence the long limit of 60 game seconds.
            play.WaitFor(() => (loot = play.Shell.Find<RewardsComponent>()) is { FlyingRewards.Count: > 0 }, "loot in flight", 60);
            var icon = loot!.FlyingRewards[0];
            var landed = false;
            // The distance is measured inside the event, at the moment the flight completes,
            // because the icon leaves the list afterwards. If the event never fires, landed stays
            // false and the step fails.
            icon.FlyingCompleteEvent += _ => landed = Vector2.Distance(Centre(icon.Owner), Centre(loot.LootButton!.Owner)) < 120;
            play.WaitFor(() => !loot.FlyingRewards.Contains(icon), "the icon landing", 15);
            Assert.True(landed, "the icon landed away from the loot button");
        });
    }

    /// <summary>
    /// Returns the first icon that a tap would really reach, passing over cells that are hidden,
    /// covered or without an icon; null tells the caller to keep waiting.
    /// </summary>
    private static Brix.Engine.Core.SceneObject? ShopCellIcon(Playthrough play) =>
        play.Shell.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(r => r.GetComponentsInChildren<Brix.Client.Screens.Shop.CurrencyShops.CurrencyShopItemBehaviour>())
            .Where(c => c.Owner.ActiveInHierarchy)
            .Select(c => c.Owner.FindDeep("Icon"))
            .FirstOrDefault(i => i is { ActiveInHierarchy: true } && ScreenPointer.IsReachable(play.Shell.Host, i));

    /// <summary>
    /// The mean of a rectangle's four corners is its centre: corners (0,0), (0,10), (20,10) and
    /// (20,0) add up to (40,20), giving (10,5).
    /// </summary>
    private static Vector2 Centre(Brix.Engine.Core.SceneObject o)
    {
        var c = o.Rect!.GetWorldCorners();
        return (c[0] + c[1] + c[2] + c[3]) / 4;
    }
}
