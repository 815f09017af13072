using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Offers;

namespace Brix.Client.Tests.Screens.Tutorial;

[Collection("Shell")]
public sealed class TutorialOfferWaitTests
{
    [Fact]
    public void TheBeginnerOfferWaitsForTheEndOfTheGuidedStepsAndOpensThen()
    {
        var folder = Directory.CreateTempSubdirectory("brix-tutorial-").FullName;
        try
        {
            TutorialJourney.SaveAtTheSummonStep(folder);

            using (var journey = new TutorialJourney(folder))
            {
                // In the city with the summon circle pointed at, the campaign reaches the beginner offer's stage.
                journey.Shell.RunUntil(() => journey.Pointed?.Name == "Summon", 900);
                Assert.True(journey.Presentation.TutorialGuide!.IsGuiding);
                OffersDemo.Reach(5)(journey.Game);
                journey.Seconds(3);
                Assert.NotNull(journey.Game.OffersModel.GetOffer(1));
                Assert.False(journey.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.OfferLevelPackBeginner));
                Assert.Equal("Summon", journey.Overlay.OpenTarget?.Name);

                // Out of the guided steps, it pops up by itself as it would have at once.
                journey.Tutorial.DisableGroup("summon");
                Assert.False(journey.Presentation.TutorialGuide.IsGuiding);
                journey.Shell.RunUntil(() => journey.Presentation.PopupModel.IsPopupActive(Popup.OfferLevelPackBeginner), 90);
                Assert.Equal(1, journey.Game.OffersModel.GetOffer(1)!.TimesShowed);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
