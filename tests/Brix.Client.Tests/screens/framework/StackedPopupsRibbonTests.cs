using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A popup over another: only the window on top shows its title ribbon, the one below gets its own back.</summary>
[Collection(ScreensCollection.Name)]
public sealed class StackedPopupsRibbonTests
{
    // The title ribbons a player sees: drawn pictures of the ribbon sprite.
    private static List<SceneObject> ShownRibbons(SocialTestbed bed) => ShownRibbons(bed.Bed.Host);

    internal static List<SceneObject> ShownRibbons(Brix.Engine.Hosting.EngineHost host) =>
        host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<Image>())
            .Where(i => i.Sprite?.Name == "PopupHeader" && i.Owner.ActiveInHierarchy)
            .Select(i => i.Owner)
            .ToList();

    [Fact]
    public void The_unsent_mail_question_alone_shows_a_ribbon_and_keeping_on_writing_gives_the_mail_its_ribbon_back()
    {
        using var bed = new SocialTestbed();
        var friend = bed.Api.Friends.World.Player(bed.Api.Friends.World.FriendsOf(SocialTestbed.Player)[0])!;
        bed.Context.PopupModel.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties { RecipientData = friend });
        bed.Bed.Seconds(1);
        var write = bed.Popup<WriteMailBehaviour>(Popup.WriteMail);
        var writeRibbon = Assert.Single(ShownRibbons(bed), r => CityTestbed.Within(r, write.Owner));

        write.BodyInputField!.Text = "hi";
        bed.Bed.Click(write.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        var question = bed.Popup<UnsentMailBehaviour>(Popup.UnsentMail);
        Assert.True(question.IsActive);
        var shown = ShownRibbons(bed);
        Assert.Contains(shown, r => CityTestbed.Within(r, question.Owner));
        Assert.DoesNotContain(shown, r => CityTestbed.Within(r, write.Owner));

        bed.Bed.Click(bed.Bed.Find("UnsentMailCanvas").FindDeep("StayButton")!);
        bed.Bed.Seconds(1);
        Assert.False(question.IsActive);
        Assert.Contains(writeRibbon, ShownRibbons(bed));
        Assert.Empty(bed.Context.PopupModel.CoveredRibbons);
    }
}
