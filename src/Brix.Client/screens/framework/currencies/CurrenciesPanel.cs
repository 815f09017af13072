using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The shared strip of currency bars above a screen; it slides in for its owner and out when the owner closes it.</summary>
public sealed class CurrenciesPanel : PanelBehaviour<CurrenciesPanel.CurrenciesPanelProperties, CurrenciesPanel.CurrenciesCloseProperties>
{
    /// <summary>How far above its place the hidden strip waits.</summary>
    public const float HiddenOffsetY = 177f;

    public const float SlideSeconds = 0.5f;

    /// <summary>How long a bar hides its icon while its coin flies.</summary>
    public const float IconHiddenSeconds = 0.5f;

    /// <summary>The template of the VIP bar; the shop registers it, so the strip shows the bar wherever the shop is built.</summary>
    public const string VIPCurrencyTemplate = "CurrenciesVIPBar";

    private Vector2 _hiddenPosition;
    private Vector2 _defaultPosition;
    private float _defaultWidth;
    private Tween? _tween;
    private bool _hidingAnimation;
    private int? _restSortingOrder;

    public RectTransform? CurrenciesContainer { get; set; }

    /// <summary>The bar slots, in display order.</summary>
    public List<CurrencyBehaviour> BehaviourCurrencies { get; set; } = new();

    public CurrencyBehaviour? CurrencyWithShopBehaviour { get; set; }

    public HorizontalLayoutGroup? Group { get; set; }

    /// <summary>The VIP bar: level and experience toward the next level; it takes no slot.</summary>
    public CurrencyBehaviour? VIPCurrency { get; set; }

    /// <summary>Keeps the VIP bar's place in the strip; the bar itself goes at once when the strip slides out.</summary>
    public SceneObject? VIPFakeCurrency { get; set; }

    public SceneObject? VIPContainer { get; set; }

    public CurrenciesPanelProperties? CurrentProperties => _openProperties;

    public override void ActivateView(CurrenciesPanelProperties? properties)
    {
        var previous = _openProperties;
        base.ActivateView(properties);
        if (CurrenciesContainer == null || properties == null)
        {
            return;
        }

        var hidden = properties.PositionX != 0 ? _hiddenPosition with { X = properties.PositionX } : _hiddenPosition;
        var shown = properties.PositionX != 0 ? _defaultPosition with { X = properties.PositionX } : _defaultPosition;
        _hidingAnimation = false;
        CompleteSlide();
        DrawAbove(properties.Behaviour);
        if (previous != null && previous.Behaviour == properties.Behaviour)
        {
            CurrenciesContainer.AnchoredPosition = shown;
        }
        else
        {
            CurrenciesContainer.AnchoredPosition = hidden;
            _tween = CurrenciesContainer.AnchorTo(shown, SlideSeconds).OnComplete(() => _tween = null);
        }

        ReDraw(properties);
    }

    public override void DeActivateView(CurrenciesCloseProperties? properties)
    {
        base.DeActivateView(properties);
        if (CurrenciesContainer == null)
        {
            return;
        }

        if (properties is { CheckBehaviour: true } && _openProperties != null && _openProperties.Behaviour != properties.Behaviour)
        {
            return;
        }

        _openProperties = null;
        HideCurrencies(properties?.WithAnimation ?? true);
    }

    protected override void Init()
    {
        base.Init();
        PanelId = Framework.PanelId.CurrenciesUI;
        if (CurrenciesContainer != null)
        {
            _defaultWidth = CurrenciesContainer.SizeDelta.X;
            _defaultPosition = CurrenciesContainer.AnchoredPosition;
            _hiddenPosition = _defaultPosition + new Vector2(0, HiddenOffsetY);
        }

        HideCurrenciesContainer();
        foreach (var slot in BehaviourCurrencies)
        {
            slot.Owner.SetActive(false);
        }

        CurrencyWithShopBehaviour?.Owner.SetActive(false);
        VIPFakeCurrency?.SetActive(false);
    }

    /// <summary>The viewport position of the icon of the active bar that shows the currency; zero when none does.</summary>
    public System.Numerics.Vector2 GetPosition(GameCurrency currency) =>
        Bar(currency) is { } bar ? ViewportPosition.Of((bar.Icon?.Owner ?? bar.Owner).Rect, null) : System.Numerics.Vector2.Zero;

    /// <summary>
    /// The icon of the active bar that shows the currency, for a coin that leaves it: the bar hides its icon and
    /// shows one less for half a second. None when no active bar shows the currency.
    /// </summary>
    public Brix.Engine.Rendering.Sprite? GetSpriteAndHideIcon(GameCurrency currency)
    {
        if (Bar(currency) is not { Icon: { } icon } bar)
        {
            return null;
        }

        icon.Owner.SetActive(false);
        bar.SetAmount(Math.Max(0, bar.GetAmount() - 1));
        LocalDelayedTask(
            () =>
            {
                icon.Owner.SetActive(true);
                bar.SetAmount(bar.GetAmount());
            },
            IconHiddenSeconds);
        return icon.Sprite;
    }

    private CurrencyBehaviour? Bar(GameCurrency currency) =>
        BehaviourCurrencies.Append(CurrencyWithShopBehaviour).FirstOrDefault(b => b != null && b.Owner.ActiveInHierarchy && !b.IsEmpty && b.Id == currency);

    private void ReDraw(CurrenciesPanelProperties properties)
    {
        CurrenciesContainer!.Owner.SetActive(true);
        foreach (var slot in BehaviourCurrencies)
        {
            slot.Owner.SetActive(false);
        }

        CurrencyWithShopBehaviour?.Owner.SetActive(false);
        VIPContainer?.SetActive(false);
        VIPFakeCurrency?.SetActive(false);
        var wallet = GameContext?.CurrencyModelReadOnly;
        var hasShop = properties.CurrencyWithShop != default;
        var next = 0;
        foreach (var currency in properties.Currencies)
        {
            if (next >= BehaviourCurrencies.Count)
            {
                break;
            }

            if (hasShop && currency == properties.CurrencyWithShop)
            {
                continue;
            }

            if (currency == VIPModel.Currency)
            {
                ShowVIPCurrency(wallet?.GetCurrencyData(currency) ?? default, properties);
                continue;
            }

            var slot = BehaviourCurrencies[next++];
            slot.Owner.SetActive(true);
            slot.SetCurrencyData(wallet?.GetCurrencyData(currency) ?? default, false, !properties.HideBuy, null);
        }

        if (hasShop && CurrencyWithShopBehaviour != null)
        {
            CurrencyWithShopBehaviour.Owner.SetActive(true);

            // The buy button shows when buying is not hidden, as on every other bar.
            CurrencyWithShopBehaviour.SetCurrencyData(
                wallet?.GetCurrencyData(properties.CurrencyWithShop) ?? default, false, !properties.HideBuy, properties.TutorialMarketButtonName);
        }

        if (Group != null)
        {
            Group.ChildAlignment = properties.ChildAlignment;
        }

        CurrenciesContainer.SizeDelta = CurrenciesContainer.SizeDelta with { X = properties.Width >= 1 ? properties.Width : _defaultWidth };
    }

    // The bar's buy state is the strip's HideBuy itself: the VIP experience is never bought from the strip.
    private void ShowVIPCurrency(CurrencyData data, CurrenciesPanelProperties properties)
    {
        if (VIPContainer == null)
        {
            return;
        }

        VIPCurrency ??= Host.Templates.Instantiate(VIPCurrencyTemplate, VIPContainer)?.GetComponent<CurrencyBehaviour>();
        if (VIPCurrency == null)
        {
            return;
        }

        VIPContainer.SetActive(true);
        VIPFakeCurrency?.SetActive(true);
        VIPCurrency.SetCurrencyData(data, false, properties.HideBuy, properties.TutorialMarketButtonName);
    }

    private void HideCurrencies(bool withAnimation)
    {
        if (_hidingAnimation)
        {
            return;
        }

        CompleteSlide();
        if (!CurrenciesContainer!.Owner.ActiveSelf)
        {
            return;
        }

        if (!withAnimation)
        {
            HideCurrenciesContainer();
            return;
        }

        VIPContainer?.SetActive(false);
        _hidingAnimation = true;
        var target = new Vector2(CurrenciesContainer.AnchoredPosition.X, _hiddenPosition.Y);
        _tween = CurrenciesContainer.AnchorTo(target, SlideSeconds).SetDelay(0.2f).OnComplete(() =>
        {
            _tween = null;
            HideCurrenciesContainer();
        });
    }

    private void CompleteSlide() => TweenChain.Complete(ref _tween);

    /// <summary>The strip draws over the screen it shows bars for, also where that screen sorts above the strip's own place.</summary>
    private void DrawAbove(Behaviour? screen)
    {
        if (Owner.GetComponent<Canvas>() is not { } own)
        {
            return;
        }

        _restSortingOrder ??= own.SortingOrder;
        var rest = _restSortingOrder.Value;
        own.SortingOrder = SortingOrderOf(screen) is int above && above >= rest ? above + 1 : rest;
    }

    /// <summary>The sorting order the screen's own canvases draw at; none for a screen outside any canvas.</summary>
    public static int? SortingOrderOf(Behaviour? screen)
    {
        var canvas = screen?.Owner.GetComponentInParent<Canvas>();
        while (canvas is { IsSortRoot: false })
        {
            canvas = canvas.Owner.Parent?.GetComponentInParent<Canvas>();
        }

        return canvas?.SortingOrder;
    }

    private void HideCurrenciesContainer()
    {
        _hidingAnimation = false;
        CurrenciesContainer?.Owner.SetActive(false);
        VIPContainer?.SetActive(false);
    }

    public sealed record CurrenciesPanelProperties : PanelProperties
    {
        public List<GameCurrency> Currencies { get; init; } = new();

        public int Width { get; init; }

        public int PositionX { get; init; }

        public bool HideBuy { get; init; }

        public string? TutorialMarketButtonName { get; init; }

        public Behaviour? Behaviour { get; init; }

        public TextAlignment ChildAlignment { get; init; } = TextAlignment.UpperCentre;

        public GameCurrency CurrencyWithShop { get; init; }
    }

    public sealed record CurrenciesCloseProperties(Behaviour? Behaviour, bool CheckBehaviour, bool WithAnimation) : PanelProperties;
}
