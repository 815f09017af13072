using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city HUD: the player's level, gold and gems, and the quest, login-reward and first-day buttons. Popups
/// opened from it pass through it, so the HUD hides while they are open and comes back when they close.
/// </summary>
public sealed class CityHudPanel : Behaviour, IPopupProcessor
{
    private readonly List<CurrencyBehaviour> _chips = new();

    public SceneObject? Content { get; set; }

    /// <summary>The city the HUD belongs to; the HUD comes back after a popup only while the city is shown.</summary>
    public CityBehaviour? City { get; set; }

    public Label? LevelText { get; set; }

    public Label? NameText { get; set; }

    /// <summary>The slots of the top row: the login button takes the second while the first-day button holds the first.</summary>
    public SceneObject? TopSlot1 { get; set; }

    public SceneObject? TopSlot2 { get; set; }

    /// <summary>The top row's slots from the left.</summary>
    public List<SceneObject> RowSlots { get; } = new();

    public bool IsShown => Content?.ActiveSelf ?? false;

    public void AddChip(CurrencyBehaviour chip) => _chips.Add(chip);

    /// <summary>Slots showing a button close up from the left, so a button gone for good leaves no gap in the row.</summary>
    public void CloseUpRow()
    {
        var index = 0;
        foreach (var slot in RowSlots.Where(s => s.Children.Any(c => c.ActiveSelf)))
        {
            CityHud.PlaceSlot(slot, index++);
        }
    }

    public void Show()
    {
        var cameBack = Content is { ActiveSelf: false };
        Content?.SetActive(true);
        Refresh();
        if (cameBack)
        {
            foreach (var animator in Content!.GetComponentsInChildren<HudButtonAnimator>())
            {
                animator.PlayOpenAnimation();
            }
        }
    }

    public void Hide() => Content?.SetActive(false);

    public bool RunBeforeOpenPopup(Action open)
    {
        Hide();
        open();
        return true;
    }

    public void RunAfterClosePopup()
    {
        if (City?.IsShown == true)
        {
            Show();
        }
    }

    public void Refresh()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        LevelText.Put(game.PlayerModel.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture));
        NameText.Put(string.IsNullOrEmpty(game.PlayerModel.GetName()) ? Translate("CTY020") ?? string.Empty : game.PlayerModel.GetName());
        foreach (var chip in _chips)
        {
            var data = game.CurrencyModel.GetCurrencyData(chip.Owner.Name == "Gems" ? GameCurrencyId.Gem : GameCurrencyId.Gold);
            chip.SetCurrencyData(data, true, false, null);
        }
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Refresh();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregator?.Register<ShowHudEvent>(OnShowHud, HandlerPriority.Normal);
        EventAggregator?.Register<HideHudEvent>(OnHideHud, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        EventAggregator?.Unregister<ShowHudEvent>(OnShowHud);
        EventAggregator?.Unregister<HideHudEvent>(OnHideHud);
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => Refresh();

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e) => Refresh();

    /// <summary>Shows the HUD after the delay, then calls back.</summary>
    private void OnShowHud(ShowHudEvent e) => LocalDelayedTask(
        () =>
        {
            Show();
            e.Callback?.Invoke();
        },
        e.Delay);

    private void OnHideHud(HideHudEvent e) => Hide();

    /// <summary>Other screens show the HUD only through this event.</summary>
    public sealed record ShowHudEvent(Action? Callback = null, float Delay = 0) : IEvent;

    /// <summary>Other screens hide the HUD only through this event.</summary>
    public sealed record HideHudEvent : IEvent;
}
