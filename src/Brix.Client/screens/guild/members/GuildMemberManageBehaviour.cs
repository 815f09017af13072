/*
 * Lets the player promote, demote or expel one guild member and hand over the leadership. Opening
 * stores the member, and Refresh works out from both roles and the player's permissions which
 * buttons are offered. A click goes through Confirm when it is a handover or an expulsion, and
 * then to Send, which blocks the popup until the reply. After a success the member's data is
 * updated locally and either Refresh runs again or the popup closes.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Changes a member's role or expels the member, as far as the player's role and permissions reach over the
/// member's role; handing over the leadership and expelling ask first. The backend has the last word.
/// </summary>
public sealed class GuildMemberManageBehaviour : PopupBehaviour<GuildMemberManageBehaviour.OpenProperties>
{
    private GuildRequests? _requests;
    private GuildMemberSessionData? _member;
    /// <summary>
    /// Role asked for by the latest role change; Send's reply handler writes it into the member
    /// once the server has agreed. Expelling does not read it.
    /// </summary>
    private int _nextRole;
    /// <summary>
    /// True from sending until the reply; it turns further clicks away and tells the reply handler
    /// that its answer is still wanted.
    /// </summary>
    private bool _waiting;

    public override PopupId PopupId => Popup.GuildMemberManage;

    public Label? NameText { get; set; }

    public Label? StageText { get; set; }

    public Label? RoleText { get; set; }

    public GuildRoleIconBehaviour? GuildRoleIcon { get; set; }

    public ButtonElement? DemoteButton { get; set; }

    public ButtonElement? KickButton { get; set; }

    /// <summary>The Veteran, Officier, CoLeader and Leader panels, in that order.</summary>
    public List<GuildRoleBehaviour> RolePanels { get; } = new();

    public bool IsWaiting => _waiting;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MyGuildModel? Guild => GuildOnline.Of(this)?.MyGuildModel;

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _member = properties?.Member;
        _waiting = false;
        NameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(_member?.Player?.Name));
        StageText.Put((_member?.Player?.MaxStage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var panel in RolePanels)
        {
            // Assigned rather than added, so opening the popup again does not stack handlers.
            panel.Changed = OnChangeRoleClicked;
        }

        Refresh();
    }

    public void Refresh()
    {
        if (_member == null || Guild is not { } guild)
        {
            return;
        }

        RoleText.Put(GuildMembersKit.RoleName(this, _member.Role));
        GuildRoleIcon?.Draw(_member.Role);
        var m = _member.Role;
        var r = guild.GetMyMemberInfo().Role;
        var p = guild.CanPromoteDemoteLowerRanks();
        var k = guild.CanKickLowerRanks();
        var l = guild.HasPermission(GuildPermission.can_switch_leaders);
        // A higher number is a higher rank. The member must stand strictly below the player, so
        // equals, and the player's own entry, are out of reach.
        var c = p && m < r;
        foreach (var panel in RolePanels)
        {
            // Clears the buttons of the last drawing; the panel of the member's present role gets
            // none back.
            panel.HideButtons();
        }

        SetLocked(KickButton, !(k && m < r));
        // A member already below Veteran has nothing to be demoted to, so the button is locked for
        // that rank too.
        SetLocked(DemoteButton, !(r >= (int)GuildRole.Veteran && c && m >= (int)GuildRole.Veteran));
        foreach (var panel in RolePanels)
        {
            var role = (int)panel.GuildRole;
            if (m < role)
            {
                // Leadership depends on its own permission alone. Other roles must lie below the
                // player's: with ranks 4 for the player and 2 for the member, and the permission
                // given, the panel for 3 gets true and the one for 4 gets false.
                panel.ShowPromote(role == (int)GuildRole.Leader ? l : r > role && c);
            }
            else if (m > role)
            {
                panel.ShowDemote(r > role && c);
            }
        }
    }

    private static void SetLocked(ButtonElement? button, bool locked)
    {
        if (button == null)
        {
            return;
        }

        if (locked)
        {
            button.Lock(LockType.Default, null, false, null);
        }
        else
        {
            button.Unlock(LockType.Default);
        }
    }

    public void OnChangeRoleClicked(GuildRole role, bool promote)
    {
        if (_waiting || _member?.Player is not { } player || Guild is not { } guild)
        {
            return;
        }

        // Stored before the confirmation opens; a cancel does no harm, as the next role change
        // overwrites it.
        _nextRole = (int)role;
        // Handing over the leadership has its own command without a role id, and it waits for the
        // player's confirmation.
        if (role == GuildRole.Leader && promote)
        {
            Confirm(ConfirmPopupBehaviour.Context.PromoteToLeader, "GUI129", Translate("GLD415", player.Name ?? "") ?? "",
                () => Send(new GuildMemberPromoteToLeaderInput { GuildId = guild.GetMyGuildId(), ReceiverId = player.Id }, false));
            return;
        }

        // The command names the target role rather than a step, so one click can skip ranks.
        PostCommandData post = promote
            ? new GuildMemberPromoteInput { GuildId = guild.GetMyGuildId(), ReceiverId = player.Id, RoleDefId = _nextRole }
            : new GuildMemberDemoteInput { GuildId = guild.GetMyGuildId(), ReceiverId = player.Id, RoleDefId = _nextRole };
        Send(post, false);
    }

    public void OnDemoteToMemberClicked()
    {
        if (_waiting || _member?.Player is not { } player || Guild is not { } guild)
        {
            return;
        }

        _nextRole = (int)GuildRole.Member;
        Send(new GuildMemberDemoteInput { GuildId = guild.GetMyGuildId(), ReceiverId = player.Id, RoleDefId = _nextRole }, false);
    }

    public void OnKickClicked()
    {
        if (_waiting || _member?.Player is not { } player || Guild is not { } guild)
        {
            return;
        }

        Confirm(ConfirmPopupBehaviour.Context.KickMember, "GUI138", Translate("GLD416", player.Name ?? "") ?? "",
            () => Send(new GuildMemberKickInput { GuildId = guild.GetMyGuildId(), ReceiverId = player.Id }, true));
    }

    /// <summary>
    /// Opens the shared confirm popup and runs the action if the player agrees. The two handlers
    /// live until an answer with the same context arrives.
    /// </summary>
    private void Confirm(ConfirmPopupBehaviour.Context context, string confirmText, string text, Action confirmed)
    {
        void OnConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
        {
            // Other screens' questions raise the same events; the context tells them apart.
            if (e.Context == context)
            {
                // Both handlers go before the action runs, so a later answer cannot start it a
                // second time.
                Drop();
                confirmed();
            }
        }

        void OnCanceled(ConfirmPopupBehaviour.OnDeleteCanceledEvent e)
        {
            if (e.Context == context)
            {
                Drop();
            }
        }

        void Drop()
        {
            EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
            EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled);
        }

        // Registered before the popup opens, so no answer can be missed.
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled, HandlerPriority.Normal);
        PresentationContext?.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = context,
            CancelButtonText = Translate("GUI105"),
            ConfirmButtonText = Translate(confirmText),
            ShowConfirmButton = true,
            Text = text,
        });
    }

    private void Send(PostCommandData post, bool kick)
    {
        _waiting = true;
        DisableInteractable();
        Requests.Post(post, reply =>
        {
            // Drops a reply that comes after the popup was closed, or after a new opening has
            // cleared _waiting.
            if (!IsActive || !_waiting)
            {
                return;
            }

            _waiting = false;
            // Unblocked before the reply is judged, so the popup stays usable after a missing or
            // failed one.
            EnableInteractable();
            if (reply == null || _member == null)
            {
                return;
            }

            if (!reply.Success)
            {
                if (PresentationContext is { } presentation)
                {
                    GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition(Owner));
                }

                return;
            }

            // Asks for a fresh member list; the local changes below show the result without
            // waiting for it.
            EventAggregator?.Trigger(new GuildHeadquartersBehaviour.DownloadMembersRequestedEvent());
            if (kick)
            {
                GuildOnline.Of(this)?.GuildMembersModel.RemoveMember(_member.Player?.Id ?? 0);
                OnCloseButtonClicked();
                return;
            }

            // Writes into the object the opener passed in, so its holder sees the new role as
            // well.
            _member.Role = _nextRole;
            if (_nextRole == (int)GuildRole.Leader)
            {
                // A guild has one leader, so the player steps down to CoLeader here, before
                // Refresh compares the ranks again.
                Guild?.SetRole((int)GuildRole.CoLeader);
            }

            Refresh();
        });
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public GuildMemberSessionData? Member { get; set; }
    }
}
