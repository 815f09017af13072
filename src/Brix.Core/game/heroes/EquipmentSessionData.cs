namespace QuillMoor.Game;

/// <summary>What a stored hero wears: a weapon instance and one item definition per item type.</summary>
public sealed class EquipmentSessionData
{
    /// <summary>Instance id of the equipped weapon, 0 for none.</summary>
    public int WeaponId { get; set; }

    public int ArmorId { get; set; }

    public int GlovesId { get; set; }

    public int BootsId { get; set; }

    public RuneSessionData Rune { get; set; } = new();

    public int GetWeaponId() => WeaponId;

    public int GetItemIdByType(ItemType type) => type switch
    {
        ItemType.Armor => ArmorId,
        ItemType.Gloves => GlovesId,
        ItemType.Boots => BootsId,
        _ => 0,
    };

    public void EquipWeapon(int weaponInstId) => WeaponId = weaponInstId;

    public void UnEquipWeapon() => WeaponId = 0;

    public void EquipItem(int itemDefId, ItemType type)
    {
        switch (type)
        {
            case ItemType.Armor:
                ArmorId = itemDefId;
                break;
            case ItemType.Gloves:
                GlovesId = itemDefId;
                break;
            case ItemType.Boots:
                BootsId = itemDefId;
                break;
        }
    }
}
