/*
 * Shows one currency in a popup made from a template. Register files Build in the host's
 * templates, Build creates the parts and stores them in the properties, and Init binds the close
 * and use buttons. Each activation copies the currency from OpenProperties into fields, fills the
 * texts and icon, and calls Draw. Draw runs again on currency change events, so it works only from
 * those fields and the live models, and it alone decides the use button, the window height and the
 * amount.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The popup "CurrencyDetail": a currency's name, description, picture and the amount held, and a button to
/// where the currency is used unless the popup is read-only, the link is locked or that screen is open already.
/// </summary>
public sealed class CurrencyDetailBehaviour : PopupBehaviour<CurrencyDetailBehaviour.OpenProperties>
{
    /// <summary>The window's size with the use button; without it the window ends below the description.</summary>
    public static readonly Vector2 WindowSize = new(900, 640);

    /// <summary>
    /// Build gives the button this height and Draw takes the same height off the window, so both
    /// follow one number.
    /// </summary>
    private const float UseButtonHeight = 90;

    /// <summary>
    /// The gap between the column's items, which also goes when the button is hidden.
    /// </summary>
    private const float Spacing = 22;

    private CurrencyData _currencyData;
    private bool _readOnly;
    /// <summary>
    /// True when the shown record is the player's own wallet entry; it tells Draw where to read the
    /// amount.
    /// </summary>
    private bool _isWalletRecord;

    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public Image? CurrencyIcon { get; set; }

    public Label? AmountText { get; set; }

    public ButtonElement? UseButton { get; set; }

    public SceneObject? CountPanel { get; set; }

    /// <summary>The window, as tall as what it shows.</summary>
    public RectTransform? Window { get; set; }

    /// <summary>
    /// Set by Build to the kit's icon lookup, because the sprite is chosen on activation, when the
    /// kit is no longer at hand.
    /// </summary>
    public Func<string, Brix.Engine.Rendering.Sprite?>? SpriteLookup { get; set; }

    public override PopupId PopupId => Popup.CurrencyDetail;

    protected override bool IsFromPrefab => true;

    public CurrencyData CurrencyData => _currencyData;

    public static void Register(EngineHost host, ScreenKit kit)
    {
        var name = Popup.CurrencyDetail.Id + "Popup";
        // A repeated call on the same host keeps the first template together with the kit it
        // captured.
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root => Build(root, kit), rect: true);
        }
    }

    public void OnUseClicked()
    {
        if (_currencyData.Def is { } def && !string.IsNullOrEmpty(def.use_prelink))
        {
            // The close comes before the link; def is already held in a local, so the link doesn't
            // depend on the popup's fields after closing.
            OnCloseButtonClicked();
            PresentationContext?.UseLinkModel.ShowLink(def.use_prelink, def.prelink_loop, def.prelink_properties);
        }
    }

    protected override void Init()
    {
        base.Init();
        // Clearing first keeps a click from running a handler twice, as Build already hands the
        // same close handler to the kit.
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        UseButton?.OnClickEvent.RemoveAllListeners();
        UseButton?.OnClickEvent.AddListener(OnUseClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _currencyData = properties?.CurrencyData ?? default;
        // Null properties yield a default record, which has to stop here: the properties! further
        // down relies on it.
        if (_currencyData.IsEmpty || _currencyData.Def is not { } def)
        {
            return;
        }

        // Compares the session objects by identity, not the currency ids: a reward of 50 gems has
        // the wallet's id but must not show the wallet's 200.
        _isWalletRecord = _currencyData.Session != null && GameContext is { } game
            && ReferenceEquals(game.CurrencyModelReadOnly.GetCurrencyData(_currencyData.CurrencyId).Session, _currencyData.Session);
        TitleText?.Text = Translate(def.name_plural) ?? string.Empty;
        DescriptionText?.Text = Translate(def.description) ?? string.Empty;
        if (CurrencyIcon != null)
        {
            // The definition's own sprite is the fallback when there is no game or the model gives
            // no icon id.
            CurrencyIcon.Sprite = SpriteLookup?.Invoke(GameContext?.CurrencyModelReadOnly.GetCurrencyIconId(_currencyData.CurrencyId) ?? def.sprite);
        }

        // Without a presentation context the link counts as locked. The lock is read once per
        // activation, while Draw checks for open screens each time.
        _readOnly = properties!.ReadOnly || (PresentationContext?.UseLinkModel.IsLinkLocked(def.use_prelink, def.prelink_loop) ?? true);
        Draw();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    private void Draw()
    {
        // A currency event can arrive when the last activation had no usable currency, so Draw
        // checks again.
        if (_currencyData.Def is not { } def || PresentationContext is not { } context)
        {
            return;
        }

        var link = def.use_prelink;
        // The link may name a loop or a popup, so both models are asked whether it is already
        // open.
        var use = !_readOnly && !string.IsNullOrEmpty(link) && !context.CoreLoopModel.IsLoopActive(link) && !context.PopupModel.IsPopupActive(link);
        UseButton?.Owner.SetActive(use);
        // Without the button the height is 640 - (90 + 22) = 528; the width stays 900.
        Window?.SizeDelta = WindowSize - new Vector2(0, use ? 0 : UseButtonHeight + Spacing);
        // A reward's detail shows the reward's amount; the wallet's own record follows the wallet.
        var amount = _isWalletRecord && GameContext is { } game ? game.CurrencyModelReadOnly.GetCurrencyAmount(_currencyData.CurrencyId) : _currencyData.GetAmount();
        AmountText?.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(amount);
        CountPanel?.SetActive(amount > 0);
    }

    /// <summary>
    /// The event isn't filtered by currency: a change of another one only redraws the same values.
    /// </summary>
    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => Draw();

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<CurrencyDetailBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        // A little below the middle: its header stands clear of the header of the screen it opens over.
        var window = kit.Window(root, "Window", WindowSize).Centre(WindowSize, new Vector2(0, -30));
        animator.Content = window;
        popup.Window = window.Rect;
        popup.TitleText = kit.Header(window, string.Empty);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: Spacing);
        var frame = new SceneObject("IconFrame", column, rect: true).Sized(new Vector2(170, 170));
        kit.Picture(frame, kit.Widget("ItemIconFrameEpic"), Rgba.White, sliced: true);
        popup.CurrencyIcon = kit.Icon(frame, "Icon", null, new Vector2(120, 120));
        popup.SpriteLookup = kit.CurrencyIcon;
        var count = new SceneObject("CountPanel", frame, rect: true).BottomBand(44, up: 4);
        popup.CountPanel = count;
        popup.AmountText = kit.Title(count, string.Empty, 30);
        popup.DescriptionText = kit.Paragraph(column, "Description", string.Empty, new Vector2(760, 150));
        // The button is the column's last item, so hiding it and shortening the window leaves the
        // items above in place.
        popup.UseButton = kit.Button(column, "UseButton", popup.Translate("GUI004") ?? "Go", ScreenKit.ButtonColour.Green, new Vector2(300, UseButtonHeight));
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public CurrencyData CurrencyData { get; set; }

        /// <summary>No use button.</summary>
        public bool ReadOnly { get; set; }

        public float OverrideCameraDepth { get; set; }
    }
}
