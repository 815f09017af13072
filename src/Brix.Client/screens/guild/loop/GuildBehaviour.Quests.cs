/*
 * Draws the guild panel with its quest rows and answers a tap on a quest. Draw reads the guild
 * from the online model: without one it hides the panel and leads to the finder, with one it fills
 * the texts and passes on to DrawQuests. DrawQuests also runs alone, at each one-second tick and
 * on quest events, while the panel is visible. Drawing is not free of effects: an unseen quest
 * that gets a row is marked as seen by a command.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildBehaviour
{
    /// <summary>
    /// Called when the notification cards are all closed. It detaches itself first, so one
    /// subscription gives one opening, and tests the screen and the guild again because either may
    /// have changed while the cards were being read.
    /// </summary>
    private void OpenFinderWithoutGuild()
    {
        GuildNotifications!.AllClosed -= OpenFinderWithoutGuild;
        if (IsActive && !HasGuild)
        {
            _finderOffered = true;
            Open(Popup.GuildFind, new ScreenProperties());
        }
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
            // An expelled player reads the card first; the finder follows when it is closed.
            if (GuildNotifications is { Notifications.Count: > 0 } cards)
            {
                // Removing before adding keeps a single subscription however often Draw runs while
                // cards are waiting; removing a handler that is not attached does nothing. Two
                // subscriptions would open the finder twice.
                cards.AllClosed -= OpenFinderWithoutGuild;
                cards.AllClosed += OpenFinderWithoutGuild;
            }
            else if (!_finderOffered)
            {
                _finderOffered = true;
                Open(Popup.GuildFind, new ScreenProperties());
            }

            return;
        }

        GuildPanel?.SetActive(true);
        GuildNameText.Put(guild.Name);
        EmblemIcon?.Draw(guild.Emblem);
        LevelText.Put(Translate("GLD219", guild.Level));
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(guild.Level) ?? 0;
        MembersText.Put(Translate("GLD220", guild.MemberCount, limit));
        DonationLevelText.Put(Translate("GLD070", online.MyGuildModel.GetDonationLevel()));
        ApplicationsButton?.Owner.SetActive(online.MyGuildModel.HasPermission(GuildPermission.can_accept_players));
        // The target comes from the definition of the next level: a level 4 guild with 300 xp, and
        // a guild_xp of 1200 at level 5, fills the bar to 0.25. At the last level, or with a
        // target of 0 or less, the bar is full, which also avoids a division by zero.
        var next = DefinitionsModel?.GuildLevelDefModel.GetDefinition(guild.Level + 1, true, false);
        if (XpFill != null)
        {
            GuildWidgets.SetBar(XpFill, next == null || next.guild_xp <= 0 ? 1 : (double)guild.Xp / next.guild_xp);
        }

        XpText.Put(next == null ? NumberFormatter.ToFormattedString(guild.Xp) : NumberFormatter.ToFormattedString(guild.Xp) + " / " + NumberFormatter.ToFormattedString(next.guild_xp));
        DrawQuests();
    }

    /// <summary>An offered quest opens its detail, where its heroes are chosen; a finished one is claimed.</summary>
    public void OnQuestAction(GuildQuestSessionData quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (CityGame.Of(this) is not { } game || Online is not { } online)
        {
            return;
        }

        if (!quest.StartedAt.HasValue)
        {
            Open(Popup.GuildQuestDetail, new GuildQuestDetailBehaviour.OpenProperties { QuestData = quest });
            return;
        }

        // A quest with time left sends no command and is only redrawn; 0 or fewer seconds left at
        // the current tick counts as finished.
        if (game.GuildModel.GetSecondsLeft(quest.Id, game.CurrentTickDateTime) <= 0)
        {
            AddCommand(new GuildQuestClaimCommandInputData { GuildId = online.MyGuildModel.GetMyGuildId(), QuestId = quest.Id });
        }

        Draw();
    }

    private void DrawQuests()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var quests = game.GuildModel.GuildQuests;
        // The rows are a fixed set that is reused: with 3 rows, 1 quest hides two of them, and 5
        // quests leave the last two undrawn and therefore not marked as seen.
        for (var i = 0; i < QuestRows.Count; i++)
        {
            var shown = i < quests.Count;
            QuestRows[i].Owner.SetActive(shown);
            if (shown)
            {
                var quest = quests[i];
                QuestRows[i].SetData(quest, game.GuildModel.QuestRow(quest.DefId), game.GuildModel.GetSecondsLeft(quest.Id, game.CurrentTickDateTime));
                // This loop runs every second, so the test stops the command from being sent again
                // once the quest is marked.
                if (!quest.Seen)
                {
                    AddCommand(new GuildQuestMarkAsSeenCommandInputData { GuildId = game.GuildModel.Guild.Guild.Id, QuestId = quest.Id });
                }
            }
        }

        NoQuestsText?.Owner.SetActive(quests.Count == 0);

        // The rows just drawn count as seen: only quests beyond them keep the quests room badged.
        RefreshQuestsBadge();
    }

    private void OnDonationLevelUp(MyGuildModel.GuildDonationLevelUpEvent e)
    {
        if (IsActive)
        {
            Draw();
        }
    }

    private void OnQuestsAdded(GuildModel.NewQuestsAddedEvent e) => OnQuestsChanged();

    private void OnQuestRemoved(GuildModel.QuestRemovedEvent e) => OnQuestsChanged();

    /// <summary>
    /// DrawQuests refreshes the badge itself at its end; with the panel hidden there are no rows to
    /// draw and only the badge is brought up to date.
    /// </summary>
    private void OnQuestsChanged()
    {
        if (IsActive && GuildPanel?.ActiveSelf == true)
        {
            DrawQuests();
        }
        else
        {
            RefreshQuestsBadge();
        }
    }
}
