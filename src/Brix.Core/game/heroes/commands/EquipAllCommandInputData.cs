/*
 * Input of hero:auto_equip; a null WeaponId or ItemsIds means nothing of that kind is equipped.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EquipAllCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public int? WeaponId { get; set; }

    public List<int>? ItemsIds { get; set; }

    public string GetCommandName() => "hero:auto_equip";
}
