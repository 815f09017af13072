/*
 * Lets the player confirm a campaign reset and keeps the offered buttons in step with the campaign
 * model. Create builds the screen hidden, and Open fills in the amounts and calls
 * InvalidateButtons, which picks the visible buttons from the stage, the raw prestige and the
 * cooldown. While a cooldown runs, OnUpdate reads it again about once a second and rebuilds the
 * buttons when it ends. A finished video skips the cooldown through a command. Both reset buttons
 * end in Confirm, which only raises an event; the reset itself is left to whoever listens.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using Brix.Core.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Campaign.Reset;

/// <summary>
/// The reset screen: what a reset yields, why it is not possible yet, the cooldown of the free reset and the ways
/// past it (a rewarded video, or the paid double reset, which ignores the cooldown). Confirming raises
/// <see cref="OnResetCampaignConfirmedEvent"/> and closes.
/// </summary>
public sealed class ResetCampaignBehaviour : Component, IBackKeyOverlay
{
    /// <summary>
    /// Least time between two reads of the cooldown, in seconds of unscaled time.
    /// </summary>
    public const float RefreshSeconds = 1f;

    /// <summary>
    /// These three must match the panel and button sizes used in Create, because
    /// ArrangeOfferedButtons centres the row from them.
    /// </summary>
    private const float PanelWidth = 900;
    private const float ButtonWidth = 360;
    private const float ButtonGap = 20;

    private GameContext _game = null!;
    private EventAggregator _events = null!;
    private Func<string, string, string> _text = null!;
    private ILocalization _localization = null!;
    private Label _raw = null!;
    private Label _prestige = null!;
    private Label _warning = null!;
    private Label _free = null!;
    private Label _doublePrice = null!;
    private Label _owned = null!;
    private SceneObject _lock = null!;
    /// <summary>
    /// The cooldown as last read from the campaign model. It is not counted down here, only read
    /// again; at zero or below OnUpdate stops polling.
    /// </summary>
    private double _secondsToFreeReset;
    private float _sinceRefresh;
    /// <summary>
    /// Set from the tap on the ad button until the video reports its result, so a second tap cannot
    /// start another video.
    /// </summary>
    private bool _isVideoAdLocked;

    public bool IsShown => Owner.ActiveSelf;

    public Button ResetButton { get; private set; } = null!;

    public Button DoubleButton { get; private set; } = null!;

    /// <summary>Skips the cooldown by a rewarded video: views left today, locked when none are left, the VIP look.</summary>
    public AdButtonElement AdButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public SceneObject CooldownPanel { get; private set; } = null!;

    public bool IsResetLocked => _lock.ActiveSelf;

    public string WarningText => _warning.Text;

    public string FreeText => _free.Text;

    public string RawPrestigeText => _raw.Text;

    public string PrestigeText => _prestige.Text;

    /// <summary>The prestige the player holds, beside the button to the market that spends it.</summary>
    public string OwnedPrestigeText => _owned.Text;

    public Button MarketButton { get; private set; } = null!;

    public Button PrestigeDetailButton { get; private set; } = null!;

    public Button RawPrestigeDetailButton { get; private set; } = null!;

    public Button OwnedPrestigeButton { get; private set; } = null!;

    /// <summary>Plays the rewarded video of the free reset and reports how it ended; unset, the ad button plays it (or grants it to a VIP).</summary>
    public Action<Action<VideoAdStatus>>? ShowVideo { get; set; }

    public static ResetCampaignBehaviour Create(SceneObject canvas, ArtLibrary art, GameContext game, EventAggregator events, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, "ResetCampaign", text("CMP019", "Time travel"), 510, 180, 900, 720, code: "CMP019");
        // The component sits on the panel's parent, so showing or hiding Owner takes the whole
        // popup with it.
        var view = panel.Parent!.AddComponent<ResetCampaignBehaviour>();
        view._game = game;
        view._events = events;
        view._text = text;
        view._localization = new CampaignLocalization(text);
        FightUi.Picture(FightUi.At("Machine", panel, 370, 60, 160, 160), art.Sprite("icons/buildings", "ResetCampaign"), Rgba.White);
        var values = CampaignStatRows.Build(panel, art, 80, 240, 740, [("Raw", text("CMP020", "Raw prestige")), ("Prestige", text("CMP021", "Prestige you get"))]);
        view._raw = values["Raw"];
        view._prestige = values["Prestige"];
        // The value label's parent is its whole row, so a tap anywhere on the row opens the
        // detail.
        view.RawPrestigeDetailButton = Tappable(view._raw.Owner.Parent!, view.OnRawPrestigeDetailClicked);
        view.PrestigeDetailButton = Tappable(view._prestige.Owner.Parent!, view.OnPrestigeDetailClicked);

        // What the player already holds, and the market where it is spent.
        var owned = FightUi.At("OwnedPrestige", panel, 40, 90, 300, 64);
        FightUi.Picture(owned, art.Sprite("ui/widgets", "CurrencyBar"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        FightUi.Picture(FightUi.At("Icon", owned, 10, 6, 52, 52), art.Sprite("icons/currencies", "Prestige"), Rgba.White);
        view._owned = FightUi.Text(FightUi.At("Amount", owned, 70, 0, 150, 64), "", 30, FightUi.Cream, TextAlignment.MiddleLeft);
        view.OwnedPrestigeButton = owned.AddComponent<Button>();
        view.OwnedPrestigeButton.OnClick.AddListener(_ => view.OnPrestigeDetailClicked());
        var market = FightUi.At("MarketButton", owned, 230, 3, 58, 58);
        FightUi.Picture(market, art.Sprite("icons/buttons", "ButtonShop"), Rgba.White).RaycastTarget = true;
        view.MarketButton = market.AddComponent<Button>();
        view.MarketButton.OnClick.AddListener(_ => view.OnMarketClicked());
        var plain = new Brix.Engine.Rendering.Material("Plain");
        view._warning = FightUi.Text(FightUi.At("Warning", panel, 60, 380, 780, 90), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, plain);
        view._warning.Wrap = true;
        view.CooldownPanel = FightUi.At("Cooldown", panel, 200, 470, 500, 60);
        FightUi.Picture(view.CooldownPanel, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        view._free = FightUi.Text(FightUi.Fill("Free", view.CooldownPanel), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, plain);
        view.ResetButton = PopupFrame.Button(panel, art, "Reset", text("CMP022", "Time travel"), "ButtonGreen", 80, 560, 360, 120, view.OnPrestigeClicked);
        view._lock = FightUi.At("Lock", view.ResetButton.Owner, 300, -20, 70, 70);
        FightUi.Picture(view._lock, art.Sprite("icons/badges", "BadgeLock"), Rgba.White);
        // Raised a little so that the views-left counter under it stays on the panel.
        var video = FightUi.At("VideoSlot", panel, 80, 530, 360, 120);
        var kit = new ScreenKit(canvas.Host);
        // The limit lock draws its overlay from the shared templates.
        kit.RegisterSharedTemplates();
        view.AdButton = kit.AdButton(video, "Video", text("CMP024", "Skip the wait"), new System.Numerics.Vector2(360, 120));
        view.AdButton.Game = game;
        view.AdButton.OnClickEvent.AddListener(_ => view.OnAdClicked());
        view.DoubleButton = PopupFrame.Button(panel, art, "Double", "", "ButtonPurple", 460, 560, 360, 120, view.OnDoublePrestigeClicked);
        // The caption is confined to the anchor range 0.45 to 1 of the button's height, which
        // leaves room for the gem and price added below.
        view.DoubleButton.Owner.Find("Caption")!.Rect!.Place(new System.Numerics.Vector2(0, 0.45f), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        view.DoubleButton.Owner.Find("Caption")!.GetComponent<Label>()!.Text = text("CMP023", "Time travel x2");
        var price = FightUi.At("Price", view.DoubleButton.Owner, 100, 62, 160, 50);
        FightUi.Picture(FightUi.At("Gem", price, 0, 2, 46, 46), art.Sprite("icons/currencies", "Gem"), Rgba.White);
        view._doublePrice = FightUi.Text(FightUi.At("Amount", price, 50, 0, 110, 50), "", 30, FightUi.Cream, TextAlignment.MiddleLeft);
        view.CloseButton = CampaignHud.RoundButton(panel, art, "Close", 800, -30, art.Sprite("icons/buttons", "ButtonClose"), "");
        view.CloseButton.OnClick.AddListener(view.Close);
        // Registered once for the life of the screen, so the event also reaches it while hidden;
        // OnDestroyed removes it.
        events.Register<OnRefreshResetEvent>(view.OnRefreshReset);
        view.Owner.SetActive(false);
        return view;
    }

    public void Open()
    {
        var campaign = _game.CampaignModel;
        // The four amounts are filled in only here. InvalidateButtons does not touch them, so a
        // change while the screen is open shows at the next Open.
        _doublePrice.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(campaign.GetDoubleResetPrice().Amount);
        _raw.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(RawPrestige);
        _prestige.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(campaign.GetResetReward(false).Amount);
        _owned.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(_game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Prestige));
        // Must come before InvalidateButtons, which returns at once while the screen is inactive.
        Owner.SetActive(true);
        AdButton.Refresh();
        InvalidateButtons();
        AdButton.SetLimit(VideoLimitsModel.PlacementType.TimeMachine);
        BackKeyOverlays.Opened(this, CampaignScene.PopupCanvasOrder);
    }

    public void Close()
    {
        Owner.SetActive(false);
        BackKeyOverlays.Closed(this);
    }

    /// <summary>
    /// Stricter than IsShown: a destroyed screen, or one under an inactive parent, does not count
    /// as open.
    /// </summary>
    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    // Pressed rather than closed directly: the button's other listener takes a player who came from the city back there.
    public void CloseFromBackKey() => BackKeyOverlays.CloseLike(CloseButton, CloseButton.Press);

    /// <summary>The buttons, warning and cooldown panel for the stage, the raw prestige held and the cooldown.</summary>
    public void InvalidateButtons()
    {
        // A hidden screen needs no update, since Open runs this method again.
        if (!Owner.ActiveSelf)
        {
            return;
        }

        var campaign = _game.CampaignModel;
        // Stored before InvalidateCooldownPanel and OnUpdate use it, so the buttons and the
        // countdown work from the same reading.
        _secondsToFreeReset = campaign.SecondsToFreeReset;
        var cooling = _secondsToFreeReset > 0;
        // First guess from the cooldown alone; the stage and raw prestige checks below may
        // override it. The outcomes are: ready with raw prestige, reset and double; cooling with
        // raw prestige, video and double; stage too low or no raw prestige, only the locked reset.
        ResetButton.Owner.SetActive(!cooling);
        DoubleButton.Owner.SetActive(!cooling);
        AdButton.Owner.SetActive(cooling);
        InvalidateCooldownPanel();
        var minStage = MinStage;
        // Checked before the raw prestige, so a player who lacks both is told about the stage
        // first.
        if (campaign.CurrentStage < (float)minStage)
        {
            Lock(_text("BLD076", "Reach stage {0} to time travel").Replace("{0}", minStage.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
        else if (RawPrestige != 0)
        {
            _lock.SetActive(false);
            // Brings the double reset back after the cooldown hid it above.
            DoubleButton.Owner.SetActive(true);
            _warning.Text = _text("BLD018", "Travel back to stage 1 and turn your raw prestige into prestige");
        }
        else
        {
            Lock(_text("BLD075", "Collect raw prestige in the campaign before you time travel"));
        }

        // Runs after all the visibility choices, because only active buttons get a place in the
        // row.
        ArrangeOfferedButtons();
        SetCanReset(campaign.CanReset);
    }

    // The offered buttons share the row centred under the panel, so a lone locked reset does not sit off to one side.
    private void ArrangeOfferedButtons()
    {
        // The video button is shown and hidden inside its slot; the slot is what moves.
        var offered = new[] { (ResetButton.Owner, ResetButton.Owner), (AdButton.Owner.Parent!, AdButton.Owner), (DoubleButton.Owner, DoubleButton.Owner) }
            .Where(b => b.Item2.ActiveSelf).Select(b => b.Item1).ToList();
        // Left edge of the first button. With two offered it is (900 - 720 - 20) / 2 = 80 and the
        // second lands at 80 + 380 = 460; a lone one starts at (900 - 360) / 2 = 270.
        var x = (PanelWidth - (offered.Count * ButtonWidth) - ((offered.Count - 1) * ButtonGap)) / 2;
        foreach (var slot in offered)
        {
            var rect = slot.Rect!;
            // Only x changes, so the video slot keeps its raised height.
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
            x += ButtonWidth + ButtonGap;
        }
    }

    /// <summary>
    /// Changes only whether the buttons react, not which are visible. Called from InvalidateButtons
    /// and, between those calls, from OnRefreshResetEvent.
    /// </summary>
    public void SetCanReset(bool canReset)
    {
        ResetButton.Interactable = canReset;
        DoubleButton.Interactable = canReset;
        AdButton.Interactable = canReset;
    }

    public void OnPrestigeClicked() => Confirm(false);

    public void OnDoublePrestigeClicked() => Confirm(true);

    /// <summary>The prestige market, over this screen.</summary>
    public void OnMarketClicked() =>
        CampaignPresentation.Context?.PopupModel.OpenPopup(Popup.Market, new Shop.Markets.MarketsBehaviour.MarketOpenProperties { MarketId = MarketId.Prestige, FromPrefab = true, OverrideCameraDepth = CampaignScene.PopupCanvasOrder });

    public void OnPrestigeDetailClicked() => ShowCurrencyDetail(GameCurrencyId.Prestige);

    public void OnRawPrestigeDetailClicked() => ShowCurrencyDetail(GameCurrencyId.RawPrestige);

    public void OnAdClicked()
    {
        // The close button stays away while the video plays; OnRewardedVideoFinished brings it
        // back if the screen is still active.
        CloseButton.Owner.SetActive(false);
        if (_isVideoAdLocked)
        {
            return;
        }

        // Set before the video starts, so the flag is already up if the result comes back at once.
        _isVideoAdLocked = true;
        if (ShowVideo != null)
        {
            ShowVideo(OnRewardedVideoFinished);
        }
        else
        {
            AdButton.ShowVideo(OnRewardedVideoFinished, "campaign_reset", "time_machine");
        }
    }

    public void OnRewardedVideoFinished(VideoAdStatus status)
    {
        _isVideoAdLocked = false;
        if (status == VideoAdStatus.Finished)
        {
            // The command has to run before InvalidateButtons, which reads the cooldown from the
            // model again; once that is zero, the reset button takes the video button's place.
            _game.CommandProcessor.Process(new SkipResetCooldownInput(), false);
            InvalidateButtons();
        }
        else if (Owner.ActiveSelf)
        {
            var notice = _text("BLD082", "The video did not finish");
            // Replaces the usual warning until the next InvalidateButtons writes it anew.
            _warning.Text = notice;
            AdButton.ShowNegativeResponse(notice);
        }

        if (Owner.ActiveSelf)
        {
            CloseButton.Owner.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        // Nothing to count without a cooldown. One that begins later is picked up by the next
        // InvalidateButtons.
        if (_secondsToFreeReset <= 0)
        {
            return;
        }

        // Unscaled time keeps the countdown fresh even when game time is slowed or paused.
        _sinceRefresh += Host.Time.UnscaledDeltaTime;
        // The wait must be exceeded, not just reached. With frames of 0.4 s the sum goes 0.4, 0.8,
        // 1.2 and the third frame refreshes; the extra 0.2 is dropped, which is harmless because
        // the remaining time comes from the model.
        if (_sinceRefresh <= RefreshSeconds)
        {
            return;
        }

        _sinceRefresh = 0;
        _secondsToFreeReset = _game.CampaignModel.SecondsToFreeReset;
        InvalidateCooldownPanel();
        // The moment the cooldown ends, the video button must give way to the reset button, which
        // the panel update alone does not do.
        if (_secondsToFreeReset <= 0)
        {
            InvalidateButtons();
        }
    }

    protected override void OnDestroyed() => _events.Unregister<OnRefreshResetEvent>(OnRefreshReset);

    private long RawPrestige => _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige);

    private int MinStage => _game.DefinitionsModel.ConstantDefModel.Constants.min_stage_to_reset;

    private void OnRefreshReset(OnRefreshResetEvent evt) => SetCanReset(evt.ResetIsReady);

    private static Button Tappable(SceneObject row, Action clicked)
    {
        // A fully clear image gives the row a surface to be tapped without changing how it looks.
        row.AddComponent<Image>().Colour = Rgba.Clear;
        var button = row.AddComponent<Button>();
        button.OnClick.AddListener(_ => clicked());
        return button;
    }

    // Read-only: the detail tells what the currency is for, it does not lead away from the reset.
    private void ShowCurrencyDetail(GameCurrency currency) =>
        CampaignPresentation.Context?.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties
        {
            CurrencyData = _game.CurrencyModel.CreateNewCurrencyData(currency, _game.CurrencyModel.GetCurrencyAmount(currency)),
            ReadOnly = true,
            OverrideCameraDepth = CampaignScene.PopupCanvasOrder,
            FromPrefab = true,
        });

    /// <summary>
    /// Leaves the reset button as the only one, with the lock badge and the reason. It is shown
    /// even during a cooldown, undoing the choice InvalidateButtons made earlier. The badge is more
    /// than decoration: Confirm refuses while it is active.
    /// </summary>
    private void Lock(string reason)
    {
        _warning.Text = reason;
        ResetButton.Owner.SetActive(true);
        _lock.SetActive(true);
        DoubleButton.Owner.SetActive(false);
        AdButton.Owner.SetActive(false);
    }

    private void InvalidateCooldownPanel()
    {
        // The countdown appears only when the cooldown is the one thing in the way; with no raw
        // prestige or too low a stage, the warning explains the block instead.
        var hidden = RawPrestige == 0 || _secondsToFreeReset <= 0 || _game.CampaignModel.CurrentStage < MinStage;
        CooldownPanel.SetActive(!hidden);
        if (!hidden)
        {
            // The cast drops the fraction, so 59.8 seconds are shown as 59.
            var left = TimeUtils.FormatRemainingTime(_localization, (int)_secondsToFreeReset, false, false, false);
            _free.Text = _text("BLD020", "Free in {0}").Replace("{0}", left, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Shared end of both reset buttons. The raw prestige is read at the moment of the press, while
    /// the lock is as InvalidateButtons last left it.
    /// </summary>
    private void Confirm(bool isDouble)
    {
        // A locked button is still drawn; without raw prestige a press does nothing.
        if (RawPrestige == 0 || _lock.ActiveSelf)
        {
            return;
        }

        _events.Trigger(new OnResetCampaignConfirmedEvent(isDouble));
        Close();
    }
}
