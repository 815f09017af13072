/*
 * Shows the player's guild and runs its quests. Activation hides the panel and downloads the
 * guild; the answer updates the online model and ends in Draw, which opens the finder without a
 * guild, or else fills the panel and the quest rows. While the panel is visible, a one-second tick
 * and quest events redraw the rows, and entering or creating a guild downloads again. A tap on a
 * quest becomes a start or claim command, with QuestSlotsFiller proposing the heroes for a start.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Guild;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild building's screen: it downloads the player's guild; without one it opens the finder, with one it shows
/// the guild's level, experience and donation level, leads to the donations and runs the held guild quests: a quest
/// starts with the heroes the slot search picks, and a finished one is claimed.
/// </summary>
public sealed class GuildLoopBehaviour : LoopBehaviour<ScreenProperties>, ITickableOneSecond
{
    private readonly QuestSlotsFiller _filler = new();
    private GuildRequests? _requests;

    public override CoreLoop LoopId => CoreLoop.Guild;

    public SceneObject? GuildPanel { get; set; }

    public Label? GuildNameText { get; set; }

    public Label? LevelText { get; set; }

    public Label? MembersText { get; set; }

    public Label? DonationLevelText { get; set; }

    public SceneObject? XpFill { get; set; }

    public Label? XpText { get; set; }

    public Label? NoQuestsText { get; set; }

    /// <summary>Shown to members whose role may accept players.</summary>
    public ButtonElement? ApplicationsButton { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public List<GuildQuestRowBehaviour> QuestRows { get; } = new();

    /// <summary>
    /// Created at first use, since this cannot be handed over in a field initializer.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildFindBehaviour.GuildEnteredEvent>(OnGuildEntered, HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.NewQuestsAddedEvent>(OnQuestsAdded, HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.QuestRemovedEvent>(OnQuestRemoved, HandlerPriority.Normal);
        // The online context is looked up anew for each call, and without one the guild's own
        // events are simply not registered.
        Online?.EventAggregator.Register<MyGuildModel.GuildCreatedEvent>(OnGuildCreated, HandlerPriority.Normal);
        Online?.EventAggregator.Register<MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp, HandlerPriority.Normal);
    }

    /// <summary>
    /// Has to name the same handlers as RegisterEvents, or one of them would keep receiving events
    /// after the screen has unregistered.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildFindBehaviour.GuildEnteredEvent>(OnGuildEntered);
        EventAggregatorGame?.Unregister<GuildModel.NewQuestsAddedEvent>(OnQuestsAdded);
        EventAggregatorGame?.Unregister<GuildModel.QuestRemovedEvent>(OnQuestRemoved);
        Online?.EventAggregator.Unregister<MyGuildModel.GuildCreatedEvent>(OnGuildCreated);
        Online?.EventAggregator.Unregister<MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        // While the panel is hidden neither the tick nor a quest event draws rows, so nothing of
        // the previous showing appears before the answer.
        GuildPanel?.SetActive(false);
        Download();
    }

    protected override void OnDeactivateStarted()
    {
        // Pairs with the registration in OnActivateStarted; without it the tick would still be
        // called on a closed screen.
        PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        base.OnDeactivateStarted();
    }

    public void TickOneSecond()
    {
        // Before the first answer, and for a player without a guild, the panel is hidden and the
        // tick does nothing.
        if (IsActive && GuildPanel?.ActiveSelf == true)
        {
            DrawQuests();
        }
    }

    /// <summary>Reads the player's guild from the backend; without one the finder opens.</summary>
    public void Download()
    {
        // One request at a time: a second call while the animation waits is dropped, and the
        // answer already on its way will draw the screen.
        if (LoadingAnimation?.WaitingForDownload == true)
        {
            return;
        }

        LoadingAnimation?.Show();
        Requests.Get<GetRequestResponseData<MyGuildSessionData>>(GuildGetMyRequest.ApiId, answer =>
        {
            // Comes before the early return so that a screen closed in the meantime does not keep
            // its animation waiting, which would block the next Download.
            LoadingAnimation?.Hide();
            if (!IsActive || Online is not { } online)
            {
                return;
            }

            // On failure the model keeps its state and Draw works from that; if it holds no guild,
            // the finder opens.
            if (answer is { Success: true, Data: { } mine })
            {
                online.MyGuildModel.UpdateGuild(mine.Guild, mine.Member);
                online.MyGuildModel.UpdateDungeon(mine.Dungeon);
                // The flag is passed on in both directions, so an answer without new invitations
                // also clears an earlier one.
                online.MyGuildModel.UpdateInvitationsNotification(mine.NewInvitations);
            }

            Draw();
        });
    }

    public void Draw()
    {
        if (Online is not { } online)
        {
            return;
        }

        var guild = online.MyGuildModel.GetMyGuild();
        if (guild.IsEmpty)
        {
            GuildPanel?.SetActive(false);
            // No earlier opening is remembered, so each Draw without a guild asks for the finder
            // again.
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildFind, new ScreenProperties());
            return;
        }

        GuildPanel?.SetActive(true);
        GuildNameText.Put(guild.Name);
        LevelText.Put(Translate("GLD219", guild.Level));
        // The member limit depends on the guild's level and reads 0 when there is no game context.
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(guild.Level) ?? 0;
        MembersText.Put(Translate("GLD220", guild.MemberCount, limit));
        DonationLevelText.Put(Translate("GLD070", online.MyGuildModel.GetDonationLevel()));
        ApplicationsButton?.Owner.SetActive(online.MyGuildModel.HasPermission(GuildPermission.can_accept_players));
        // The next level's definition holds the xp target and is null when there is no such level.
        var next = DefinitionsModel?.GuildLevelDefModel.GetDefinition(guild.Level + 1, true, false);
        if (XpFill != null)
        {
            // With 450 xp and a target of 600 the bar stands at 0.75; the cast to double keeps the
            // fraction. No next level, or a target of 0 or less, fills it completely without
            // dividing.
            GuildWidgets.SetBar(XpFill, next == null || next.guild_xp <= 0 ? 1 : (double)guild.Xp / next.guild_xp);
        }

        // At the last level there is no target to name, so only the guild's own xp is shown.
        XpText.Put(next == null ? NumberFormatter.ToFormattedString(guild.Xp) : NumberFormatter.ToFormattedString(guild.Xp) + " / " + NumberFormatter.ToFormattedString(next.guild_xp));
        DrawQuests();
    }

    public void OnDonateClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildDonation, new GuildDonationBehaviour.GuildDonationProperties());

    public void OnApplicationsClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildApplications, new ScreenProperties());

    public void OnFindClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildFind, new ScreenProperties());

    /// <summary>An offered quest starts with the lightest hero set that meets it; a finished one is claimed.</summary>
    public void OnQuestAction(GuildQuestSessionData quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (CityGame.Of(this) is not { } game || Online is not { } online)
        {
            return;
        }

        var guildId = online.MyGuildModel.GetMyGuildId();
        // A start time separates the two uses of the button. A started quest never reaches the
        // hero search below: it is claimed at 0 or fewer seconds left, and otherwise only redrawn.
        if (quest.StartedAt.HasValue)
        {
            if (game.GuildModel.GetSecondsLeft(quest.Id, game.CurrentTickDateTime) <= 0)
            {
                AddCommand(new GuildQuestClaimCommandInputData { GuildId = guildId, QuestId = quest.Id });
            }

            Draw();
            return;
        }

        var row = game.GuildModel.QuestRow(quest.DefId);
        // Heroes that the guild model reports as locked are left out before the search, so the
        // filler cannot propose them.
        var heroes = game.HeroModel.PlayerHeroesReadOnly.Where(h => !game.GuildModel.IsHeroLocked(h.InstId)).Select(QuestHeroInfo.From).ToList();
        var set = _filler.FindCandidates(heroes, row);
        // Only a set that fills every slot is sent: for a quest with 3 slots, a result of 2 heroes
        // shows the message and leaves the quest unstarted.
        if (set.Count != row.slots)
        {
            ShowMessage(Translate("GLD221"));
            return;
        }

        AddCommand(new GuildQuestStartCommandInputData { GuildId = guildId, QuestId = quest.Id, Heroes = set.Select(c => c.Id).ToList() });
        Draw();
    }

    private void DrawQuests()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var quests = game.GuildModel.GuildQuests;
        // Walks the rows, not the quests, so that rows left over from a longer list are hidden.
        // With 4 rows and 6 quests the last two are neither drawn nor marked as seen.
        for (var i = 0; i < QuestRows.Count; i++)
        {
            var shown = i < quests.Count;
            QuestRows[i].Owner.SetActive(shown);
            if (shown)
            {
                var quest = quests[i];
                QuestRows[i].SetData(quest, game.GuildModel.QuestRow(quest.DefId), game.GuildModel.GetSecondsLeft(quest.Id, game.CurrentTickDateTime));
                // Being drawn is what counts as seen. The test keeps the one-second redraw from
                // sending the command again for a quest already marked.
                if (!quest.Seen)
                {
                    AddCommand(new GuildQuestMarkAsSeenCommandInputData { GuildId = game.GuildModel.Guild.Guild.Id, QuestId = quest.Id });
                }
            }
        }

        NoQuestsText?.Owner.SetActive(quests.Count == 0);
    }

    private void ShowMessage(string? text)
    {
        // An empty translation shows nothing, which avoids a blank flying text.
        if (!string.IsNullOrEmpty(text) && PresentationContext is { } presentation)
        {
            presentation.FlyingUITexts.ShowFlyingText(GuildErrorHandler.FlyingTextId, text, GuildScreens.ViewportPosition(Owner));
        }
    }

    private void OnGuildEntered(GuildFindBehaviour.GuildEnteredEvent e) => Download();

    private void OnGuildCreated(MyGuildModel.GuildCreatedEvent e) => Download();

    private void OnDonationLevelUp(MyGuildModel.GuildDonationLevelUpEvent e)
    {
        // The donation level is read again at the next opening, so an inactive screen can ignore
        // the event. This also keeps Draw from opening the finder over another screen.
        if (IsActive)
        {
            Draw();
        }
    }

    private void OnQuestsAdded(GuildModel.NewQuestsAddedEvent e) => OnQuestsChanged();

    private void OnQuestRemoved(GuildModel.QuestRemovedEvent e) => OnQuestsChanged();

    private void OnQuestsChanged()
    {
        // A change that arrives while the panel is hidden needs no handling, because the Draw that
        // shows the panel reads the current quests.
        if (IsActive && GuildPanel?.ActiveSelf == true)
        {
            DrawQuests();
        }
    }
}
