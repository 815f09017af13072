using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Tutorial;

namespace Brix.Client.Tests.Screens.Tutorial;

[Collection("Shell")]
public sealed class TutorialResumeTests
{
    [Fact]
    public void ARestartInTheMiddleResumesAtTheGroupThePlayerWasIn()
    {
        var folder = Directory.CreateTempSubdirectory("brix-tutorial-").FullName;
        try
        {
            // Quit inside the intro: it starts again from its first step.
            using (var journey = new TutorialJourney(folder))
            {
                journey.ChooseStartProfile();
                journey.Listen("TUT_INTRO_HELLO");
                journey.Shell.RunUntil(() => journey.Pointed?.Name == IntroBehaviour.SquadButtonName);
            }

            using (var journey = new TutorialJourney(folder))
            {
                journey.Listen("TUT_INTRO_HELLO");
                Assert.True(journey.Tutorial.IsNewGame);
                journey.FollowPointer(IntroBehaviour.SquadButtonName);
                journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.SquadSelection));
                journey.Presentation.PopupModel.ClosePopup(Popup.SquadSelection);

                // Leaving the intro's group is stored at once: what follows belongs to the city.
                journey.Tutorial.EnableGroup("city");
                journey.Tutorial.DisableGroup("intro");
            }

            // The city's group: no intro again, the city greets, and the campaign is pointed at.
            using (var journey = new TutorialJourney(folder))
            {
                journey.Shell.RunUntil(() => journey.Shell.App.Tutorial != null, 900);
                Assert.False(journey.Tutorial.IsNewGame);
                Assert.Null(journey.Shell.Find<IntroBehaviour>());
                journey.Listen("TUT_CITY_WELCOME");
                journey.Shell.RunUntil(() => journey.Pointed?.Name == "Campaign");
                Assert.Equal(["city"], journey.Game.TutorialModelReadOnly.GetEnabledGroups());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_player_who_quit_on_the_first_summons_result_is_pointed_at_the_key_summon_on_return()
    {
        var folder = Directory.CreateTempSubdirectory("brix-tutorial-").FullName;
        try
        {
            TutorialJourney.SaveAtTheSummonStep(folder);
            string freeCaption;
            using (var journey = new TutorialJourney(folder))
            {
                OpenTheSummonCircle(journey);
                journey.Listen("SUM026");
                freeCaption = journey.FollowPointer("ReleaseFreeButton").GetComponentInChildren<Brix.Engine.Ui.Label>()!.Text;
                Assert.Contains(freeCaption, journey.Presentation.Localization!.Translate("SUM026"));
                journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.NewHeroes), 900);
            }

            // The free summon waits for its cooldown; the key summon gives the scripted hero and the step goes on.
            using (var journey = new TutorialJourney(folder))
            {
                OpenTheSummonCircle(journey);
                journey.Listen("TUT_SUMMON");
                Assert.DoesNotContain(freeCaption, journey.Presentation.Localization!.Translate("TUT_SUMMON"));
                var heroes = journey.Game.HeroModel.PlayerHeroesReadOnly.Count;
                journey.FollowPointer(Brix.Client.Screens.Summons.SummonScreen.BasicKeyButtonName);
                journey.Shell.RunUntil(() => journey.Game.HeroModel.PlayerHeroesReadOnly.Count == heroes + 1, 900);
                Assert.Equal("hero_dwarf", journey.Game.HeroModel.PlayerHeroesReadOnly[^1].DefId);
                // A second dwarf is no new hero, yet a single summon's hero is always named on its card.
                journey.FollowPointer("ClaimButton");
                journey.Listen("TUT_SUMMON_DONE");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void APopupOpenedOverThePointedTargetHidesThePointerAndCanBeClosedByATap()
    {
        var folder = Directory.CreateTempSubdirectory("brix-tutorial-").FullName;
        try
        {
            TutorialJourney.SaveAtTheSummonStep(folder);

            // Back in the city the summon circle is pointed at, and a popup of the city opens over it (as its
            // automatic offer does on a start): the shades must not leave the player without anything to press.
            using (var journey = new TutorialJourney(folder))
            {
                journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 900);
                var gold = new QuillMoor.Game.Reward(QuillMoor.Game.RewardType.Currencies, QuillMoor.Game.GameCurrencyId.Gold.Id, 50);
                journey.Presentation.PopupModel.OpenPopup(Popup.RewardPopup, new Brix.Client.Screens.City.RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = [gold] });
                journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.RewardPopup));
                journey.Seconds(0.5f);
                Assert.Null(journey.Pointed);
                Assert.Null(journey.Overlay.OpenTarget);

                journey.Click(journey.Centre(((Brix.Client.Screens.City.RewardPopupBehaviour)journey.Presentation.PopupModel.GetPopupBehaviour(Popup.RewardPopup)).ClaimButton!.Owner));
                journey.Shell.RunUntil(() => !journey.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.RewardPopup), 60);
                journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 60);
                Assert.Equal("Summon", journey.Overlay.OpenTarget?.Name);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Saved at stage 1 the circle's building is still closed, so the circle is opened as a tap on it would.</summary>
    private static void OpenTheSummonCircle(TutorialJourney journey)
    {
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 900);
        journey.Presentation.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Summon, null);
    }
}
