using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Flies the coin of a price just paid from its bar in the currency strip to where it was spent. Coins come from
/// a pool that grows with use and is emptied when the device runs low on memory.
/// </summary>
public sealed class PriceAnimationWidget : Behaviour
{
    [NotCopied] private readonly List<PriceCurrencyBehaviour> _instances = new();
    [NotCopied] private ScrollRectPool? _pool;
    [NotCopied] private bool _screenValuesInitialized;
    [NotCopied] private float _screenXOffset;
    [NotCopied] private float _screenYOffset;
    [NotCopied] private float _screenWidth;
    [NotCopied] private float _screenHeight;
    [NotCopied] private int? _restSortingOrder;

    public PriceCurrencyBehaviour? CoinTemplate { get; set; }

    public RectTransform? CanvasRect { get; set; }

    /// <summary>The currency strip; found in its panel scene when not set.</summary>
    public CurrenciesPanel? CurrenciesPanel { get; set; }

    public int PoolOutsideY { get; set; } = -5000;

    public PoolMode Mode { get; set; } = PoolMode.Activation;

    /// <summary>Set when a coin starts, cleared when any coin lands.</summary>
    public bool PlayingAnimation { get; private set; }

    public IReadOnlyList<PriceCurrencyBehaviour> Instances => _instances;

    /// <summary>Flies one coin between two viewport positions.</summary>
    public void Show(Vector2 start, Vector2 target, Brix.Engine.Rendering.Sprite? sprite)
    {
        if (_pool == null || CanvasRect == null)
        {
            return;
        }

        if (!_screenValuesInitialized)
        {
            var size = CanvasRect.Size;
            (_screenXOffset, _screenYOffset, _screenWidth, _screenHeight) = (size.X * CanvasRect.Pivot.X, size.Y * CanvasRect.Pivot.Y, size.X, size.Y);
            _screenValuesInitialized = true;
        }

        if (_pool.GetObject<PriceCurrencyBehaviour>(CanvasRect.Transform) is not { } coin)
        {
            return;
        }

        coin.SetSprite(sprite);
        _instances.Add(coin);
        coin.Transform.LocalPosition = ToCanvas(start);
        PlayingAnimation = true;
        coin.SignalOnFinished += OnFlyingFinished;
        coin.FlyToPosition(ToCanvas(target));
    }

    protected override void Init()
    {
        base.Init();
        if (CoinTemplate != null)
        {
            _pool = new ScrollRectPool(CoinTemplate);
            _pool.Init(Transform, Mode, PoolOutsideY, 0);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnLowMemoryDetectedEvent>(OnLowMemory, HandlerPriority.Normal);
        EventAggregator?.Register<ShowPriceCurrencyRequestedEvent>(OnShowPriceCurrencyRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnLowMemoryDetectedEvent>(OnLowMemory);
        EventAggregator?.Unregister<ShowPriceCurrencyRequestedEvent>(OnShowPriceCurrencyRequested);
    }

    private Vector3 ToCanvas(Vector2 viewport) =>
        new((_screenWidth * viewport.X) - _screenXOffset, ((viewport.Y - 1) * _screenHeight) + _screenYOffset, 0);

    // The bar's own icon gives the coin its picture; a currency no bar shows flies without one from the corner.
    private void OnShowPriceCurrencyRequested(ShowPriceCurrencyRequestedEvent e)
    {
        var panel = CurrenciesPanel ??= FindCurrenciesPanel();
        var start = panel?.GetPosition(e.CurrencyId) ?? Vector2.Zero;
        var sprite = panel?.GetSpriteAndHideIcon(e.CurrencyId);
        DrawAbove(panel);
        Show(start, e.TargetPosition, sprite);
    }

    // A coin leaves its bar and lands on the screen that paid, so it flies over both for as long as any coin flies.
    private void DrawAbove(CurrenciesPanel? panel)
    {
        if (CanvasRect?.Owner.GetComponent<Brix.Engine.Ui.Canvas>() is not { } own)
        {
            return;
        }

        _restSortingOrder ??= own.SortingOrder;
        var strip = CurrenciesPanel.SortingOrderOf(panel);
        own.SortingOrder = strip is int above && above >= _restSortingOrder.Value ? above + 1 : own.SortingOrder;
    }

    private CurrenciesPanel? FindCurrenciesPanel() =>
        Host.Scenes.GetScene(PanelId.CurrenciesUI.Id)?.RootObjects.Select(o => o.GetComponentInChildren<CurrenciesPanel>(true)).FirstOrDefault(p => p != null);

    private void OnFlyingFinished(PriceCurrencyBehaviour coin)
    {
        PlayingAnimation = false;
        _instances.Remove(coin);
        _pool?.ReturnObject(coin);
        if (_instances.Count == 0 && _restSortingOrder is int rest && CanvasRect?.Owner.GetComponent<Brix.Engine.Ui.Canvas>() is { } own)
        {
            own.SortingOrder = rest;
        }
    }

    private void OnLowMemory(OnLowMemoryDetectedEvent e) => _pool?.ClearPool();

    /// <summary>A price was paid: fly its currency to <see cref="TargetPosition"/> (a viewport position).</summary>
    public sealed record ShowPriceCurrencyRequestedEvent(Vector2 TargetPosition, string Sprite, GameCurrency CurrencyId) : IEvent;
}
