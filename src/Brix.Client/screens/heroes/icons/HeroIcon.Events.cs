/*
 * Handles the tile's dragging, its lock message and its event subscriptions. Level-up and evolve
 * events from EventAggregatorGame redraw just the level text or the star row, and only when they
 * concern the hero on display. The sprite subscription is separate: RequestPortrait opens it
 * through HookSprites on demand, and UnregisterEvents closes it with the others.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Input;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroIcon
{
    public override bool CanDrag() => !_selected && !_slotLocked && Draggable && !IsEmpty();

    /// <summary>Starts the drag proxy; a squad tile hides itself so that its slot looks empty meanwhile.</summary>
    public override void StartDrag()
    {
        base.StartDrag();
        if (IsDragging && Type == HeroIconType.Squad)
        {
            Hide();
        }
    }

    /// <summary>Ends the proxy and, when a drag ran, reports where it ended.</summary>
    public override void OnEndDrag(PointerEventData data)
    {
        // Read before the base call, so the check below does not depend on what that call does to
        // IsDragging.
        var wasDragging = IsDragging;
        base.OnEndDrag(data);
        if (!wasDragging)
        {
            return;
        }

        if (Type == HeroIconType.Squad)
        {
            Show();
        }

        // Raised after Show, so listeners find a squad tile visible again and may hide or refill
        // it themselves.
        EventAggregator?.Trigger(new OnEndDragEvent { HeroIcon = this, HeroData = _heroData, EventData = data });
    }

    /// <summary>Shows why the hero is held, as a floating text over the tile; nothing when the tile has no locks.</summary>
    public void ShowLockReason()
    {
        if (_locks == null || PresentationContext is not { } context)
        {
            return;
        }

        var text = HeroLockWords.Sentence(_locks, code => Translate(code) ?? code);
        var at = ViewportPosition.Of(Owner.Rect, CanvasCamera);
        context.FlyingUITexts.ShowFlyingText(FlyingUITextsBehaviour.Normal, text, at);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.HeroLevelUpedEvent>(OnHeroLevelUped);
        EventAggregatorGame?.Register<HeroModel.OnHeroEvolvedEvent>(OnHeroEvolved);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.HeroLevelUpedEvent>(OnHeroLevelUped);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroEvolvedEvent>(OnHeroEvolved);
        // Clearing the flag lets the next portrait request subscribe again.
        if (_spritesHooked && Assets != null)
        {
            Assets.OnSpriteReadyEvent -= OnSpriteReady;
            _spritesHooked = false;
        }
    }

    /// <summary>
    /// The flag keeps one subscription however many portraits are requested. RequestPortrait calls
    /// this before GetSpriteAsync, so a sprite reported during that call still reaches
    /// OnSpriteReady.
    /// </summary>
    private void HookSprites()
    {
        if (!_spritesHooked && Assets != null)
        {
            Assets.OnSpriteReadyEvent += OnSpriteReady;
            _spritesHooked = true;
        }
    }

    /// <summary>
    /// Compares InstId, so another HeroData object for the same hero matches; IsEmpty rules out a
    /// null _heroData first.
    /// </summary>
    private bool Shows(HeroData hero) => !IsEmpty() && hero.InstId == _heroData!.InstId;

    private void OnHeroLevelUped(HeroModel.HeroLevelUpedEvent e)
    {
        if (Shows(e.HeroData))
        {
            WriteLevel(e.HeroData);
        }
    }

    private void OnHeroEvolved(HeroModel.OnHeroEvolvedEvent e)
    {
        if (Shows(e.HeroData))
        {
            Stars?.ShowStars(e.HeroData.GetStars());
        }
    }
}
