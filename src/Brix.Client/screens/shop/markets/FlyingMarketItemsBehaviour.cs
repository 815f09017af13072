using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// Sends a copy of a bought market cell off the screen: a pooled cell is placed over the bought one, drawn with
/// the item and played by its <see cref="MarketItemAnimator"/>, and goes back to the pool when it has left.
/// </summary>
public sealed class FlyingMarketItemsBehaviour : Behaviour
{
    /// <summary>When the copy goes back to the pool (frame 72 of its 75).</summary>
    public const float ReturnSeconds = 1.2f;

    [NotCopied] private readonly Stack<MarketItemBehaviour> _pool = new();
    [NotCopied] private readonly List<MarketItemBehaviour> _playing = new();

    /// <summary>Makes a new flying cell under the given parent.</summary>
    public Func<SceneObject, MarketItemBehaviour>? CellFactory { get; set; }

    /// <summary>Where pooled cells wait, out of sight.</summary>
    public int PoolOutsideY { get; set; } = 5000;

    /// <summary>The layer the copies fly on; it covers the popup.</summary>
    public RectTransform? CanvasRect { get; set; }

    public IReadOnlyList<MarketItemBehaviour> Playing => _playing;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<FlyMarketItemRequestedEvent>(OnFlyRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnLowMemoryDetectedEvent>(OnLowMemory, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<FlyMarketItemRequestedEvent>(OnFlyRequested);
        EventAggregator?.Unregister<OnLowMemoryDetectedEvent>(OnLowMemory);
    }

    private void OnFlyRequested(FlyMarketItemRequestedEvent e)
    {
        if (CanvasRect is not { } layer || !layer.Owner.ActiveInHierarchy || Take(layer.Owner) is not { } copy || copy.Owner.Rect is not { } rect)
        {
            return;
        }

        // The copy sits where the bought cell is on screen, in the layer's own units from its centre.
        var viewport = ViewportPosition.Of(e.RectTransform, null);
        var size = layer.Size;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
        rect.SizeDelta = e.RectTransform.Size;
        copy.SetData(e.RewardData, false);
        copy.Owner.GetComponent<MarketItemAnimator>()?.PlayBuy(viewport.X < 0.5f ? 1 : 2, e.WithBoom);
        _playing.Add(copy);
        LocalDelayedTask(() => Return(copy), ReturnSeconds);
    }

    private MarketItemBehaviour? Take(SceneObject layer)
    {
        var cell = _pool.Count > 0 ? _pool.Pop() : CellFactory?.Invoke(layer);
        cell?.Owner.SetActive(true);
        return cell;
    }

    private void Return(MarketItemBehaviour copy)
    {
        _playing.Remove(copy);
        if (copy.IsInvalid)
        {
            return;
        }

        copy.Owner.GetComponent<MarketItemAnimator>()?.Reset();
        copy.Owner.SetActive(false);
        if (copy.Owner.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0, PoolOutsideY);
        }

        _pool.Push(copy);
    }

    private void OnLowMemory(OnLowMemoryDetectedEvent e)
    {
        while (_pool.Count > 0)
        {
            _pool.Pop().Owner.Destroy();
        }
    }

    /// <summary>Flies a copy of a bought item from its cell; <see cref="WithBoom"/> for the last unit.</summary>
    public sealed record FlyMarketItemRequestedEvent(MarketRewardData RewardData, RectTransform RectTransform, bool WithBoom) : IEvent;
}
