using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The tutorial's speaker over the screens it talks about: drawn over all of them, and hiding none of their parts.</summary>
[Collection("Shell")]
public sealed class TutorialSpeakerPlaythroughTests
{
    [Fact]
    public void Nothing_of_the_campaign_draws_over_the_speaker()
    {
        using var play = new Playthrough();
        ToTheCampaignSpeaker(play);
        play.Step("the speaker over the running campaign", () =>
        {
            var speaker = play.Speaker!;
            var items = play.Shell.Host.DrawList.Items.ToArray();
            var first = Array.FindIndex(items, i => IsWithin(i.Source.Owner, speaker.Owner));
            Assert.True(first >= 0, "the speaker is not drawn");
            var over = items.Skip(first).Where(i => !IsWithin(i.Source.Owner, speaker.Owner)).Select(i => Path(i.Source.Owner)).Distinct().ToList();
            Assert.Empty(over);
        });
    }

    [Fact]
    public void The_screen_the_speaker_talks_over_keeps_its_title_and_close_button()
    {
        using var play = new Playthrough();
        ToTheCampaignSpeaker(play);
        play.Step("the speaker over the summon screen", () =>
        {
            play.Listen("TUT_CITY_CAMPAIGN");
            play.FollowPointer("CityButton");
            play.FollowPointer("Summon");
            play.WaitFor(() => play.Speaker != null, "the wizard over the summon screen");
            play.Seconds(1);
            var summon = (Behaviour)play.Presentation.CoreLoopModel.ActiveLoopBehaviour!;
            AssertKeepsItsParts(play, summon);
        });
        play.Step("the speaker over a hero's detail", () =>
        {
            play.Listen("SUM026");
            play.FollowPointer("ReleaseFreeButton");
            play.FollowPointer("ClaimButton");
            play.Listen("TUT_SUMMON_DONE");
            play.FollowPointer("CloseButton");
            play.Listen("TUT_HEROES");
            play.FollowPointer("Heroes");
            play.FollowPointer("Content_hero_knight");
            play.FollowPointer("LevelUpButton");
            play.WaitFor(() => play.Speaker != null, "the knight over his detail");
            play.Seconds(1);
            var detail = (Behaviour)play.Presentation.PopupModel.GetPopupBehaviour(Popup.HeroDetail);
            AssertKeepsItsParts(play, detail);
        });
    }

    [Fact]
    public void A_returning_player_reads_the_welcome_back_summary_before_the_speaker_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("brix-playthrough-").FullName;
        try
        {
            DateTime quit;
            using (var play = new Playthrough(folder))
            {
                FirstHourPlaythroughTests.PlayTheIntro(play);
                play.Listen("TUT_CITY_WELCOME");
                play.WaitFor(() => play.Game.CampaignModel.CurrentStage == 2, "the campaign's first stage won behind the city", 120);
                play.Shell.App.MainContext.DeviceStore.SaveToLocalStore();
                quit = play.Now;
            }

            using var again = new Playthrough(folder, start: quit.AddMinutes(30));
            again.Step("the summary greets alone", () =>
            {
                Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour? welcome = null;
                again.WaitFor(() => (welcome = again.Shell.Find<Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour>()) is { IsWelcomeBackShown: true }, "the welcome-back summary", 60);
                again.Seconds(5);
                Assert.True(welcome!.IsWelcomeBackShown);
                Assert.Null(again.Speaker);
                again.TapNamed(welcome.ContinueButton.Owner.Name, Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour.Name);
            });
            again.Step("then the priestess greets", () => again.Listen("TUT_CITY_WELCOME"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_player_back_in_the_city_before_the_summoning_circle_opens_is_led_back_to_the_campaign()
    {
        using var play = new Playthrough();
        FirstHourPlaythroughTests.PlayTheIntro(play);
        play.Step("back to the city at once", () =>
        {
            play.Listen("TUT_CITY_WELCOME");
            play.FollowPointer("Campaign");
            play.AssertCampaignShown();
            Assert.True(play.Game.CampaignModel.CurrentStage < 3, "the summoning circle is open already");
            play.TapNamed("CityButton", "CityReturnCanvas");
            play.WaitFor(() => play.Pointed != null, "a pointer in the city", 10);
            Assert.Equal("Campaign", play.Pointed!.Name);
        });
        play.Step("the campaign's word, then the summoning circle", () =>
        {
            play.FollowPointer("Campaign");
            play.Listen("TUT_CITY_CAMPAIGN", 600);
            play.FollowPointer("CityButton");
            play.FollowPointer("Summon");
            play.AssertLoop(CoreLoop.Summon.ToString());
        });
    }

    // The window right under the speaker shows its title ribbons and close buttons as it did before the speaker came.
    private static void AssertKeepsItsParts(Playthrough play, Behaviour window)
    {
        var hidden = play.Presentation.PopupModel.CoveredRibbons.Concat(play.Presentation.PopupModel.CoveredCloseButtons).Where(o => IsWithin(o, window.Owner)).Select(Path).ToList();
        Assert.Empty(hidden);
        Assert.Contains(window.Owner.GetComponentsInChildren<WindowRibbon>(), r => r.Owner.ActiveInHierarchy);
    }

    /// <summary>From the start profile to the speaker over the campaign after its second stage.</summary>
    internal static void ToTheCampaignSpeaker(Playthrough play)
    {
        FirstHourPlaythroughTests.PlayTheIntro(play);
        play.Step("the campaign behind the city", () =>
        {
            play.Listen("TUT_CITY_WELCOME");
            play.FollowPointer("Campaign");
            play.AssertCampaignShown();
            play.WaitFor(() => play.Speaker != null, "the speaker over the campaign", 600);
            play.Seconds(1);
        });
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Scene.Name + ":" + o.Name : Path(o.Parent) + "/" + o.Name;
}
