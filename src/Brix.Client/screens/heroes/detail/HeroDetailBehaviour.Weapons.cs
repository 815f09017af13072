using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroDetailBehaviour
{
    /// <summary>A weapon picked in the list opened from the hero's empty slot: its detail offers to equip it.</summary>
    private void OnWeaponIconClicked(WeaponIcon.OnClickedEvent e)
    {
        if (!IsActive || e.WeaponIcon.ParentPopup != Popup.WeaponList || e.WeaponData is not { IsEmpty: false } weapon)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties
        {
            FromPrefab = true,
            WeaponData = weapon,
            State = WeaponDetailBehaviour.State.Unequipped,
        });
    }
}
