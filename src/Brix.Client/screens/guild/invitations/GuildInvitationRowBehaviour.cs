/*
 * Shows one received guild invitation and offers two ways to act on it. SetData has to run first,
 * because both click handlers work from the stored invitation and return without it. Opening
 * passes the guild to the headquarters popup marked as invited; declining posts a request and then
 * takes the invitation out of the shared invitations model, whose removal event makes the
 * surrounding list redraw.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One received invitation: the guild's name, members, level and description, a way into its headquarters (where
/// joining accepts the invitation) and a decline that drops the row whatever the backend answers.
/// </summary>
public sealed class GuildInvitationRowBehaviour : Behaviour
{
    public const string MembersLabel = "Members";
    public const string GuildLevelLabel = "Guild Level";

    private GuildRequests? _requests;

    public Label? GuildNameText { get; set; }

    public Label? GuildMembersValueText { get; set; }

    public Label? GuildLevelValueText { get; set; }

    public Label? GuildDescriptionText { get; set; }

    public Label? GuildMembersText { get; set; }

    public Label? GuildLevelText { get; set; }

    public GuildInvitationData? Data { get; private set; }

    /// <summary>
    /// Created on first use and kept, so the row's requests go through one object tied to this
    /// behaviour.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    protected override void Localize()
    {
        base.Localize();
        GuildMembersText.Put(MembersLabel);
        GuildLevelText.Put(GuildLevelLabel);
    }

    /// <summary>
    /// Replaces the stored invitation and the texts together, so the click handlers act on the
    /// guild that is shown. A null name or description is written as empty text, which clears what
    /// an earlier fill left.
    /// </summary>
    public void SetData(GuildInvitationData invitation)
    {
        ArgumentNullException.ThrowIfNull(invitation);
        Data = invitation;
        GuildMembersText.Put(MembersLabel);
        GuildLevelText.Put(GuildLevelLabel);
        GuildNameText.Put(invitation.Guild.Name ?? "");
        GuildMembersValueText.Put(invitation.Guild.MemberCount.ToString(CultureInfo.InvariantCulture));
        GuildLevelValueText.Put(invitation.Guild.Level.ToString(CultureInfo.InvariantCulture));
        GuildDescriptionText.Put(invitation.Guild.Description ?? "");
    }

    /// <summary>The inviting guild's headquarters, on top of whatever is open.</summary>
    public void OnOpenClicked()
    {
        if (Data == null)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties
        {
            GuildData = Data.Guild,
            IsInvited = true,
        });
    }

    public void OnRejectClicked()
    {
        if (Data == null || GuildOnline.Of(this) is not { } online)
        {
            return;
        }

        // The id is taken before posting because the row may be refilled with another invitation
        // while the answer is pending; the callback must remove the one that was declined.
        var guildId = Data.Guild.Id;
        Requests.Post(new GuildInvitationRejectInput { GuildId = guildId }, _ => online.GuildInvitationsModel.RemoveInvitation(guildId));
    }
}
