using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Guild;

// The list of received invitations sits over the finder's rows; its button shows it and its back button hides it.
public sealed partial class GuildFindBehaviour
{
    public GuildInvitationsBehaviour? InvitationsList { get; set; }

    public ButtonElement? InvitationsButton { get; set; }

    public void OnInvitationsClicked()
    {
        if (IsActive && !Busy)
        {
            InvitationsList?.Show();
        }
    }

    public void OnInvitationsBackClicked() => InvitationsList?.Hide();

    /// <summary>A tapped row opens its guild's headquarters, where the player joins, applies or accepts.</summary>
    private void OnGuildClicked(GuildRecommendedRowBehaviour.GuildClickedEvent e)
    {
        if (!IsActive || Busy)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties
        {
            GuildData = e.GuildData,
            IsInvited = e.IsInvite,
        });
    }

    /// <summary>An invitation accepted in a headquarters leaves the recommended list.</summary>
    private void OnInvitationAccepted(GuildHeadquartersBehaviour.GuildInvitationAcceptedEvent e)
    {
        RemoveInvitationRow(e.GuildData.Id);
        if (IsActive)
        {
            Redraw();
        }
    }
}
