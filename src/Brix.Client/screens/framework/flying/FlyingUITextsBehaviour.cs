/*
 * Shows floating messages by taking texts from a pool, placing them and starting their animation.
 * Each activation with properties first sets the panel's canvas order, then chooses a placement:
 * inside a given container at once, or at a viewport position or in the centre after the requested
 * delay. A shown text stays in the instance list until it finishes, is replaced by a repeat or is
 * cancelled, and each of these hands it back to the pool.
 */
using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>The always-loaded panel that shows floating messages, one per open request.</summary>
public sealed class FlyingUITextsBehaviour : PanelBehaviour<FlyingUITextsBehaviour.FlyingUITextsPanelProperties, PanelProperties>
{
    public const string Normal = "FlyingUIText";
    public const string LootReward = "FlyingUIRewardText";

    private readonly List<FlyingUIText> _instances = new();
    private FlyingUITextPool? _pool;
    /// <summary>
    /// The canvas order to fall back to; null until the first message reads it.
    /// </summary>
    private int? _restSortingOrder;

    public SceneObject? FlyingTextsContainer { get; set; }

    public RectTransform? CanvasRect { get; set; }

    public float ScreenXOffset { get; private set; }

    public float ScreenYOffset { get; private set; }

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    public IReadOnlyList<FlyingUIText> Instances => _instances;

    /// <summary>The hidden texts waiting for the next message of their template.</summary>
    public FlyingUITextPool Pool => _pool ??= new FlyingUITextPool((id, parent) => Host.Templates.Instantiate(id, parent));

    public override void ActivateView(FlyingUITextsPanelProperties? properties)
    {
        base.ActivateView(properties);
        if (properties == null)
        {
            return;
        }

        DrawAboveTopPopup();
        // A container wins over a position when both are set, and this branch does not use the
        // delay.
        if (properties.Container != null)
        {
            ShowLoot(properties);
        }
        else if (properties.Position is { } position)
        {
            LocalDelayedTask(() => ShowAt(properties, position), properties.Delay);
        }
        else
        {
            LocalDelayedTask(() => ShowCentred(properties), properties.Delay);
        }
    }

    // A message belongs to the screen on top, also to a popup drawn above this panel's own place.
    private void DrawAboveTopPopup()
    {
        if (Owner.GetComponent<Brix.Engine.Ui.Canvas>() is not { } own || PresentationContext?.PopupModel is not { } popups)
        {
            return;
        }

        // Saved just once, so raised orders never become the new base. With a rest order of 10 and
        // a popup at 20 the canvas goes to 21, and the next message without a popup puts it back
        // to 10.
        _restSortingOrder ??= own.SortingOrder;
        var top = popups.IsSomePopupActive && popups.IsRegistered(popups.GetTopMostPopup())
            ? CurrenciesPanel.SortingOrderOf(popups.GetPopupBehaviour(popups.GetTopMostPopup()) as Behaviour)
            : null;
        // A popup at the same order also counts as above: 10 against 10 gives 11. The order is
        // worked out when a message opens, not when a popup opens or closes.
        own.SortingOrder = top is int above && above >= _restSortingOrder.Value ? above + 1 : _restSortingOrder.Value;
    }

    protected override void Init()
    {
        base.Init();
        PanelId = Framework.PanelId.FlyingTexts;
        MeasureCanvas();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<CancelAllTextsRequestedEvent>(CancelAllTexts, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<CancelAllTextsRequestedEvent>(CancelAllTexts);
    }

    /// <summary>
    /// The offsets are the distances from the canvas's left and bottom edges to its pivot: a width
    /// of 800 with pivot 0.5 gives 400. Without a canvas rect the earlier values stay, which are
    /// zero at first.
    /// </summary>
    private void MeasureCanvas()
    {
        if (CanvasRect == null)
        {
            return;
        }

        var size = CanvasRect.Size;
        ScreenXOffset = size.X * CanvasRect.Pivot.X;
        ScreenYOffset = size.Y * CanvasRect.Pivot.Y;
        ScreenWidth = size.X;
        ScreenHeight = size.Y;
    }

    // A message repeated while its earlier copy still shows (a refused button tapped again and again) replaces
    // that copy, so the copies never stack into an unreadable pile.
    // The new copy is taken first, so it never is the very copy it replaces.
    private void HideRepeats(string text, FlyingUIText shown)
    {
        // Runs backwards because removing an entry shifts the ones after it.
        for (var i = _instances.Count - 1; i >= 0; i--)
        {
            var other = _instances[i];
            // The parent check spares loot messages with the same words that were moved into
            // another container.
            if (other != shown && other.Text == text && other.Owner.Parent == (FlyingTextsContainer ?? Owner))
            {
                _instances.RemoveAt(i);
                Pool.ReturnUI(other);
            }
        }
    }

    private FlyingUIText? GetFlyingTextInstance(string id)
    {
        var text = Pool.AcquireUI(id, FlyingTextsContainer ?? Owner);
        if (text == null)
        {
            return null;
        }

        // A reused text may have been reparented into a loot container with its world placement
        // kept, which can leave a different local scale; the pool restores position but not scale.
        text.Transform.LocalScale = Vector3.One;
        _instances.Add(text);
        return text;
    }

    private void ShowCentred(FlyingUITextsPanelProperties properties)
    {
        var text = GetFlyingTextInstance(properties.Id);
        if (text == null)
        {
            return;
        }

        // Runs once a new text is in hand, so an unknown template leaves the earlier copy on
        // screen.
        HideRepeats(properties.Text, text);

        text.SetText(properties.Text);
        // Replaces the template's own position, which the pool has just restored, with the
        // parent's origin.
        text.Transform.LocalPosition = Vector3.Zero;
        text.FadeInFlyUpAndFadeOut();
        text.Finished = OnFlyingTextFinished;
    }

    private void ShowAt(FlyingUITextsPanelProperties properties, Vector2 viewport)
    {
        // Measured again for each positioned message, so a canvas resized since initialisation is
        // placed and clamped by its current size.
        MeasureCanvas();
        var text = GetFlyingTextInstance(properties.Id);
        if (text == null)
        {
            return;
        }

        HideRepeats(properties.Text, text);

        var rect = text.Rect!;
        // Turns viewport fractions into local coordinates. On an 800 by 600 canvas with a centred
        // pivot, (0.25, 1) becomes (-200, 300), a quarter of the way across at the top edge.
        rect.LocalPosition = new Vector3(viewport.X * ScreenWidth - ScreenXOffset, (viewport.Y - 1) * ScreenHeight + ScreenYOffset, 0);
        var a = rect.AnchoredPosition;
        // Adding the offset measures from the canvas edge. With an offset of 400 and a half width
        // of 100, an X of -380 puts the left side at -80, so X becomes -300 and the side sits at
        // 0.
        if (ScreenXOffset + a.X - text.HalfOfMaxWidth < 0)
        {
            a.X = text.HalfOfMaxWidth - ScreenXOffset;
        }

        // Checked after the left side, so a text wider than the canvas ends up aligned to the
        // right edge.
        if (ScreenXOffset + a.X + text.HalfOfMaxWidth > ScreenWidth)
        {
            a.X = ScreenWidth - ScreenXOffset - text.HalfOfMaxWidth;
        }

        if (ScreenYOffset + a.Y - text.HalfOfMaxHeight < 0)
        {
            a.Y = text.HalfOfMaxHeight - ScreenYOffset;
        }

        // Likewise the top is checked last, so a text taller than the canvas keeps its top edge in
        // view.
        if (ScreenYOffset + a.Y + text.HalfOfMaxHeight > ScreenHeight)
        {
            a.Y = ScreenHeight - ScreenYOffset - text.HalfOfMaxHeight;
        }

        rect.AnchoredPosition = a;
        text.SetText(properties.Text);
        text.FadeInFlyUpAndFadeOut();
        text.Finished = OnFlyingTextFinished;
    }

    private void ShowLoot(FlyingUITextsPanelProperties properties)
    {
        var text = GetFlyingTextInstance(properties.Id);
        if (text == null)
        {
            return;
        }

        // The text is acquired under the panel first and then moved with its world placement kept,
        // so it stays where the template puts it on the panel while belonging to the container.
        text.Owner.SetParent(properties.Container, keepWorld: true);
        text.SetText(properties.Text);
        text.FadeInAndFadeOut();
        text.Finished = OnFlyingTextFinished;
    }

    private void OnFlyingTextFinished(FlyingUIText text)
    {
        _instances.Remove(text);
        Pool.ReturnUI(text);
    }

    private void CancelAllTexts(CancelAllTextsRequestedEvent e)
    {
        // Returning a text does not change this list, so the loop is valid; it also drops the
        // text's callback, so cancelled messages never reach the finished handler and the list is
        // cleared here instead.
        foreach (var text in _instances)
        {
            Pool.ReturnUI(text);
        }

        _instances.Clear();
    }

    /// <summary>One message: the template id, the translated text, and where it shows.</summary>
    public sealed record FlyingUITextsPanelProperties(string Id, string Text) : PanelProperties
    {
        public float Delay { get; init; }

        public Vector2? Position { get; init; }

        public SceneObject? Container { get; init; }
    }

    public sealed record CancelAllTextsRequestedEvent : IEvent;
}
