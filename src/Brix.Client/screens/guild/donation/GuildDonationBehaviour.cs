/*
 * Shows the guild's donation progress and takes donations from the player. Opening asks the
 * backend for fresh guild data but draws at once from the models, and the answer refreshes the
 * progress. Draw sets the prices and the stage that Donate uses, so it must run before a tap.
 * Donate locks the screen, listens for the result and issues the command; OnGuildDonationResult or
 * OnActionRefunded then ends the wait through ResetWaitingState. The loading animation doubles as
 * the waiting flag, which the handlers check before they act.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Refunds;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild's donation level, the bar toward the next one, both levels' bonuses side by side, and the donate buttons
/// (one and ten donations at the player's price band). A donation pays at once; the screen waits for the backend's
/// verdict or a refund, whichever comes first.
/// </summary>
public sealed class GuildDonationBehaviour : PopupBehaviour<GuildDonationBehaviour.GuildDonationProperties>, IScreenWithCurrencies
{
    private GuildRequests? _requests;
    private GuildDonationProperties? _properties;
    /// <summary>
    /// Read in Draw and sent with the donation, so the command carries the same stage the shown
    /// price was worked out from.
    /// </summary>
    private int _maxStage;
    /// <summary>
    /// The size of the donation in progress, 1 or 10. The result event handler needs it to credit
    /// the player.
    /// </summary>
    private int _waitingDonation;

    public override PopupId PopupId => Popup.GuildDonation;

    public Price DonatePrice { get; private set; }

    public Price Donate10Price { get; private set; }

    public SceneObject? XpFill { get; set; }

    public Label? TitleText { get; set; }

    public Label? CurrentLevelText { get; set; }

    public Label? NextLevelText { get; set; }

    public Label? DonationsText { get; set; }

    public GuildDonationBonusesBehaviour? CurrentBonuses { get; set; }

    public GuildDonationBonusesBehaviour? NextBonuses { get; set; }

    public PriceButtonElement? DonateButton { get; set; }

    public PriceButtonElement? Donate10Button { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public SceneObject? LevelUpNotificationPanel { get; set; }

    public Label? NotificationTitleText { get; set; }

    public Label? NotificationValueText { get; set; }

    /// <summary>
    /// There is no separate flag, so showing or hiding the animation changes the state. Without an
    /// assigned animation this stays false and the handlers ignore results.
    /// </summary>
    public bool IsWaiting => LoadingAnimation?.WaitingForDownload == true;

    /// <summary>A verdict held back by a lost connection can take long: the popup stays closable meanwhile.</summary>
    public override bool IsWaitingForAnswer => IsWaiting;

    /// <summary>
    /// Created on first use and kept for later requests.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Refunds are heard for as long as the events are registered, on the game's aggregator.
        // The donation result is different: Donate registers for it once per donation, on the
        // online aggregator.
        EventAggregatorGame?.Register<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
        // A donation may still be waiting at this point, and its one-time handler would otherwise
        // stay registered.
        Online?.EventAggregator.Unregister<MyGuildModel.GuildDonationResultEvent>(OnGuildDonationResult);
    }

    /// <summary>
    /// Ignores the caller's choice: this popup closes without animation, even where true is passed.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    /// <summary>The player sees how much of the donation's currency is left before tapping.</summary>
    public void ReDrawCurrencies()
    {
        if (DonatePrice.CostsCurrency)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, [DonatePrice], Brix.Engine.Text.TextAlignment.UpperCentre);
        }
    }

    public override void OnCloseButtonClicked()
    {
        // During a wait the view is closed directly and the base handler is passed over;
        // OnDeactivateStarted then cleans up the wait.
        if (IsWaiting)
        {
            DeactivateView(true);
            return;
        }

        base.OnCloseButtonClicked();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        if (IsWaiting)
        {
            // The donation is paid and reported; its verdict or refund reaches the models without this popup.
            Online?.EventAggregator.Unregister<MyGuildModel.GuildDonationResultEvent>(OnGuildDonationResult);
            // Without this the popup would come back locked: the animation would still count as
            // waiting, and Donate would refuse each tap.
            ResetWaitingState();
        }
    }

    protected override void OnActivateStarted(GuildDonationProperties? properties)
    {
        base.OnActivateStarted(properties);
        _properties = properties;
        if (Online is { } online)
        {
            // The answer arrives later and goes to OnGuildObtained. Until then Draw shows what the
            // model already holds.
            Requests.Get<GetRequestResponseData<GuildSessionData>>(GuildGetRequest.ApiId, OnGuildObtained, GuildId(online.MyGuildModel.GetMyGuildId()));
        }

        Draw();
    }

    /// <summary>
    /// Runs on opening and again after each successful donation, so the price, the level and the
    /// notice are all brought up to date together.
    /// </summary>
    public void Draw()
    {
        if (CityGame.Of(this) is not { } game || Online is not { } online)
        {
            return;
        }

        _maxStage = game.CampaignModelReadOnly.GetMaxStageIdEver();
        if (_properties?.ShowLevelUpNotification == true)
        {
            ShowLevelUpNotification();
        }
        else
        {
            LevelUpNotificationPanel?.SetActive(false);
        }

        AddCommand(new GuildDonationOpenCommandInputData { GuildId = online.MyGuildModel.GetMyGuildId() });
        DonatePrice = game.GuildModel.GetDonationPrice(_maxStage);
        // The multiplication is checked, so an amount too large for the type throws instead of
        // wrapping to a wrong price. A single price of 250 gives 2500.
        Donate10Price = Price.GetPrice(DonatePrice.Type, DonatePrice.Id, checked(DonatePrice.Amount * 10L));
        DonateButton?.DrawPrice([DonatePrice], false);
        Donate10Button?.DrawPrice([Donate10Price], false);
        RefreshDonation();
    }

    public void RefreshDonation()
    {
        if (Online is not { } online || DefinitionsModel is not { } definitions)
        {
            return;
        }

        var guild = online.MyGuildModel;
        var level = guild.GetDonationLevel();
        var current = definitions.GuildDonationDefModel.GetDefinition(level, false, true)!;
        // At the top level there is no next row, so the current one takes its place and both
        // columns show the same level.
        var next = definitions.GuildDonationDefModel.GetDefinition(level + 1, true, false) ?? current;
        CurrentLevelText.Put(Translate("GLD071", current.level));
        NextLevelText.Put(Translate("GLD071", next.level));
        TitleText.Put(Translate("GLD070", current.level));
        CurrentBonuses?.Draw(current, null);
        NextBonuses?.Draw(next, current);
        var maximum = (double)next.donations;
        // The top level shows a full bar. Below it the value is held between 0 and the maximum, so
        // 130 of 120 shows as 120. The inner Max keeps the upper bound from falling below 0, which
        // Clamp would answer with an exception.
        var value = next == current ? maximum : Math.Clamp(guild.GetDonationValue(), 0, Math.Max(0, maximum));
        if (XpFill != null)
        {
            // A maximum of 0 draws a full bar and avoids dividing by zero.
            GuildWidgets.SetBar(XpFill, maximum <= 0 ? 1 : value / maximum);
        }

        DonationsText.Put(NumberFormatter.ToFormattedString(value) + " / " + NumberFormatter.ToFormattedString(maximum));
    }

    public void OnDonationClicked() => Donate(1);

    public void OnDonation10Clicked() => Donate(10);

    public ButtonElement? RankingButton { get; set; }

    public void OnRankingClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildDonationRanking, new ScreenProperties());

    public void OnLevelUpNotificationCloseClicked()
    {
        LevelUpNotificationPanel?.SetActive(false);
        // The backend is told to remove the notification only if the popup was opened for one,
        // with an id above 0. Otherwise closing just hides the panel.
        if (_properties is { ShowLevelUpNotification: true, NotificationId: > 0 } properties)
        {
            Requests.Post(new GuildNotificationRemovePostRequest { NotificationId = properties.NotificationId });
        }
    }

    /// <summary>
    /// The checks all come before the screen is locked, so a refused donation leaves the popup as
    /// it was and no command is issued.
    /// </summary>
    private void Donate(int amount)
    {
        if (IsWaiting || Online is not { } online || DefinitionsModel is not { } definitions)
        {
            return;
        }

        // The top level takes no more donations.
        if (definitions.GuildDonationDefModel.GetDefinition(online.MyGuildModel.GetDonationLevel() + 1, true, amount == 10) == null)
        {
            return;
        }

        var price = amount == 10 ? Donate10Price : DonatePrice;
        // Comparing with true also stops the donation when there is no game context to check the
        // price against.
        if (GameContext?.PriceModelReadOnly.CheckAmount(price) != true)
        {
            return;
        }

        // Paid now, a donation would wait for a server known to be out of reach with no word of why: nothing is
        // paid, the player reads why, and the same tap donates once the server answers again.
        if (PresentationContext is { Host.IsLostConnectionWarningSet: true } presentation)
        {
            GuildScreens.ErrorHandler(presentation).ShowNoConnection();
            return;
        }

        IsInteractable = false;
        LoadingAnimation?.Show();
        // The screen has just been made non-interactable, so the close button needs its own
        // exception for the player to leave during a long wait.
        GuildScreens.KeepCloseUsable(CloseButton, true);
        _waitingDonation = amount;
        // Registered before the command is added, so a result raised while the command is
        // processed is not missed.
        online.EventAggregator.RegisterOnce<MyGuildModel.GuildDonationResultEvent>(OnGuildDonationResult, HandlerPriority.Normal);
        AddCommand(new GuildDonationCommandInputData { GuildId = online.MyGuildModel.GetMyGuildId(), MaxStage = _maxStage, Amount = amount });
    }

    private void OnGuildObtained(GetRequestResponseData<GuildSessionData> response)
    {
        // A failed or empty answer leaves the model and the screen with the values they had.
        if (response is not { Success: true, Data: { } guild } || Online is not { } online)
        {
            return;
        }

        online.MyGuildModel.UpdateDonation(guild.Donations, guild.DonationLevel);
        RefreshDonation();
    }

    private void OnGuildDonationResult(MyGuildModel.GuildDonationResultEvent e)
    {
        // A result that arrives after the popup closed or after the wait ended must not change
        // this screen.
        if (!IsActive || !IsWaiting || Online is not { } online)
        {
            return;
        }

        // Unlocks before the outcome is looked at, so both success and failure leave a usable
        // popup.
        ResetWaitingState();
        if (!e.Success)
        {
            OnDonationFailed(e.ErrorCode);
            return;
        }

        online.GuildDonationModel.AddDonation(GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0, _waitingDonation);
        // The guild's totals are taken from the event instead of being added up here, and they
        // must be stored before Draw reads them.
        online.MyGuildModel.UpdateDonation(e.Donations, e.DonationLevel);
        Draw();
        // Has to follow Draw, which hides the notice panel unless the popup was opened to show it.
        if (e.WasLevelUp)
        {
            ShowLevelUpNotification();
        }
    }

    private void OnActionRefunded(RefundMakeCommand.ActionRefundedEvent e)
    {
        // The event covers refunds of other kinds too; only a donation refund during a wait
        // concerns this popup.
        if (e.RefundType != RefundMakeData.GuildDonation || !IsActive || !IsWaiting)
        {
            return;
        }

        // The refund settles the donation, so the handler for its result is withdrawn. If it
        // stayed, it could answer for the next donation as well.
        Online?.EventAggregator.Unregister<MyGuildModel.GuildDonationResultEvent>(OnGuildDonationResult);
        ResetWaitingState();
        OnDonationFailed(e.ErrorCode);
    }

    private void OnDonationFailed(long errorCode)
    {
        if (PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(errorCode, true, GuildScreens.ViewportPosition(Owner), null);
        }
    }

    /// <summary>
    /// Undoes the three steps by which Donate locks the screen, so a change to one needs the same
    /// change in the other. The donation's amount is left alone, because the result handler reads
    /// it after this call.
    /// </summary>
    private void ResetWaitingState()
    {
        IsInteractable = true;
        LoadingAnimation?.Hide();
        GuildScreens.KeepCloseUsable(CloseButton, false);
    }

    /// <summary>
    /// The level comes from the model, so the donation must be updated there first. Without an
    /// online context the texts fall back to an empty name and level 1.
    /// </summary>
    private void ShowLevelUpNotification()
    {
        LevelUpNotificationPanel?.SetActive(true);
        NotificationTitleText.Put(Translate("GLD079", Online?.MyGuildModel.GetMyGuild().Name ?? ""));
        NotificationValueText.Put(Translate("GLD080", Online?.MyGuildModel.GetDonationLevel() ?? 1));
    }

    /// <summary>
    /// The invariant culture keeps the number's format independent of the device's language.
    /// </summary>
    private static BackendRequestParameter GuildId(int id) => new() { Id = "guild_id", Value = id.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    public sealed class GuildDonationProperties : ScreenProperties
    {
        /// <summary>
        /// Decides both whether Draw shows the notice and whether closing it may remove a
        /// notification.
        /// </summary>
        public bool ShowLevelUpNotification { get; set; }

        public int NotificationId { get; set; }
    }
}
