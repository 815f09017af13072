using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Another guild's headquarters: join it, accept its invitation, apply or withdraw the application, as its join
/// policy allows. A player who already has a guild sees the one offered button locked with the reason.
/// </summary>
public sealed partial class GuildHeadquartersBehaviour
{
    /// <summary>Lock reason of the join and apply buttons for a player who is in a guild already.</summary>
    public const string InGuildReason = "GLD034";

    /// <summary>The info text after an application was sent, with the guild's name.</summary>
    public const string ApplicationSentText = "GLD551";

    private double _minStageRequirement;
    private readonly PopupRise _rise = new();

    public ButtonElement? JoinButton { get; set; }

    public ButtonElement? ApplyButton { get; set; }

    public ButtonElement? CancelApplyButton { get; set; }

    public ButtonElement? InvitationOnlyButton { get; set; }

    public ButtonElement? LeaderBoardButton { get; set; }

    public SceneObject? RequirementPanel { get; set; }

    public Label? GuildRequirementText { get; set; }

    /// <summary>Shown, with the screen locked, while a join or an accepted invitation waits for its answer.</summary>
    public SceneObject? JoinAnimation { get; set; }

    public bool IsInvited { get; private set; }

    public bool IsJoining => JoinAnimation?.ActiveSelf == true;

    public double MinStageRequirement => _minStageRequirement;

    /// <summary>Raised on the presentation bus with the guild whose invitation the player accepted here.</summary>
    public sealed class GuildInvitationAcceptedEvent(GuildSessionData guildData) : IEvent
    {
        public GuildSessionData GuildData { get; } = guildData;
    }

    /// <summary>Which of the four buttons another guild offers: invited or open guilds are joined, others applied to.</summary>
    public static string OfferFor(bool invited, int joinPolicy, bool applyWasSent)
    {
        if (invited || (JoinPolicy)joinPolicy is JoinPolicy.AnybodyCanJoin or JoinPolicy.JoinWithRequirements)
        {
            return nameof(JoinButton);
        }

        if ((JoinPolicy)joinPolicy is JoinPolicy.AnybodyCanApply or JoinPolicy.ApplyWithRequirements)
        {
            return applyWasSent ? nameof(CancelApplyButton) : nameof(ApplyButton);
        }

        return nameof(InvitationOnlyButton);
    }

    private void HideMembershipButtons()
    {
        ApplyButton?.Unlock(LockType.Default);
        foreach (var button in new[] { JoinButton, ApplyButton, CancelApplyButton, InvitationOnlyButton })
        {
            button?.Owner.SetActive(false);
        }

        RequirementPanel?.SetActive(false);
    }

    private void RedrawOtherGuildButtons(GuildSessionData guild, bool playerHasGuild)
    {
        var offer = OfferFor(IsInvited, guild.JoinPolicy, guild.ApplyWasSent);
        var button = offer switch
        {
            nameof(JoinButton) => JoinButton,
            nameof(ApplyButton) => ApplyButton,
            nameof(CancelApplyButton) => CancelApplyButton,
            _ => InvitationOnlyButton,
        };
        button?.Owner.SetActive(true);

        // A withdraw button keeps the lock state it had; the others follow the player's membership.
        if (button != null && offer != nameof(CancelApplyButton))
        {
            if (playerHasGuild)
            {
                button.Lock(LockType.Default, Translate(InGuildReason), false, null);
            }
            else
            {
                button.Unlock(LockType.Default);
            }
        }

        _minStageRequirement = 0;
        if (guild.RequirementType == (int)JoinRequirement.MinimalStage)
        {
            _minStageRequirement = guild.RequirementValue;
            RequirementPanel?.SetActive(true);
            GuildRequirementText.Put(guild.RequirementValue.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnJoinClicked()
    {
        if (!IsActive || IsJoining || _guild == null || Online is not { } online)
        {
            return;
        }

        if (!IsInvited && BelowRequirement())
        {
            ShowFlying(Translate("GLD033"), ApplyButton?.Owner ?? JoinButton?.Owner);
            return;
        }

        var guild = _guild;
        var invited = IsInvited;
        DisableInteractable();
        JoinAnimation?.SetActive(true);
        PostCommandData post = invited ? new GuildInvitationAcceptInput { GuildId = guild.Id } : new GuildJoinPostRequest { GuildId = guild.Id };
        Requests.Post(post, reply =>
        {
            EnableInteractable();
            JoinAnimation?.SetActive(false);
            if (reply == null)
            {
                return;
            }

            if (!reply.Success)
            {
                ProcessError(reply);
                return;
            }

            if (invited)
            {
                online.GuildInvitationsModel.RemoveInvitation(guild.Id);
                EventAggregator?.Trigger(new GuildInvitationAcceptedEvent(guild));
            }

            online.MyGuildModel.Join(true);
        });
    }

    public void OnApplyClicked()
    {
        if (!IsActive || _guild == null || ApplyButton == null)
        {
            return;
        }

        if (BelowRequirement())
        {
            ShowFlying(Translate("GLD033"), ApplyButton.Owner);
            return;
        }

        var guild = _guild;
        ApplyButton.Lock(LockType.Default, null, false, null);
        Requests.Post(new GuildApplicationSendInput { GuildId = guild.Id }, reply =>
        {
            if (reply == null)
            {
                return;
            }

            if (!reply.Success)
            {
                ApplyButton.Unlock(LockType.Default);
                ProcessError(reply);
                return;
            }

            // The apply button stays locked while hidden, so a second application waits for the next redraw.
            guild.ApplyWasSent = true;
            ApplyButton.Owner.SetActive(false);
            CancelApplyButton?.Owner.SetActive(true);
            EventAggregator?.Trigger(new InfoPopupHandler.ShowInfoPopupRequestedEvent(ConfirmPopupBehaviour.Context.UnknownError, Translate(ApplicationSentText, guild.Name ?? ""), Translate("GUI012"), null, false));
        });
    }

    public void OnCancelApplyClicked()
    {
        if (!IsActive || _guild == null || CancelApplyButton == null)
        {
            return;
        }

        var guild = _guild;
        CancelApplyButton.Lock(LockType.Default, null, false, null);
        Requests.Post(new GuildApplicationCancelInput { GuildId = guild.Id }, reply =>
        {
            if (reply == null)
            {
                return;
            }

            if (!reply.Success)
            {
                CancelApplyButton.Unlock(LockType.Default);
                ProcessError(reply);
                return;
            }

            guild.ApplyWasSent = false;
            ApplyButton?.Owner.SetActive(true);
            CancelApplyButton.Owner.SetActive(false);
        });
    }

    public void OnLeaderBoardClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildLeaderBoard, new ScreenProperties());

    /// <summary>
    /// Puts the screen's canvas just above the popup it opens over (a ranking or the finder), never below its own
    /// order; opened from the guild screen it keeps that order, so its own popups stay above it.
    /// </summary>
    private void RiseAbovePopupBelow() => _rise.Apply(this);

    private bool BelowRequirement() =>
        _minStageRequirement > ((GameContext as GameContext)?.CampaignModelReadOnly.GetMaxStageIdEver() ?? 0);

    private void ProcessError(ResponseData reply)
    {
        if (PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition(Owner));
        }
    }

    private void ShowFlying(string? text, SceneObject? at)
    {
        if (!string.IsNullOrEmpty(text) && PresentationContext is { } presentation)
        {
            presentation.FlyingUITexts.ShowFlyingText(GuildErrorHandler.FlyingTextId, text, GuildScreens.ViewportPosition(at ?? Owner));
        }
    }
}
