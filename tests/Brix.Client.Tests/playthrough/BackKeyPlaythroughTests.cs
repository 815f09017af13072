using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The back key on screens opened over others: it closes the one on top, whatever opened it.</summary>
[Collection("Shell")]
public sealed class BackKeyPlaythroughTests
{
    [Fact]
    public void Escape_on_the_campaign_map_or_help_closes_it_and_asks_nothing()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(CoreLoop.Campaign.ToString(), "CityCanvas");
        play.AssertCampaignShown();
        play.TapNamed("Map Button");
        var map = play.Shell.Find<CampaignMapBehaviour>()!;
        play.WaitFor(() => map.Owner.ActiveInHierarchy, "the campaign map");

        play.Shell.Host.Input.PressBack();
        play.Seconds(2);

        Assert.False(map.Owner.ActiveInHierarchy, "the map is still open");
        Assert.False(play.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened");
        play.AssertCampaignShown();

        // The campaign's help, drawn over the fight the same way.
        play.TapNamed("Help");
        var help = play.Shell.Find<Brix.Client.Screens.Campaign.CampaignHelpBehaviour>()!;
        play.WaitFor(() => help.Owner.ActiveInHierarchy, "the campaign help");
        play.Shell.Host.Input.PressBack();
        play.Seconds(2);
        Assert.False(help.Owner.ActiveInHierarchy, "the help is still open");
        Assert.False(play.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened");

        // With nothing over it the campaign is the home screen: only now does a back ask to quit, in sight.
        play.Shell.Host.Input.PressBack();
        play.AssertScreen(Popup.ConfirmPopup);
        Assert.NotNull(play.FindText("Quit the game? Your progress is saved."));
        Assert.False(map.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_on_the_weapon_list_opened_from_a_hero_closes_the_list_then_the_hero()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        var popups = play.Presentation.PopupModel;
        play.TapNamed("Heroes", "CityCanvas");
        play.TapNamed("Content_hero_knight");
        play.AssertScreen(Popup.HeroDetail);
        play.TapNamed("EquipmentTabButton");
        var knight = play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
        if (knight.Weapon is { IsEmpty: false })
        {
            play.TapNamed("WeaponSlot");
            play.TapNamed("UnequipButton");
            play.WaitFor(() => knight.Weapon is not { IsEmpty: false }, "the knight without a weapon");
        }

        play.TapNamed("WeaponSlot");
        play.AssertScreen(Popup.WeaponList);

        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsPopupActive(Popup.WeaponList), "the weapon list closed");
        Assert.True(popups.IsPopupActive(Popup.HeroDetail), "the hero closed with the list");
        play.Seconds(1);
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsPopupActive(Popup.HeroDetail), "the hero detail closed");
        play.AssertLoop(CoreLoop.Heroes.ToString());
    }
}
