using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildFindBehaviour
{
    /// <summary>Raised on the presentation bus when the player became a member from the finder.</summary>
    public sealed class GuildEnteredEvent(int guildId) : QuillMoor.Common.IEvent
    {
        public int GuildId { get; } = guildId;
    }

    /// <summary>Accepts an invitation, applies, or joins, as the row's guild takes players.</summary>
    public void Join(GuildScrollData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!IsActive || Busy || GuildRecommendedRowBehaviour.Applied(row))
        {
            return;
        }

        var guild = row.Guild;
        var apply = !row.IsInvite && (JoinPolicy)guild.JoinPolicy is JoinPolicy.AnybodyCanApply or JoinPolicy.ApplyWithRequirements;
        PostCommandData post = row.IsInvite ? new GuildInvitationAcceptInput { GuildId = guild.Id }
            : apply ? new GuildApplicationSendInput { GuildId = guild.Id }
            : new GuildJoinPostRequest { GuildId = guild.Id };
        StartWaiting();
        Requests.Post(post, reply =>
        {
            StopWaiting();
            if (reply == null)
            {
                return;
            }

            if (!reply.Success)
            {
                ErrorHandler()?.Process(reply, true, RowPosition(row));
                return;
            }

            if (apply)
            {
                guild.ApplyWasSent = true;
                RowOf(row)?.SetGuildData(row);
                ShowFlying(Translate("GLD207"), RowOf(row)?.Owner);
                return;
            }

            EventAggregator?.Trigger(new GuildEnteredEvent(guild.Id));
            GuildOnline.Of(this)?.MyGuildModel.Join(true);
            OnCloseButtonClicked();
        });
    }

    /// <summary>Turns the invitation down; its row leaves the list once the backend agrees.</summary>
    public void Reject(GuildScrollData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!IsActive || Busy || LoadingAnimation == null)
        {
            return;
        }

        StartWaiting();
        Requests.Post(new GuildInvitationRejectInput { GuildId = row.Guild.Id }, reply =>
        {
            // Ends the wait on any reply: a failed reject leaves the popup usable after its message.
            StopWaiting();
            if (reply is { Success: true })
            {
                RemoveInvitationRow(row.Guild.Id);
            }
            else if (reply != null)
            {
                ErrorHandler()?.Process(reply, true, GuildScreens.ViewportPosition(Owner));
            }

            Redraw();
        });
    }

    /// <summary>The first invitation row of the guild goes; a recommendation of the same guild stays.</summary>
    public void RemoveInvitationRow(int guildId) => GuildRecommendedRowsBehaviour?.RemoveInvitation(guildId);

    private GuildErrorHandler? ErrorHandler() => PresentationContext is { } p ? GuildScreens.ErrorHandler(p) : null;

    private GuildRecommendedRowBehaviour? RowOf(GuildScrollData row) => Rows.FirstOrDefault(r => r.Data == row);

    private System.Numerics.Vector2 RowPosition(GuildScrollData row) => GuildScreens.ViewportPosition(RowOf(row)?.Owner ?? Owner);
}
