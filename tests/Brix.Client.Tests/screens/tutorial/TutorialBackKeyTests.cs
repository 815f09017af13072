using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Tutorial;

namespace Brix.Client.Tests.Screens.Tutorial;

/// <summary>The back key and the close buttons while the tutorial waits for one tap.</summary>
[Collection("Shell")]
public sealed class TutorialBackKeyTests
{
    [Fact]
    public void The_intro_squad_selection_stays_open_until_its_squad_is_applied()
    {
        using var journey = new TutorialJourney();
        journey.ChooseStartProfile();
        journey.Listen("TUT_INTRO_HELLO");
        journey.FollowPointer(IntroBehaviour.SquadButtonName);
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "HeroStrip");
        var popups = journey.Presentation.PopupModel;

        // Neither the back key nor the window's close button leaves the step the pointer shows.
        Back(journey);
        Assert.True(popups.IsPopupActive(Popup.SquadSelection));
        journey.Click(journey.Centre(popups.GetPopupBehaviour(Popup.SquadSelection).CloseButton!.Owner));
        journey.Seconds(0.5f);
        Assert.True(popups.IsPopupActive(Popup.SquadSelection));
        Assert.Equal("HeroStrip", journey.Pointed?.Name);

        // With the hero in, only the pointed apply button goes on; the back key still does nothing.
        var hero = journey.Shell.Host.Scenes.GetScene(Popup.SquadSelection.Id)!.RootObjects
            .SelectMany(r => r.GetComponentsInChildren<HeroIcon>()).First(i => i.Owner.ActiveInHierarchy && i.Type == HeroIconType.SquadList);
        journey.Click(journey.Centre(hero.Owner));
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "ApplyButton");
        Back(journey);
        Assert.True(popups.IsPopupActive(Popup.SquadSelection));
        journey.FollowPointer("ApplyButton");
        var intro = journey.Shell.Find<IntroBehaviour>()!;
        journey.Shell.RunUntil(() => intro.StageStarted, 90);
        Assert.Equal(3, intro.PlayerFightTeam!.Squads[0].HeroDatas.Count);
    }

    [Fact]
    public void The_back_key_cannot_skip_the_first_summon_but_leaves_the_circle_when_its_close_is_pointed_at() => TutorialJourney.FromTheSummonStep(journey =>
    {
        // Saved at stage 1 the circle's building is still closed, so the circle is opened as a tap on it would.
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 900);
        journey.Presentation.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Summon, null);
        journey.Listen("SUM026");
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "ReleaseFreeButton");
        var heroes = journey.Game.HeroModel.PlayerHeroesReadOnly.Count;

        Back(journey);
        Assert.True(journey.Presentation.CoreLoopModel.IsLoopActive("Summon"));
        Assert.True(journey.Tutorial.IsGroupEnabled("summon"));
        Assert.Null(journey.Speaker);

        journey.FollowPointer("ReleaseFreeButton");
        journey.Shell.RunUntil(() => journey.Game.HeroModel.PlayerHeroesReadOnly.Count == heroes + 1, 900);
        journey.FollowPointer("ClaimButton");
        journey.Listen("TUT_SUMMON_DONE");
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "CloseButton");

        // Now the back key does what the pointer asks: it closes the circle, and the heroes' step follows.
        Back(journey);
        journey.Shell.RunUntil(() => !journey.Presentation.CoreLoopModel.IsLoopActive("Summon"), 90);
        journey.Listen("TUT_HEROES");
        Assert.True(journey.Tutorial.IsGroupEnabled("heroes"));
    });

    [Fact]
    public void A_guided_player_in_the_city_can_still_be_asked_to_quit_and_the_pointer_returns_on_a_no() => TutorialJourney.FromTheSummonStep(journey =>
    {
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 900);
        var popups = journey.Presentation.PopupModel;

        Back(journey);
        Assert.True(popups.IsPopupActive(Popup.ConfirmPopup));
        Assert.Null(journey.Overlay.OpenTarget);
        Back(journey);
        journey.Shell.RunUntil(() => !popups.IsPopupOpeningOrActive(Popup.ConfirmPopup), 60);
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 60);
    });

    private static void Back(TutorialJourney journey)
    {
        journey.Shell.Host.Input.PressBack();
        journey.Seconds(1f);
    }
}
