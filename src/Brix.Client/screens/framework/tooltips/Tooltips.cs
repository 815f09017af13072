using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Opens the read-only detail of a reward icon tapped inside its own popup. One sits on each popup that wants it;
/// the application-wide one (no popup) never reacts to clicks and serves <see cref="ShowTooltip"/> for cells that
/// ask for a reward's detail directly.
/// </summary>
public sealed class Tooltips : Behaviour
{
    private float _cameraDepthOverride;

    public PopupId PopupId { get; private set; } = Popup.None;

    /// <summary>The camera above which the detail opens; the popup's own when the template sets none.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Hero icons of this popup open nothing.</summary>
    public bool HeroesTooltipDisabled { get; set; }

    /// <summary>The depth computed for the last click.</summary>
    public float CameraDepthOverride => _cameraDepthOverride;

    /// <summary>Opens the detail popup of the reward above the given camera depth; a kind without a detail opens nothing.</summary>
    public void ShowTooltip(Reward reward, float cameraDepth)
    {
        var context = PresentationContext;
        if (context == null)
        {
            return;
        }

        if (reward.RewardType == RewardType.Currencies)
        {
            context.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties
            {
                CurrencyData = context.GameContext.CurrencyModelReadOnly.CreateNewCurrencyData(reward.TypeId, reward.Amount),
                ReadOnly = true,
                OverrideCameraDepth = cameraDepth,
                FromPrefab = true,
            });
            return;
        }

        context.RewardDetails?.Open(context, reward, cameraDepth);
    }

    /// <summary>A reward icon somewhere was tapped; only this popup's own icons count.</summary>
    public void OnIconClicked(TooltipClick click)
    {
        if (PopupId == Popup.None || click.ParentPopup != PopupId || (click.IsHero && HeroesTooltipDisabled))
        {
            return;
        }

        _cameraDepthOverride = Camera != null ? Camera.Depth + 1 : 0;
        ShowTooltip(click.Reward, _cameraDepthOverride);
    }

    protected override void Init()
    {
        base.Init();
        if (Owner.GetComponent<IPopupBehaviour>() is { } popup)
        {
            PopupId = popup.GetPopupId();
            Camera ??= Owner.GetComponentInChildren<Camera>(includeInactive: true);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        if (EventAggregator is { } events)
        {
            events.Register<CurrencyIcon.OnClickedEvent>(OnCurrencyClicked, QuillMoor.Common.HandlerPriority.Normal);
            foreach (var source in PresentationContext!.TooltipSources)
            {
                source.Register(events, this);
            }
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (EventAggregator is { } events)
        {
            events.Unregister<CurrencyIcon.OnClickedEvent>(OnCurrencyClicked);
            foreach (var source in PresentationContext!.TooltipSources)
            {
                source.Unregister(events, this);
            }
        }
    }

    private void OnCurrencyClicked(CurrencyIcon.OnClickedEvent e) =>
        OnIconClicked(new TooltipClick(e.Icon.ParentPopup, Reward.GetCurrencyReward(e.CurrencyData.def_id, e.CurrencyData.GetAmount())));
}
