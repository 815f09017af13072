using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Tutorial;

namespace Brix.Client.Tests.Screens.Tutorial;

[Collection("Shell")]
public sealed class TutorialJourneyTests
{
    [Fact]
    public void ANewPlayerIsLedFromTheIntroFightThroughTheFirstSession()
    {
        using var journey = new TutorialJourney();
        journey.ChooseStartProfile();
        journey.Listen("TUT_INTRO_HELLO");
        journey.Shell.RunUntil(() => journey.Pointed?.Name == IntroBehaviour.SquadButtonName);

        // A tap beside the pointed button lands on the shade and opens nothing.
        journey.Click(new Vector2(200, 200));
        Assert.False(journey.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.SquadSelection));
        journey.FollowPointer(IntroBehaviour.SquadButtonName);
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.SquadSelection));
        journey.Shell.RunUntil(() => FindPoolIcon(journey) != null);
        journey.Click(journey.Centre(FindPoolIcon(journey)!.Owner));
        journey.FollowPointer("ApplyButton");
        var intro = journey.Shell.Find<IntroBehaviour>()!;
        journey.Shell.RunUntil(() => intro.StageStarted, 90);
        Assert.Equal(3, intro.PlayerFightTeam!.Squads[0].HeroDatas.Count);
        journey.Listen("TUT_INTRO_WON", 3000);

        Assert.True(journey.Tutorial.IsGroupEnabled("city"));
        Assert.False(journey.Game.TutorialModelReadOnly.IsGroupEnabled("intro"));
        journey.Listen("TUT_CITY_WELCOME");
        journey.FollowPointer("Campaign");
        journey.Listen("TUT_CITY_CAMPAIGN", 9000);
        journey.FollowPointer("CityButton");
        journey.FollowPointer("Summon");
        journey.Listen("TUT_SUMMON");
        var heroes = journey.Game.HeroModel.PlayerHeroesReadOnly.Count;
        journey.FollowPointer("ReleaseFreeButton");
        journey.Shell.RunUntil(() => journey.Game.HeroModel.PlayerHeroesReadOnly.Count == heroes + 1, 900);
        Assert.Contains(journey.Game.HeroModel.PlayerHeroesReadOnly, h => h.DefId == "hero_dwarf");
        journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsSomePopupActive);
        Console.WriteLine("DBG top " + journey.Presentation.PopupModel.GetTopMostPopup().Id);
    }

    private static HeroIcon? FindPoolIcon(TutorialJourney journey)
    {
        foreach (var root in journey.Shell.Host.Scenes.GetScene(Popup.SquadSelection.Id)!.RootObjects)
        {
            foreach (var icon in root.GetComponentsInChildren<HeroIcon>())
            {
                if (icon.Owner.ActiveInHierarchy && icon.Type == HeroIconType.SquadList)
                {
                    return icon;
                }
            }
        }

        return null;
    }
}
