/*
 * Keeps two badge icons of the guild screen in step with the game state: the quests badge shows
 * while the guild model reports unseen quests, the dungeon badge while the guild dungeon tickets
 * have reached their capacity. Game events drive both through handlers that are registered and
 * unregistered as a pair. Removed quests and ticket changes redraw a badge directly, while a
 * change of the seen quests only raises a flag that the closing quests popup consumes.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The quests and dungeon rooms' badges: quests the player has not looked at, and tickets at their storage limit.</summary>
public sealed partial class GuildBehaviour
{
    /// <summary>
    /// Raised by OnSeenQuestsChanged and lowered by OnQuestsPopupClosed, so several changes under
    /// one popup end in a single refresh there.
    /// </summary>
    private bool _refreshQuestsNotification;

    public SceneObject? QuestsNotificationIcon { get; set; }

    public SceneObject? DungeonNotificationIcon { get; set; }

    private void RegisterBadgeEvents()
    {
        EventAggregatorGame?.Register<GuildModel.QuestsRemovedEvent>(OnQuestsRemoved, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.SeenQuestsChangedEvent>(OnSeenQuestsChanged, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyMaxCapacityChangedEvent>(OnCurrencyCapacityChanged, QuillMoor.Common.HandlerPriority.Normal);
    }

    private void UnregisterBadgeEvents()
    {
        EventAggregatorGame?.Unregister<GuildModel.QuestsRemovedEvent>(OnQuestsRemoved);
        EventAggregatorGame?.Unregister<GuildModel.SeenQuestsChangedEvent>(OnSeenQuestsChanged);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyMaxCapacityChangedEvent>(OnCurrencyCapacityChanged);
    }

    /// <summary>
    /// Without a game context the comparison is null == true, which is false, so the badge is
    /// hidden and does not keep its old state.
    /// </summary>
    public void RefreshQuestsBadge() => QuestsNotificationIcon?.SetActive(GameContext?.GuildModelReadOnly.HasUnseenQuests() == true);

    /// <summary>Tickets at or above their storage limit wait to be used; no ticket at all is nothing to use.</summary>
    public void RefreshDungeonBadge()
    {
        if (GameContext?.CurrencyModelReadOnly is not { } wallet)
        {
            return;
        }

        var tickets = wallet.GetCurrencyData(GameCurrencyId.GuildDungeonTicket);
        var amount = tickets.GetAmount();
        // With a capacity of 10, 9 tickets hide the badge while 10 or 12 show it. The test for
        // more than 0 matters at a capacity of 0, where 0 >= 0 alone would light it.
        DungeonNotificationIcon?.SetActive(amount > 0 && amount >= tickets.MaxCapacity);
    }

    private void OnQuestsRemoved(GuildModel.QuestsRemovedEvent e) => RefreshQuestsBadge();

    private void OnSeenQuestsChanged(GuildModel.SeenQuestsChangedEvent e) => _refreshQuestsNotification = true;

    /// <summary>The quests popup marks what it showed as seen; the badge follows once it has closed.</summary>
    private void OnQuestsPopupClosed(OnPopupCloseCompletedEvent e)
    {
        // The closing of another popup leaves the flag standing, so the refresh still waits for
        // the quests popup.
        if (e.PopupId == Popup.GuildQuests && _refreshQuestsNotification)
        {
            _refreshQuestsNotification = false;
            RefreshQuestsBadge();
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => OnWalletChanged(e.CurrencyData);

    private void OnCurrencyCapacityChanged(CurrencyModel.OnCurrencyMaxCapacityChangedEvent e) => OnWalletChanged(e.CurrencyData);

    private void OnWalletChanged(CurrencyData currency)
    {
        // The events carry whichever currency changed, so others are filtered out here. An
        // inactive screen can skip the work because OnActivateStarted refreshes this badge at the
        // next opening.
        if (IsActive && currency.CurrencyId == GameCurrencyId.GuildDungeonTicket)
        {
            RefreshDungeonBadge();
        }
    }
}
