namespace QuillMoor.Game;

public sealed partial class NotificationModel
{
    public override void RegisterEvents()
    {
        EventAggregator.Register<WeaponModel.OnWeaponAddedEvent>(OnWeaponAdded);
        EventAggregator.Register<WeaponModel.OnWeaponRemovedEvent>(OnWeaponRemoved);
        EventAggregator.Register<HeroModel.OnHeroAddedEvent>(OnHeroAdded);
        EventAggregator.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregator.Register<ItemModel.OnItemChangedEvent>(OnItemChanged);
        EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<WeaponModel.OnWeaponAddedEvent>(OnWeaponAdded);
        EventAggregator.Unregister<WeaponModel.OnWeaponRemovedEvent>(OnWeaponRemoved);
        EventAggregator.Unregister<HeroModel.OnHeroAddedEvent>(OnHeroAdded);
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregator.Unregister<ItemModel.OnItemChangedEvent>(OnItemChanged);
        EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    /// <summary>Empty stacks lose their badge; the first stack of each armour type records the type.</summary>
    private void ScanItems()
    {
        var noted = new HashSet<ItemType>();
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            if (WasNotification(NotificationType.ItemType, (int)type))
            {
                noted.Add(type);
            }
        }

        foreach (var record in GetAllNotifications(NotificationType.Items))
        {
            var stack = Context.ItemModel.PlayerItems.Find(i => i.def_id == record.TypeId);
            if (!record.Seen && (stack?.Session is null || stack.GetAmount() == 0))
            {
                MarkNotificationAsSeen(NotificationType.Items, record.TypeId);
            }

            var type = stack?.GetItemType() ?? ItemType.None;
            if (type != ItemType.None && noted.Add(type))
            {
                AddNotification(NotificationType.ItemType, (int)type, false, false, null);
            }
        }
    }

    private void OnWeaponAdded(WeaponModel.OnWeaponAddedEvent evt)
    {
        var weapon = evt.WeaponData;
        AddNotification(NotificationType.WeaponsInstances, weapon.InstId, false, true, new Reward(RewardType.Weapons, weapon.def_id, 1, weapon.GetLevel()));
    }

    private void OnWeaponRemoved(WeaponModel.OnWeaponRemovedEvent evt) => MarkNotificationAsSeen(NotificationType.WeaponsInstances, evt.WeaponData.InstId);

    private void OnHeroAdded(HeroModel.OnHeroAddedEvent evt)
    {
        var hero = evt.HeroData;
        AddNotification(NotificationType.HeroesInstances, hero.InstId, false, true, new Reward(RewardType.Heroes, hero.def_id, 1, hero.GetLevel()));
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent evt) => MarkNotificationAsSeen(NotificationType.HeroesInstances, evt.HeroData.InstId);

    private void OnItemChanged(ItemModel.OnItemChangedEvent evt)
    {
        var defId = evt.ItemData.def_id;
        var reward = new Reward(RewardType.Items, defId, evt.Amount);
        var type = evt.ItemData.GetItemType();
        if (evt.Added && type != ItemType.None && !WasNotification(NotificationType.ItemType, (int)type))
        {
            AddNotification(NotificationType.ItemType, (int)type, false, true, reward);
        }

        var stack = Context.ItemModel.PlayerItems.Find(i => i.def_id == defId);
        if (stack?.Session is null || stack.GetAmount() == 0)
        {
            MarkNotificationAsSeen(NotificationType.Items, defId);
            return;
        }

        if (!WasNotification(NotificationType.Items, defId))
        {
            AddNotification(NotificationType.Items, defId, false, true, reward);
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent evt)
    {
        var id = evt.CurrencyData.def_id;
        if (evt.Added && id != 0 && !WasNotification(NotificationType.Currencies, id))
        {
            AddNotification(NotificationType.Currencies, id, false, true, new Reward(RewardType.Currencies, id, evt.Amount));
        }
    }
}
