/*
 * Checks which window shows its title ribbon when one popup covers another. One test goes from a
 * mail being written to the question about leaving it unsent and back. The other opens a guild's
 * headquarters from a ranking that was itself opened from the player's own headquarters, so the
 * same popup has to rise above the one covering it. Both use ShownRibbons to list the visible
 * ribbons in all scenes and CityTestbed.Within to assign them to a window.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Guild;
using Brix.Client.Tests.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using Brix.LocalBackend.World;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>
/// A popup over another: only the window on top shows its title ribbon and close button, the one below gets its own
/// back, also when a popup opened again comes back above the one it had opened.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class StackedPopupsRibbonTests
{
    // The title ribbons a player sees: drawn pictures of the ribbon sprite.
    private static List<SceneObject> ShownRibbons(SocialTestbed bed) => ShownRibbons(bed.Bed.Host);

    /// <summary>
    /// Takes the host rather than a testbed, so tests on different beds can share it. Ribbons are
    /// recognised by sprite name, and images without a sprite drop out.
    /// </summary>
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
        // The filter limits the count to this popup, so exactly one ribbon must belong to it
        // whatever else is on screen.
        var writeRibbon = Assert.Single(ShownRibbons(bed), r => CityTestbed.Within(r, write.Owner));

        // Text in the body is what makes the close button bring up the question here instead of
        // just leaving the mail.
        write.BodyInputField!.Text = "hi";
        bed.Bed.Click(write.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        var question = bed.Popup<UnsentMailBehaviour>(Popup.UnsentMail);
        Assert.True(question.IsActive);
        var shown = ShownRibbons(bed);
        Assert.Contains(shown, r => CityTestbed.Within(r, question.Owner));
        // The mail popup is still open beneath the question; only its ribbon is hidden.
        Assert.DoesNotContain(shown, r => CityTestbed.Within(r, write.Owner));

        bed.Bed.Click(bed.Bed.Find("UnsentMailCanvas").FindDeep("StayButton")!);
        bed.Bed.Seconds(1);
        Assert.False(question.IsActive);
        // Looks for the ribbon object remembered from before the question, so the same one must
        // have been shown again.
        Assert.Contains(writeRibbon, ShownRibbons(bed));
        Assert.Empty(bed.Context.PopupModel.CoveredRibbons);
    }

    [Fact]
    public async Task A_guild_opened_from_the_rankings_of_the_own_headquarters_shows_the_headquarters_ribbon_and_close_button()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        // A second guild, 201, is needed so that the ranking has a row other than the player's own
        // guild, 90.
        bed.Backend.World.AddGuild(new LocalGuild(201, "Rival Keep", 3, 3001, [3001]));
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, "Top Keep", 10, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        var ownRibbon = Assert.Single(ShownRibbons(bed.City.Host), r => CityTestbed.Within(r, hq.Owner));

        bed.City.Click(hq.LeaderBoardButton!.Owner);
        bed.City.Seconds(1.5f);
        var ranking = bed.Popup<GuildLeaderBoardPopup>(Popup.GuildLeaderBoard);
        // The ranking now lies on top, so the headquarters must have lost both its ribbon and its
        // close button.
        Assert.False(ownRibbon.ActiveInHierarchy);
        Assert.False(hq.CloseButton!.Owner.ActiveInHierarchy);

        var rivalRow = ranking.Tabs[0].Rows.First(r => r.Data?.Guild?.Id == 201);
        bed.City.Click(rivalRow.Owner);
        bed.City.Seconds(1.5f);
        // The same headquarters behaviour is used again: its open properties now carry guild 201
        // instead of 90, and it has moved above the ranking. Ribbon and close button must follow
        // that new order, not the order in which the popups were first opened.
        Assert.True(hq.IsActive);
        Assert.Equal(201, ((GuildHeadquartersBehaviour.GuildHeadquartersProperties)hq.GetOpenProperties()!).GuildData!.Id);
        var shown = ShownRibbons(bed.City.Host);
        Assert.Contains(shown, r => CityTestbed.Within(r, hq.Owner));
        Assert.DoesNotContain(shown, r => CityTestbed.Within(r, ranking.Owner));
        Assert.True(hq.CloseButton.Owner.ActiveInHierarchy);
        Assert.False(ranking.CloseButton!.Owner.ActiveInHierarchy);

        // Closing the headquarters leads back to the ranking, not to the player's own guild shown
        // at the start, and the ranking regains its ribbon and close button.
        bed.City.Click(hq.CloseButton.Owner);
        bed.City.Seconds(1.5f);
        Assert.False(hq.IsActive);
        Assert.True(ranking.IsActive);
        Assert.Contains(ShownRibbons(bed.City.Host), r => CityTestbed.Within(r, ranking.Owner));
        Assert.True(ranking.CloseButton.Owner.ActiveInHierarchy);
    }
}
