using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The city HUD button of a bought timed pack: its badge shows once the earliest unclaimed day is ready.</summary>
public sealed class OfferTimedPackReadyHUDButtonBehaviour : ButtonElement, ITickableOneSecond
{
    private bool _ticking;

    public Label? Text { get; set; }

    public SceneObject? NotifyIcon { get; set; }

    public IPopupProcessor? Hud { get; set; }

    public IOfferDataReadOnly? OfferData { get; private set; }

    public StageTimedPacksModel.TimedPackItem TimedPackItem { get; private set; }

    public void Refresh()
    {
        Owner.SetActive(false);
        var packs = GameContext?.StageTimedPacksModelReadOnly;
        OfferData = packs?.GetFirstOfferWithUnclaimedItems();
        if (packs == null || OfferData == null)
        {
            StopTicking();
            return;
        }

        Owner.SetActive(true);
        TimedPackItem = packs.GetFirstUnclaimedDailyReward(OfferData.DefData.def_id);
        var ready = TimedPackItem.AvailableFrom <= GameContext!.CurrentTickDateTime;
        NotifyIcon?.SetActive(ready);
        Text.Put(Translate(ready ? "PCK032" : "PCK033"));
        if (ready)
        {
            StopTicking();
        }
        else if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableOneSecondBehaviour(this);
        }
    }

    public void TickOneSecond()
    {
        if (!IsInvalid && GameContext is { } game && TimedPackItem.AvailableFrom <= game.CurrentTickDateTime)
        {
            Refresh();
        }
    }

    // A hidden button never starts, so it decides at once whether to show.
    protected override void Init()
    {
        base.Init();
        Refresh();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<CityHudPanel.ShowHudEvent>(OnShowHud, HandlerPriority.Normal);
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed, HandlerPriority.Normal);
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreated, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<CityHudPanel.ShowHudEvent>(OnShowHud);
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed);
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreated);
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (OfferData != null)
        {
            OfferHudButtons.OpenShop(this, Hud, OfferData, null);
        }
    }

    private void OnShowHud(CityHudPanel.ShowHudEvent e) => Refresh();

    private void OnClaimed(StageTimedPacksModel.StageTimedPackClaimedEvent e) => Refresh();

    private void OnCreated(StageTimedPacksModel.StageTimedPackCreatedEvent e) => Refresh();

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }
    }
}
