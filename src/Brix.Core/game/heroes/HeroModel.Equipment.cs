namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    /// <summary>Puts the stack's item on the hero's place of its type; the stack itself is not touched.</summary>
    public void EquipItem(HeroData hero, ItemData item)
    {
        var type = item.GetItemType();
        if (type != ItemType.None)
        {
            hero.EquipItem(item.def_id, type);
        }

        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnEquipItemEvent { HeroData = hero, ItemType = type });
    }

    /// <summary>Takes off what the hero wears in that place and returns its definition id; 0 when nothing was worn.</summary>
    public int UnEquipItem(HeroData hero, ItemType type)
    {
        var worn = hero.GetEquippedItemId(type);
        if (worn == 0)
        {
            return 0;
        }

        _ = Definitions.ItemDefModel.GetDefinition(worn, false, true);
        hero.EquipItem(0, type);
        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnUnEquipItemEvent { HeroData = hero, ItemType = type });
        return worn;
    }

    public void EquipWeapon(HeroData hero, WeaponData weapon)
    {
        hero.EquipWeapon(weapon, true);
        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnEquipWeaponEvent { HeroData = hero });
    }

    public void UnEquipWeapon(HeroData hero)
    {
        var weapon = hero.Weapon;
        if (weapon == null)
        {
            return;
        }

        hero.UnEquipWeapon();
        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnUnEquipWeaponEvent { HeroData = hero });
        Context.WeaponModel.UnEquipWeapon(weapon);
    }

    /// <summary>Weapon and items off, every item piece back in its stack.</summary>
    public void UnequipAll(int instId)
    {
        var hero = GetHeroChecked(instId);
        UnEquipWeapon(hero);
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            var removed = UnEquipItem(hero, type);
            if (removed != 0)
            {
                Context.ItemModel.AddAmount(removed, 1);
            }
        }
    }

    public List<int> GetEquippedItems(int instId) => GetHeroChecked(instId).GetEquippedItems().ConvertAll(i => i.DefId);

    public bool HasEquippedItemOrWeapon(int instId)
    {
        var hero = GetHeroChecked(instId);
        return hero.GetWeaponId() != 0 || hero.GetEquippedItems().Count > 0;
    }

    /// <summary>
    /// Puts an owned item on the hero: the worn piece of that type goes back to its stack, one piece of the new one
    /// leaves its stack. Refused (false, nothing changed) when the player holds none of it.
    /// </summary>
    public bool EquipItemFromStack(int heroInstId, int itemDefId)
    {
        var hero = GetHeroChecked(heroInstId);
        var stack = Context.ItemModel.GetItemsById(itemDefId);
        if (stack.IsEmpty || stack.GetItemType() == ItemType.None || stack.GetAmount() < 1)
        {
            return false;
        }

        var removed = UnEquipItem(hero, stack.GetItemType());
        if (removed != 0)
        {
            Context.ItemModel.AddAmount(removed, 1);
        }

        EquipItem(hero, stack);
        Context.ItemModel.AddAmount(itemDefId, -1);
        return true;
    }

    /// <summary>
    /// Gives an owned weapon of the hero's profession that no other hero carries; refused (false) for an unknown
    /// weapon, one worn by another hero or one of another profession.
    /// </summary>
    public bool EquipWeaponFromStorage(int heroInstId, int weaponInstId)
    {
        var hero = GetHeroChecked(heroInstId);
        var weapon = Context.WeaponModel.GetWeaponById(weaponInstId);
        if (weapon.IsEmpty || (weapon.IsEquipped && weapon.EquippedBy != heroInstId) || weapon.GetWeaponProfession() != hero.Profession)
        {
            return false;
        }

        UnEquipWeapon(hero);
        EquipWeapon(hero, weapon);
        Context.WeaponModel.EquipWeapon(weapon.InstId, hero.InstId);
        return true;
    }
}
