/*
 * Supplies the weapon-specific parts of a gear list popup: the rows from the open properties (none
 * when those are null), their order and their drawing.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>"WeaponList": the weapons a hero could carry, best first, to pick one from.</summary>
public sealed partial class WeaponListBehaviour : GearListPopup<WeaponData, WeaponListBehaviour.OpenProperties, WeaponDetailBehaviour.OnEquipEvent>
{
    public override PopupId PopupId => Popup.WeaponList;

    protected override IReadOnlyList<WeaponData> Data(OpenProperties? properties) => properties?.Weapons ?? [];

    protected override int Compare(WeaponData x, WeaponData y) => WeaponModel.SortByRarityLevel(x, y);

    /// <summary>
    /// A cell without a WeaponIcon component is skipped and stays undrawn.
    /// </summary>
    protected override void FillCell(Transform cell, WeaponData data) => cell.Owner.GetComponent<WeaponIcon>()?.SetWeaponData(data, PopupId, false, false);
}
