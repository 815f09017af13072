/*
 * Turns hero, weapon, item, currency and shard events into badge records, using the lookup, add
 * and mark methods of the class. Heroes and weapons get one record per definition and another per
 * instance; items, currencies and shards are recorded by definition. A removal or a drop below a
 * threshold marks the record seen rather than deleting it. The two scans do similar work against
 * the stored records when the model starts: they add records without an event, but marking one
 * seen still triggers the removed event.
 */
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
        EventAggregator.Register<ShardModel.OnShardChangedEvent>(OnShardChanged);
    }

    /// <summary>
    /// Mirrors RegisterEvents line by line; a handler registered there needs its counterpart here,
    /// or it would go on receiving events after the model unregistered.
    /// </summary>
    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<WeaponModel.OnWeaponAddedEvent>(OnWeaponAdded);
        EventAggregator.Unregister<WeaponModel.OnWeaponRemovedEvent>(OnWeaponRemoved);
        EventAggregator.Unregister<HeroModel.OnHeroAddedEvent>(OnHeroAdded);
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregator.Unregister<ItemModel.OnItemChangedEvent>(OnItemChanged);
        EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregator.Unregister<ShardModel.OnShardChangedEvent>(OnShardChanged);
    }

    /// <summary>Empty stacks lose their badge; the first stack of each armour type records the type.</summary>
    private void ScanItems()
    {
        // Seeded with the armour types that already have a record, so the loop below adds a type
        // at most once even when several stacks share it.
        var noted = new HashSet<ItemType>();
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            if (WasNotification(NotificationType.ItemType, (int)type))
            {
                noted.Add(type);
            }
        }

        // The lookup returns a new list, so adding a record inside the loop does not disturb the
        // enumeration.
        foreach (var record in GetAllNotifications(NotificationType.Items))
        {
            var stack = Context.ItemModel.PlayerItems.Find(i => i.def_id == record.TypeId);
            // A missing stack, one without session data and one with amount zero count alike as
            // empty; seen records are skipped because there is no badge left to clear.
            if (!record.Seen && (stack?.Session is null || stack.GetAmount() == 0))
            {
                MarkNotificationAsSeen(NotificationType.Items, record.TypeId);
            }

            // The type is read even from an empty stack; a record whose stack is missing yields
            // None and is passed over.
            var type = stack?.GetItemType() ?? ItemType.None;
            if (type != ItemType.None && noted.Add(type))
            {
                AddNotification(NotificationType.ItemType, (int)type, false, false, null);
            }
        }
    }

    /// <summary>Shard stacks that fell below a whole hero lose their badge; shards owned before the first-shards record was kept get it.</summary>
    private void ScanShards()
    {
        // Only unseen badges matter here, and the list is a copy, so marking entries seen while
        // looping is harmless to the loop.
        foreach (var record in GetNotifications(NotificationType.FragmentsReady, false))
        {
            var row = Context.DefinitionsModel.ShardsDefModel.GetDefinition(record.TypeId, false, true)!;
            if (Context.ShardModel.GetShardAmount(record.TypeId) < row.amount)
            {
                MarkNotificationAsSeen(NotificationType.FragmentsReady, record.TypeId);
            }
        }

        // Any shard record proves that shards were owned before. The first-time record belongs to
        // the player as a whole, hence object id 0, and it is added without an event.
        if (!WasNotification(NotificationType.FragmentFirstTime) && WasNotification(NotificationType.Fragments))
        {
            AddNotification(NotificationType.FragmentFirstTime, 0, false, false, null);
        }
    }

    private void OnWeaponAdded(WeaponModel.OnWeaponAddedEvent evt)
    {
        var weapon = evt.WeaponData;

        // The first weapon of a definition is remembered for good: the new-loot reveal shows it once.
        if (!WasNotification(NotificationType.Weapons, weapon.def_id))
        {
            AddNotification(NotificationType.Weapons, weapon.def_id, false, true, new Reward(RewardType.Weapons, weapon.def_id, 1, weapon.GetLevel()));
        }

        // Keyed by instance, so a second copy of a known weapon still gets its own badge. With
        // withUpdate false, an instance id already on record is only logged.
        AddNotification(NotificationType.WeaponsInstances, weapon.InstId, false, true, new Reward(RewardType.Weapons, weapon.def_id, 1, weapon.GetLevel()));
    }

    private void OnWeaponRemoved(WeaponModel.OnWeaponRemovedEvent evt) => MarkNotificationAsSeen(NotificationType.WeaponsInstances, evt.WeaponData.InstId);

    /// <summary>
    /// Same two records as for weapons: one per hero definition, kept as the memory of the first
    /// copy, and one per hero instance.
    /// </summary>
    private void OnHeroAdded(HeroModel.OnHeroAddedEvent evt)
    {
        var hero = evt.HeroData;
        if (!WasNotification(NotificationType.Heroes, hero.def_id))
        {
            AddNotification(NotificationType.Heroes, hero.def_id, false, true, new Reward(RewardType.Heroes, hero.def_id, 1, hero.GetLevel()));
        }

        AddNotification(NotificationType.HeroesInstances, hero.InstId, false, true, new Reward(RewardType.Heroes, hero.def_id, 1, hero.GetLevel()));
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent evt) => MarkNotificationAsSeen(NotificationType.HeroesInstances, evt.HeroData.InstId);

    private void OnItemChanged(ItemModel.OnItemChangedEvent evt)
    {
        var defId = evt.ItemData.def_id;
        var reward = new Reward(RewardType.Items, defId, evt.Amount);
        var type = evt.ItemData.GetItemType();
        // Runs before the stack check below, so the first item of a type is recorded even when the
        // early return follows.
        if (evt.Added && type != ItemType.None && !WasNotification(NotificationType.ItemType, (int)type))
        {
            AddNotification(NotificationType.ItemType, (int)type, false, true, reward);
        }

        var stack = Context.ItemModel.PlayerItems.Find(i => i.def_id == defId);
        // Nothing is left of the item, so its badge is cleared, and the return keeps a new one
        // from being added.
        if (stack?.Session is null || stack.GetAmount() == 0)
        {
            MarkNotificationAsSeen(NotificationType.Items, defId);
            return;
        }

        // Asks for a record in either state: an item that was used up and gained again does not
        // get its badge back.
        if (!WasNotification(NotificationType.Items, defId))
        {
            AddNotification(NotificationType.Items, defId, false, true, reward);
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent evt)
    {
        var id = evt.CurrencyData.def_id;
        // Spending adds nothing, id 0 is skipped, and a currency with any earlier record stays as
        // it is, so each currency is announced once.
        if (evt.Added && id != 0 && !WasNotification(NotificationType.Currencies, id))
        {
            AddNotification(NotificationType.Currencies, id, false, true, new Reward(RewardType.Currencies, id, evt.Amount));
        }
    }

    private void OnShardChanged(ShardModel.OnShardChangedEvent evt)
    {
        var defId = evt.ShardData.def_id;
        var row = Context.DefinitionsModel.ShardsDefModel.GetDefinition(defId, false, true)!;
        var reward = new Reward(RewardType.Shards, defId, evt.Amount);
        if (evt.Added)
        {
            // Two memories are kept: one for the first shards of any kind, under object id 0, and
            // one for each shard definition.
            if (!WasNotification(NotificationType.FragmentFirstTime))
            {
                AddNotification(NotificationType.FragmentFirstTime, 0, false, true, reward);
            }

            if (!WasNotification(NotificationType.Fragments, defId))
            {
                AddNotification(NotificationType.Fragments, defId, false, true, reward);
            }
        }

        var now = Context.ShardModel.GetShardAmount(defId);
        // Fires on crossing the threshold, not on being above it. With row.amount 50, going from
        // 40 to 60 raises the badge, while 60 to 70 does not. withUpdate is true, so a later
        // crossing renews the same record after it was seen.
        if (evt.BeforeAmount < row.amount && now >= row.amount && GetNotification(NotificationType.FragmentsReady, defId, false) is null)
        {
            AddNotification(NotificationType.FragmentsReady, defId, true, true, null);
        }

        // Spending below the threshold clears the badge: with 50 needed, 60 down to 10 marks it
        // seen, and the next crossing can raise it again.
        if (now < row.amount)
        {
            MarkNotificationAsSeen(NotificationType.FragmentsReady, defId);
        }
    }
}
