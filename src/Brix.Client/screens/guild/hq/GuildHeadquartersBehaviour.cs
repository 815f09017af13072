/*
 * Shows one guild's record and picks the available actions by comparing that guild's id with the
 * player's own. Activation stores the guild, clears leftover state, then runs RedrawButtons, which
 * sets _isMyGuild and ends by selecting the members tab and starting its download, and lastly
 * DrawInfo, which fills the labels. Both read _guild, so it must be assigned before either runs.
 * The loading animation doubles as a lock: while it is active, clicks on the two tabs are ignored.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using Brix.Core.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One guild's record: name, description, level and experience, donation level, boss and language, with its members
/// and news. For the own guild it offers leaving, guild mails, applications and the guild form as the role
/// permits; members above Member manage lower ranks from the member rows.
/// </summary>
public sealed partial class GuildHeadquartersBehaviour : PopupBehaviour<GuildHeadquartersBehaviour.GuildHeadquartersProperties>
{
    /// <summary>
    /// Counted in characters of the plain text. ShortDescription and the read-more test in DrawInfo
    /// share it, so the button shows exactly when the line is cut.
    /// </summary>
    public const int ShortDescriptionLength = 50;

    private GuildRequests? _requests;
    private GuildSessionData? _guild;
    /// <summary>
    /// Set by RedrawButtons and only as fresh as its last run, so a change of _guild or of the
    /// player's own guild needs another run.
    /// </summary>
    private bool _isMyGuild;
    private bool _downloadMembers;
    private string? _prevGuildName;
    private GuildEmblemData? _prevGuildEmblem;

    public override PopupId PopupId => Popup.GuildHeadquarters;

    protected override bool IsFromPrefab => true;

    public Label? GuildNameText { get; set; }

    /// <summary>The guild's own emblem above its name.</summary>
    public GuildEmblemIconBehaviour? EmblemIcon { get; set; }

    public Label? GuildShortDescText { get; set; }

    public Label? GuildDescText { get; set; }

    public SceneObject? ShortDescriptionPanel { get; set; }

    public SceneObject? DescriptionPanel { get; set; }

    /// <summary>Shown when the short line cuts the description.</summary>
    public SceneObject? ReadMoreText { get; set; }

    public Label? GuildLevelText { get; set; }

    public Label? XpText { get; set; }

    public SceneObject? XpFill { get; set; }

    public Label? GuildDonationText { get; set; }

    public Label? GuildDungeonText { get; set; }

    public Label? GuildLanguageText { get; set; }

    public Label? GuildMembersText { get; set; }

    public Label? ModeText { get; set; }

    public GuildRoleIconBehaviour? GuildRoleIcon { get; set; }

    public SceneObject? MembersPanel { get; set; }

    public SceneObject? NewsPanel { get; set; }

    public ButtonElement? NewsButton { get; set; }

    /// <summary>The news tab's caption, which names the guild.</summary>
    public Label? NewsButtonText { get; set; }

    public Weapons.GearTabButton? MembersTab { get; set; }

    public Weapons.GearTabButton? NewsTab { get; set; }

    public ButtonElement? MessagesButton { get; set; }

    public ButtonElement? ApplicationsButton { get; set; }

    public ButtonElement? EditButton { get; set; }

    public ButtonElement? LeaveButton { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    /// <summary>Whether the leave question waits for its answer: the screen takes no other input meanwhile.</summary>
    public bool IsLeaving { get; private set; }

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    /// <summary>
    /// Looked up again on each read and may be null; the online events are then not registered and
    /// the shown guild does not count as the own one.
    /// </summary>
    private MultiplayerContext? Online => GuildOnline.Of(this);

    /// <summary>
    /// Listens on two buses: the presentation bus for clicks and popup events, the online bus for
    /// guild changes. A handler added here needs its counterpart in UnregisterEvents, or it could
    /// still be called after the screen has gone.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildMemberRowBehaviour.MemberPlayerClickedEvent>(OnMemberClicked, HandlerPriority.Normal);
        EventAggregator?.Register<DownloadMembersRequestedEvent>(OnDownloadMembersRequested, HandlerPriority.Normal);
        EventAggregator?.Register<GuildApplicationsBehaviour.DownloadMembersRequestedEvent>(OnApplicantAccepted, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupClosed, HandlerPriority.Normal);
        Online?.EventAggregator.Register<MyGuildModel.GuildChangedEvent>(OnGuildChanged, HandlerPriority.Normal);
        Online?.EventAggregator.Register<GuildMembersModel.MemberRemovedEvent>(OnMemberRemoved, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildMemberRowBehaviour.MemberPlayerClickedEvent>(OnMemberClicked);
        EventAggregator?.Unregister<DownloadMembersRequestedEvent>(OnDownloadMembersRequested);
        EventAggregator?.Unregister<GuildApplicationsBehaviour.DownloadMembersRequestedEvent>(OnApplicantAccepted);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupClosed);
        Online?.EventAggregator.Unregister<MyGuildModel.GuildChangedEvent>(OnGuildChanged);
        Online?.EventAggregator.Unregister<GuildMembersModel.MemberRemovedEvent>(OnMemberRemoved);
    }

    /// <summary>
    /// The argument is ignored and false goes to the base, so the screen closes without animation
    /// even when a caller asks for one.
    /// </summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    /// <summary>
    /// The order matters: _guild is set before the redraws that read it, and the loading animation
    /// is switched off before RedrawButtons, because OnMembersClicked at its end returns early
    /// while that animation is active and the members would not be requested. Null properties count
    /// as no guild and no invitation.
    /// </summary>
    protected override void OnActivateStarted(GuildHeadquartersProperties? properties)
    {
        base.OnActivateStarted(properties);
        _guild = properties?.GuildData;
        IsInvited = properties?.IsInvited == true;
        RiseAbovePopupBelow();
        IsLeaving = false;
        LoadingAnimation?.SetActive(false);
        JoinAnimation?.SetActive(false);
        LeaderBoardButton?.Owner.SetActive(properties?.HideLeaderBoardButton != true);
        GuildMembersText.Put("");
        ResetPanels();
        RedrawButtons();
        DrawInfo();
    }

    /// <summary>
    /// Hides the actions first and then switches on what the case allows, so nothing lingers from a
    /// guild shown before. Another guild goes to RedrawOtherGuildButtons, the own guild is handled
    /// by permission, and with no guild both branches are skipped. Calling it also returns to the
    /// members tab and asks for the members again, unless a load is running.
    /// </summary>
    public void RedrawButtons()
    {
        var model = Online?.MyGuildModel;
        // An empty record does not count as the own guild. An own id of 0 is treated below as
        // having no guild, so without the IsEmpty test an empty record with id 0 could match it.
        _isMyGuild = _guild != null && model != null && !_guild.IsEmpty && _guild.Id == model.GetMyGuildId();
        ModeText.Put("");
        foreach (var button in new[] { NewsButton, MessagesButton, ApplicationsButton, EditButton, LeaveButton })
        {
            button?.Owner.SetActive(false);
        }

        GuildRoleIcon?.Owner.SetActive(false);
        HideMembershipButtons();
        if (_guild != null && !_isMyGuild)
        {
            RedrawOtherGuildButtons(_guild, model != null && model.GetMyGuildId() != 0);
        }
        else if (_isMyGuild && model != null)
        {
            NewsButton?.Owner.SetActive(true);
            MessagesButton?.Owner.SetActive(model.HasPermission(GuildPermission.can_send_mails));
            ApplicationsButton?.Owner.SetActive(model.HasPermission(GuildPermission.can_accept_players));
            EditButton?.Owner.SetActive(model.HasPermission(GuildPermission.can_edit_description) || model.HasPermission(GuildPermission.can_edit_emblem)
                || model.HasPermission(GuildPermission.can_edit_join_policy) || model.HasPermission(GuildPermission.can_edit_language) || model.HasPermission(GuildPermission.can_edit_name));
            var role = model.GetMyMemberInfo().Role;
            // Roles outside these three give null and leave the caption empty and the icon hidden;
            // a leader gets the GLD049 text and the icon drawn for that role.
            var mode = role switch { (int)GuildRole.Leader => "GLD049", (int)GuildRole.CoLeader => "GLD050", (int)GuildRole.Officier => "GLD051", _ => null };
            if (mode != null)
            {
                ModeText.Put(Translate(mode));
                GuildRoleIcon?.Owner.SetActive(true);
                GuildRoleIcon?.Draw(role);
            }

            LeaveButton?.Owner.SetActive(true);
        }

        // Worked out after the permission checks because it reads their result: a member with none
        // of the three rights gets no empty panel. The leave button is not part of this test.
        ButtonsPanel?.SetActive(_isMyGuild && (MessagesButton?.Owner.ActiveSelf == true || ApplicationsButton?.Owner.ActiveSelf == true || EditButton?.Owner.ActiveSelf == true));
        OnMembersClicked();
    }

    /// <summary>
    /// Fills the record from _guild as it stands, without a request. With no guild it returns at
    /// once and the labels keep their earlier text.
    /// </summary>
    public void DrawInfo()
    {
        if (_guild == null)
        {
            return;
        }

        GuildNameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(_guild.Name));
        NewsButtonText.Put(Translate("GLD024", QuillMoor.Online.Realtime.ChatText.ToPlainText(_guild.Name)));
        EmblemIcon?.Draw(_guild.Emblem);
        GuildShortDescText.Put(ShortDescription(_guild.Description));
        GuildDescText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(_guild.Description));
        ShortDescriptionPanel?.SetActive(true);
        DescriptionPanel?.SetActive(false);
        ReadMoreText?.SetActive(QuillMoor.Online.Realtime.ChatText.ToPlainText(_guild.Description).Length > ShortDescriptionLength);
        // Level plus one is looked up because the bar runs towards the next level. Without a
        // definition for it the guild is at the last level, and a fixed text replaces the numbers.
        var next = DefinitionsModel?.GuildLevelDefModel.GetDefinition(_guild.Level + 1, true, false);
        var current = DefinitionsModel?.GuildLevelDefModel.GetDefinition(_guild.Level, true, false);
        if (next != null)
        {
            XpText.Put(NumberFormatter.ToFormattedString(_guild.Xp) + " / " + NumberFormatter.ToFormattedString(next.guild_xp));
        }
        else
        {
            XpText.Put(Translate("GLD166"));
        }

        if (XpFill != null)
        {
            // With 300 of 1200 experience the bar stands at 0.25. At the last level, or when the
            // next amount is zero or less, it is drawn full, which also avoids dividing by zero.
            // The cast keeps the fraction that whole-number division would drop.
            GuildWidgets.SetBar(XpFill, next == null || next.guild_xp <= 0 ? 1 : (double)_guild.Xp / next.guild_xp);
        }

        GuildLevelText.Put(Translate("GLD219", _guild.Level));
        GuildDonationText.Put(Translate("GLD070", _guild.DonationLevel));
        GuildDungeonText.Put(Translate("GLD144", _guild.DungeonBoss));
        GuildLanguageText.Put(GuildLanguagePickerBehaviour.LanguageName(this, string.IsNullOrEmpty(_guild.Language) ? EditGuildBehaviour.GlobalLanguage : _guild.Language));
        _ = current;
    }

    public void OnShowDescriptionClicked()
    {
        ShortDescriptionPanel?.SetActive(false);
        DescriptionPanel?.SetActive(true);
    }

    public void OnHideDescriptionClicked()
    {
        DescriptionPanel?.SetActive(false);
        ShortDescriptionPanel?.SetActive(true);
    }

    /// <summary>The first 50 characters, and "..." when the description is longer.</summary>
    public static string ShortDescription(string? description)
    {
        // A plain text of 50 characters comes back whole; one of 51 gives its first 50 plus three
        // dots, 53 in all.
        var text = QuillMoor.Online.Realtime.ChatText.ToPlainText(description);
        return text.Length > ShortDescriptionLength ? text[..ShortDescriptionLength] + "..." : text;
    }

    /// <summary>
    /// Ignored while a load is running, so the tabs stay as they are until the animation is
    /// switched off. The panels and tab looks change before the download starts.
    /// </summary>
    public void OnMembersClicked()
    {
        if (LoadingAnimation?.ActiveSelf == true)
        {
            return;
        }

        MembersPanel?.SetActive(true);
        NewsPanel?.SetActive(false);
        MembersTab?.OnSelect();
        NewsTab?.OnUnselect();
        DownloadMembers();
    }

    public void OnNewsClicked()
    {
        if (LoadingAnimation?.ActiveSelf == true)
        {
            return;
        }

        MembersPanel?.SetActive(false);
        NewsPanel?.SetActive(true);
        MembersTab?.OnUnselect();
        NewsTab?.OnSelect();
        DownloadNews();
    }

    public void OnSendMessageClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildWriteMail, new GuildWriteMailBehaviour.OpenProperties());

    public void OnApplicationsClicked()
    {
        if (IsActive)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildApplications, new ScreenProperties());
        }
    }

    /// <summary>Opens the guild form once its scene is registered.</summary>
    public void OnEditGuildClicked()
    {
        if (IsActive && Owner.Host.Scenes.IsRegistered(Popup.GuildEdit.Id))
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties());
        }
    }

    public sealed class GuildHeadquartersProperties : ScreenProperties
    {
        public bool IsInvited { get; set; }

        public bool HideLeaderBoardButton { get; set; }

        public GuildSessionData? GuildData { get; set; }
    }

    /// <summary>Raised on the presentation bus when the guild's member list changed; the shown headquarters reads it again.</summary>
    public sealed class DownloadMembersRequestedEvent : IEvent
    {
    }
}
