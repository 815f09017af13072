/*
 * Plays the city part of a scripted playthrough through taps and checks each result on both the
 * models and the visible scene. PlayTheCity runs its steps in order on one Playthrough; each step
 * opens a screen, waits for its effect and closes it again, because the next one looks for buttons
 * on the city. PlayThePrestigeReset also starts from the city and needs a campaign that has
 * already passed the minimum reset stage. Items supplies the active components that the claim and
 * statistics checks read, and CloseTop makes sure a popup is gone before the script goes on.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The city after the first boss: the login calendar, a daily quest, the evolve tab, the blacksmith and the altar.</summary>
internal static class FirstHourCitySteps
{
    public static void PlayTheCity(Playthrough play)
    {
        var popups = play.Presentation.PopupModel;
        play.Step("login calendar", () =>
        {
            FirstHourCampaignSteps.ToCity(play);
            play.TapNamed("DailyRewardsButton");
            play.AssertScreen(Popup.DailyRewardsPopup);
            DailyRewardsItemBehaviour? day = null;
            // The predicate also stores what it finds, so the tap below goes to the very item that
            // ended the wait.
            play.WaitFor(() => (day = Items<DailyRewardsItemBehaviour>(play).FirstOrDefault(i => i.State == DailyRewardsModel.DailyRewardState.ReadyToClaim)) != null, "the day to claim in the calendar");
            // Read just before the tap. The later comparison accepts any change of the wallet and
            // does not check the amount of the reward.
            var wallet = play.Wallet();
            play.Tap(day!.Owner);
            play.WaitFor(() => day.State == DailyRewardsModel.DailyRewardState.Claimed, "the day marked claimed");
            Assert.NotEqual(wallet, play.Wallet());
            CloseTop(play, Popup.DailyRewardsPopup);
        });

        play.Step("daily quest claim", () =>
        {
            play.TapNamed("QuestsButton");
            play.AssertScreen(Popup.DailyQuestsPopup);
            DailyQuestRowBehaviour? row = null;
            play.WaitFor(() => (row = Items<DailyQuestRowBehaviour>(play).FirstOrDefault(r => r.State == "Claim")) != null, "a finished daily quest to claim");
            var wallet = play.Wallet();
            // The name is kept as a key because the row is looked up again after the claim.
            var quest = row!.Name!.Text;
            var claim = row.Owner.FindDeep("ClaimButton")!;
            // Checked before the tap, so a button hidden under something else fails with the
            // quest's name instead of as a claim that never arrives.
            Assert.True(Brix.Client.Debug.ClickBot.ScreenPointer.IsReachable(play.Shell.Host, claim), "the claim button of \"" + quest + "\" is covered");
            play.Tap(claim);
            // Searches the rows afresh by quest name, so it still holds if the list is rebuilt or
            // reordered after the claim. The message is a delegate, so the wallet in it is not
            // fixed when the wait begins.
            play.WaitFor(() => Items<DailyQuestRowBehaviour>(play).Any(r => r.Name?.Text == quest && r.State == "Claimed"), () => "\"" + quest + "\" marked claimed (wallet " + wallet + " -> " + play.Wallet() + ")");
            Assert.NotEqual(wallet, play.Wallet());
            CloseTop(play, Popup.DailyQuestsPopup);
        });

        play.Step("evolve tab", () =>
        {
            play.TapNamed("Heroes", "CityCanvas");
            play.AssertLoop(CoreLoop.Heroes.ToString());
            play.TapNamed("Content_hero_knight");
            play.AssertScreen(Popup.HeroDetail);
            play.TapNamed("EvolveTabButton");
            play.WaitFor(() => play.FindNamed("EvolveTab") != null, "the evolve tab");
            // Only the presence of the button is checked; nothing is evolved here, so the knight
            // stays as he was.
            Assert.NotNull(play.FindNamed("EvolveButton", "EvolveTab"));
            // Leaving takes two moves: the button closes the hero popup, then back leaves the
            // Heroes loop underneath. The next step needs the city with no loop active.
            play.Tap(popups.GetPopupBehaviour(Popup.HeroDetail).CloseButton!.Owner);
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city after the heroes");
        });

        foreach (var building in new[] { CoreLoop.Blacksmith, CoreLoop.Altar })
        {
            play.Step(building.ToString().ToLowerInvariant(), () =>
            {
                var city = play.Shell.Find<CityBehaviour>()!;
                // Single throws unless exactly one location of the city stands for the building.
                var location = city.Locations.Single(l => l.DefId == building);
                play.TapNamed(building.ToString(), "CityCanvas");
                // A locked building fails the step with a diagnosis. The labels listed are the
                // active ones containing "nlock" in any case, so "Unlock at level 5" is included
                // while a plain "Locked" is not.
                if (location.IsLocked)
                {
                    play.Seconds(1);
                    Assert.Fail(building + " locked at player level " + play.Game.PlayerModel.GetLevel() + ", stage " + play.Game.CampaignModel.GetMaxStageIdEver() + "; top " + play.Presentation.PopupModel.GetTopMostPopup().Id
                        + "; texts: " + string.Join(" | ", play.Shell.Host.Scenes.LoadedScenes.SelectMany(sc => sc.RootObjects).SelectMany(r => r.GetComponentsInChildren<Brix.Engine.Ui.Label>()).Where(l => l.Owner.ActiveInHierarchy && l.Text.Contains("nlock", StringComparison.OrdinalIgnoreCase)).Select(l => l.Owner.Name + ":" + l.Text)));
                }

                play.AssertLoop(building.ToString());
                play.Shell.Host.Input.PressBack();
                play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city after " + building);
            });
        }

        play.Step("profile statistics", () =>
        {
            play.TapNamed("Player", "Hud");
            play.AssertScreen(Popup.PlayerProfile);
            play.TapNamed("StatsButton", "PlayerProfileCanvas");
            var victories = StatCount(play, "Victories: ");
            // A lower bound, since the number of wins depends on how the campaign went; the boss
            // count below must be exact, so the run may defeat one boss only before this step.
            Assert.True(victories >= 10, "victories: " + victories);
            Assert.Equal(1, StatCount(play, "Bosses defeated: "));
            // Every won stage defeated at least one enemy.
            var enemies = StatCount(play, "Enemies defeated: ");
            Assert.True(enemies >= victories, "enemies defeated: " + enemies + " beside " + victories + " victories");
            play.TapNamed("StatsCloseButton", "PlayerProfileCanvas");
            CloseTop(play, Popup.PlayerProfile);
        });
    }

    /// <summary>The number a statistics line of the profile shows after its name.</summary>
    private static long StatCount(Playthrough play, string name)
    {
        // Takes the first active label that begins with the name, so the name has to include the
        // colon and space and must not begin another line.
        var line = Items<Brix.Engine.Ui.Label>(play).FirstOrDefault(l => l.Text.StartsWith(name, StringComparison.Ordinal));
        Assert.True(line != null, "no line \"" + name + "\"");
        // Keeps just the digits after the name, so "Victories: 1,234" gives 1234. A line without
        // digits leaves an empty text, on which the parse throws.
        var digits = new string(line!.Text[name.Length..].Where(char.IsDigit).ToArray());
        return long.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The campaign's time travel, open past its minimum stage: back to stage 1, the raw prestige turned to prestige.</summary>
    public static void PlayThePrestigeReset(Playthrough play)
    {
        play.Step("prestige reset", () =>
        {
            var campaign = play.Game.CampaignModel;
            var currencies = play.Game.CurrencyModel;
            play.TapNamed("Campaign", "CityCanvas");
            play.AssertCampaignShown();
            play.TapNamed("Reset Button");
            var view = play.Shell.Find<Brix.Client.Screens.Campaign.Reset.ResetCampaignBehaviour>()!;
            play.WaitFor(() => view.Owner.ActiveInHierarchy, "the time travel window");
            // The reset is open only from this stage on, so the campaign must have been played far
            // enough beforehand.
            Assert.True(campaign.CurrentStage >= play.Game.DefinitionsModel.ConstantDefModel.Constants.min_stage_to_reset);
            Assert.False(view.IsResetLocked, "the time travel is locked: " + view.WarningText);
            Assert.Equal(play.Presentation.Localization!.Translate("BLD018"), view.WarningText);
            // Both amounts are read before the reset, as the tap changes them.
            var raw = currencies.GetCurrencyAmount(GameCurrencyId.RawPrestige);
            var prestige = currencies.GetCurrencyAmount(GameCurrencyId.Prestige);
            Assert.True(raw > 0, "raw prestige collected");
            // The window has to show the amount as plain digits: 1234 must read "1234", without a
            // group separator.
            Assert.Equal(raw.ToString(System.Globalization.CultureInfo.InvariantCulture), view.RawPrestigeText);
            play.Tap(view.ResetButton.Owner);
            play.WaitFor(() => campaign.CurrentStage == 1, () => "the campaign back at stage 1 (stage " + campaign.CurrentStage + ")", 60);
            // Waited for separately from the stage, so the two changes need not happen in the same
            // frame. Any gain passes; the rate of exchange is not checked.
            play.WaitFor(() => currencies.GetCurrencyAmount(GameCurrencyId.Prestige) > prestige, "the prestige gained", 60);
            Assert.Equal(0, currencies.GetCurrencyAmount(GameCurrencyId.RawPrestige));
            // The reset lowers the current stage but not the record, which must have reached 15
            // before this step.
            Assert.True(campaign.GetMaxStageIdEver() >= 15, "the best stage is kept");
        });
    }

    private static void CloseTop(Playthrough play, PopupId popup)
    {
        // Closes the popup it is given, whichever one is topmost, and returns once the popup model
        // no longer counts it as active.
        play.Tap(play.Presentation.PopupModel.GetPopupBehaviour(popup).CloseButton!.Owner);
        play.WaitFor(() => !play.Presentation.PopupModel.IsPopupActive(popup), popup.Id + " closed");
    }

    /// <summary>
    /// The query is lazy and walks the loaded scenes anew at each call, which lets the waits above
    /// notice components that appear or change while they poll.
    /// </summary>
    private static IEnumerable<T> Items<T>(Playthrough play)
        where T : Brix.Engine.Core.Component =>
        play.Shell.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<T>()).Where(c => c.Owner.ActiveInHierarchy);
}
