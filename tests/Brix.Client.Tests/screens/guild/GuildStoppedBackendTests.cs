/*
 * Drives the guild finder and the guild edit form against a local backend and checks which message
 * the player reads when a request gets no answer and when it is refused. Each test starts its own
 * testbed, opens a screen, lets time pass with City.Seconds and then reads popup, row or form
 * state. Two tests stop the backend once the screen is up, act, start it again and repeat the act;
 * the other keeps it running and injects an HTTP 400.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>
/// Guild actions while the game server is stopped: the player reads that there is no connection, loses nothing and
/// keeps every button; once the server runs again the same tap goes through.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildStoppedBackendTests
{
    private const int GuildId = 97;

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
    public enum FinderAction
    {
        Join,
        Apply,
        AcceptInvitation,
        DeclineInvitation,
    }

    [Theory]
    [InlineData(FinderAction.Join)]
    [InlineData(FinderAction.Apply)]
    [InlineData(FinderAction.AcceptInvitation)]
    [InlineData(FinderAction.DeclineInvitation)]
    public async Task A_finder_action_without_the_game_server_says_there_is_no_connection_and_goes_through_once_it_runs_again(FinderAction action)
    {
        using var bed = await GuildTestbed.StartAsync();
        // Only Apply needs the policy that turns a tap into an application; the two invitation
        // cases share AnybodyCanJoin with Join and differ by the invite added below.
        var guild = new LocalGuild(GuildId, "Harbour Watch", 3, 3101, [3101])
        {
            JoinPolicy = (int)(action == FinderAction.Apply ? JoinPolicy.AnybodyCanApply : JoinPolicy.AnybodyCanJoin),
        };
        if (action is FinderAction.AcceptInvitation or FinderAction.DeclineInvitation)
        {
            guild.Invite(GuildTestbed.PlayerId);
        }

        bed.Backend.World.AddGuild(guild);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.True(finder.IsActive);
        // Three actions tap the same JoinButton; the guild's policy and the kind of row decide
        // what the tap does.
        var button = action == FinderAction.DeclineInvitation ? "RejectButton" : "JoinButton";
        var invite = action is FinderAction.AcceptInvitation or FinderAction.DeclineInvitation;
        // Looks the row up anew at each call, so a list rebuilt between taps does not leave a
        // stale button. It relies on Rows and Shown having the same order: a match at index 2 of
        // Shown is taken from Rows[2]. With no match the index is -1 and the lookup fails the
        // test.
        Brix.Engine.Core.SceneObject Button() =>
            finder.Rows[finder.Shown.ToList().FindIndex(r => r.Guild.Id == GuildId && r.IsInvite == invite)].Owner.FindDeep(button)!;

        // Stopped only after the finder has listed the guild, so the tap is what meets the missing
        // server.
        await bed.StopBackendAsync();
        bed.City.Click(Button());
        bed.City.Seconds(1.5f);

        var popup = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(popup.IsActive);
        Assert.Equal(("No internet connection", "Please check your internet connection.", "Close"),
            (popup.TitleText!.Text, popup.Text!.Text, popup.ButtonCancelText!.Text));
        Assert.False(popup.ButtonConfirm!.Owner.ActiveSelf);
        Assert.True(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);
        bed.City.Click(popup.CloseButton!.Owner);
        bed.City.Seconds(1);

        // Nothing is locked: the finder waits for nothing and the row still offers the same action.
        Assert.False(popup.IsActive);
        Assert.True(finder.IsActive && finder.IsInteractable);
        Assert.False(finder.LoadingAnimation!.WaitingForDownload);
        Assert.True(Button().ActiveInHierarchy);
        // The guild object belongs to the test's world, so server-side state can be read even
        // while the backend is stopped.
        Assert.False(guild.HasApplicant(GuildTestbed.PlayerId));
        Assert.DoesNotContain(GuildTestbed.PlayerId, guild.MemberIds);

        await bed.StartBackendAgainAsync();
        bed.City.Click(Button());
        bed.City.Seconds(2);

        Assert.False(bed.City.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup), "the action failed again with the server running");
        switch (action)
        {
            // Both end in membership, checked on the server's guild and in the client's own model.
            case FinderAction.Join or FinderAction.AcceptInvitation:
                Assert.Contains(GuildTestbed.PlayerId, guild.MemberIds);
                Assert.Equal(GuildId, bed.Online.MyGuildModel.GetMyGuild().Id);
                break;
            case FinderAction.Apply:
                Assert.True(guild.HasApplicant(GuildTestbed.PlayerId));
                Assert.True(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);
                break;
            // Only the invitation row must be gone; an ordinary row for the same guild may stay
            // listed.
            case FinderAction.DeclineInvitation:
                Assert.False(guild.HasInvited(GuildTestbed.PlayerId));
                Assert.DoesNotContain(finder.Shown, r => r.Guild.Id == GuildId && r.IsInvite);
                break;
        }
    }

    [Fact]
    public async Task A_refusal_of_the_running_game_server_still_says_something_went_wrong()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.World.AddGuild(new LocalGuild(GuildId, "Harbour Watch", 3, 3101, [3101]) { JoinPolicy = (int)JoinPolicy.AnybodyCanJoin });
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);

        // Refused with an HTTP status by a server that runs: not a lost connection.
        bed.Backend.Fault("command", Brix.LocalBackend.BackendFault.HttpStatus(400));
        bed.City.Click(finder.Rows[finder.Shown.ToList().FindIndex(r => r.Guild.Id == GuildId)].Owner.FindDeep("JoinButton")!);
        bed.City.Seconds(1.5f);

        var popup = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(popup.IsActive);
        Assert.Equal(("Notice", "Something went wrong. Please try again."), (popup.TitleText!.Text, popup.Text!.Text));
    }

    [Fact]
    public async Task A_guild_name_check_without_the_game_server_says_there_is_no_connection_not_that_the_name_is_refused()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = true });
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildEditBehaviour>(Popup.GuildEdit);
        var form = popup.Form!;

        await bed.StopBackendAsync();
        form.GuildNameInputField!.Text = "Harbour Watch";
        form.OnEndEditGuildName(form.GuildNameInputField.Text);
        bed.City.Seconds(1);

        // Shows that the check was really attempted, so the message below comes from a failed
        // request and not from a skipped one.
        Assert.Contains("guild:validate_name", bed.Sent);
        Assert.Equal("No internet connection", form.CheckResultText!.Text);
        // A check without an answer does not count as passed, so saving stays barred.
        Assert.False(form.CanSave());

        // Back on line, the same name is checked again and found free.
        await bed.StartBackendAgainAsync();
        form.OnEndEditGuildName(form.GuildNameInputField.Text);
        bed.City.Seconds(1);
        Assert.Equal("That name is free", form.CheckResultText.Text);
    }
}
