/*
 * Plays the tutorial in a headless shell, tapping as a player would, and checks what the speaker
 * says, where the pointer stands and what the game models hold afterwards. One long test walks the
 * whole first session; the shorter ones look at slow players and at the layout of talks and
 * arrows. TutorialJourney does the waiting and tapping: Listen needs the expected talk to come
 * next, and FollowPointer needs the arrow to reach the named target, so the order of these calls
 * is itself part of what is tested. PlayTheIntro and ReachTheTimeMachine bring a fresh journey to
 * a common starting point, and FindIcon looks up hero cards in the squad popup.
 */
using System.Numerics;
using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Campaign.FakeReset;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Tutorial;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Tutorial;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// DragDropTutorialAction.Shown is static and would be shared by shells running side by side.
/// </summary>
[Collection("Shell")]
public sealed class TutorialJourneyTests
{
    /// <summary>
    /// The steps depend on each other: a talk or pointer that comes out of order makes the next
    /// wait run out or the text comparison fail, so a new tutorial step has to be added here at its
    /// place in the sequence.
    /// </summary>
    [Fact]
    public void ANewPlayerIsLedFromTheIntroFightThroughTheFirstSession()
    {
        using var journey = new TutorialJourney();
        journey.ChooseStartProfile();
        journey.Shell.RunUntil(() => journey.Speaker != null);
        // The colour is read before Listen, because Listen taps the talk away and Speaker is null
        // from then on.
        Assert.True(Brightness(journey.Speaker!.Left.Text!.Colour) < 0.3f);
        journey.Listen("TUT_INTRO_HELLO");
        journey.Shell.RunUntil(() => journey.Pointed?.Name == IntroBehaviour.SquadButtonName);

        // A tap beside the pointed button lands on the shade and opens nothing.
        journey.Click(new Vector2(200, 200));
        // Click has already ticked the shell for 0.1 seconds, so a popup wrongly opened by the tap
        // would have had frames in which to start opening.
        Assert.False(journey.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.SquadSelection));
        journey.FollowPointer(IntroBehaviour.SquadButtonName);
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.SquadSelection));
        // The popup must be active before this wait, since FindIcon dereferences the popup's scene
        // and would throw while that scene is not loaded.
        journey.Shell.RunUntil(() => FindIcon(journey, HeroIconType.SquadList, null) != null);
        journey.Click(journey.Centre(FindIcon(journey, HeroIconType.SquadList, null)!.Owner));
        journey.FollowPointer("ApplyButton");
        var intro = journey.Shell.Find<IntroBehaviour>()!;
        journey.Shell.RunUntil(() => intro.StageStarted, 90);
        Assert.Equal(3, intro.PlayerFightTeam!.Squads[0].HeroDatas.Count);
        Assert.Equal("Stage 1", intro.FightBehaviour!.FightViewDataProvider.CurrentStageTitle);

        // The victory is shouted in the dark bubble, so in light words; the greeting had dark words on the light one.
        journey.Shell.RunUntil(() => journey.Speaker != null, 3000);
        Assert.True(Brightness(journey.Speaker!.Left.Text!.Colour) > 0.8f);
        journey.Listen("TUT_INTRO_WON", 3000);

        // The time machine: the intro scene goes, and Go brings the city with its gold and gem bars.
        journey.Shell.RunUntil(() => journey.Pointed?.Name == FakeResetCampaignScene.GoButtonName, 300);
        // At this point neither scene is there: the intro is already unloaded and the city loads
        // only after Go is tapped.
        Assert.False(journey.Shell.Host.Scenes.IsLoaded(IntroScene.Name));
        Assert.Null(journey.Shell.Host.Scenes.GetScene(SceneModel.SceneMain));
        journey.FollowPointer(FakeResetCampaignScene.GoButtonName);
        journey.Shell.RunUntil(() => journey.Shell.Host.Scenes.GetScene(SceneModel.SceneMain) != null, 120);
        journey.Seconds(1.5f);
        // The city's HUD is up with the gold and gem bars: the time machine lays no second strip over them.
        Assert.True(journey.Shell.Find<Brix.Client.Screens.City.CityHudPanel>() is { IsShown: true });
        Assert.Null(journey.Shell.Find<CurrenciesPanel>()!.CurrentProperties);

        Assert.True(journey.Tutorial.IsGroupEnabled("city"));
        Assert.False(journey.Game.TutorialModelReadOnly.IsGroupEnabled("intro"));
        journey.Listen("TUT_CITY_WELCOME");
        journey.FollowPointer("Campaign");
        // The long limit leaves time for the campaign to be fought up to the point where this talk
        // is due.
        journey.Listen("TUT_CITY_CAMPAIGN", 9000);
        journey.FollowPointer("CityButton");
        journey.FollowPointer("Summon");
        journey.Listen("SUM026");
        // Counted before the free summon, so that exactly one added hero can be told from the
        // heroes the player already had.
        var heroes = journey.Game.HeroModel.PlayerHeroesReadOnly.Count;
        journey.FollowPointer("ReleaseFreeButton");
        journey.Shell.RunUntil(() => journey.Game.HeroModel.PlayerHeroesReadOnly.Count == heroes + 1, 900);
        Assert.Contains(journey.Game.HeroModel.PlayerHeroesReadOnly, h => h.DefId == "hero_dwarf");
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.NewHeroes));
        Assert.Equal("hero_dwarf", ((Brix.Client.Screens.City.NewHeroesBehaviour)journey.Presentation.PopupModel.GetPopupBehaviour(Popup.NewHeroes)).Shown?.DefId);
        journey.FollowPointer("ClaimButton");
        journey.Listen("TUT_SUMMON_DONE");
        journey.FollowPointer("CloseButton");
        journey.Listen("TUT_HEROES");
        journey.FollowPointer("Heroes");

        // A hero of the list (the pointer shows over it), then the level-up button of its detail.
        journey.Shell.RunUntil(() => journey.Pointed?.Name == "Content_hero_knight");
        journey.Click(journey.Centre(journey.Pointed!));
        var knight = journey.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
        // The level is taken before the button is pressed and compared on the same hero object
        // afterwards, so the check relies on the level-up changing that object.
        var level = knight.GetLevel();
        journey.FollowPointer("LevelUpButton");
        journey.Listen("TUT_HEROES_DONE");
        Assert.Equal(level + 1, knight.GetLevel());

        // The squad: the campaign behind the city, its squad button, one hero out and the summoned one in.
        journey.Listen("TUT_SQUAD");
        journey.FollowPointer("Campaign");
        journey.FollowPointer("Squad Button");
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.SquadSelection));
        journey.Shell.RunUntil(() => DragDropTutorialAction.Shown is { IsShowing: true });
        var drag = DragDropTutorialAction.Shown!;
        Assert.Equal(FindIcon(journey, HeroIconType.SquadList, "hero_dwarf")!.Owner, drag.Start);
        Assert.Equal("Slot4", drag.End!.Name);

        // The player drags as the pointer shows: the dwarf takes the archer's place and the archer goes back to the list.
        ScreenPointer.Drag(journey.Shell.Host, drag.Start!, drag.End);
        journey.Seconds(0.5f);
        // This is the squad being edited in the popup. The campaign's own squad is checked further
        // down, after ApplyButton has been pressed.
        var squad = journey.Shell.Find<Brix.Client.Screens.Squads.SquadSelectionBehaviour>()!.WorkingSquad!;
        Assert.Equal(4, squad.GetSlotPosition(journey.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_dwarf").InstId));
        Assert.DoesNotContain(squad.SquadSlots, s => s.HeroData?.DefId == "hero_archer");
        journey.FollowPointer("ApplyButton");
        journey.Listen("TUT_SQUAD_DONE");
        journey.Shell.RunUntil(() => journey.Game.CampaignModel.Squad.GetHeroesList().Any(h => h.DefId == "hero_dwarf"));
        // With the last talk closed no group may stay enabled, so the tutorial has nothing left to
        // show.
        Assert.Empty(journey.Game.TutorialModelReadOnly.GetEnabledGroups());
        Assert.True(journey.Game.TimedRewardsModelReadOnly.IsTriggered(TimedRewardsModel.FirstDayDefId));
    }

    [Fact]
    public void A_player_who_lingers_on_the_city_welcome_is_still_led_through_the_campaign_to_the_summon_circle()
    {
        using var journey = new TutorialJourney();
        PlayTheIntro(journey);

        // The welcome stays open while the campaign behind the city wins its first stages; no other talk takes its place.
        journey.Shell.RunUntil(() => journey.Speaker != null, 300);
        // CurrentStage 3 means that stage 2 is won. The talk is left untapped meanwhile, and the
        // two seconds that follow give another talk time to push it aside.
        journey.Shell.RunUntil(() => journey.Game.CampaignModel.CurrentStage >= 3, 6000);
        journey.Seconds(2);
        Assert.Equal(journey.Presentation.Localization!.Translate("TUT_CITY_WELCOME"), journey.Speaker?.ShownText);
        journey.Listen("TUT_CITY_WELCOME");
        journey.FollowPointer("Campaign");
        // 300 frames are enough here, against 9000 in the full session, because the stages were
        // won before the campaign was opened.
        journey.Listen("TUT_CITY_CAMPAIGN", 300);
        journey.FollowPointer("CityButton");
        journey.FollowPointer("Summon");
        journey.Listen("SUM026");
    }

    [Fact]
    public void The_campaign_won_talk_waits_for_a_player_who_watches_the_campaign()
    {
        using var journey = new TutorialJourney();
        PlayTheIntro(journey);
        journey.Listen("TUT_CITY_WELCOME");

        // Stage 2 is won behind the city while the player looks at the city: no talk, the pointer stays on the campaign.
        journey.Shell.RunUntil(() => journey.Game.CampaignModel.CurrentStage >= 3, 6000);
        // Absence can only be checked after a wait: a talk triggered by the win would have
        // appeared within these two seconds.
        journey.Seconds(2);
        Assert.Null(journey.Speaker);
        Assert.Equal("Campaign", journey.Pointed?.Name);
    }

    [Fact]
    public void The_pointer_on_the_time_machine_s_go_leaves_its_story_readable()
    {
        using var journey = new TutorialJourney();
        ReachTheTimeMachine(journey);
        journey.Shell.RunUntil(() => journey.Pointed?.Name == FakeResetCampaignScene.GoButtonName, 300);

        var story = journey.Shell.Find<FakeResetCampaignBehaviour>()!.Owner.FindDeep("Text")!.GetComponent<Brix.Engine.Ui.Label>()!;
        var arrow = journey.Overlay.Arrows.Last(a => a.IsShowing);
        // Forty ticks of 1/30 second, about 1.3 seconds, sample the moving pointer at many
        // positions instead of one lucky frame.
        for (var frame = 0; frame < 40; frame++)
        {
            journey.Shell.Host.Tick(1f / 30f);
            var box = story.Owner.Rect!.WorldBounds();
            // The label's box can be taller than its words, so the text area is the laid-out
            // height centred in the box: a box at Y 400 and 300 high with 100 of text gives Y 500
            // to 600.
            var text = new Brix.Engine.Mathematics.RectF(box.X, box.Y + ((box.Height - story.Layout.Height) / 2), box.Width, story.Layout.Height);
            var marker = arrow.Owner.Rect!.WorldBounds();
            Assert.False(marker.Overlaps(text), $"the pointer at {marker} covers the story at {text}");
        }
    }

    [Fact]
    public void The_tap_hint_of_the_intro_talk_stays_clear_of_the_squad_button()
    {
        using var journey = new TutorialJourney();
        journey.ChooseStartProfile();
        journey.Shell.RunUntil(() => journey.Speaker != null, 900);

        var hint = journey.Speaker!.Owner.FindDeep("TapHint")!.Rect!.WorldBounds();
        var button = journey.Shell.Find<IntroBehaviour>()!.SquadButton!.Owner.Rect!.WorldBounds();
        // World Y grows upwards, so the hint lies below the button with a gap of at least 10: for
        // a button starting at Y 200 the hint may reach up to 190.
        Assert.True(hint.YMax + 10 <= button.Y, $"the tap hint at {hint} touches the squad button at {button}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_intro_pointer_stands_on_the_hero_card_it_asks_for(int width, int height)
    {
        using var journey = new TutorialJourney();
        // Replaces the 1920 x 1080 set by the journey's constructor before any tap is made.
        journey.Shell.Host.Screen.Set(width, height, 160);
        journey.ChooseStartProfile();
        journey.Listen("TUT_INTRO_HELLO");
        journey.FollowPointer(IntroBehaviour.SquadButtonName);
        // Pointed is tested first, so FindIcon is not called on frames without a showing arrow.
        journey.Shell.RunUntil(() => journey.Pointed != null && FindIcon(journey, HeroIconType.SquadList, null) != null);
        journey.Seconds(0.5f);

        var card = FindIcon(journey, HeroIconType.SquadList, null)!.Owner.Rect!.WorldBounds();
        var arrow = journey.Overlay.Arrows.Last(a => a.IsShowing);
        for (var frame = 0; frame < 40; frame++)
        {
            journey.Shell.Host.Tick(1f / 30f);
            var marker = arrow.Owner.Rect!.WorldBounds();
            var tipX = marker.X + (marker.Width / 2);
            // The tip must stay in the middle half of the card: for a card from X 100 to 300 that
            // is 150 to 250.
            Assert.InRange(tipX, card.X + (card.Width / 4), card.XMax - (card.Width / 4));
            // The tip rests on the card's upper edge through its bob, neither above the strip nor down on the hero.
            var tipY = marker.Y + (TutorialArrow.TipInset * marker.Height);
            // The range runs from a quarter of the card below its top edge to one bob above it.
            // BobHeight is given for a height of 1080, so it counts two thirds at 720 and half at
            // 540; the extra 1 absorbs rounding.
            Assert.InRange(tipY, card.YMax - (card.Height / 4), card.YMax + (TutorialArrow.BobHeight * height / 1080f) + 1);
        }
    }

    /// <summary>The intro's steps as a player taps them, up to the time machine's Go.</summary>
    private static void PlayTheIntro(TutorialJourney journey)
    {
        ReachTheTimeMachine(journey);
        // Returns shortly after the tap on Go, without waiting for the city, so callers wait for
        // what they need next.
        journey.FollowPointer(FakeResetCampaignScene.GoButtonName);
    }

    /// <summary>The intro's steps as a player taps them, until the won fight's talk has been heard.</summary>
    private static void ReachTheTimeMachine(TutorialJourney journey)
    {
        journey.ChooseStartProfile();
        journey.Listen("TUT_INTRO_HELLO");
        journey.FollowPointer(IntroBehaviour.SquadButtonName);
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.SquadSelection));
        journey.Shell.RunUntil(() => FindIcon(journey, HeroIconType.SquadList, null) != null);
        journey.Click(journey.Centre(FindIcon(journey, HeroIconType.SquadList, null)!.Owner));
        journey.FollowPointer("ApplyButton");
        // The wait for this talk also spans the whole fight, hence 3000 frames. On return the talk
        // is closed, but the pointer on Go may not be showing yet.
        journey.Listen("TUT_INTRO_WON", 3000);
    }

    /// <summary>
    /// The weights are those of perceived brightness and add up to 1, so black gives 0, white gives
    /// 1 and a grey of 0.5 gives 0.5, which passes neither the dark check nor the light one.
    /// </summary>
    private static float Brightness(Brix.Engine.Mathematics.Rgba colour) => (0.3f * colour.R) + (0.59f * colour.G) + (0.11f * colour.B);

    /// <summary>
    /// Returns the first matching icon in the popup's scene, or null when none matches. A null
    /// heroId accepts any hero; the scene must be loaded.
    /// </summary>
    private static HeroIcon? FindIcon(TutorialJourney journey, HeroIconType type, string? heroId)
    {
        foreach (var root in journey.Shell.Host.Scenes.GetScene(Popup.SquadSelection.Id)!.RootObjects)
        {
            foreach (var icon in root.GetComponentsInChildren<HeroIcon>())
            {
                // Inactive icons are skipped because a player could not tap them. The hero is
                // recognised by the end of the object's name, so an id that is the ending of
                // another id would match both.
                if (icon.Owner.ActiveInHierarchy && icon.Type == type && (heroId == null || icon.Owner.Name.EndsWith(heroId, StringComparison.Ordinal)))
                {
                    return icon;
                }
            }
        }

        return null;
    }
}
