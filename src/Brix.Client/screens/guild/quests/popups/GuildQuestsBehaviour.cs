/*
 * Drives the popup that lists the player's guild quests. Opening works out the allowance, takes a
 * sorted snapshot of the game's quests and hands it to the scroll widget, which asks
 * OnUpdateCellEvent to fill each card. Model events then redraw the cells, reprice the refresh or
 * take a new snapshot. A refresh or a daily reset puts the popup into a waiting state held by the
 * loading animation; matching new quests, a refund or closing end it. Event handlers are paired in
 * RegisterEvents and UnregisterEvents, and the one-second tick in OnActivateStarted and
 * OnDeactivateStarted.
 */
using QuillMoor.BrixApplication;
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Refunds;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The player's guild quests, highest difficulty first, with the count against the guild's allowance, the donation level
/// that would raise it, and a paid refresh of every quest neither started nor kept. While the server deals new quests
/// (after a refresh or the daily reset) the popup waits behind its loading panel and takes no input.
/// </summary>
public sealed class GuildQuestsBehaviour : PopupBehaviour<ScreenProperties>, ITickableOneSecond, IScreenWithCurrencies
{
    /// <summary>
    /// Padding under the last card while BottomPanel shows, so that the list can scroll clear of
    /// it; without the panel the padding is 0.
    /// </summary>
    public const int BottomInset = 155;

    [NotCopied] private readonly ScrollRectData<GuildQuestSessionData> _scrollRectData = new(false, true);
    /// <summary>
    /// The price last drawn on the button; OnRefreshClicked checks this same value, and
    /// ReDrawCurrencies picks the currencies from it.
    /// </summary>
    [NotCopied] private Price _refreshPrice = Price.GetGemPrice(0);
    /// <summary>
    /// The position the scroll widget last reported, kept so that removing a quest does not throw
    /// the list back to the top.
    /// </summary>
    [NotCopied] private int _index;
    /// <summary>
    /// True once the handlers are registered, so UnregisterEvents does nothing after a
    /// RegisterEvents that found no game aggregator.
    /// </summary>
    [NotCopied] private bool _listening;

    public override PopupId PopupId => Popup.GuildQuests;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Label? QuestsAmountText { get; set; }

    public Label? BottomText { get; set; }

    public SceneObject? BottomPanel { get; set; }

    public PriceButtonElement? RefreshButton { get; set; }

    public Label? RefreshTimeText { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public SceneObject? LoadingPanel { get; set; }

    /// <summary>
    /// Read from the animation widget and not stored here; without a LoadingAnimation the popup
    /// counts as not waiting.
    /// </summary>
    public bool IsWaiting => LoadingAnimation?.WaitingForDownload == true;

    public int MaxQuests { get; private set; }

    public Price RefreshPrice => _refreshPrice;

    /// <summary>The quests the list shows, in its order (a snapshot taken at the last refill).</summary>
    public IReadOnlyList<GuildQuestSessionData> Shown => _scrollRectData.GetFilteredData();

    /// <summary>
    /// The wait is laid over the base value: setting true during a wait is stored but still reads
    /// false until the wait ends.
    /// </summary>
    public override bool IsInteractable
    {
        get => base.IsInteractable && !IsWaiting;
        set => base.IsInteractable = value;
    }

    /// <summary>New quests held back by a lost connection can take long: the popup stays closable meanwhile.</summary>
    public override bool IsWaitingForAnswer => IsWaiting;

    /// <summary>Also while waiting: the refresh is paid and reported, and its quests or refund reach the model without the popup.</summary>
    public override void DeactivateView(bool withAnimation)
    {
        // The wait ends before the popup goes, and the base gets false whatever the caller asked
        // for, so it closes without animation.
        SetWaiting(false);
        base.DeactivateView(false);
    }

    public override void OnCloseButtonClicked()
    {
        // IsInteractable is false during a wait, so this path closes the popup directly instead of
        // going through the base handler.
        if (IsWaiting)
        {
            DeactivateView(true);
            return;
        }

        base.OnCloseButtonClicked();
    }

    protected override void Init()
    {
        base.Init();
        // The last callback keeps _index in step with the scrolling.
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent, i => _index = i);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        if (EventAggregatorGame is not { } game)
        {
            return;
        }

        // Each handler added here needs its counterpart in UnregisterEvents, or it would go on
        // being called after the popup has unregistered.
        game.Register<GuildModel.QuestStartedEvent>(OnQuestStarted, HandlerPriority.Normal);
        game.Register<GuildModel.QuestCanceledEvent>(OnQuestCanceled, HandlerPriority.Normal);
        game.Register<GuildModel.QuestSpeedupedEvent>(OnQuestSpeeduped, HandlerPriority.Normal);
        game.Register<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged, HandlerPriority.Normal);
        game.Register<GuildModel.QuestRemovedEvent>(OnQuestRemoved, HandlerPriority.Normal);
        game.Register<GuildModel.NewQuestsAddedEvent>(OnNewQuests, HandlerPriority.Normal);
        game.Register<GuildModel.QuestAutoResetEvent>(OnAutoReset, HandlerPriority.Normal);
        game.Register<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
        _listening = true;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (!_listening || EventAggregatorGame is not { } game)
        {
            return;
        }

        game.Unregister<GuildModel.QuestStartedEvent>(OnQuestStarted);
        game.Unregister<GuildModel.QuestCanceledEvent>(OnQuestCanceled);
        game.Unregister<GuildModel.QuestSpeedupedEvent>(OnQuestSpeeduped);
        game.Unregister<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged);
        game.Unregister<GuildModel.QuestRemovedEvent>(OnQuestRemoved);
        game.Unregister<GuildModel.NewQuestsAddedEvent>(OnNewQuests);
        game.Unregister<GuildModel.QuestAutoResetEvent>(OnAutoReset);
        game.Unregister<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
        _listening = false;
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        var online = GuildOnline.Of(this);
        // Without online guild data the level counts as 1; a level with no definition row gives an
        // allowance of 0. MaxQuests must be set before RefillCells, which writes it into the
        // count.
        var level = online?.MyGuildModel.GetDonationLevel() ?? 1;
        MaxQuests = DefinitionsModel?.GuildDonationDefModel.GetDefinitions().Find(r => r.level == level)?.quests_amount ?? 0;
        // Any result below 1, also when there is no online data, hides the bottom panel and drops
        // the list's bottom padding.
        var next = online?.MyGuildModel.GetNextQuestsAmountLevel(MaxQuests) ?? 0;
        BottomText.Put(Translate("GLD131", next));
        BottomPanel?.SetActive(next >= 1);
        if (ScrollWidget != null)
        {
            ScrollWidget.ContentPadding = new ScrollRectPadding { Left = 0, Top = 8, Right = 0, Bottom = next >= 1 ? BottomInset : 0 };
            ScrollWidget.BeforeStart();
        }

        // RefillCells leaves early without a game, and the count from the previous opening would
        // otherwise stay on screen.
        QuestsAmountText.Put(string.Empty);
        RefillCells(0);
        TickOneSecond();
        // The opening starts without a wait, whatever state the loading panel was left in.
        SetWaiting(false);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // The widget is started first and then filled from the top with the snapshot
        // OnActivateStarted took.
        ScrollWidget?.StartWidget(false, 0);
        ScrollWidget?.RefillCells(0);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableOneSecondBehaviour(this);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    /// <summary>Marks the unseen quests seen, ranks and sorts the game's own list, and shows a new snapshot of it.</summary>
    public void RefillCells(int offset)
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var quests = game.GuildModel.GuildQuests;
        // Walks a copy, so a change to the game's list during the loop cannot break the
        // enumeration.
        foreach (var quest in quests.ToList())
        {
            if (!quest.Seen)
            {
                AddCommand(new GuildQuestMarkAsSeenCommandInputData { QuestId = quest.Id });
            }

            // A quest with an unknown difficulty keeps the Rarity it already had and is sorted by
            // that.
            if (GuildQuestTexts.Rarity(game.GuildModel.QuestRow(quest.DefId).difficulty) is { } rarity)
            {
                quest.Rarity = rarity;
            }
        }

        // Sorts the model's list in place, not a copy, so other readers of GuildQuests see the new
        // order too. List.Sort is not stable: quests of equal rank may change places.
        quests.Sort(SortByRarity);
        _scrollRectData.SetExternData(quests);
        ScrollWidget?.RefillCells(offset);
        QuestsAmountText.Put(_scrollRectData.GetTotalCount().ToString(CultureInfo.InvariantCulture) + "/" + MaxQuests.ToString(CultureInfo.InvariantCulture));
        SetRefreshPrice();
    }

    /// <summary>
    /// The operands are swapped for a descending order: with x at 4 and y at 1, 1.CompareTo(4) is
    /// negative, so x comes first.
    /// </summary>
    public static int SortByRarity(GuildQuestSessionData x, GuildQuestSessionData y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return y.Rarity.CompareTo(x.Rarity);
    }

    /// <summary>One refresh price per quest a refresh would replace; nothing to replace locks the button.</summary>
    public void SetRefreshPrice()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var count = game.GuildModel.GetNumberOfQuestsToRefresh();
        _refreshPrice = game.GuildModel.GetRefreshPrice();
        RefreshButton?.DrawPrice(_refreshPrice, false);
        // The lock follows the number of replaceable quests, not the price; OnRefreshClicked
        // relies on it to refuse a refresh that would replace nothing.
        if (count != 0)
        {
            RefreshButton?.Unlock(LockType.Default);
        }
        else
        {
            RefreshButton?.Lock(LockType.Default, Translate("GLD167"), false, null);
        }
    }

    public void TickOneSecond()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        // Fractions are cut off, so 59.9 seconds left shows as 59, and a reset time already past
        // shows as 0 instead of a negative time.
        var seconds = Math.Max(0, (int)(game.GuildModel.GetNextResetTime() - game.CurrentTickDateTime).TotalSeconds);
        RefreshTimeText.Put(Translate("GLD504", CityGame.Remaining(PresentationContext, seconds)));
    }

    /// <summary>Pays and asks the server for new quests; the popup waits for them.</summary>
    public void OnRefreshClicked()
    {
        if (IsWaiting || RefreshButton is { IsLocked: true } || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // Tested before the wait begins, so a player who cannot pay gets the button's negative
        // response and the popup stays usable.
        if (!game.PriceModelReadOnly.CheckAmount(_refreshPrice))
        {
            RefreshButton?.ShowNegativeResponse(null);
            return;
        }

        // The wait must start before the command goes out: OnNewQuests drops a "refresh" answer
        // and OnActionRefunded drops a refund when the popup is not waiting.
        SetWaiting(true);
        AddCommand(new GuildRefreshQuestsCommandInputData { GuildId = GuildOnline.Of(this)?.MyGuildModel.GetMyGuildId() ?? 0 }, true);
    }

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, [_refreshPrice], TextAlignment.UpperCentre);

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // Cells without a quest card and indexes past the end of the snapshot are left as they
        // are.
        if (cell.Owner.GetComponent<GuildQuestBehaviour>() is { } card && index < _scrollRectData.GetTotalCount())
        {
            card.SetData(_scrollRectData.GetDataAtIndex(index));
        }
    }

    private void OnQuestStarted(GuildModel.QuestStartedEvent e) => Redraw();

    private void OnQuestCanceled(GuildModel.QuestCanceledEvent e) => Redraw();

    private void OnQuestSpeeduped(GuildModel.QuestSpeedupedEvent e) => Redraw();

    /// <summary>
    /// Locking changes how many quests a refresh would replace, so the price and the button's lock
    /// are worked out again; the cards are not redrawn from here.
    /// </summary>
    private void OnQuestLockChanged(GuildModel.QuestLockChangedEvent e) => SetRefreshPrice();

    /// <summary>
    /// Redraws the cells over the existing snapshot without sorting again, so cards keep their
    /// places when a quest starts, stops or is sped up.
    /// </summary>
    private void Redraw()
    {
        if (IsActive)
        {
            ScrollWidget?.RefreshCells();
            SetRefreshPrice();
        }
    }

    /// <summary>The snapshot still holds the removed quest, so the count is the one shown before the removal.</summary>
    private void OnQuestRemoved(GuildModel.QuestRemovedEvent e)
    {
        if (!IsActive)
        {
            return;
        }

        // Keeps the list from starting too near its end after the removal. With 10 quests shown
        // the limit is 6, so an index of 8 becomes 6; with 4 or fewer the list starts at 0.
        var limit = Math.Max(_scrollRectData.GetTotalCount() - 4, 0);
        _index = Math.Min(_index, limit);
        RefillCells(_index);
    }

    private void OnNewQuests(GuildModel.NewQuestsAddedEvent e)
    {
        if (!IsActive)
        {
            return;
        }

        // Quests from a refresh or a reset are taken while the popup waits for them and ignored
        // otherwise. Quests from another source refill the list at once and leave a running wait
        // alone.
        if (e.Source is "refresh" or "reset")
        {
            if (!IsWaiting)
            {
                return;
            }

            SetWaiting(false);
        }

        RefillCells(0);
    }

    private void OnAutoReset(GuildModel.QuestAutoResetEvent e)
    {
        // The wait started here ends when OnNewQuests receives the "reset" quests, or when the
        // popup closes.
        if (IsActive)
        {
            SetWaiting(true);
        }
    }

    private void OnActionRefunded(RefundMakeCommand.ActionRefundedEvent e)
    {
        // Refunds of other actions, or one arriving after the wait has ended, are none of this
        // popup's business.
        if (e.RefundType != RefundMakeData.GuildQuestsRefresh || !IsActive || !IsWaiting)
        {
            return;
        }

        // The wait is lifted before the error is shown, so the popup takes input again even if
        // there is no presentation context to show it.
        SetWaiting(false);
        if (PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(e.ErrorCode, true, GuildScreens.ViewportPosition(Owner), null);
        }
    }

    /// <summary>
    /// The panel and the animation must switch together: the panel covers the window, while
    /// IsWaiting reads the animation.
    /// </summary>
    private void SetWaiting(bool waiting)
    {
        LoadingPanel?.SetActive(waiting);
        if (waiting)
        {
            LoadingAnimation?.Show();
        }
        else
        {
            LoadingAnimation?.Hide();
        }
    }
}
