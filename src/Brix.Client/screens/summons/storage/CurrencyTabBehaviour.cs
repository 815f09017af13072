using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Storage;

/// <summary>
/// The storage's currency page: an icon with its amount for every storage currency the player holds, kept in step
/// with the wallet whether or not the page is shown. A currency the player has not looked at yet wears a badge until
/// its icon is tapped or the page is left.
/// </summary>
public sealed class CurrencyTabBehaviour : TabBehaviour
{
    private readonly Dictionary<int, CurrencySlot> _currencyIcons = new();
    private readonly Dictionary<int, Image> _badges = new();

    public SceneObject? Container { get; set; }

    /// <summary>Puts a hidden badge on an icon; the page lights it while the currency's badge is unseen.</summary>
    public Func<SceneObject, Image>? MakeBadge { get; set; }

    /// <summary>The tab button's badge, lit while any currency's badge is unseen.</summary>
    public Image? NotificationIcon { get; set; }

    /// <summary>The listed currencies' ids, in the order their icons were made.</summary>
    public IReadOnlyCollection<int> Listed => _currencyIcons.Keys;

    public CurrencySlot? IconOf(GameCurrency currency) => _currencyIcons.GetValueOrDefault(currency.Id);

    /// <summary>Whether the currency's icon shows its badge.</summary>
    public bool IsBadgeShown(GameCurrency currency) => _badges.GetValueOrDefault(currency.Id) is { } badge && badge.Owner.ActiveSelf;

    /// <summary>Leaving the page marks every currency's badge seen, one command per badge.</summary>
    public override void Hide()
    {
        if (IsActive)
        {
            foreach (var notification in Unseen())
            {
                AddCommand(new SetNotificationsInput { Type = (int)notification.NotificationType, TypeId = notification.TypeId, Seen = true });
            }
        }

        base.Hide();
    }

    protected override void Init()
    {
        base.Init();
        CreateIcons();
        RefreshBadges();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
    }

    private List<NotificationData> Unseen() => GearModels.Notifications(GameContext)?.GetNotifications(NotificationType.Currencies, false) ?? [];

    private bool IsUnseen(int defId) => GearModels.Notifications(GameContext)?.GetNotification(NotificationType.Currencies, defId, false) != null;

    private void OnNotificationAdded(NotificationModel.OnNotificationAddedEvent e)
    {
        if (e.NotificationData.NotificationType == NotificationType.Currencies)
        {
            RefreshBadges();
        }
    }

    private void OnNotificationsRemoved(NotificationModel.OnNotificationsRemovedEvent e)
    {
        if (e.Notifications.Exists(n => n.NotificationType == NotificationType.Currencies))
        {
            RefreshBadges();
        }
    }

    private void RefreshBadges()
    {
        foreach (var (defId, badge) in _badges)
        {
            badge.Owner.SetActive(IsUnseen(defId));
        }

        NotificationIcon?.Owner.SetActive(Unseen().Count > 0);
    }

    private void CreateIcons()
    {
        foreach (var slot in _currencyIcons.Values)
        {
            slot.ReturnToPool();
        }

        _currencyIcons.Clear();
        _badges.Clear();
        foreach (var currency in GameContext?.CurrencyModelReadOnly.PlayerCurrenciesReadOnly ?? [])
        {
            if (currency.Def?.in_storage == true && currency.GetAmount() > 0)
            {
                AddCurrencyIcon(currency);
            }
        }
    }

    private void AddCurrencyIcon(CurrencyData currency)
    {
        if (Container == null || Host.Templates.Instantiate(CurrencySlot.Template, Container)?.GetComponent<CurrencySlot>() is not { } slot)
        {
            return;
        }

        slot.SetCurrencyData(currency, Popup.None);
        _currencyIcons[currency.def_id] = slot;

        // The pooled slot is a picture only: a clear cover over it takes the tap that opens the currency's detail.
        var hit = new SceneObject("Hit", slot.Owner, rect: true);
        hit.Rect!.FitParent();
        var cover = hit.AddComponent<Brix.Engine.Ui.Image>();
        cover.Colour = Brix.Engine.Mathematics.Rgba.Clear;
        var button = hit.AddComponent<Brix.Engine.Ui.Button>();
        button.TargetGraphic = cover;
        button.OnClick.AddListener(() => OnCurrencyClicked(slot));
        if (MakeBadge?.Invoke(slot.Owner) is { } badge)
        {
            badge.RaycastTarget = false;
            badge.Owner.SetActive(IsUnseen(currency.def_id));
            _badges[currency.def_id] = badge;
        }
    }

    private void OnCurrencyClicked(CurrencySlot slot)
    {
        if (_parent is { IsActive: true } && IsActive && slot.ParentPopup == Popup.None)
        {
            if (IsUnseen(slot.CurrencyData.def_id))
            {
                AddCommand(new SetNotificationsInput { Type = (int)NotificationType.Currencies, TypeId = slot.CurrencyData.def_id, Seen = true });
            }

            PresentationContext?.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties { CurrencyData = slot.CurrencyData, ReadOnly = false, FromPrefab = true });
        }
    }

    private void RemoveCurrencyIcon(int defId)
    {
        _badges.Remove(defId);
        if (_currencyIcons.Remove(defId, out var slot))
        {
            slot.ReturnToPool();
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        var currency = e.CurrencyData;
        if (currency.Def?.in_storage != true)
        {
            return;
        }

        if (currency.GetAmount() <= 0)
        {
            RemoveCurrencyIcon(currency.def_id);
        }
        else if (_currencyIcons.TryGetValue(currency.def_id, out var slot))
        {
            slot.SetCurrencyData(currency, Popup.None);
        }
        else
        {
            AddCurrencyIcon(currency);
        }
    }
}
